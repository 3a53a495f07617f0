using Platform.Drawing;
using Platform.Engine;
using Platform.Hosting;
using Platform.Services;

namespace Swordwake.Desktop;

/// <summary>
/// Runs the game in a desktop window until it is closed, the game quits or the asked-for update steps are
/// done. The window shows frames at the display's rate (vsync, 60 fps at most); the <see cref="FrameDriver"/>
/// runs the game's fixed steps within them and calls the hooks in its documented order. Each frame shown,
/// before the driver: the letterbox from the window size -> focus and minimise notifications -> fullscreen
/// keys; the driver then reads the real input, runs the steps due, and has the frame painted and shown, then
/// the screenshots taken. On the way out the quit notifications run (every component saves) before the
/// sound and the window close.
/// </summary>
public static class WindowHost
{
    public static int Run(Engine engine, WindowRunOptions options) => Run(engine, options, out _);

    /// <summary>As <see cref="Run(Engine, WindowRunOptions)"/>; <paramref name="stats"/> measures the update steps that ran.</summary>
    public static int Run(Engine engine, WindowRunOptions options, out FrameStats stats)
    {
        stats = new FrameStats();
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        var logger = engine.Logger;

        string? failure = options.WindowFailure;
        using var window = options.Window ?? (failure is null ? GameWindow.Open(out failure) : null);
        if (window is null)
        {
            logger.Write(LogLevel.Error, $"the window could not be opened: {failure}");
            return 1;
        }
        // A display that goes away still lets every component save before the game ends.
        using var displayLoss = DisplayLoss.Watch(engine);
        var screen = engine.Screen;
        var remembered = WindowPlacement.Load(engine.Preferences, logger);
        screen.WholeScaleOnly = engine.Preferences.GetInt(WindowPlacement.PixelPerfectKey) == 1;
        window.Place(remembered, screen.WholeScaleOnly);
        screen.Fullscreen = window.IsFullscreen;
        using var textures = new TextureCache();
        using var painter = new RenderListPainter(textures);
        if (!ClickCounter.Hook(out var unhooked))
            logger.Write(LogLevel.Info, $"quick clicks between two frames may be missed: {unhooked}");
        using var audio = AudioOutput.Open(logger);
        logger.Write(LogLevel.Info, $"window {window.Width} x {window.Height} at {window.Placement.X}, {window.Placement.Y}{(window.IsFullscreen ? ", fullscreen" : "")}, {GlInfo.Describe()}"
            + $"{(painter.HasFlatShader ? "" : ", flash drawn with silhouettes")}, sound {(audio.IsOn ? "on" : "off")}");

        var capture = new WindowScreenCapture(painter, logger);
        engine.Application.ScreenCapture = capture;
        // Shared texts reach the system clipboard while the window is open.
        var sheet = engine.ShareSheet as DesktopShareSheet;
        var recordingClipboard = sheet?.Clipboard;
        if (sheet is not null) sheet.Clipboard = new RaylibClipboard();
        try
        {
            stats = RunFrames(engine, options, window, textures, painter, audio);
            engine.RaiseApplicationQuit();
            window.Placement.Save(engine.Preferences);
        }
        finally
        {
            if (engine.Application.ScreenCapture == capture) engine.Application.ScreenCapture = null;
            if (sheet is not null && recordingClipboard is not null) sheet.Clipboard = recordingClipboard;
        }
        return 0;
    }

    private static FrameStats RunFrames(Engine engine, WindowRunOptions options, GameWindow window,
        TextureCache textures, RenderListPainter painter, AudioOutput audio)
    {
        var focus = new FocusWatcher();
        var input = new InputReader();
        var shots = new ScreenshotSchedule(options);
        var pictures = new PictureKey(new WindowScreenCapture(painter, engine.Logger));
        var collector = new FrameCollector();
        using var sharp = new SharpUpscale();
        var list = new RenderList();
        var box = window.Letterbox(engine.Screen.WholeScaleOnly);
        // Made once: a method group passed in the frame's lambda would be a new delegate every frame, and so
        // would a lambda there that captures a local of its own.
        Action drawNote = pictures.DrawNote;
        var bench = options.DrawBenchmark;
        Action<RenderListPainter, Letterbox>? checkWindow = bench is null ? null : (p, b) => bench.PixelsChecked(WindowPixelCheck.Mismatches(p, b), p.StillLayerShown);
        var heapTrims = new NativeHeapTrims();
        var driver = new FrameDriver(engine, new FrameClock(FrameDriver.DefaultStep))
        {
            StepLimit = options.Frames,
            ReadInput = e => input.Read(e, box),
            BeforeStep = options.BeforeStep,
            AfterStep = options.AfterStep,
            PumpAudio = audio.Pump,
            Present = e =>
            {
                collector.Collect(e, list);
                var onGrid = painter.Prepare(list);
                var direct = FramePresenter.Present(painter, onGrid, box, sharp, drawNote, bench is { PixelCheckDue: true } ? checkWindow : null);
                bench?.FramePresented(direct, painter.StillLayerShown);
                painter.EndFrame();
                textures.EndFrame();
                heapTrims.FrameShown();
            },
            AfterPresent = options.AfterPresent,
            Capture = (e, steps) =>
            {
                pictures.AfterFrame(e, input.PressedKeys);
                return shots.AfterFrame(e, steps);
            },
        };
        if (bench is not null) window.UnlockFrameRate();

        while (!window.CloseRequested && !driver.Finished)
        {
            bench?.FrameStart(engine);
            if (bench is { Done: true }) break;
            if (bench is { ClearOnly: true })
            {
                // The game stands still: the cleared frame's time is not owed to it afterwards.
                FramePresenter.ClearOnly();
                driver.DropElapsed();
                continue;
            }
            FollowFullscreen(engine.Screen, window);
            box = window.Letterbox(engine.Screen.WholeScaleOnly);
            engine.Screen.Window = box;
            focus.Poll(engine);
            driver.RunFrame(out var over);
            if (over) break;
        }
        return driver.Stats;
    }

    /// <summary>F11 and Alt+Enter flip the game's fullscreen setting; the window follows the setting, whoever changed it.</summary>
    private static void FollowFullscreen(ScreenInfo screen, GameWindow window)
    {
        if (GameWindow.FullscreenKeyPressed()) screen.Fullscreen = !screen.Fullscreen;
        window.FollowPlacement();
        window.SetFullscreen(screen.Fullscreen);
    }
}
