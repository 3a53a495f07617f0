/*
 * Feeds SoakChecker synthetic reports to fix its limits without running a soak. Each case starts
 * from a fresh SoundReport, which passes as it stands, applies one small change through the JSON
 * tree, and compares the verdict. Judge turns the editable tree into the parsed form that the
 * checker reads. The JSON names used here must match those the checker looks up, or a change would
 * have no effect on the verdict.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Content.Soak;

namespace Swordwake.Tests.Soak;

public class SoakCheckerTests
{
    /// <summary>A sound one-hour report: sixty flat points (and floors) per gauge, no full collection, the coins in balance.</summary>
    private static JsonObject SoundReport(int frames = 216_000)
    {
        // Maxima and minima of all quarters are equal, so the gauge shows no trend until a case
        // alters one of them.
        JsonObject Gauge(long value) => new()
        {
            ["max"] = value, ["min"] = value, ["final"] = value, ["samples"] = 60,
            ["firstQuarterMax"] = value, ["lastQuarterMax"] = value, ["firstQuarterMin"] = value, ["lastQuarterMin"] = value,
            ["framesPerPoint"] = 3600, ["points"] = new JsonArray(Enumerable.Repeat(value, 60).Select(v => (JsonNode)v).ToArray()),
        };
        // The default 216,000 frames are one hour at 60 frames a second; less the warm-up of
        // 3,600, 212,400 count as measured.
        return new JsonObject
        {
            ["frames"] = frames,
            ["errors"] = 0,
            ["soak"] = new JsonObject
            {
                ["warmUpFrames"] = 3600, ["sampleEveryFrames"] = 3600, ["measuredFrames"] = frames - 3600,
                ["gc"] = new JsonObject { ["gen0"] = 5, ["gen1"] = 1, ["gen2"] = 0 },
                ["gauges"] = new JsonObject { ["liveObjects"] = Gauge(460), ["managedBytes"] = Gauge(100_000_000), ["pools.coins"] = Gauge(6) },
            },
            ["coinLedger"] = new JsonObject { ["opening"] = 40, ["expected"] = 2871, ["closing"] = 2871 },
        };
    }

    private static SoakVerdict Judge(JsonObject report)
    {
        // The checker takes a JsonElement, so the tree goes through text. The element is valid
        // only while the document is open, hence the judging happens before it is disposed.
        using var json = JsonDocument.Parse(report.ToJsonString());
        return SoakChecker.Judge(json.RootElement);
    }

    /// <summary>
    /// Each row gives a label, a change and the text expected in the failure, or null for a pass.
    /// Growth rows come in pairs around a limit: live objects may rise from 460 to 506 but not 507,
    /// a pool from 6 to 8 but not 9, the heap by 25 million bytes but not one more. Growth is read
    /// from the quarter's minimum, so raising just its maximum to 40 passes. A rise to 60 passes as
    /// well once the gauge has a mere 7 points.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string?> Cases => new()
    {
        { "sound", _ => { }, null },
        { "an error logged", r => r["errors"] = 1, "errors logged: 1" },
        { "live objects up by a tenth", r => Last(r, "liveObjects", 460 + 46), null },
        { "live objects up by more", r => Last(r, "liveObjects", 460 + 47), "liveObjects keeps growing" },
        { "a pool up by two", r => Last(r, "pools.coins", 8), null },
        { "a pool up by three", r => Last(r, "pools.coins", 9), "pools.coins keeps growing" },
        { "the heap up by a quarter", r => Last(r, "managedBytes", 125_000_000), null },
        { "the heap up by more", r => Last(r, "managedBytes", 125_000_001), "managedBytes keeps growing" },
        { "a burst in the last quarter", r => r["soak"]!["gauges"]!["pools.coins"]!["lastQuarterMax"] = 40, null },
        { "growth over too few points to judge", r => { Last(r, "pools.coins", 60); Points(r, "pools.coins", 7); }, null },
        { "a full collection in an hour", r => Gen2(r, 1), "1 generation-2 collections" },
        { "coins lost", r => r["coinLedger"]!["closing"] = 2870, "the coins file holds 2870, the game's events add up to 2871" },
        { "opening unknown", r => r["coinLedger"]!["expected"] = null, "the opening balance is unknown" },
        { "closing unreadable", r => r["coinLedger"]!["closing"] = null, "the closing balance could not be read" },
        { "no ledger", r => r.Remove("coinLedger"), "no coin ledger" },
        { "no soak figures", r => r.Remove("soak"), "no soak figures" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_checker_fails_a_report_for_each_fault_and_only_for_it(string what, Action<JsonObject> change, string? failure)
    {
        var report = SoundReport();
        change(report);
        var verdict = Judge(report);
        if (failure is null)
        {
            Assert.True(verdict.Passed, $"{what}: {string.Join("; ", verdict.Failures)}");
        }
        else
        {
            // Exactly one failure is required, so a fault that also sets off an unrelated check
            // fails the case.
            var only = Assert.Single(verdict.Failures);
            Assert.Contains(failure, only);
        }
    }

    /// <summary>
    /// Measured frames decide, not total ones. At 219,600 frames, 216,000 are measured, a full
    /// hour, so one collection passes, whereas the same count fails in the table above with
    /// 212,400. At 864,000 frames, 860,400 are measured, just under four hours, so 3 pass and 4
    /// don't.
    /// </summary>
    [Theory]
    [InlineData(216_000, 0, true)]
    [InlineData(216_000 + 3600, 1, true)]  // an hour measured after the warm-up
    [InlineData(864_000, 3, true)]
    [InlineData(864_000, 4, false)]
    public void Full_collections_are_allowed_fewer_than_one_a_game_hour(int frames, int gen2, bool passes)
    {
        var report = SoundReport(frames);
        Gen2(report, gen2);
        Assert.Equal(passes, Judge(report).Passed);
    }

    /// <summary>
    /// The indexers are followed without null checks, so the soak section must still be in the
    /// report when this or the gauge helpers run.
    /// </summary>
    private static void Gen2(JsonObject report, int count) => report["soak"]!["gc"]!["gen2"] = count;

    /// <summary>The floor of the last quarter, which a leak lifts.</summary>
    private static void Last(JsonObject report, string gauge, long value) => report["soak"]!["gauges"]![gauge]!["lastQuarterMin"] = value;

    /// <summary>
    /// Replaces the series with the given number of ones and leaves the quarter figures alone, so
    /// the case that uses it varies the number of points.
    /// </summary>
    private static void Points(JsonObject report, string gauge, int count) =>
        report["soak"]!["gauges"]![gauge]!["points"] = new JsonArray(Enumerable.Repeat(1L, count).Select(v => (JsonNode)v).ToArray());
}
