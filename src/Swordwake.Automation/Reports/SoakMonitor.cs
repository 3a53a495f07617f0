using System.Runtime;

namespace Platform.Hosting;

/// <summary>
/// Watches a long run for growth: after a warm-up it samples figures (live objects, tweens, routines,
/// the managed heap, and whatever the game adds) every <see cref="SampleEveryFrames"/> frames, and counts
/// the garbage collections of each generation from the end of the warm-up on.
/// Hosts call <see cref="EndFrame"/> after every frame, outside the frame's own measurements.
/// </summary>
public sealed class SoakMonitor
{
    private readonly List<GaugeSeries> gauges = new();
    private readonly int[] collectionsAtWarmUp = new int[GC.MaxGeneration + 1];
    private readonly int[] collectionsAtEnd = new int[GC.MaxGeneration + 1];
    private readonly HeapAfterCollections heapAfterCollections = new();

    public SoakMonitor(Engine.Engine engine, int sampleEveryFrames = 3600, int warmUpFrames = 3600)
    {
        if (sampleEveryFrames < 1) throw new ArgumentOutOfRangeException(nameof(sampleEveryFrames), sampleEveryFrames, "sample at least every frame");
        if (warmUpFrames < 0) throw new ArgumentOutOfRangeException(nameof(warmUpFrames), warmUpFrames, "the warm-up cannot be negative");
        SampleEveryFrames = sampleEveryFrames;
        WarmUpFrames = warmUpFrames;
        AddGauge("liveObjects", () => engine.LiveObjectCount);
        AddGauge("tweens", () => engine.Tweens.Count);
        AddGauge("routines", () => engine.Routines.Count);
        AddGauge("managedBytes", heapAfterCollections.Read);
    }

    public int SampleEveryFrames { get; }
    public int WarmUpFrames { get; }
    public int Frames { get; private set; }
    public IReadOnlyList<GaugeSeries> Gauges => gauges;

    /// <summary>Collections per generation since the warm-up ended, as .NET counts them (a gen-1 collection also counts for gen 0).</summary>
    public int CollectionsSinceWarmUp(int generation) =>
        Frames < WarmUpFrames ? 0 : collectionsAtEnd[generation] - collectionsAtWarmUp[generation];

    public void AddGauge(string name, Func<long> read) => gauges.Add(new GaugeSeries(name, read));

    public void EndFrame(Engine.Engine engine)
    {
        Frames++;
        if (Frames == WarmUpFrames) ReadCollections(collectionsAtWarmUp);
        if (Frames < WarmUpFrames) return;
        ReadCollections(collectionsAtEnd);
        if ((Frames - WarmUpFrames) % SampleEveryFrames != 0) return;
        // The game's gauges read its single instances: those of this engine.
        using var scope = engine.Enter();
        foreach (var gauge in gauges) gauge.Sample();
    }

    /// <summary>Writes the figures under "soak" in the report.</summary>
    public void AddTo(RunReport report)
    {
        var figures = new Dictionary<string, object>
        {
            ["warmUpFrames"] = WarmUpFrames,
            ["sampleEveryFrames"] = SampleEveryFrames,
            ["measuredFrames"] = Math.Max(0, Frames - WarmUpFrames),
            ["gc"] = new Dictionary<string, int>
            {
                ["gen0"] = CollectionsSinceWarmUp(0),
                ["gen1"] = CollectionsSinceWarmUp(1),
                ["gen2"] = CollectionsSinceWarmUp(2),
            },
            ["gcMode"] = GCSettings.IsServerGC ? "server" : "workstation",
        };
        var series = new Dictionary<string, object>();
        foreach (var gauge in gauges) series[gauge.Name] = Describe(gauge);
        figures["gauges"] = series;
        report.Extra["soak"] = figures;
    }

    private Dictionary<string, object> Describe(GaugeSeries gauge)
    {
        var (first, last) = gauge.QuarterMaxima();
        var (firstFloor, lastFloor) = gauge.QuarterMinima();
        return new Dictionary<string, object>
        {
            ["max"] = gauge.SampleCount > 0 ? gauge.Max : 0,
            ["min"] = gauge.SampleCount > 0 ? gauge.Min : 0,
            ["final"] = gauge.Last,
            ["firstQuarterMax"] = first,
            ["lastQuarterMax"] = last,
            ["firstQuarterMin"] = firstFloor,
            ["lastQuarterMin"] = lastFloor,
            ["samples"] = gauge.SampleCount,
            ["framesPerPoint"] = SampleEveryFrames * gauge.SamplesPerPoint,
            ["points"] = gauge.Points.ToArray(),
            ["floors"] = gauge.Floors.ToArray(),
        };
    }

    private static void ReadCollections(int[] into)
    {
        for (var g = 0; g < into.Length; g++) into[g] = GC.CollectionCount(g);
    }

    /// <summary>
    /// The heap as the last collection left it: garbage made since does not count. Asked of the collector
    /// only after a collection, the one thing that changes it, as each answer is an object of its own.
    /// </summary>
    private sealed class HeapAfterCollections
    {
        private int collectionsSeen = -1;
        private long heapBytes;

        public long Read()
        {
            var collections = GC.CollectionCount(0);
            if (collections == collectionsSeen) return heapBytes;
            heapBytes = GC.GetGCMemoryInfo().HeapSizeBytes;
            collectionsSeen = collections;
            return heapBytes;
        }
    }
}
