using System.Globalization;
using Game.Systems;
using Platform.Services;
using Swordwake.Tests.Platform.Services;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// The keys and the window of a desktop game, in the real window: every click and key here is sent in one go
/// (press and release between two frames, as a quick click or a touchpad tap comes), Escape pauses and resumes
/// a run instead of ending it, F12 keeps a picture in the pictures folder and never in the folder the game was
/// started from, Ctrl+Q quits and saves; and, under a window manager, minimising pauses the run.
/// </summary>
[Collection(RealMouseCollection.Name)]
public sealed class WindowKeysTests
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(20);

    private static void SkipWithoutWindow()
    {
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to open a window on (DISPLAY is not set); run the tests under xvfb-run to include this one");
        Skip.IfNot(Xdotool.Available(), "xdotool is not installed: the window cannot be clicked (.ci/run installs it)");
        Assert.True(File.Exists(GameProcess.Executable), $"the desktop build is copied next to the tests: {GameProcess.Executable}");
    }

    /// <summary>The game started in <paramref name="folder"/>'s "cwd", its pictures folder set to "pictures" through the desktop's user-dirs file.</summary>
    private static RunningGame Start(TempFolder folder)
    {
        var cwd = Directory.CreateDirectory(folder.File("cwd")).FullName;
        var pictures = Directory.CreateDirectory(folder.File("pictures")).FullName;
        var config = Directory.CreateDirectory(folder.File("config")).FullName;
        File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), $"XDG_PICTURES_DIR=\"{pictures}\"\n");
        return new RunningGame(start =>
            {
                start.WorkingDirectory = cwd;
                start.Environment["XDG_CONFIG_HOME"] = config;
            },
            "--data-dir", folder.File("data"), "--cache-dir", folder.File("cache"), "--ads-fail",
            "--screenshots", folder.File("shots"), "--every", WindowPlayThroughTests.Every.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Quick clicks through the privacy board, play and the tutorial's two knights, to the run after it; returns the log line it reached.</summary>
    private static int QuickClickIntoARun(RunningGame game, WindowDriver driver, WindowLayout layout)
    {
        var privacy = WindowPlayThroughTests.WaitForButton(game, layout.Accept, 0, StartTimeout);
        driver.QuickClick(layout.Accept.Centre);
        var menuShown = game.WaitForLine("main menu shown", privacy.line, StepTimeout);
        var menu = WindowPlayThroughTests.WaitForButton(game, layout.Play, menuShown, StepTimeout);
        if (layout.WelcomeClose is { } close) driver.QuickClick(close.Centre);
        driver.QuickClick(layout.Play.Centre);
        var waits = game.WaitForLine("run started: the tutorial comes first", menu.line, StepTimeout);
        foreach (var side in new[] { "right", "left" })
        {
            waits = game.WaitForLine($"tutorial: the knight on the {side} waits to be struck", waits, StepTimeout);
            driver.QuickClick(layout.FieldPoint);
        }
        var fight = game.WaitForLine("tutorial finished: the run goes on", waits, StepTimeout);
        // The HUD slides in: the pause button is on the screen after these frames.
        return WindowPlayThroughTests.WaitForFrames(game, fight, 40);
    }

    [SkippableFact]
    public void Quick_clicks_and_keys_count_Escape_pauses_and_resumes_F12_keeps_a_picture_and_Ctrl_Q_quits()
    {
        SkipWithoutWindow();
        var layout = WindowLayout.Read();
        using var folder = new TempFolder();
        using var game = Start(folder);
        using var keep = new KeptPictures(game, folder.File("shots"));
        var driver = new WindowDriver(game, StartTimeout);

        var inRun = QuickClickIntoARun(game, driver, layout);

        driver.QuickPress("Escape");
        var paused = game.WaitForLine("back key: pause", inRun, StepTimeout);
        driver.QuickPress("Escape");
        var resumed = game.WaitForLine("back key: resume", paused, StepTimeout);
        driver.QuickPress("Escape");
        var pausedAgain = game.WaitForLine("back key: pause", resumed, StepTimeout);

        // The desktop's pictures folder, read through xdg-user-dir; without that tool the data folder.
        var keptIn = File.Exists("/usr/bin/xdg-user-dir") ? folder.File("pictures") : folder.File("data");
        driver.QuickPress("F12");
        var picture = game.WaitForLine(l => l.Contains(RunningGame.PictureLine + keptIn, StringComparison.Ordinal),
            pausedAgain, StepTimeout, "a picture written into the pictures folder");
        driver.QuickPress("F12");
        game.WaitForLine(l => l.Contains(RunningGame.PictureLine + keptIn, StringComparison.Ordinal),
            picture + 1, StepTimeout, "a second picture written into the pictures folder");

        driver.QuickPress("ctrl+q");
        var exitCode = game.WaitForExit(StepTimeout);
        Assert.True(exitCode == 0, $"Ctrl+Q quits with exit code 0, not {exitCode}:\n{game.Output}");
        Assert.Contains(game.LinesFrom(pausedAgain), l => l.Contains("quit requested", StringComparison.Ordinal));
        Assert.DoesNotContain(game.LinesFrom(0), l => l.Contains("back key: quit", StringComparison.Ordinal));
        Assert.DoesNotContain(game.LinesFrom(0), l => l.StartsWith("[error]", StringComparison.Ordinal));
        // Without a sound card: the game's one line, none of the sound library's own.
        Assert.DoesNotContain(game.LinesFrom(0), l => l.StartsWith("ALSA lib", StringComparison.Ordinal));
        Assert.True(game.LinesFrom(0).Count(l => l.Contains("sound device", StringComparison.Ordinal)) <= 1, game.Output);

        var pictures = Directory.GetFiles(keptIn, "*.png");
        Assert.True(pictures.Length == 2, $"two pictures, neither written over the other: {string.Join(", ", pictures)}");
        Assert.Empty(Directory.GetFileSystemEntries(folder.File("cwd")));
        // Quit through Ctrl+Q saves as a normal close: the first game played is stored.
        var preferences = new FilePreferences(new DesktopFileSystem(), () => folder.File("data"));
        Assert.Equal(1, preferences.GetInt(ConfigManager.HAD_FIRST_GAME_KEY));
    }

    [SkippableFact]
    public void Minimising_the_window_under_a_window_manager_pauses_the_run_until_the_player_resumes()
    {
        SkipWithoutWindow();
        Skip.IfNot(WindowManager.Available, "no window manager (jwm) to minimise the window with; a bare display cannot minimise");
        var layout = WindowLayout.Read();
        using var folder = new TempFolder();
        using var manager = new WindowManager();
        using var game = Start(folder);
        using var keep = new KeptPictures(game, folder.File("shots"));
        var driver = new WindowDriver(game, StartTimeout);
        var inRun = QuickClickIntoARun(game, driver, layout);

        Xdotool.Minimise(driver.Window);
        var paused = game.WaitForLine("the player left the window: the run is paused", inRun, StepTimeout);
        // Away for longer than an idle hero lasts.
        var away = WindowPlayThroughTests.WaitForFrames(game, paused, 300);
        Xdotool.Restore(driver.Window);
        var back = WindowPlayThroughTests.WaitForFrames(game, away, 60);
        Assert.DoesNotContain(game.LinesFrom(paused), l => l.Contains("run ended", StringComparison.Ordinal));

        driver.QuickPress("Escape");
        game.WaitForLine("back key: resume", back, StepTimeout);
        game.WaitForLine("run ended", back, TimeSpan.FromSeconds(45));
        driver.QuickPress("ctrl+q");
        Assert.Equal(0, game.WaitForExit(StepTimeout));
        Assert.DoesNotContain(game.LinesFrom(0), l => l.StartsWith("[error]", StringComparison.Ordinal));
    }
}
