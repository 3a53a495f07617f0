/*
 * Checks when routines start, pause, resume and end, measured in engine frames. Most tests start
 * Recorder.Steps or a local iterator on a recorder, run a known number of frames, then look at
 * IsRunning or at the frame numbers written in the journal. Frames advance by a fixed 1/60 s, so
 * waits given in seconds can be turned into expected frame counts.
 */
using System.Collections;
using Platform.Routines;

namespace Swordwake.Tests.Platform.Core;

public class RoutineTests
{
    [Fact]
    public void A_routine_runs_its_first_step_at_once_and_resumes_after_the_updates_of_later_frames()
    {
        var engine = TestWorld.New();
        var journal = new List<string>();
        var r = engine.Make<Recorder>("r", journal);
        engine.Run(1);
        journal.Clear();
        // One frame has run, so the first note reads step@1 and is written before StartRoutine
        // returns. Two null waits then give step@2 and done@3.
        r.StartRoutine(r.Steps(null, null));
        Assert.Equal(new[] { "r.step@1" }, journal);
        engine.Run(2);
        Assert.Equal(new[] { "r.step@1", "r.Update", "r.step@2", "r.Update", "r.done@3" }, journal);
    }

    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0.2f, 12)]
    [InlineData(0.02f, 2)]
    [InlineData(0.52f, 32)]
    [InlineData(0.1f, 6)]
    public void A_wait_at_sixty_frames_a_second_ends_on_the_frame_its_length_falls_on(float seconds, int expectedFrames)
    {
        // Sums of 1/60 s fall a hair short of whole multiples; the wait must not cost an extra frame for it.
        var engine = TestWorld.New();
        var r = engine.Make<Recorder>("r", new List<string>());
        // A length between two frames rounds up: 0.52 s is 31.2 frames and ends on the 32nd, while
        // 0.5 s is exactly 30.
        var routine = r.StartRoutine(r.Steps(new WaitForSeconds(seconds)));
        var frames = 0;
        // The cap turns a routine that never ends into a failed count instead of a hanging test.
        while (routine.IsRunning && frames < 1000)
        {
            engine.Run(1);
            frames++;
        }
        Assert.Equal(expectedFrames, frames);
    }

    [Theory]
    [InlineData(1.0f, 60)]
    [InlineData(0.3f, 200)]
    public void Waiting_for_seconds_counts_game_time(float timeScale, int expectedFrames)
    {
        var engine = TestWorld.New();
        var journal = new List<string>();
        var r = engine.Make<Recorder>("r", journal);
        // At scale 0.3 each frame adds 0.005 s of game time, so one second takes 200 frames.
        engine.Time.timeScale = timeScale;
        var routine = r.StartRoutine(r.Steps(new WaitForSeconds(1f)));
        var frames = 0;
        while (routine.IsRunning && frames < 1000)
        {
            engine.Run(1);
            frames++;
        }
        // Within a frame of the exact count: float steps of 1/60 land on either side of the boundary.
        Assert.InRange(frames, expectedFrames, expectedFrames + 1);
    }

    [Fact]
    public void Nothing_that_waits_on_game_time_moves_at_time_scale_zero()
    {
        var engine = TestWorld.New();
        var journal = new List<string>();
        var r = engine.Make<Recorder>("r", journal);
        engine.Time.timeScale = 0f;
        var seconds = r.StartRoutine(r.Steps(new WaitForSeconds(0.01f)));
        var delayed = false;
        r.Invoke(() => delayed = true, 0.01f);
        // Ten seconds of unscaled steps, far beyond both 0.01 s delays, so a wait that used
        // unscaled time would have ended.
        engine.Run(600);
        Assert.True(seconds.IsRunning);
        Assert.False(delayed);
        Assert.Equal(0.0, engine.Time.timeAsDouble);

        engine.Time.timeScale = 1f;
        // One step of 1/60 s already exceeds 0.01 s, so two frames are enough for both once time
        // moves again.
        engine.Run(2);
        Assert.False(seconds.IsRunning);
        Assert.True(delayed);
    }

    [Fact]
    public void One_wait_object_can_be_shared_by_many_routines()
    {
        var engine = TestWorld.New();
        var journal = new List<string>();
        var r = engine.Make<Recorder>("r", journal);
        // The waits are due 30 frames after each routine's own start, at frames 30 and 45. Checks
        // after 31 and 46 frames would fail if the object carried one deadline for both.
        var shared = new WaitForSeconds(0.5f);
        var first = r.StartRoutine(r.Steps(shared));
        engine.Run(15);
        var second = r.StartRoutine(r.Steps(shared));
        engine.Run(16);
        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);
        engine.Run(15);
        Assert.False(second.IsRunning);
    }

    [Fact]
    public void Conditions_end_of_frame_and_nested_routines_resume_when_due()
    {
        var engine = TestWorld.New();
        var journal = new List<string>();
        var r = engine.Make<Recorder>("r", journal);
        var open = false;
        IEnumerator Inner()
        {
            journal.Add("inner");
            yield return new WaitUntil(() => open);
            journal.Add($"opened@{engine.Time.frameCount}");
        }
        IEnumerator Outer()
        {
            // Yields the bare iterator, not a started routine; Outer goes on only when Inner has
            // finished.
            yield return Inner();
            journal.Add($"after-inner@{engine.Time.frameCount}");
            yield return WaitForEndOfFrame.Instance;
            journal.Add($"end-of-frame@{engine.Time.frameCount}");
        }
        engine.Run(1);
        journal.Clear();
        r.StartRoutine(Outer());
        engine.Run(3);
        // Filters out the recorder's own Update lines. Inner has begun but cannot pass its
        // condition.
        Assert.Equal("inner", journal.Where(l => !l.StartsWith("r.", StringComparison.Ordinal)).Single());
        open = true;
        // Calls Tick alone instead of Run, to look at the journal between the two halves of a
        // frame. Both the condition and the return to Outer are handled in this half, the last
        // wait only in EndOfFrame.
        engine.Tick(TestWorld.Step);
        var frame = engine.Time.frameCount;
        Assert.Contains($"opened@{frame}", journal);
        Assert.Contains($"after-inner@{frame}", journal);
        Assert.DoesNotContain($"end-of-frame@{frame}", journal);
        engine.EndOfFrame();
        Assert.Contains($"end-of-frame@{frame}", journal);
    }

    [Fact]
    public void Waiting_on_another_routine_and_stopping_one()
    {
        var engine = TestWorld.New();
        var journal = new List<string>();
        var r = engine.Make<Recorder>("r", journal);
        // Would need about 600 frames by itself, so within this test it can end only by being
        // stopped.
        var slow = r.StartRoutine(r.Steps(new WaitForSeconds(10f)));
        IEnumerator Waiter()
        {
            yield return slow;
            journal.Add("slow ended");
        }
        var waiter = r.StartRoutine(Waiter());
        engine.Run(5);
        Assert.True(waiter.IsRunning);
        // A stopped routine counts as ended for whoever waits on it, though the rest of its body
        // is skipped and no done line appears.
        r.StopRoutine(slow);
        engine.Run(1);
        Assert.False(waiter.IsRunning);
        Assert.Contains("slow ended", journal);
        Assert.DoesNotContain(journal, l => l.StartsWith("r.done", StringComparison.Ordinal));
    }

    [Fact]
    public void An_exception_inside_a_routine_ends_only_that_routine()
    {
        var engine = TestWorld.New();
        var journal = new List<string>();
        var r = engine.Make<Recorder>("r", journal);
        IEnumerator Faulty()
        {
            // Moves the exception out of the StartRoutine call and into a later frame.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
        var bad = r.StartRoutine(Faulty());
        var good = r.StartRoutine(r.Steps(null, null, null));
        engine.Run(5);
        Assert.False(bad.IsRunning);
        // Started at frame 0 with three null waits, so it finishes at frame 3, after the other
        // routine has thrown.
        Assert.Contains("r.done@3", journal);
        Assert.Equal(1, engine.Logger.ErrorCount);
        Assert.False(good.IsRunning);
    }
}
