/*
 * Runs the built game in a child process with a real window and a limit of 30 frames, then decodes
 * the PNG it saved. The exit code, the file's presence, the picture's size and its number of
 * distinct colours are checked in that order, so a failure points to the earliest step that went
 * wrong.
 */
using Swordwake.Tests.Platform.Drawing;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// Opens the real window in a child process (the test host never loads the native window library),
/// lets the game run 30 frames and checks that the picture it captured shows something.
/// </summary>
public sealed class WindowSmokeTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [SkippableFact]
    public void The_window_draws_a_picture_that_is_not_blank()
    {
        // Without a display on Linux the test is reported as skipped, not passed or failed.
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to open a window on (DISPLAY is not set); run the tests under xvfb-run to include this one");

        var game = GameProcess.Executable;
        Assert.True(File.Exists(game), $"the desktop build is copied next to the tests: {game}");

        // A new folder keeps the saved data and cache of other runs out of this one; the finally
        // block removes it even when an assertion throws.
        var folder = Directory.CreateTempSubdirectory("swordwake-window-");
        try
        {
            var shot = Path.Combine(folder.FullName, "shot.png");
            var (exitCode, output) = GameProcess.Run(game, Timeout, "--screenshot", shot, "--frames", "30",
                "--data-dir", Path.Combine(folder.FullName, "data"), "--cache-dir", Path.Combine(folder.FullName, "cache"));

            Assert.True(exitCode == 0, $"the game exits with 0, not {exitCode}:\n{output}");
            Assert.True(File.Exists(shot), $"the screenshot was written:\n{output}");
            var picture = PngTestDecoder.Decode(File.ReadAllBytes(shot));
            Assert.Equal(270, picture.Width);
            Assert.Equal(480, picture.Height);
            // A picture of one flat colour would give 1 here.
            var colours = picture.Pixels.Distinct().Count();
            Assert.True(colours >= 3, $"the picture has {colours} distinct colours; a drawn scene has at least 3");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
