using System.Text.Json;
using Content;
using Content.Soak;
using global::Platform.Hosting;
using Swordwake.Desktop;
using Swordwake.Tests.Game.Scene;

namespace Swordwake.Tests.Platform.Hosting;

/// <summary>
/// The report's values are written by the serializer made at build time. Every key the game's tools add is
/// written here from a real run (the automatic player's fight, the soak gauges and verdict, the coin ledger,
/// the random player's figures, start-up, the frame statistics and the draw benchmark), and must come out
/// exactly as the serializer that looks the types up at run time writes it, which is how reports were written
/// before: a tool comparing old and new reports sees the same text.
/// </summary>
public class ReportJsonTests
{
    [Fact]
    public void Every_value_of_a_full_report_is_written_as_the_run_time_serializer_writes_it()
    {
        using var world = new GameSceneWorld(seed: 5);
        GameTools.FollowCoins(world.Engine);
        var autoplay = GameTools.CreateAutoplayer(world.Engine);
        _ = GameTools.CreateMonkey(world.Engine, seed: 3, randomFrames: 60);
        var soak = new SoakMonitor(world.Engine, sampleEveryFrames: 60, warmUpFrames: 120);
        GameTools.AddSoakGauges(soak);
        var stats = new FrameStats { WarmUpFrames = 10, ProcessWarmUpFrames = 10 };
        var startup = new StartupTimes(StartupProbe.MainMenuOnScreen, StartupProbe.PrivacyBoardOnScreen) { ConsentGiven = true };
        for (var frame = 0; frame < 900; frame++)
        {
            autoplay(world.Engine);
            stats.BeginFrame();
            world.Step();
            stats.EndFrame(world.Engine);
            stats.EndMixing(FrameStats.PhaseStart());
            stats.EndPresenting(FrameStats.PhaseStart());
            stats.FrameShown(1 + frame % 2);
            soak.EndFrame(world.Engine);
            startup.FrameShown(world.Engine);
        }

        var report = RunReport.From(stats, world.Engine);
        GameTools.AddToReport(world.Engine, report);
        soak.AddTo(report);
        SoakChecker.AddVerdict(report);
        startup.AddTo(report.Extra);
        report.Extra["drawBenchmark"] = new DrawBenchmarkResult(1066.4, 1200, 602.1, 650, 1.771, 960, 960, 0.98, 1, 0.95, 4, 2, 0).ToReport();

        Assert.Superset(new HashSet<string> { "processAllocatedBytesPerFrame", "managedHeap", "stepsPerFrame", "screens", "pools", "kept",
            "coinLedger", "monkey", "soak", "soakVerdict", "startupFirstFrameSeconds", "peakMemoryMB", "drawBenchmark" }, report.Extra.Keys.ToHashSet());
        using var written = JsonDocument.Parse(report.ToJson());
        foreach (var (key, value) in report.Extra)
        {
            Assert.Equal(JsonSerializer.Serialize(value, value.GetType()), JsonSerializer.Serialize(value, value.GetType(), ReportJsonContext.Default));
            Assert.Equal(JsonSerializer.Serialize(value, value.GetType()), JsonSerializer.Serialize(written.RootElement.GetProperty(key)));
        }
    }
}
