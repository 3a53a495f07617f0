using System.Globalization;
using System.Text.Json;
using Swordwake.Desktop;
using Swordwake.Tests.Platform.Services;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// In the real window, a fight at a whole scale is painted straight into the window, and what the window
/// shows is, pixel for pixel, the virtual screen the pictures are taken from: the draw benchmark reads the
/// window back on frames of its warm-up and compares every pixel's block. Filled and letterboxed windows.
/// </summary>
public sealed class WindowStraightDrawingTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(180);

    [SkippableTheory]
    [InlineData(540, 960, true)]    // the picture fills the window at 2x: the still scenery is copied from its layer
    [InlineData(620, 1000, false)]  // 2x with bars on every side
    public void A_fight_painted_straight_into_the_window_shows_exactly_the_virtual_screen(int width, int height, bool stillLayer)
    {
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to open a window on (DISPLAY is not set); run the tests under xvfb-run to include this one");
        Assert.True(File.Exists(GameProcess.Executable), $"the desktop build is copied next to the tests: {GameProcess.Executable}");

        using var folder = new TempFolder();
        var data = folder.File("data");
        // A returning player: the first start's boards and the tutorial are behind, so the run goes to a fight.
        var (firstCode, firstOutput) = GameProcess.Run(GameProcess.Executable, Timeout, "--headless", "--autoplay", "--frames", "600",
            "--seed", "1", "--data-dir", data, "--cache-dir", folder.File("cache"));
        Assert.True(firstCode == 0, $"the first start exits with 0, not {firstCode}:\n{firstOutput}");
        var preferences = Path.Combine(data, "preferences.txt");
        File.AppendAllText(preferences, string.Create(CultureInfo.InvariantCulture,
            $"{WindowPlacement.WidthKey}={width}\n{WindowPlacement.HeightKey}={height}\n{WindowPlacement.XKey}=0\n{WindowPlacement.YKey}=0\n"));

        var report = folder.File("draw.json");
        var (code, output) = GameProcess.Run(GameProcess.Executable, Timeout, "--draw-benchmark", "--seed", "5",
            "--data-dir", data, "--cache-dir", folder.File("cache"), "--report", report);
        Assert.True(code == 0, $"the draw benchmark exits with 0, not {code}:\n{output}");
        using var document = JsonDocument.Parse(File.ReadAllText(report));
        var root = document.RootElement;
        Assert.True(root.GetProperty("errors").GetInt32() == 0, $"the run logged no error:\n{output}");
        var draw = root.GetProperty("drawBenchmark");
        Assert.True(draw.GetProperty("pixelCheckedFrames").GetInt32() >= 5, $"frames of the fight were checked: {draw}");
        Assert.True(draw.GetProperty("mismatchedPixels").GetInt64() == 0, $"the window shows the virtual screen's pixels: {draw}\n{output}");
        Assert.True(draw.GetProperty("straightToWindowShare").GetDouble() >= 0.9, $"the fight's frames go straight into the window: {draw}");
        var overStillLayer = draw.GetProperty("stillLayerCheckedFrames").GetInt32();
        Assert.True(stillLayer ? overStillLayer >= 3 : overStillLayer == 0, $"frames copied from the still layer were checked too (where it is kept): {draw}");
    }
}
