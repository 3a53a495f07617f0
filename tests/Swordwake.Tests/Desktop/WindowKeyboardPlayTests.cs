using System.Globalization;
using Content.Art;
using Platform.Drawing;
using Platform.UI;
using Swordwake.Tests.Platform.Drawing;
using Swordwake.Tests.Platform.Services;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// A first start played in the real window with the keyboard alone: the focus shown on the privacy board's
/// ACCEPT by an arrow, Enter pressing it, the menu's first focus on PLAY, Enter starting the tutorial and Space
/// striking its knights. The window's own pictures must show the focus frame where the game's layout puts the
/// buttons. It presses keys into the one real display, so it runs with the mouse tests, alone.
/// </summary>
[Collection(RealMouseCollection.Name)]
public sealed class WindowKeyboardPlayTests
{
    private const int Every = 10;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(20);
    private static readonly Color32 FrameGold = Palette.Get('y');

    [SkippableFact]
    public void A_first_start_is_played_from_the_keyboard_alone_with_the_focus_framed_in_the_window()
    {
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to open a window on (DISPLAY is not set); run the tests under xvfb-run to include this one");
        Skip.IfNot(Xdotool.Available(), "xdotool is not installed: no keys can be pressed into the window (.ci/run installs it)");

        var layout = WindowLayout.Read();
        using var folder = new TempFolder();
        var shots = folder.File("shots");
        using var game = new RunningGame("--data-dir", folder.File("data"), "--cache-dir", folder.File("cache"), "--ads-fail",
            "--screenshots", shots, "--every", Every.ToString(CultureInfo.InvariantCulture));
        using var keep = new KeptPictures(game, shots);
        var driver = new WindowDriver(game, StartTimeout);

        var privacy = WaitForPicture(game, p => Shows(p, layout.Accept), 0, StartTimeout, "the privacy board");
        Assert.False(Framed(privacy.pixels, layout.Accept.Rect), $"no focus frame before a key is pressed ({privacy.path})");
        driver.Press("Down");
        var lit = WaitForPicture(game, p => Framed(p, layout.Accept.Rect), privacy.line, StepTimeout, "the focus frame around ACCEPT");
        driver.Press("Return");
        var menuShown = game.WaitForLine("main menu shown", lit.line, StartTimeout);

        var at = menuShown;
        if (layout.WelcomeClose is { } close)
        {
            at = WaitForPicture(game, p => Framed(p, close.Rect), at, StepTimeout, "the focus frame around the welcome board's button").line;
            driver.Press("Return");
        }
        var play = WaitForPicture(game, p => Shows(p, layout.Play, 0.8) && Framed(p, layout.Play.Rect), at, StepTimeout, "the focus frame around PLAY");
        driver.Press("Return");
        var waits = game.WaitForLine("run started: the tutorial comes first", play.line, StepTimeout);

        foreach (var side in new[] { "right", "left" })
        {
            waits = game.WaitForLine($"tutorial: the knight on the {side} waits to be struck", waits, StepTimeout);
            driver.Press("space");
        }
        game.WaitForLine("tutorial finished: the run goes on", waits, StepTimeout);
        Assert.DoesNotContain(game.LinesFrom(0), l => l.StartsWith("[error]", StringComparison.Ordinal));
    }

    /// <summary>The one-pixel gold line of the focus frame runs along the top and the bottom, two pixels outside the button.</summary>
    private static bool Framed(Color32[] pixels, Rect button)
    {
        var x0 = UIPixels.Round(button.xMin) - 2;
        var x1 = UIPixels.Round(button.xMax) + 2;
        var top = ScreenPicture.Height - (UIPixels.Round(button.yMax) + 2);
        var bottom = ScreenPicture.Height - (UIPixels.Round(button.yMin) - 2) - 1;
        var gold = 0;
        for (var x = x0; x < x1; x++)
        {
            if (pixels[top * ScreenPicture.Width + x] == FrameGold) gold++;
            if (pixels[bottom * ScreenPicture.Width + x] == FrameGold) gold++;
        }
        return gold >= 2 * (x1 - x0) * 0.9;
    }

    private static bool Shows(Color32[] pixels, ScreenButton button, double agreement = 0.95) =>
        ScreenPicture.Agreement(ScreenPicture.Crop(pixels, button.Rect), button.Pixels) >= agreement;

    private static (int line, Color32[] pixels, string path) WaitForPicture(RunningGame game, Func<Color32[], bool> shows, int from, TimeSpan timeout, string what) =>
        WindowPictures.WaitFor(game, shows, from, timeout, $"a picture of the window showing {what}");
}
