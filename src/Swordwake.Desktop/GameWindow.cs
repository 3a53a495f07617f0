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
        // Raylib's start-up chatter goes to stdout; keep only what is worth reading.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib writes no file of its own, not even its built-in F12 capture (F12 is the game's, see PictureKey).
        RaylibFileGuard.RefuseAllWrites();
        // Always run: a minimised window keeps stepping, so the game sees the minimise and pauses the run
        // instead of freezing unseen and resuming with the hero left standing.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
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
    public Letterbox Letterbox() => Platform.Drawing.Letterbox.For(Width, Height);

    /// <summary>F11 or Alt+Enter: borderless fullscreen on or off.</summary>
    public void HandleFullscreenKeys()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && enter)) Raylib.ToggleBorderlessWindowed();
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        Raylib.CloseWindow();
    }
}
