using System.Text.Json;
using System.Text.RegularExpressions;
using Swordwake.Desktop;
using Swordwake.Tests.Platform.Services;

namespace Swordwake.Tests.Desktop;

/// <summary>The executable's headless run hands --ads-fail to the house ads, whose loads follow the frames.</summary>
public sealed class HeadlessAdsTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [Fact]
    public void Ads_fail_is_read_from_the_command_line()
    {
        Assert.True(CommandLine.Parse(["--ads-fail"], out _)!.AdsFail);
        Assert.False(CommandLine.Parse([], out _)!.AdsFail);
        Assert.Contains("--ads-fail", CommandLine.Usage);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)] // in 300 frames (the loading scene and the privacy board come first): the first load fails 1.5 s into the game scene; its retry waits 2 s
    public void Ads_fail_makes_every_load_fail_on_the_frames_it_falls_on(bool adsFail, int failures)
    {
        using var folder = new TempFolder();
        var args = new List<string>
        {
            "--headless", "--frames", "300", "--autoplay", "--seed", "3",
            "--data-dir", folder.File("data"), "--cache-dir", folder.File("cache"), "--report", folder.File("report.json"),
        };
        if (adsFail) args.Add("--ads-fail");

        var (exitCode, output) = GameProcess.Run(GameProcess.Executable, Timeout, args.ToArray());

        Assert.True(exitCode == 0, $"the game exits with 0, not {exitCode}:\n{output}");
        Assert.Equal(failures, Regex.Count(output, "house ads: a load failed"));
        Assert.Equal(adsFail, output.Contains("every load fails", StringComparison.Ordinal));
        using var report = JsonDocument.Parse(File.ReadAllText(folder.File("report.json")));
        Assert.Equal(0, report.RootElement.GetProperty("screens").GetProperty("ad").GetInt32());
        Assert.Equal(0, report.RootElement.GetProperty("errors").GetInt32());
    }
}
