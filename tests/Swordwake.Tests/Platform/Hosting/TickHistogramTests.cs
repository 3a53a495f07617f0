/*
 * Compares TickHistogram with the plain sorted list it stands in for, over several shapes of data
 * and several counts. Draw makes the values, the histogram takes them in drawn order, and the
 * sorted array then gives the true value at each rank. Two smaller tests cover the edges (negative
 * times, no values, ranks out of range) and the way FrameStats counts frames.
 */
using global::Platform.Hosting;

namespace Swordwake.Tests.Platform.Hosting;

public class TickHistogramTests
{
    /// <summary>Tick times in 100 ns units, shaped like frames of a game and worse.</summary>
    public static TheoryData<string> Distributions => new()
    {
        "constant", "small uniform", "wide uniform", "exponential", "log-normal", "mostly fast with spikes", "powers of two", "huge",
    };

    private static long[] Draw(string distribution, int count)
    {
        // The seed comes from the name's length and the count, so a failing case draws the same
        // values on each run: "huge" with 99 values gives 4 * 7919 + 99 = 31775.
        var random = new Random(distribution.Length * 7919 + count);
        long One() => distribution switch
        {
            "constant" => 45,
            "small uniform" => random.Next(0, 128),
            "wide uniform" => random.NextInt64(0, 50_000),
            "exponential" => (long)(-Math.Log(1 - random.NextDouble()) * 800),
            "log-normal" => (long)Math.Exp(4 + 2 * Gaussian(random)),
            "mostly fast with spikes" => random.Next(100) < 2 ? random.Next(5_000, 20_000) : random.Next(30, 60),
            "powers of two" => 1L << random.Next(0, 40),
            "huge" => random.NextInt64(1L << 40, 1L << 62),
            _ => throw new ArgumentOutOfRangeException(nameof(distribution)),
        };
        return Enumerable.Range(0, count).Select(_ => One()).ToArray();
    }

    /// <summary>
    /// A Box-Muller draw with mean 0 and deviation 1. NextDouble can return 0 but not 1, so 1 minus
    /// it keeps the logarithm away from zero.
    /// </summary>
    private static double Gaussian(Random random) =>
        Math.Sqrt(-2 * Math.Log(1 - random.NextDouble())) * Math.Cos(2 * Math.PI * random.NextDouble());

    [Theory]
    [MemberData(nameof(Distributions))]
    public void Every_rank_reads_back_within_a_128th_of_the_sorted_list_and_exactly_below_128(string distribution)
    {
        foreach (var count in new[] { 1, 2, 99, 100_001 })
        {
            var values = Draw(distribution, count);
            var histogram = new TickHistogram();
            foreach (var v in values) histogram.Add(v);
            Array.Sort(values);

            Assert.Equal(count, histogram.Count);
            // The lowest, middle, 99th percentile and highest ranks, then fifty spread evenly from
            // first to last. For 100,001 values the 99% rank is ceil(99000.99) - 1 = 99000. Small
            // counts just repeat ranks.
            var ranks = new long[] { 0, count / 2, Math.Min(count - 1, (long)Math.Ceiling(count * 0.99) - 1), count - 1 }
                .Concat(Enumerable.Range(0, 50).Select(i => (long)i * (count - 1) / 49));
            foreach (var rank in ranks)
            {
                var exact = values[rank];
                var read = histogram.ValueAtRank(rank);
                // Below 128 the value must be exact; from there on the allowed error grows with
                // the value, so 12,800 may read back up to 100 off.
                if (exact < 128) Assert.Equal(exact, read);
                else Assert.True(Math.Abs(read - exact) <= exact / 128.0, $"{distribution}, {count} values: rank {rank} reads {read}, the sorted list holds {exact}");
            }
        }
    }

    [Fact]
    public void Negative_times_count_as_zero_and_an_empty_histogram_has_no_ranks()
    {
        var histogram = new TickHistogram();
        Assert.Throws<InvalidOperationException>(() => histogram.ValueAtRank(0));
        histogram.Add(-5);
        histogram.Add(300);
        Assert.Equal(0, histogram.ValueAtRank(0));
        // A rank outside the list reads the nearest end: -1 gives the lowest value, and 7 gives
        // the higher of the two.
        Assert.Equal(0, histogram.ValueAtRank(-1));
        // 300 / 128 is about 2.3, so the whole numbers allowed are 298 to 302.
        Assert.InRange(histogram.ValueAtRank(1), 298, 302);
        Assert.InRange(histogram.ValueAtRank(7), 298, 302);
    }

    [Fact]
    public void Measured_frames_are_all_counted_and_read_back_as_a_median_under_the_99th_percentile()
    {
        // What measuring costs is a figure of the benchmarks (FrameStatsBenchmark); here only what it counts.
        var engine = new global::Platform.Engine.Engine(new global::Platform.Engine.Logger(null));
        var stats = new FrameStats(16);
        // The engine is not ticked and the times are whatever the clock gives, so only the count
        // and the order of the two figures can be asserted.
        for (var i = 0; i < 20_000; i++) { stats.BeginFrame(); stats.EndFrame(engine); }

        Assert.Equal(20_000, stats.Frames);
        var (median, p99) = stats.FrameMicros();
        Assert.True(median >= 0 && p99 >= median, $"median {median}, 99% {p99}");
    }
}
