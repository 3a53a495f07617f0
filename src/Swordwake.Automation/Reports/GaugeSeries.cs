namespace Platform.Hosting;

/// <summary>
/// One figure sampled at a fixed interval over a run (live objects, tweens, heap size …), kept compact:
/// at most <see cref="MaxPoints"/> points, each the largest of its samples, with a floor beside each, the
/// smallest; when the points are full, neighbours merge and every point covers twice as many samples.
/// The largest and the smallest sample and the last one stay exact.
/// </summary>
public sealed class GaugeSeries
{
    public const int MaxPoints = 64;

    private readonly Func<long> read;
    private readonly List<long> points = new(MaxPoints);
    private readonly List<long> floors = new(MaxPoints);
    private int samplesInLastPoint;

    public GaugeSeries(string name, Func<long> read)
    {
        Name = name;
        this.read = read;
    }

    public string Name { get; }
    public long Max { get; private set; } = long.MinValue;
    public long Min { get; private set; } = long.MaxValue;
    public long Last { get; private set; }
    public int SampleCount { get; private set; }

    /// <summary>How many samples each point of <see cref="Points"/> covers.</summary>
    public int SamplesPerPoint { get; private set; } = 1;

    public IReadOnlyList<long> Points => points;

    /// <summary>The smallest sample of each point: a burst lifts a point, only lasting growth lifts a floor.</summary>
    public IReadOnlyList<long> Floors => floors;

    public void Sample() => Add(read());

    public void Add(long value)
    {
        Max = Math.Max(Max, value);
        Min = Math.Min(Min, value);
        Last = value;
        SampleCount++;
        if (points.Count > 0 && samplesInLastPoint < SamplesPerPoint)
        {
            points[^1] = Math.Max(points[^1], value);
            floors[^1] = Math.Min(floors[^1], value);
            samplesInLastPoint++;
            return;
        }
        if (points.Count == MaxPoints) MergeNeighbours();
        points.Add(value);
        floors.Add(value);
        samplesInLastPoint = 1;
    }

    /// <summary>
    /// The largest point in the first quarter of the points and in the last quarter, the figure that
    /// shows whether something keeps growing (0 and 0 before any sample).
    /// </summary>
    public (long first, long last) QuarterMaxima() => Quarters(points, long.MinValue, Math.Max);

    /// <summary>The smallest floor in the first and in the last quarter: what a leak lifts and a burst does not.</summary>
    public (long first, long last) QuarterMinima() => Quarters(floors, long.MaxValue, Math.Min);

    private static (long first, long last) Quarters(List<long> values, long seed, Func<long, long, long> pick)
    {
        if (values.Count == 0) return (0, 0);
        var quarter = (values.Count + 3) / 4;
        long first = seed, last = seed;
        for (var i = 0; i < quarter; i++) first = pick(first, values[i]);
        for (var i = values.Count - quarter; i < values.Count; i++) last = pick(last, values[i]);
        return (first, last);
    }

    private void MergeNeighbours()
    {
        for (var i = 0; i < MaxPoints / 2; i++)
        {
            points[i] = Math.Max(points[2 * i], points[2 * i + 1]);
            floors[i] = Math.Min(floors[2 * i], floors[2 * i + 1]);
        }
        points.RemoveRange(MaxPoints / 2, MaxPoints / 2);
        floors.RemoveRange(MaxPoints / 2, MaxPoints / 2);
        SamplesPerPoint *= 2;
        samplesInLastPoint = SamplesPerPoint;
    }
}
