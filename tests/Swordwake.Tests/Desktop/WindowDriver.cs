using System.Numerics;
using Platform.Drawing;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// The game's window as a player's hand finds it: points of the virtual screen (origin bottom left) are
/// clicked where the window shows them, through the same letterbox the game maps the mouse with.
/// </summary>
internal sealed class WindowDriver
{
    private readonly RunningGame game;
    private readonly string window;

    public WindowDriver(RunningGame game, TimeSpan timeout)
    {
        this.game = game;
        window = Xdotool.FindWindow(game.Id, "Swordwake", timeout)
            ?? throw new Xunit.Sdk.XunitException($"no window named Swordwake appeared within {timeout.TotalSeconds:0} s; the game wrote:\n{game.Output}");
        var (width, height) = Xdotool.Size(window);
        Box = Letterbox.For(width, height);
    }

    /// <summary>Where the virtual screen sits in the window.</summary>
    public Letterbox Box { get; }

    public void Click(ScreenButton button) => Click(button.Centre);

    public void Click(Vector2 screenPoint) => Click(screenPoint, quick: false);

    /// <summary>A click whose press and release arrive together, between two frames.</summary>
    public void QuickClick(Vector2 screenPoint) => Click(screenPoint, quick: true);

    private void Click(Vector2 screenPoint, bool quick)
    {
        var x = (int)MathF.Round(Box.offsetX + screenPoint.X * Box.scale);
        var y = (int)MathF.Round(Box.offsetY + (ScreenInfo.VirtualHeight - screenPoint.Y) * Box.scale);
        // The game's own mapping must bring the click back to the same screen pixel.
        var back = Box.WindowToScreen(x, y);
        Assert.True(back is { } b && Vector2.Distance(b, screenPoint) <= 1f,
            $"window pixel ({x}, {y}) maps back to {back}, not near {screenPoint}");
        Assert.False(game.HasExited, $"the game exited before the click at {screenPoint}:\n{game.Output}");
        if (quick) Xdotool.QuickClick(window, x, y);
        else Xdotool.Click(window, x, y);
    }

    public void Press(string key) => Xdotool.Press(window, key);

    /// <summary>A key pressed and let go between two frames.</summary>
    public void QuickPress(string key) => Xdotool.QuickPress(window, key);

    public string Window => window;
}
