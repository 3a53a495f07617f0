/*
 * Drives DrawBenchmark with an invented clock, so its medians, ratio and shares can be checked
 * against exact numbers without a window or real waiting. Each simulated frame calls FrameStart
 * first, which settles whether the frame is drawn or only cleared, and then moves the clock by
 * that kind's length. A frame's time is therefore known only at the next FrameStart, and Result is
 * read once the loop has ended.
 */
using System.Diagnostics;
using global::Platform.Engine;
using Swordwake.Desktop;

namespace Swordwake.Tests.Desktop;

public class DrawBenchmarkTests
{
    /// <summary>
    /// Turns microseconds into Stopwatch ticks, the unit FrameStart is given: at 10,000,000 ticks a
    /// second, 1500 becomes 15,000.
    /// </summary>
    private static long Micros(double us) => (long)(us * Stopwatch.Frequency / 1_000_000);

    /// <summary>Runs frames until the benchmark is done: a drawn frame lasts <paramref name="drawnUs"/>, a cleared one <paramref name="clearedUs"/>.</summary>
    private static List<bool> Drive(DrawBenchmark bench, double drawnUs, double clearedUs)
    {
        var engine = new Engine(new Logger(null));
        var kinds = new List<bool>();
        long now = 0;
        // The cap ends the loop even if the benchmark never reports Done; the caller's count of
        // kinds would then show it.
        for (var frame = 0; frame < 10_000; frame++)
        {
            bench.FrameStart(engine, now);
            if (bench.Done) break;
            if (bench.Measuring) kinds.Add(bench.ClearOnly);
            now += Micros(bench.ClearOnly ? clearedUs : drawnUs);
        }
        return kinds;
    }

    [Fact]
    public void It_waits_for_the_fight_and_its_warm_up_then_alternates_blocks_and_ends_after_the_last_pair()
    {
        var fight = false;
        var bench = new DrawBenchmark(_ => fight, blockFrames: 4, pairs: 3, warmUpFrames: 5);
        var engine = new Engine(new Logger(null));
        var kinds = new List<bool>();
        long now = 0;
        for (var frame = 0; frame < 200 && !bench.Done; frame++)
        {
            fight = frame >= 10;
            bench.FrameStart(engine, now);
            // Done can turn true inside FrameStart, and that call begins no further frame, so the
            // loop leaves before noting a kind.
            if (bench.Done) break;
            // The fight starts at frame 10 and the warm-up takes five frames, the fifth being
            // frame 14, where measuring begins.
            Assert.Equal(frame >= 14, bench.Measuring);
            if (bench.Measuring) kinds.Add(bench.ClearOnly);
            now += Micros(bench.ClearOnly ? 500 : 1500);
        }
        Assert.True(bench.Done);
        // 3 pairs of two 4-frame blocks make 24 frames: 0 to 3 drawn, 4 to 7 cleared, and so on.
        var expected = Enumerable.Range(0, 24).Select(i => i / 4 % 2 == 1).ToList();
        Assert.Equal(expected, kinds);

        var result = bench.Result();
        // The first frame of every block is left out: 3 of each 4.
        Assert.Equal((9, 9), (result.DrawnFrames, result.ClearedFrames));
        Assert.Equal(1500, result.DrawnMedianMicros, 3);
        Assert.Equal(500, result.ClearedMedianMicros, 3);
        Assert.Equal(3.0, result.Ratio, 3);
        Assert.Equal(1.0, result.DrawnInFightShare, 3);
    }

    [Fact]
    public void A_frame_is_timed_as_the_kind_it_was_and_drawn_frames_out_of_a_fight_are_counted()
    {
        var fightFrames = 0;
        // The fight flips on each call of the delegate, so about half of the drawn frames fall
        // outside it; the range below leaves room for which ones.
        var bench = new DrawBenchmark(_ => fightFrames++ % 2 == 0, blockFrames: 10, pairs: 5, warmUpFrames: 0);
        var kinds = Drive(bench, drawnUs: 2000, clearedUs: 1000);
        Assert.Equal(100, kinds.Count);
        var result = bench.Result();
        Assert.Equal(2.0, result.Ratio, 3);
        Assert.InRange(result.DrawnInFightShare, 0.3, 0.7);
        // The keys are compared in ordinal order, so a new report key must be added here at its
        // sorted place.
        Assert.Equal(new[] { "clearedFrames", "clearedMedianMicros", "clearedP95Micros", "drawnFrames", "drawnInFightShare", "drawnMedianMicros", "drawnP95Micros",
                "mismatchedPixels", "pixelCheckedFrames", "ratio", "stillLayerCheckedFrames", "stillLayerShare", "straightToWindowShare" },
            result.ToReport().Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Window_pixels_are_checked_only_in_the_fight_s_warm_up_and_every_shown_drawn_frame_counts_for_the_straight_share()
    {
        var fight = false;
        var bench = new DrawBenchmark(_ => fight, blockFrames: 4, pairs: 2, warmUpFrames: 3 * DrawBenchmark.PixelCheckEvery);
        var engine = new Engine(new Logger(null));
        var checks = new List<int>();
        long now = 0;
        for (var frame = 0; frame < 500 && !bench.Done; frame++)
        {
            fight = frame >= 20;
            bench.FrameStart(engine, now);
            if (bench.Done) break;
            if (bench.PixelCheckDue)
            {
                checks.Add(frame);
                // One check finds 7 pixels off, one cannot read the window (counted as a fault too).
                bench.PixelsChecked(checks.Count switch { 2 => 7, 3 => -1, _ => 0 }, stillLayer: checks.Count == 1);
            }
            // Every other drawn frame goes through the virtual screen; every fourth copies the still layer.
            bench.FramePresented(frame % 2 == 0, stillLayer: frame % 4 == 0);
            now += Micros(1000);
        }
        // Checks fall on the last frame of each PixelCheckEvery span, counted from frame 20: with
        // a span of 10 they would be frames 29, 39 and 49.
        Assert.Equal(new[] { 20 + DrawBenchmark.PixelCheckEvery - 1, 20 + 2 * DrawBenchmark.PixelCheckEvery - 1, 20 + 3 * DrawBenchmark.PixelCheckEvery - 1 }, checks);
        var result = bench.Result();
        Assert.Equal(3, result.PixelCheckedFrames);
        // 7 pixels from the second check plus 1 for the unreadable third, which still counts among
        // the three checked frames.
        Assert.Equal(8, result.MismatchedPixels);
        // Any four frames in a row hold two even numbers and one multiple of four, so whole drawn
        // blocks give 0.5 and 0.25.
        Assert.Equal(0.5, result.StraightToWindowShare, 2);
        Assert.Equal(0.25, result.StillLayerShare, 2);
        Assert.Equal(1, result.StillLayerCheckedFrames);
    }
}
