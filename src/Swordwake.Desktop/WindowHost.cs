using Platform.Drawing;
using Platform.Engine;
using Platform.Services;

namespace Swordwake.Desktop;

/// <summary>
/// Runs the game in a desktop window until it is closed, the game quits or the asked-for frames are done.
/// Each frame: letterbox from the window size -> focus and minimise notifications -> fullscreen keys ->
/// real input -> BeforeFrame -> Tick -> AfterFrame -> collect the render list -> paint the virtual screen
/// -> show it -> AfterPresent -> feed the sound -> screenshots -> EndOfFrame. On the way out the quit notifications run
/// (every component saves) before the sound and the window close.
/// </summary>
public static class WindowHost
{
    public static int Run(Engine engine, WindowRunOptions options)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        var logger = engine.Logger;

        using var window = GameWindow.Open(out var failure);
        if (window is null)
        {
            logger.Write(LogLevel.Error, $"the window could not be opened: {failure}");
            return 1;
        }
        using var textures = new TextureCache();
        using var painter = new RenderListPainter(textures);
        using var audio = AudioOutput.Open(logger);
        logger.Write(LogLevel.Info, $"window {window.Width} x {window.Height}, {GlInfo.Describe()}"
            + $"{(painter.HasFlatShader ? "" : ", flash drawn with silhouettes")}, sound {(audio.IsOn ? "on" : "off")}");

        var capture = new WindowScreenCapture(painter, logger);
        engine.Application.ScreenCapture = capture;
        // Shared texts reach the system clipboard while the window is open.
        var sheet = engine.ShareSheet as DesktopShareSheet;
        var recordingClipboard = sheet?.Clipboard;
        if (sheet is not null) sheet.Clipboard = new RaylibClipboard();
        try
        {
            RunFrames(engine, options, window, textures, painter, audio);
            engine.RaiseApplicationQuit();
        }
        finally
        {
            if (engine.Application.ScreenCapture == capture) engine.Application.ScreenCapture = null;
            if (sheet is not null && recordingClipboard is not null) sheet.Clipboard = recordingClipboard;
        }
        return 0;
    }

    private static void RunFrames(Engine engine, WindowRunOptions options, GameWindow window,
        TextureCache textures, RenderListPainter painter, AudioOutput audio)
    {
        var clock = new FrameClock();
        var focus = new FocusWatcher();
        var input = new InputReader();
        var shots = new ScreenshotSchedule(options);
        var collector = new FrameCollector();
        var list = new RenderList();
        var framesDone = 0;
        var bench = options.DrawBenchmark;
        if (bench is not null) window.UnlockFrameRate();

        while (!window.CloseRequested && !engine.Application.QuitRequested)
        {
            bench?.FrameStart(engine);
            if (bench is { Done: true }) break;
            if (bench is { ClearOnly: true })
            {
                FramePresenter.ClearOnly();
                continue;
            }
            var box = window.Letterbox();
            engine.Screen.Window = box;
            focus.Poll(engine);
            window.HandleFullscreenKeys();
            input.Read(engine, box);
            options.BeforeFrame?.Invoke(engine);

            var dt = clock.Next();
            engine.Tick(dt);
            options.AfterFrame?.Invoke(engine);

            collector.Collect(engine, list);
            painter.Paint(list);
            FramePresenter.Present(painter.Target, box);
            options.AfterPresent?.Invoke(engine);
            textures.EndFrame();
            audio.Pump(engine, dt);

            framesDone++;
            var over = shots.AfterFrame(engine, framesDone);
            engine.EndOfFrame();
            if (over || framesDone >= options.Frames) break;
        }
    }
}
