/*
 * Covers the --verbose switch twice: once through the command line parser, and once by running the
 * built game in a child process. The child plays headlessly and writes a JSON report, and the coin
 * count in that report is compared with the debug lines in its output.
 */
using System.Text.Json;
using Swordwake.Desktop;
using Swordwake.Tests.Platform.Services;

namespace Swordwake.Tests.Desktop;

/// <summary>--verbose adds the saved coin balances to the game's output; without it the output has no debug line.</summary>
public sealed class VerboseOutputTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [Fact]
    public void Verbose_is_off_unless_asked_for()
    {
        Assert.True(CommandLine.Parse(["--verbose"], out _)!.Verbose);
        Assert.False(CommandLine.Parse(["--autoplay"], out _)!.Verbose);
        Assert.Contains("--verbose", CommandLine.Usage);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_saved_balances_are_written_only_with_verbose(bool verbose)
    {
        using var folder = new TempFolder();
        // Data, cache and report go to a fresh folder, so no earlier balance can affect the coin
        // count.
        var args = new List<string>
        {
            "--headless", "--frames", "3000", "--autoplay", "--seed", "5",
            "--data-dir", folder.File("data"), "--cache-dir", folder.File("cache"), "--report", folder.File("report.json"),
        };
        if (verbose) args.Add("--verbose");

        var (exitCode, output) = GameProcess.Run(GameProcess.Executable, Timeout, args.ToArray());

        Assert.True(exitCode == 0, $"the game exits with 0, not {exitCode}:\n{output}");
        using var report = JsonDocument.Parse(File.ReadAllText(folder.File("report.json")));
        var coins = report.RootElement.GetProperty("coins").GetInt32();
        // A run without coins would prove nothing about saved balances, so it fails here in both
        // cases.
        Assert.True(coins > 0, $"the run picked up coins:\n{output}");
        var debug = output.Split('\n').Where(l => l.StartsWith("[debug]", StringComparison.Ordinal)).ToArray();
        if (!verbose)
        {
            Assert.Empty(debug);
            return;
        }
        Assert.NotEmpty(debug);
        // Several balances may be printed along the way, so the last one is matched with the
        // report. Splitting on \n leaves a \r behind where lines end in \r\n, hence the trim.
        Assert.Equal($"[debug] coins saved: {coins}", debug[^1].TrimEnd('\r'));
    }
}
