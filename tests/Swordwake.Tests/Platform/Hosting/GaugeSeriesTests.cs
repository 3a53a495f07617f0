/*
 * Checks how GaugeSeries condenses a long run of samples into a bounded number of points, and how
 * it compares the start of a run with its end. Samples go in directly through Add, so the reader
 * passed to the constructor plays no part in the expected values.
 */
using global::Platform.Hosting;

namespace Swordwake.Tests.Platform.Hosting;

public class GaugeSeriesTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(240)]  // four hours, a sample a minute
    [InlineData(14_400)] // four hours, a sample a second
    public void The_points_stay_few_and_each_holds_the_largest_and_the_smallest_of_the_samples_it_covers(int samples)
    {
        // Seeding with the sample count gives each case the same numbers on every run.
        var random = new Random(samples);
        var values = Enumerable.Range(0, samples).Select(_ => (long)random.Next(0, 1000)).ToArray();
        var gauge = new GaugeSeries("g", () => 0);
        foreach (var v in values) gauge.Add(v);

        Assert.InRange(gauge.Points.Count, 1, GaugeSeries.MaxPoints);
        Assert.Equal(samples, gauge.SampleCount);
        Assert.Equal(values.Max(), gauge.Max);
        Assert.Equal(values.Min(), gauge.Min);
        Assert.Equal(values[^1], gauge.Last);
        // The group size is read from the gauge, and Chunk lets the last group be short: at two
        // samples a point, 65 samples make 33 points.
        var expected = values.Chunk(gauge.SamplesPerPoint).Select(c => c.Max()).ToArray();
        Assert.Equal(expected, gauge.Points);
        Assert.Equal(values.Chunk(gauge.SamplesPerPoint).Select(c => c.Min()).ToArray(), gauge.Floors);
    }

    /// <summary>
    /// Expected values run first maximum, last maximum, first minimum, last minimum. Eight points
    /// give quarters of two, so 9, 1 and 1, 2 yield 9, 2, 1, 1.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 5, 5, 5, 5, 5, 5, 5, 5 }, 5, 5, 5, 5)]
    [InlineData(new long[] { 9, 1, 1, 1, 1, 1, 1, 2 }, 9, 2, 1, 1)]
    [InlineData(new long[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }, 3, 9, 1, 7)] // a quarter of nine points is three
    [InlineData(new long[] { 1, 1, 30, 1, 1, 1, 1, 31 }, 1, 31, 1, 1)] // bursts lift the maxima, not the floors
    [InlineData(new long[] { 4 }, 4, 4, 4, 4)]
    public void The_trend_compares_the_first_and_the_last_quarter_by_their_largest_and_their_smallest_values(long[] values, long firstMax, long lastMax, long firstMin, long lastMin)
    {
        var gauge = new GaugeSeries("g", () => 0);
        foreach (var v in values) gauge.Add(v);
        Assert.Equal((firstMax, lastMax), gauge.QuarterMaxima());
        Assert.Equal((firstMin, lastMin), gauge.QuarterMinima());
    }
}
