/*
 * Runs the built game as a child process without a window and checks the pictures it leaves in a
 * temporary folder. The run must exit with 0 before the files are looked at, so a failed game is
 * reported with its own output. Names, size and content are then checked in turn.
 */
using Swordwake.Tests.Platform.Drawing;
using Swordwake.Tests.Platform.Services;

namespace Swordwake.Tests.Desktop;

/// <summary>The picture tour (--screenshots DIR --every N) headless: the same numbered pictures as in the window.</summary>
public sealed class HeadlessPictureTourTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [Fact]
    public void A_headless_run_writes_one_picture_every_N_update_steps()
    {
        using var folder = new TempFolder();
        var shots = folder.File("shots");

        var (exitCode, output) = GameProcess.Run(GameProcess.Executable, Timeout, "--headless", "--frames", "150", "--every", "60",
            "--screenshots", shots, "--data-dir", folder.File("data"), "--cache-dir", folder.File("cache"));

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        // GetFiles promises no order, so the names are sorted before the comparison.
        var pictures = Directory.GetFiles(shots).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        // 150 steps hold two whole spans of 60; the last 30 give no picture.
        Assert.Equal(["shot-00001.png", "shot-00002.png"], pictures);
        foreach (var picture in Directory.GetFiles(shots))
        {
            var png = PngTestDecoder.Decode(File.ReadAllBytes(picture));
            Assert.Equal((ScreenPicture.Width, ScreenPicture.Height), (png.Width, png.Height));
            // Drawn, not blank: more than one colour.
            Assert.True(png.Pixels.Distinct().Skip(1).Any(), $"{picture} holds a drawn screen");
        }
    }
}
