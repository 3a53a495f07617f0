using System.Text.Json;
using Platform.Hosting;

namespace Content.Soak;

/// <summary>
/// Judges the report of a long headless run: no error logged; every figure the soak monitor followed stays
/// bounded (the floor of the last quarter of the run, its smallest sample, no more than a little above the
/// first quarter's: a leak lifts the floor, while bursts such as every sound fading at once at the end of a
/// run only lift the maxima, which the report shows beside it); fewer garbage collections of generation 2 than game hours measured (none in an hour); and
/// the coins file closing on the opening balance plus the coins earned minus the coins spent.
/// </summary>
public static class SoakChecker
{
    /// <summary>A one-hour run at 60 frames a second.</summary>
    public const int FramesPerHour = 216_000;

    /// <summary>Fewer points than this say nothing about a trend.</summary>
    public const int PointsForATrend = 8;

    /// <summary>How far the last quarter's floor may rise above the first quarter's.</summary>
    private static (double share, long slack) Allowance(string gauge) => gauge switch
    {
        // The heap breathes with every collection; a leak shows as steady growth well past this.
        "managedBytes" => (0.25, 4L << 20),
        _ => (0.10, 2),
    };

    /// <summary>Judges the report and adds the verdict under "soakVerdict"; logs what failed.</summary>
    public static SoakVerdict AddVerdict(RunReport report)
    {
        using var json = JsonDocument.Parse(report.ToJson());
        var verdict = Judge(json.RootElement);
        report.Extra["soakVerdict"] = verdict.ToReport();
        return verdict;
    }

    public static SoakVerdict Judge(JsonElement report)
    {
        var failures = new List<string>();
        if (!report.TryGetProperty("errors", out var errors) || errors.GetInt32() != 0)
            failures.Add($"errors logged: {(errors.ValueKind == JsonValueKind.Number ? errors.GetInt32() : "unknown")}");
        if (report.TryGetProperty("soak", out var soak)) JudgeGrowth(soak, failures);
        else failures.Add("the report has no soak figures");
        if (report.TryGetProperty("coinLedger", out var ledger)) JudgeLedger(ledger, failures);
        else failures.Add("the report has no coin ledger");
        return new SoakVerdict(failures);
    }

    private static void JudgeGrowth(JsonElement soak, List<string> failures)
    {
        var measured = soak.GetProperty("measuredFrames").GetInt64();
        var gen2 = soak.GetProperty("gc").GetProperty("gen2").GetInt32();
        var allowedGen2 = measured / FramesPerHour;
        if (gen2 > allowedGen2)
            failures.Add($"{gen2} generation-2 collections in {measured} frames (at most {allowedGen2}: fewer than one a game hour)");
        foreach (var gauge in soak.GetProperty("gauges").EnumerateObject())
        {
            if (gauge.Value.GetProperty("points").GetArrayLength() < PointsForATrend) continue;
            var first = gauge.Value.GetProperty("firstQuarterMin").GetInt64();
            var last = gauge.Value.GetProperty("lastQuarterMin").GetInt64();
            var (share, slack) = Allowance(gauge.Name);
            var limit = first + Math.Max(slack, (long)Math.Ceiling(first * share));
            if (last > limit)
                failures.Add($"{gauge.Name} keeps growing: {last} at least in the last quarter against {first} in the first (limit {limit})");
        }
    }

    private static void JudgeLedger(JsonElement ledger, List<string> failures)
    {
        var expected = ledger.GetProperty("expected");
        var closing = ledger.GetProperty("closing");
        if (expected.ValueKind != JsonValueKind.Number) failures.Add("coin ledger: the opening balance is unknown");
        else if (closing.ValueKind != JsonValueKind.Number) failures.Add("coin ledger: the closing balance could not be read");
        else if (expected.GetInt64() != closing.GetInt64())
            failures.Add($"coin ledger: the coins file holds {closing.GetInt64()}, the game's events add up to {expected.GetInt64()}");
    }
}
