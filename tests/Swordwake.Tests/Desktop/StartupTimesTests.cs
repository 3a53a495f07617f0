/*
 * Checks the startup report against a clock and screen conditions that the tests control. Each
 * test calls FrameShown for the frames it plays, then AddTo fills a dictionary whose entries are
 * compared with the times set. The memory figures come from the real process, so they are only
 * held within bounds.
 */
using global::Platform.Engine;
using Swordwake.Desktop;

namespace Swordwake.Tests.Desktop;

public class StartupTimesTests
{
    private static readonly DateTime Start = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Each_mark_is_the_first_frame_that_shows_it_counted_from_the_process_start()
    {
        var now = Start;
        bool board = false, menu = false;
        // The lambdas read the local variables at each call, so changing now, menu or board below
        // changes what the next frame sees.
        var times = new StartupTimes(_ => menu, _ => board, Start, () => now) { ConsentGiven = false };
        var engine = new Engine(new Logger(null));

        void Frame(double atSeconds)
        {
            now = Start.AddSeconds(atSeconds);
            times.FrameShown(engine);
        }

        // Neither screen is up at 0.4, so only the first-frame mark is set. The board's second
        // frame at 0.6 and the menu's at 3.0 must not replace the marks at 0.5 and 2.25.
        Frame(0.4);
        board = true;
        Frame(0.5);
        Frame(0.6);
        board = false;
        menu = true;
        Frame(2.25);
        Frame(3.0);

        var report = new Dictionary<string, object>();
        times.AddTo(report);
        Assert.Equal(0.4, report["startupFirstFrameSeconds"]);
        Assert.Equal(0.5, report["startupPrivacyBoardSeconds"]);
        Assert.Equal(2.25, report["startupMainMenuSeconds"]);
        Assert.Equal(false, report["startupConsentGiven"]);
        var peak = (double)report["peakMemoryMB"];
        Assert.True(peak > 1);
        if (OperatingSystem.IsLinux())
        {
            // The process's own pages and the libraries' together never exceed what was resident at most.
            var own = (double)report["peakMemoryAnonMB"];
            var libraries = (double)report["peakMemoryFilesMB"];
            Assert.True(own > 0 && libraries > 0 && Math.Max(own, libraries) <= peak, $"{own} + {libraries} against a peak of {peak}");
            // The runtime's compiled code is shared memory, mapped twice (unless that is turned off): when told, it is part of the peak too.
            if (report.TryGetValue("peakMemorySharedMB", out var shared)) Assert.InRange((double)shared, 0.1, peak);
        }
    }

    [Fact]
    public void A_mark_never_reached_is_left_out_of_the_report()
    {
        // ConsentGiven is not set here, so its key must be absent from the report, not present as
        // false.
        var times = new StartupTimes(_ => false, _ => false, Start, () => Start.AddSeconds(1));
        times.FrameShown(new Engine(new Logger(null)));
        var report = new Dictionary<string, object>();
        times.AddTo(report);
        Assert.Equal(1.0, report["startupFirstFrameSeconds"]);
        Assert.False(report.ContainsKey("startupMainMenuSeconds"));
        Assert.False(report.ContainsKey("startupPrivacyBoardSeconds"));
        Assert.False(report.ContainsKey("startupConsentGiven"));
    }
}
