namespace Platform.Hosting;

/// <summary>
/// One figure sampled at a fixed interval over a run (live objects, tweens, heap size …), kept compact:
/// at most <see cref="MaxPoints"/> points, each the largest of its samples; when the points are full,
/// neighbours merge and every point covers twice as many samples. The largest sample and the last one
/// stay exact.
/// </summary>
public sealed class GaugeSeries
{
    public const int MaxPoints = 64;

    private readonly Func<long> read;
    private readonly List<long> points = new(MaxPoints);
    private int samplesInLastPoint;

    public GaugeSeries(string name, Func<long> read)
    {
        Name = name;
        this.read = read;
    }

    public string Name { get; }
    public long Max { get; private set; } = long.MinValue;
    public long Last { get; private set; }
    public int SampleCount { get; private set; }

    /// <summary>How many samples each point of <see cref="Points"/> covers.</summary>
    public int SamplesPerPoint { get; private set; } = 1;

    public IReadOnlyList<long> Points => points;

    public void Sample() => Add(read());

    public void Add(long value)
    {
        Max = Math.Max(Max, value);
        Last = value;
        SampleCount++;
        if (points.Count > 0 && samplesInLastPoint < SamplesPerPoint)
        {
            points[^1] = Math.Max(points[^1], value);
            samplesInLastPoint++;
            return;
        }
        if (points.Count == MaxPoints) MergeNeighbours();
        points.Add(value);
        samplesInLastPoint = 1;
    }

    /// <summary>
    /// The largest point in the first quarter of the points and in the last quarter, the figure that
    /// shows whether something keeps growing (0 and 0 before any sample).
    /// </summary>
    public (long first, long last) QuarterMaxima()
    {
        if (points.Count == 0) return (0, 0);
        var quarter = (points.Count + 3) / 4;
        long first = long.MinValue, last = long.MinValue;
        for (var i = 0; i < quarter; i++) first = Math.Max(first, points[i]);
        for (var i = points.Count - quarter; i < points.Count; i++) last = Math.Max(last, points[i]);
        return (first, last);
    }

    private void MergeNeighbours()
    {
        for (var i = 0; i < MaxPoints / 2; i++) points[i] = Math.Max(points[2 * i], points[2 * i + 1]);
        points.RemoveRange(MaxPoints / 2, MaxPoints / 2);
        SamplesPerPoint *= 2;
        samplesInLastPoint = SamplesPerPoint;
    }
}
