/*
 * Feeds FrameDriver scripted frame times and checks how many engine steps each display frame runs.
 * RunFrame reads the clock and the input once, runs the fixed steps that are due, at most four,
 * and then presents, even when no step was due. Time short of a whole step carries over to the
 * next frame, while whole steps beyond the fourth are dropped. The tests look on through the
 * driver's hooks and a Recorder object whose OnUpdate runs in each step.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.Routines;
using Swordwake.Tests.Platform.Core;

namespace Swordwake.Tests.Platform.Hosting;

/// <summary>The frame driver against a scripted clock: how display frames turn into fixed update steps, and in what order the hooks run.</summary>
public sealed class FrameDriverTests
{
    private const double Step = FrameDriver.DefaultStep;

    /// <summary>Real seconds the host's clock hands out, one figure a display frame.</summary>
    private sealed class ScriptedClock(params double[] frames) : IHostClock
    {
        private int next;

        /// <summary>
        /// Once the script runs out its last figure repeats, so a test may run more frames than it
        /// lists. The script needs at least one figure.
        /// </summary>
        public double SecondsSinceLastFrame() => frames[Math.Min(next++, frames.Length - 1)];
    }

    /// <summary>
    /// Each row holds the frame times and the steps expected from them. At 40 Hz a frame is 1.5
    /// steps: one runs and a half is left, then 0.5 + 1.5 makes two. The stall of 6.5 steps runs
    /// four, drops two and keeps the half, so the half step after it completes one more.
    /// </summary>
    public static TheoryData<string, double[], int[]> Clocks => new()
    {
        { "a 60 Hz display: a step every frame", [Step, Step, Step, Step], [1, 1, 1, 1] },
        { "120 Hz: the half steps carry over, a step every other frame", [Step / 2, Step / 2, Step / 2, Step / 2, Step / 2], [0, 1, 0, 1, 0] },
        { "40 Hz: one and a half steps a frame", [0.025, 0.025, 0.025, 0.025], [1, 2, 1, 2] },
        { "144 Hz: 2.4 frames a step", [1 / 144.0, 1 / 144.0, 1 / 144.0, 1 / 144.0, 1 / 144.0, 1 / 144.0], [0, 0, 1, 0, 1, 0] },
        { "a slow frame of six steps catches up by four, the rest is dropped", [Step, 0.1, Step, Step], [1, 4, 1, 1] },
        { "a five-second stall: four steps, then on as before", [Step, 5.0, Step], [1, 4, 1] },
        { "a stall's fraction of a step is kept", [0.1 + Step / 2, Step / 2, Step], [4, 1, 1] },
        { "a clock gone wrong runs no step", [double.NaN, -1.0, 0.0, Step], [0, 0, 0, 1] },
    };

    [Theory]
    [MemberData(nameof(Clocks))]
    public void Display_frames_run_whole_steps_catching_up_by_at_most_four_and_never_by_one_long_step(string display, double[] frames, int[] steps)
    {
        var engine = TestWorld.New();
        var deltas = new List<double>();
        // Collects the time each step reports, which shows whether catching up was done in steps
        // of normal length.
        engine.Make<Recorder>("r", new List<string>()).OnUpdate = r => deltas.Add(r.Time.unscaledDeltaTime);
        var driver = new FrameDriver(engine, new ScriptedClock(frames));

        // ToArray makes the lazy query run RunFrame exactly once for each scripted time.
        var ran = frames.Select(_ => driver.RunFrame()).ToArray();

        Assert.True(steps.SequenceEqual(ran), $"{display}: steps per frame {string.Join(", ", ran)}, expected {string.Join(", ", steps)}");
        Assert.Equal(steps.Sum(), deltas.Count);
        Assert.All(deltas, d => Assert.Equal(Step, d, 6));
        // Frames without a step still count as shown, whereas Stats.Frames counts steps.
        Assert.Equal(frames.Length, driver.FramesShown);
        Assert.Equal(steps.Sum(), driver.Stats.Frames);
    }

    /// <summary>
    /// Each row pairs the frame times with whether the button is held when that frame reads its
    /// input. In the first row the press is read in a frame with half a step due and released by
    /// the next frame, whose step must still report it going down; the release comes up in a later
    /// step.
    /// </summary>
    public static TheoryData<string, double[], bool[]> Presses => new()
    {
        // Held in a frame without a step and let go before the next one: the next step still sees it.
        { "a press seen only in a frame without a step", [Step, Step / 2, Step / 2, Step, Step], [false, true, false, false, false] },
        // Two steps in the frame it is first seen: it goes down in the first only.
        { "a press seen in a frame of two steps", [Step, 2 * Step, Step, Step], [false, true, false, false] },
        { "a press held over frames of none, two and one step", [Step, Step / 2, 1.5 * Step, Step, Step], [false, true, true, true, false] },
        { "a press in a frame after a stall", [Step, 1.0, Step, Step], [false, true, false, false] },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_the_host_reads_once_a_frame_goes_down_in_exactly_one_step(string display, double[] frames, bool[] held)
    {
        var engine = TestWorld.New();
        var downs = 0;
        var ups = 0;
        engine.Make<Recorder>("r", new List<string>()).OnUpdate = r =>
        {
            if (r.Engine.Input.GetMouseButtonDown(0)) downs++;
            if (r.Engine.Input.GetMouseButtonUp(0)) ups++;
        };
        // The ReadInput hook captures this variable and the loop below advances it, so each
        // RunFrame reads the held value of its own frame.
        var frame = 0;
        var driver = new FrameDriver(engine, new ScriptedClock(frames))
        {
            ReadInput = e => e.Input.SetPointer(held[frame], new Vector2(100, 200)),
        };

        for (frame = 0; frame < frames.Length; frame++) driver.RunFrame();

        // Zero would mean a press lost in a frame without steps, and two a press repeated by a
        // frame that runs several.
        Assert.True(downs == 1, $"{display}: the press went down in {downs} steps");
        Assert.True(ups == 1, $"{display}: the press came up in {ups} steps");
    }

    [Fact]
    public void Hooks_run_per_step_and_per_frame_shown_in_the_documented_order()
    {
        var engine = TestWorld.New();
        var journal = new List<string>();
        var r = engine.Make<Recorder>("r", journal);
        r.StartRoutine(EndsOfFrames(engine, journal));
        // The first frame is due two steps, the second only half of one, which covers both kinds
        // of frame.
        var driver = new FrameDriver(engine, new ScriptedClock(2 * Step, Step / 2))
        {
            ReadInput = _ => journal.Add("input"),
            BeforeStep = _ => journal.Add("before"),
            AfterStep = _ => journal.Add("after"),
            PumpAudio = (_, seconds) => journal.Add($"audio {seconds * 60:0.##}"),
            Present = _ => journal.Add("present"),
            AfterPresent = _ => journal.Add("shown"),
            Capture = (_, steps) => { journal.Add($"capture {steps}"); return false; },
        };
        // Drops whatever was noted during the set-up, so the list starts with the first RunFrame.
        journal.Clear();

        driver.RunFrame();
        driver.RunFrame();

        // Presenting comes after the last step's audio but before its end of frame, so routines
        // waiting there resume once the picture is shown. The second frame runs no step, yet it
        // reads input and presents; its capture still says 2 because the figure is the running
        // total of steps.
        Assert.Equal(
        [
            "input",
            "before", "r.Update", "after", "audio 1", "end of frame 1",
            "before", "r.Update", "after", "audio 1", "present", "shown", "capture 2", "end of frame 2",
            "input", "present", "shown", "capture 2",
        ], journal.Where(l => l != "r.Start"));
    }

    private static System.Collections.IEnumerator EndsOfFrames(Engine engine, List<string> journal)
    {
        // Endless on purpose: it waits again after each note, so it adds one line for each step's
        // end of frame.
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            journal.Add($"end of frame {engine.FrameCount}");
        }
    }

    [Theory]
    [InlineData(10, 10)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void The_step_limit_counts_update_steps_and_its_last_step_is_shown(int limit, int expected)
    {
        var engine = TestWorld.New();
        var shownAt = new List<int>();
        // Each frame brings 0.1 s, about six steps, of which at most four run. A limit of 10 is
        // reached in frames of 4, 4 and 2 steps, and a limit of 1 stops within the first frame.
        var driver = new FrameDriver(engine, new ScriptedClock(0.1)) { StepLimit = limit };
        driver.Capture = (_, steps) => { shownAt.Add(steps); return false; };

        while (!driver.Finished) driver.RunFrame();

        Assert.Equal(expected, driver.StepsDone);
        Assert.Equal(expected, engine.FrameCount);
        // With a limit of zero the driver is finished before its first frame, so nothing was
        // captured and the list has no last entry.
        if (expected > 0) Assert.Equal(expected, shownAt[^1]);
    }

    [Fact]
    public void A_quit_request_in_a_step_ends_the_steps_of_its_frame_and_that_step_is_shown()
    {
        var engine = TestWorld.New();
        // Quits from inside the second of the four steps due.
        engine.Make<Recorder>("r", new List<string>()).OnUpdate = r => { if (r.Time.frameCount == 2) r.Engine.Application.Quit(); };
        var shown = 0;
        var driver = new FrameDriver(engine, new ScriptedClock(4 * Step)) { Present = _ => shown++ };

        // The other two steps must not run, but the frame still gets its one Present, so the step
        // that asked to quit is seen.
        Assert.Equal(2, driver.RunFrame());
        Assert.True(driver.Finished);
        Assert.Equal(1, shown);
    }
}
