/*
 * Steps a SoakMonitor by hand through 101 frames and checks when its gauges are read, which
 * collections it counts and what it puts in a report. Collections are forced between chosen
 * frames, so the expected counts rest on the order of the loops and the GC.Collect calls.
 */
using global::Platform.Hosting;
using Swordwake.Tests.Platform.Core;
using Swordwake.Tests.Soak;

namespace Swordwake.Tests.Platform.Hosting;

/// <summary>Collection counts are the whole process's: these run alone.</summary>
[Collection(WholeProcessCollectorCollection.Name)]
public class SoakMonitorTests
{
    [Fact]
    public void The_monitor_samples_at_its_interval_after_the_warm_up_and_counts_collections_from_there()
    {
        var engine = TestWorld.New();
        var monitor = new SoakMonitor(engine, sampleEveryFrames: 10, warmUpFrames: 30);
        var reads = new List<int>();
        monitor.AddGauge("frame", () => { reads.Add(monitor.Frames); return monitor.Frames; });
        for (var i = 0; i < 29; i++) monitor.EndFrame(engine);
        // Falls after frame 29, before the warm-up ends at frame 30, so it must not be counted.
        GC.Collect(0);
        for (var i = 0; i < 71; i++) monitor.EndFrame(engine);
        GC.Collect(0);

        Assert.Equal(new[] { 30, 40, 50, 60, 70, 80, 90, 100 }, reads);
        Assert.Equal(0, monitor.CollectionsSinceWarmUp(0)); // the last collection came after the last frame
        monitor.EndFrame(engine);
        Assert.Equal(1, monitor.CollectionsSinceWarmUp(0));
        var report = new RunReport();
        monitor.AddTo(report);
        var soak = Assert.IsType<Dictionary<string, object>>(report.Extra["soak"]);
        // 101 frames ended less the 30 of the warm-up.
        Assert.Equal(71, soak["measuredFrames"]);
        var gauges = Assert.IsType<Dictionary<string, object>>(soak["gauges"]);
        Assert.Equal(new[] { "liveObjects", "tweens", "routines", "managedBytes", "frame" }, gauges.Keys);
    }
}
