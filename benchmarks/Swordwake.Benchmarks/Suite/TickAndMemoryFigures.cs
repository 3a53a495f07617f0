/*
 * Turns the benchmark suite's JSON reports and BenchmarkDotNet results into the summary's lines on
 * tick time, garbage and memory. One iterator yields them in display order: the window fight, the
 * headless hour, the BenchmarkDotNet fight methods, then memory. Each line carries a label, a
 * nullable value, a unit, a reference number or null, and the name of its source. Nothing is read
 * until the caller enumerates, and enumerating again repeats the reads and the lookups.
 */
using System.Text.Json.Nodes;

namespace Swordwake.Benchmarks.Suite;

/// <summary>
/// The summary's lines on the game's tick, its garbage and its memory: measured where the player runs it (the
/// window's own report of a fight) beside the headless hour, with the mixing and the painting beside the tick.
/// </summary>
internal static class TickAndMemoryFigures
{
    /// <summary>
    /// Shared by the window, headless and BenchmarkDotNet lines, so a change here moves all three;
    /// the last of them sets a mean, not a median, against it.
    /// </summary>
    public const double TickMedianMicros = 30;
    public const double TickP99Micros = 1000;
    /// <summary>
    /// Used for the whole process in the window fight, but for the tick's own allocation in the
    /// headless line and for bytes per operation in the BenchmarkDotNet lines.
    /// </summary>
    public const double ProcessBytesPerFrame = 256;
    public const double PeakMemoryMiB = 150;

    /// <param name="fightWindow">The window's report of an automatic fight.</param>
    /// <param name="fightHeadless">The headless report of an hour of the same play.</param>
    /// <param name="windowRuns">Every window report, for the peak memory.</param>
    /// <param name="bdn">BenchmarkDotNet's mean (µs) and bytes per operation of a method.</param>
    public static IEnumerable<SuiteFigure> From(JsonNode? fightWindow, JsonNode? fightHeadless, IReadOnlyList<JsonNode?> windowRuns,
        Func<string, (double? mean, double? bytes)> bdn)
    {
        const string window = "window report";
        const string headless = "headless report (an hour)";
        yield return new("Tick median, window fight", Number(fightWindow, "frameMicros", "median"), "µs", TickMedianMicros, window);
        yield return new("Tick 99th percentile, window fight", Number(fightWindow, "frameMicros", "p99"), "µs", TickP99Micros, window);
        // Labels indented by two spaces detail the line above them and pass null as the reference,
        // so they inform without a number to be held against.
        yield return new("  beside it: mixing one step's sound, median", Number(fightWindow, "mixingMicros", "median"), "µs", null, window);
        yield return new("  beside it: collecting, painting and showing a frame (with the wait for the display), median",
            Number(fightWindow, "presentingMicros", "median"), "µs", null, window);
        yield return new("Whole process allocated per step, window fight", Number(fightWindow, "processAllocatedBytesPerFrame"), "B", ProcessBytesPerFrame, window);
        yield return new("  of it the tick's", Number(fightWindow, "allocatedBytesPerFrame"), "B", null, window);
        // The reference here is 0, not null: a single full collection already exceeds it, whereas
        // null would leave the count without a reference.
        yield return new("Full collections after the warm-up, window fight", Number(fightWindow, "soak", "gc", "gen2"), "", 0, window);
        // The garbage's own cost: young collections are the pauses a steady game should seldom pay.
        yield return new("  beside it: gen-0 collections after the warm-up (gen-1 ones included)", Number(fightWindow, "soak", "gc", "gen0"), "", null, window);
        // These are already inside the gen-0 count, so the two must not be added: 12 gen-0 with 3
        // gen-1 means 12 collections, not 15.
        yield return new("  beside it: gen-1 collections after the warm-up", Number(fightWindow, "soak", "gc", "gen1"), "", null, window);

        yield return new("Tick median, headless", Number(fightHeadless, "frameMicros", "median"), "µs", TickMedianMicros, headless);
        yield return new("Tick 99th percentile, headless", Number(fightHeadless, "frameMicros", "p99"), "µs", TickP99Micros, headless);
        yield return new("  beside it: mixing one step's sound, median", Number(fightHeadless, "mixingMicros", "median"), "µs", null, headless);
        yield return new("Tick allocated per step, headless", Number(fightHeadless, "allocatedBytesPerFrame"), "B", ProcessBytesPerFrame, headless);
        yield return new("Full collections after the warm-up, headless hour", Number(fightHeadless, "soak", "gc", "gen2"), "", 0, headless);

        // The lookups run only once enumeration has passed the headless lines; each gives a mean
        // and a byte count, either of which may be null.
        var (fightMean, fightBytes) = bdn("FightFrameBenchmark.FightFrame");
        var (soundMean, soundBytes) = bdn("FightFrameBenchmark.FightFrameAndItsSound");
        yield return new("Fight tick, saves flushed (BenchmarkDotNet mean)", fightMean, "µs", TickMedianMicros, "BenchmarkDotNet");
        yield return new("Fight tick allocated (BenchmarkDotNet)", fightBytes, "B", ProcessBytesPerFrame, "BenchmarkDotNet");
        yield return new("Fight tick and its sound mixed (BenchmarkDotNet mean)", soundMean, "µs", null, "BenchmarkDotNet");
        yield return new("Fight tick and its sound allocated (BenchmarkDotNet)", soundBytes, "B", ProcessBytesPerFrame, "BenchmarkDotNet");

        yield return new("Peak memory, window", Max(windowRuns, "peakMemoryMB"), "MiB", PeakMemoryMiB, window);
        // Each part's maximum is taken over the window reports separately, so the parts may come
        // from different runs and need not add up to the peak.
        yield return new("  most sampled: own (anonymous) pages, window", Max(windowRuns, "peakMemoryAnonMB"), "MiB", null, window);
        yield return new("  most sampled: mapped libraries, window", Max(windowRuns, "peakMemoryFilesMB"), "MiB", null, window);
        yield return new("  most sampled: shared memory (the runtime's compiled code), window", Max(windowRuns, "peakMemorySharedMB"), "MiB", null, window);
        // Read from the fight's report alone, unlike the window lines above it, which draw on all
        // window reports.
        yield return new("  managed heap committed at the end, window fight", Number(fightWindow, "managedHeap", "committedMB"), "MiB", null, window);
        yield return new("Peak memory, headless", Number(fightHeadless, "peakMemoryMB"), "MiB", PeakMemoryMiB, headless);
        yield return new("  most sampled: own (anonymous) pages, headless", Number(fightHeadless, "peakMemoryAnonMB"), "MiB", null, headless);
        yield return new("  most sampled: mapped libraries, headless", Number(fightHeadless, "peakMemoryFilesMB"), "MiB", null, headless);
        yield return new("  most sampled: shared memory (the runtime's compiled code), headless", Number(fightHeadless, "peakMemorySharedMB"), "MiB", null, headless);
    }

    /// <summary>
    /// The path names nested keys from the outside in, so "soak", "gc", "gen2" reaches a count two
    /// objects down.
    /// </summary>
    private static double? Number(JsonNode? node, params string[] path) => SuiteSummary.Number(node, path);

    private static double? Max(IEnumerable<JsonNode?> reports, string key) => SuiteSummary.Max(reports, key);
}
