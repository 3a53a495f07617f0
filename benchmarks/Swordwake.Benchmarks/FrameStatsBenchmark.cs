using BenchmarkDotNet.Attributes;
using Platform.Engine;
using Platform.Hosting;

namespace Swordwake.Benchmarks;

/// <summary>
/// Measuring one frame into the frame statistics (the tick histogram, the live-object count, the bytes
/// allocated): a long run measures every frame, so the measuring itself must allocate nothing, however
/// long the run (the histogram has a fixed number of buckets).
/// </summary>
[MemoryDiagnoser]
public class FrameStatsBenchmark
{
    private readonly Engine engine = new(new Logger(null));
    private FrameStats stats = null!;

    [GlobalSetup]
    public void Setup()
    {
        stats = new FrameStats(16);
        for (var i = 0; i < 1000; i++) MeasureOneFrame();
        var (median, p99) = stats.FrameMicros();
        if (stats.Frames != 1000 || median < 0 || p99 < median)
            throw new InvalidOperationException($"the frame statistics do not read back: {stats.Frames} frames, median {median}, 99% {p99}");
    }

    [Benchmark]
    public void MeasureOneFrame()
    {
        stats.BeginFrame();
        stats.EndFrame(engine);
    }
}
