using System.Diagnostics;

namespace Platform.Hosting;

/// <summary>
/// Measures frames for the run report: time per tick, bytes allocated per tick and live objects.
/// Hosts call <see cref="BeginFrame"/> before a tick and <see cref="EndFrame"/> after it.
/// </summary>
public sealed class FrameStats
{
    private long[] ticks; // 100 ns units, one per frame
    private long startTimestamp;
    private long startAllocated;
    private long allocatedTotal;
    private readonly Stopwatch wall = new();

    public FrameStats(int expectedFrames = 3600) => ticks = new long[Math.Max(16, expectedFrames)];

    public int Frames { get; private set; }
    public int LiveObjectsMax { get; private set; }
    public int LiveObjectsFinal { get; private set; }
    public double WallSeconds => wall.Elapsed.TotalSeconds;

    /// <summary>Frames measured after this many warm-up frames (start-up work is not steady state).</summary>
    public int WarmUpFrames { get; init; } = 60;

    public void BeginFrame()
    {
        if (!wall.IsRunning) wall.Start();
        startAllocated = GC.GetAllocatedBytesForCurrentThread();
        startTimestamp = Stopwatch.GetTimestamp();
    }

    public void EndFrame(Engine.Engine engine)
    {
        var elapsed = Stopwatch.GetElapsedTime(startTimestamp);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - startAllocated;
        if (Frames == ticks.Length) Array.Resize(ref ticks, ticks.Length * 2);
        ticks[Frames] = elapsed.Ticks;
        if (Frames >= WarmUpFrames) allocatedTotal += allocated;
        Frames++;
        LiveObjectsFinal = engine.LiveObjectCount;
        if (LiveObjectsFinal > LiveObjectsMax) LiveObjectsMax = LiveObjectsFinal;
    }

    public double AllocatedBytesPerFrame => Frames > WarmUpFrames ? (double)allocatedTotal / (Frames - WarmUpFrames) : 0;

    /// <summary>Median and 99th percentile of the tick time in microseconds, after the warm-up.</summary>
    public (double median, double p99) FrameMicros()
    {
        var from = Frames > WarmUpFrames ? WarmUpFrames : 0;
        var n = Frames - from;
        if (n <= 0) return (0, 0);
        var sorted = new long[n];
        Array.Copy(ticks, from, sorted, 0, n);
        Array.Sort(sorted);
        return (sorted[n / 2] / 10.0, sorted[Math.Min(n - 1, (int)Math.Ceiling(n * 0.99) - 1)] / 10.0);
    }
}
