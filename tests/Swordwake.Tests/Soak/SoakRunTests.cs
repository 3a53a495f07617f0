using System.Text.Json;
using Content.Soak;
using global::Platform.Engine;
using Swordwake.Desktop;
using Swordwake.Tests.Platform.Services;

namespace Swordwake.Tests.Soak;

/// <summary>
/// The real game, headless in this process as the launcher runs it, played by the automatic player on
/// one data folder, judged by the soak checker. Ten game minutes by default; the four-hour soak on demand:
/// SWORDWAKE_SOAK_FRAMES=864000 dotnet test -c Release --filter FullyQualifiedName~SoakRunTests
/// </summary>
[Collection(WholeProcessCollectorCollection.Name)]
public sealed class SoakRunTests
{
    private const int DefaultFrames = 36_000;

    private static int Frames =>
        int.TryParse(Environment.GetEnvironmentVariable("SWORDWAKE_SOAK_FRAMES"), out var frames) && frames > 0 ? frames : DefaultFrames;

    [Fact]
    public void A_long_autoplayed_session_keeps_its_figures_bounded_and_its_coins_in_balance()
    {
        using var folder = new TempFolder();
        var first = RunSession(folder, Frames, "first.json");
        // A second session on the same folder starts from the coins the first one left.
        var second = RunSession(folder, Math.Max(7200, Frames / 10), "second.json");

        foreach (var report in new[] { first, second })
        {
            var verdict = SoakChecker.Judge(report.RootElement);
            Assert.True(verdict.Passed, string.Join("\n", verdict.Failures));
            Assert.True(report.RootElement.GetProperty("soakVerdict").GetProperty("passed").GetBoolean());
        }
        var root = first.RootElement;
        Assert.True(root.GetProperty("runs").GetInt32() >= 5, "several runs");
        Assert.True(root.GetProperty("screens").GetProperty("shop").GetInt32() >= 1, "a shop visit");
        var events = root.GetProperty("coinLedger").GetProperty("events");
        foreach (var flow in new[] { "pickup", "gift", "shop", "revive" })
            Assert.True(events.GetProperty(flow).GetInt32() >= 1, $"coins changed hands by {flow}");
        Assert.Equal(0, root.GetProperty("coinLedger").GetProperty("opening").GetInt32());
        Assert.Equal(root.GetProperty("coinLedger").GetProperty("closing").GetInt32(),
            second.RootElement.GetProperty("coinLedger").GetProperty("opening").GetInt32());
        Assert.True(root.GetProperty("soak").GetProperty("gauges").GetProperty("liveObjects").GetProperty("points").GetArrayLength() >= SoakChecker.PointsForATrend);
        first.Dispose();
        second.Dispose();
    }

    private static JsonDocument RunSession(TempFolder folder, int frames, string reportName)
    {
        var options = new LaunchOptions
        {
            Headless = true, Autoplay = true, Frames = frames, Seed = 21,
            DataDir = folder.File("data"), CacheDir = folder.File("cache"), ReportPath = folder.File(reportName),
        };
        Assert.Equal(0, Launcher.Run(options, TakeDown));
        return JsonDocument.Parse(File.ReadAllText(folder.File(reportName)));
    }

    /// <summary>
    /// The scene goes down so its single instances make way for the next game in this process, without
    /// another frame: the player's last tap would strike in it and earn a coin after the report.
    /// </summary>
    private static void TakeDown(Engine engine)
    {
        foreach (var root in engine.Roots.ToArray()) Component.Destroy(root);
        engine.FlushDestroyed();
    }
}
