using Platform.Drawing;
using Raylib_cs;

namespace Swordwake.Desktop;

/// <summary>
/// The desktop window: portrait, resizable, vsync'd at 60 fps. Escape is left to the game (it pauses
/// and goes back), so raylib's own exit key is switched off.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Swordwake";
    public const int DefaultWidth = ScreenInfo.VirtualWidth * 2;
    public const int DefaultHeight = ScreenInfo.VirtualHeight * 2;

    private bool open;

    private GameWindow() => open = true;

    /// <summary>Opens the window, or returns null (with the reason) when there is no display to open it on.</summary>
    public static GameWindow? Open(out string failure)
    {
        // Held until the window is open, so the X server cannot reset in between (see DisplayCheck).
        using var display = DisplayCheck.Connect(out failure);
        if (display is null) return null;
        // Raylib's start-up chatter goes to stdout; keep only what is worth reading. This first call into Raylib
        // also loads its library: a build without it (or with a damaged one) says so instead of crashing.
        if (!RaylibLoads(out failure)) return null;
        // Raylib writes no file of its own, not even its built-in F12 capture (F12 is the game's, see PictureKey).
        RaylibFileGuard.RefuseAllWrites();
        // Opened hidden: the monitor's size is known only once the window system is up. Always run: a
        // minimised window keeps stepping, so the game sees the minimise and pauses the run instead of
        // freezing unseen and resuming with the hero left standing.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            failure = "the window system refused the window";
            return null;
        }
        Raylib.SetTargetFPS(60);
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Apply();
        return new GameWindow();
    }

    private static bool RaylibLoads(out string failure)
    {
        failure = "";
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            var library = OperatingSystem.IsWindows() ? "raylib.dll" : OperatingSystem.IsMacOS() ? "libraylib.dylib" : "libraylib.so";
            failure = $"Raylib's library {library} is missing or damaged in the game's folder {AppContext.BaseDirectory} ({e.GetType().Name}); install the game again";
            return false;
        }
    }

    /// <summary>
    /// Sizes and places the hidden window, then shows it: the remembered placement when there is one (its
    /// position only if a monitor shows it), else the first window that fits the monitor, centred on it.
    /// </summary>
    public void Place(WindowPlacement? remembered, bool wholeOnly)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var monitorPosition = Raylib.GetMonitorPosition(monitor);
        var (mx, my) = ((int)monitorPosition.X, (int)monitorPosition.Y);
        var (mw, mh) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (width, height) = remembered is null || mw <= 0 || mh <= 0
            ? WindowFit.FirstWindow(mw > 0 ? mw : DefaultWidth, mh > 0 ? mh : DefaultHeight + WindowFit.PanelMargin, wholeOnly)
            : (remembered.Width, remembered.Height);
        Raylib.SetWindowSize(width, height);
        var position = remembered?.PositionOn(Monitors()) ?? (mx + Math.Max(0, (mw - width) / 2), my + Math.Max(0, (mh - height) / 2));
        Raylib.SetWindowPosition(position.x, position.y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        windowed = (width, height, position.x, position.y);
        if (remembered is { Fullscreen: true }) SetFullscreen(true);
    }

    private static List<(int x, int y, int width, int height)> Monitors()
    {
        var monitors = new List<(int, int, int, int)>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }

    private (int width, int height, int x, int y) windowed = (DefaultWidth, DefaultHeight, 0, 0);

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetFullscreen(bool on)
    {
        if (on != IsFullscreen) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Notes the windowed size and position each frame, so that leaving in fullscreen remembers the window under it.</summary>
    public void FollowPlacement()
    {
        if (IsFullscreen || Raylib.IsWindowMinimized() || Width <= 0 || Height <= 0) return;
        var at = Raylib.GetWindowPosition();
        windowed = (Width, Height, (int)at.X, (int)at.Y);
    }

    public WindowPlacement Placement => new(windowed.width, windowed.height, windowed.x, windowed.y, IsFullscreen);

    /// <summary>No vsync and no frame cap: frames then take as long as their work, for measuring it.</summary>
    public void UnlockFrameRate()
    {
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(0);
    }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    /// <summary>The window manager asked to close the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Where the virtual screen sits in the window now; zero sizes (minimised) are safe.</summary>
    public Letterbox Letterbox(bool wholeOnly) => Platform.Drawing.Letterbox.For(Width, Height, wholeOnly);

    /// <summary>F11 or Alt+Enter: borderless fullscreen on or off; true when pressed.</summary>
    public static bool FullscreenKeyPressed()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        return Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && enter);
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        Raylib.CloseWindow();
    }
}
