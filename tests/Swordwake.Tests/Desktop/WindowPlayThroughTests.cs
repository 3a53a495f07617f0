using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Game.Systems;
using Platform.Drawing;
using Platform.Services;
using UI.Loading;
using Utils.Persistence;
using Swordwake.Tests.Platform.Drawing;
using Swordwake.Tests.Platform.Services;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// A first start played in the real window with a real mouse: the privacy board accepted, play pressed, the
/// tutorial's two knights struck, a run fought and lost, and the game quit with Escape. The clicks land on the
/// buttons' places in the game's own layout (read headlessly), scaled to the window; the test follows the game
/// through its log and checks the screens through the pictures the game takes of itself.
/// </summary>
[Collection(RealMouseCollection.Name)]
public sealed partial class WindowPlayThroughTests
{
    /// <summary>Frames between the game's own pictures: about six a second.</summary>
    internal const int Every = 10;

    /// <summary>Share of a button's pixels the window must show as the layout drew them for it to count as on screen.</summary>
    private const double ButtonAgreement = 0.95;

    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(45);

    [SkippableFact]
    public void A_first_start_is_clicked_through_the_privacy_board_the_tutorial_and_a_lost_run_then_quit_with_escape()
    {
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to open a window on (DISPLAY is not set); run the tests under xvfb-run to include this one");
        Skip.IfNot(Xdotool.Available(), "xdotool is not installed: the window cannot be clicked (.ci/run installs it)");
        Assert.True(File.Exists(GameProcess.Executable), $"the desktop build is copied next to the tests: {GameProcess.Executable}");

        var layout = WindowLayout.Read();
        using var folder = new TempFolder();
        var data = folder.File("data");
        var shots = folder.File("shots");
        // No rewarded ad is ever ready: the game-over screen comes plain, without the coin offer over it.
        using var game = new RunningGame("--data-dir", data, "--cache-dir", folder.File("cache"), "--ads-fail",
            "--screenshots", shots, "--every", Every.ToString(CultureInfo.InvariantCulture));
        using var keep = new KeptPictures(game, shots);
        var driver = new WindowDriver(game, StartTimeout);
        // 540 x 960 under Xvfb; a desktop may size it otherwise, and the clicks follow the same letterbox.
        Assert.True(driver.Box.scale >= 1 && driver.Box.scale == MathF.Floor(driver.Box.scale),
            $"the window shows the screen at a whole scale: {driver.Box}");

        var privacy = WaitForButton(game, layout.Accept, 0, StartTimeout);
        driver.Click(layout.Accept);
        var menuShown = game.WaitForLine("main menu shown", privacy.line, StartTimeout);

        var menu = WaitForButton(game, layout.Play, menuShown, StepTimeout);
        if (layout.WelcomeClose is { } close) driver.Click(close);
        driver.Click(layout.Play);
        var started = game.WaitForLine("run started: the tutorial comes first", menu.line, StepTimeout);

        var waits = started;
        foreach (var side in new[] { "right", "left" })
        {
            waits = game.WaitForLine($"tutorial: the knight on the {side} waits to be struck", waits, StepTimeout);
            driver.Click(layout.FieldPoint);
        }
        var fight = game.WaitForLine("tutorial finished: the run goes on", waits, StepTimeout);

        // A few strikes, whether or not an enemy is near; then the hero is left to fall.
        var at = fight;
        for (var i = 0; i < 3; i++)
        {
            at = WaitForFrames(game, at, 30);
            driver.Click(layout.FieldPoint);
        }
        var ended = game.WaitForLine(l => RunEnded().IsMatch(l), at, RunTimeout, "the run's end");
        var score = int.Parse(RunEnded().Match(game.LinesFrom(ended)[0]).Groups[1].Value, CultureInfo.InvariantCulture);
        var gameOver = WaitForButton(game, layout.PlayAgain, ended, StepTimeout);
        var menuToGameOver = ScreenPicture.Agreement(menu.pixels, gameOver.pixels);
        Assert.True(menuToGameOver < 0.9,
            $"the game-over screen looks different from the menu, but {menuToGameOver:P0} of the pixels are the same ({menu.path}, {gameOver.path})");

        driver.Press("Escape");
        var exitCode = game.WaitForExit(StepTimeout);
        Assert.True(exitCode == 0, $"Escape quits with exit code 0, not {exitCode}:\n{game.Output}");
        Assert.Contains(game.LinesFrom(gameOver.line), l => l.Contains("quit requested", StringComparison.Ordinal));
        Assert.DoesNotContain(game.LinesFrom(0), l => l.StartsWith("[error]", StringComparison.Ordinal));
        AssertSaved(data, score);
    }

    /// <summary>The consent, the played first game and the run's score as the new best are in the data folder after the quit.</summary>
    private static void AssertSaved(string data, int score)
    {
        var files = new DesktopFileSystem();
        var held = string.Join(", ", Directory.GetFiles(data).Select(Path.GetFileName));
        var preferences = new FilePreferences(files, () => data);
        Assert.True(preferences.GetInt(PrivacyPolicyManager.ACCEPT_PRIVACY_POLICY_KEY) == 1 && preferences.GetInt(ConfigManager.HAD_FIRST_GAME_KEY) == 1,
            $"the preferences hold the accepted privacy policy and the first game played; the data folder holds: {held}");
        var bestFile = Path.Combine(data, Persistence.save_locations[SerializableEntity.BestScore]);
        Assert.Equal(score, SaveFile.Load(files, bestFile, ScoreSystem.NO_BEST_SCORE, SaveRecordDecoder.LoneInt32));
    }

    /// <summary>Waits for a picture of the window that shows the button as the layout drew it; returns its log line, pixels and path.</summary>
    internal static (int line, Color32[] pixels, string path) WaitForButton(RunningGame game, ScreenButton button, int from, TimeSpan timeout) =>
        WindowPictures.WaitFor(game, pixels => ScreenPicture.Agreement(ScreenPicture.Crop(pixels, button.Rect), button.Pixels) >= ButtonAgreement,
            from, timeout, $"a picture of the window showing '{button.Name}' at {button.Rect}");

    /// <summary>Waits until the game has drawn about <paramref name="frames"/> more frames (counted by its pictures); returns the last picture's line.</summary>
    internal static int WaitForFrames(RunningGame game, int from, int frames)
    {
        var line = from;
        for (var shot = 0; shot < (frames + Every - 1) / Every; shot++)
            line = game.WaitForLine(l => WindowPictures.ShotOf(l) is not null, line + 1, StepTimeout, $"{frames} frames to be drawn");
        return line;
    }

    [GeneratedRegex(@"run ended: score (\d+)")]
    private static partial Regex RunEnded();
}
