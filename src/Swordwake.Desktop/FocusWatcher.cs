using Raylib_cs;

namespace Swordwake.Desktop;

/// <summary>
/// Turns the window's focus and minimised state into the game's focus and pause notifications, which
/// is when the game saves its settings. Only changes are reported: the state at start is the baseline.
/// </summary>
internal sealed class FocusWatcher
{
    private bool focused = Raylib.IsWindowFocused();
    private bool minimised = Raylib.IsWindowMinimized();

    public void Poll(Platform.Engine.Engine engine)
    {
        var nowFocused = (bool)Raylib.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            engine.RaiseApplicationFocus(nowFocused);
        }
        var nowMinimised = (bool)Raylib.IsWindowMinimized();
        if (nowMinimised != minimised)
        {
            minimised = nowMinimised;
            engine.RaiseApplicationPause(nowMinimised);
        }
    }
}
