using System.Diagnostics;

namespace Platform.Hosting;

/// <summary>
/// Measures frames for the run report: time per tick, bytes allocated per tick and live objects, and how
/// many update steps each frame shown ran. The frame driver calls <see cref="BeginFrame"/> before a tick,
/// <see cref="EndFrame"/> after it and <see cref="FrameShown"/> for each frame shown. Tick times go
/// into histograms, so a run of any length measures in the same memory. Beside the tick, the driver times
/// the sound mixed after each step (<see cref="EndMixing"/>) and the frame's collection and painting
/// (<see cref="EndPresenting"/>), and the bytes the whole process allocates between frames are counted, every
/// thread's, so a host's own garbage shows beside the tick's.
/// </summary>
public sealed class FrameStats
{
    private readonly TickHistogram warmUpTicks = new(); // 100 ns units
    private readonly TickHistogram steadyTicks = new();
    private long startTimestamp;
    private long startAllocated;
    private long allocatedTotal;
    private readonly Stopwatch wall = new();
    private readonly long[] stepsPerFrame = new long[FrameDriver.MaxStepsPerFrame + 1];
    private readonly TickHistogram mixing = new();
    private readonly TickHistogram presenting = new();
    private long processAllocatedAtWarmUp = -1;
    private long processAllocatedLast;

    /// <summary>The frame count is no longer needed up front; kept for the hosts that pass it.</summary>
    public FrameStats(int expectedFrames = 3600) => _ = expectedFrames;

    public int Frames { get; private set; }
    public int LiveObjectsMax { get; private set; }
    public int LiveObjectsFinal { get; private set; }
    public double WallSeconds => wall.Elapsed.TotalSeconds;

    /// <summary>Frames measured after this many warm-up frames (start-up work is not steady state).</summary>
    public int WarmUpFrames { get; init; } = 60;

    /// <summary>
    /// The whole process's allocations are counted from this frame on: the sounds and pictures made while the
    /// loading scene plays, off the main thread, are start-up work, not the frames'.
    /// </summary>
    public int ProcessWarmUpFrames { get; init; } = 1800;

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
        if (Frames >= WarmUpFrames)
        {
            steadyTicks.Add(elapsed.Ticks);
            allocatedTotal += allocated;
        }
        else
        {
            warmUpTicks.Add(elapsed.Ticks);
        }
        if (Frames >= ProcessWarmUpFrames)
        {
            processAllocatedLast = GC.GetTotalAllocatedBytes();
            if (processAllocatedAtWarmUp < 0) processAllocatedAtWarmUp = processAllocatedLast;
        }
        Frames++;
        LiveObjectsFinal = engine.LiveObjectCount;
        if (LiveObjectsFinal > LiveObjectsMax) LiveObjectsMax = LiveObjectsFinal;
    }

    /// <summary>A frame was shown after <paramref name="steps"/> update steps.</summary>
    public void FrameShown(int steps) => stepsPerFrame[Math.Clamp(steps, 0, stepsPerFrame.Length - 1)]++;

    /// <summary>Frames shown by the update steps they ran ("0", "1" ... up to the most a frame may run); counts of 0 left out.</summary>
    public Dictionary<string, long> StepsPerFrame()
    {
        var counts = new Dictionary<string, long>(StringComparer.Ordinal);
        for (var steps = 0; steps < stepsPerFrame.Length; steps++)
            if (stepsPerFrame[steps] > 0) counts[steps.ToString(System.Globalization.CultureInfo.InvariantCulture)] = stepsPerFrame[steps];
        return counts;
    }

    /// <summary>A moment to time a phase from (<see cref="EndMixing"/>, <see cref="EndPresenting"/>).</summary>
    public static long PhaseStart() => Stopwatch.GetTimestamp();

    /// <summary>The sound for one step was mixed, from <paramref name="start"/> on.</summary>
    public void EndMixing(long start) => EndPhase(mixing, start);

    /// <summary>A frame was collected, painted and shown, from <paramref name="start"/> on.</summary>
    public void EndPresenting(long start) => EndPhase(presenting, start);

    private void EndPhase(TickHistogram into, long start)
    {
        if (Frames > WarmUpFrames) into.Add(Stopwatch.GetElapsedTime(start).Ticks);
    }

    /// <summary>Median and 99th percentile of the mixing after a step, in microseconds (0 when nothing was mixed).</summary>
    public (double median, double p99) MixingMicros() => Percentiles(mixing);

    /// <summary>Median and 99th percentile of a frame's collection, painting and showing, in microseconds (0 headless).</summary>
    public (double median, double p99) PresentingMicros() => Percentiles(presenting);

    /// <summary>
    /// Bytes the whole process allocated, every thread, per update step after the warm-up: the tick's garbage
    /// and everything between ticks (painting, sound, input, the host's own).
    /// </summary>
    public double ProcessAllocatedBytesPerFrame =>
        Frames > ProcessWarmUpFrames + 1 && processAllocatedAtWarmUp >= 0
            ? (double)(processAllocatedLast - processAllocatedAtWarmUp) / (Frames - ProcessWarmUpFrames - 1)
            : 0;

    public double AllocatedBytesPerFrame => Frames > WarmUpFrames ? (double)allocatedTotal / (Frames - WarmUpFrames) : 0;

    /// <summary>
    /// Median and 99th percentile of the tick time in microseconds, after the warm-up (of every frame
    /// when the run is no longer than the warm-up); within 0.8 % of the exact figures.
    /// </summary>
    public (double median, double p99) FrameMicros() => Percentiles(Frames > WarmUpFrames ? steadyTicks : warmUpTicks);

    private static (double median, double p99) Percentiles(TickHistogram ticks)
    {
        var n = ticks.Count;
        if (n <= 0) return (0, 0);
        return (ticks.ValueAtRank(n / 2) / 10.0, ticks.ValueAtRank(Math.Min(n - 1, (long)Math.Ceiling(n * 0.99) - 1)) / 10.0);
    }
}
