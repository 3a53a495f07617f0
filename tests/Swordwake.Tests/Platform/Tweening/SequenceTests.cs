/*
 * Checks how a tween sequence places its steps in time and drives them. Each test builds a
 * timeline in its own TweenWorld, moves time on by frames of 1/60 s with Step or by one chosen
 * amount with Engine.Tick, and then compares positions, frame numbers or the order of callbacks.
 * BuildTimeline supplies the shared timeline for the tests of order and killing; the others build
 * their own to check joining, pausing, delay, speed and killing.
 */
using Platform.Tweening;

namespace Swordwake.Tests.Platform.Tweening;

public class SequenceTests
{
    // Callbacks at 0.25, 0.1 and 0.6 s (placed out of order) around a 0.5 s move; "end" is the sequence's completion.
    private static (Sequence sequence, List<string> log, List<int> frames) BuildTimeline(TweenWorld w)
    {
        var log = new List<string>();
        var frames = new List<int>();
        // Keeps the name and the frame in step, so index i in both lists is the same event.
        void Note(string what)
        {
            log.Add(what);
            frames.Add(w.Engine.FrameCount);
        }
        var go = w.Make();
        var sequence = w.Engine.Tweens.Sequence()
            .Append(go.transform.TweenMoveX(1f, 0.5f).OnComplete(() => Note("move")))
            .InsertCallback(0.25f, () => Note("a"))
            .InsertCallback(0.1f, () => Note("b"))
            .InsertCallback(0.6f, () => Note("c"))
            .OnComplete(() => Note("end"));
        return (sequence, log, frames);
    }

    [Fact]
    public void Inserted_callbacks_fire_once_at_their_times_in_order()
    {
        var w = new TweenWorld();
        var (sequence, log, frames) = BuildTimeline(w);

        // Two seconds for a 0.6 s timeline, so a callback that fired again would show up in the
        // log.
        w.Step(120);

        Assert.Equal(new[] { "b", "a", "move", "c", "end" }, log);
        // Frame n ends at n/60 s: a point at t is crossed in frame ceil(60 t).
        Assert.Equal(new[] { 6, 15, 30, 36, 36 }, frames);
        // The move ends at 0.5 s, but the callback placed at 0.6 s stretches the sequence, and
        // "end" follows "c" in the same frame.
        Assert.Equal(0.6f, sequence.Duration);
        Assert.True(sequence.IsComplete);
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(0.3)]
    public void One_large_step_crossing_everything_keeps_the_order(double step)
    {
        var w = new TweenWorld();
        var (sequence, log, _) = BuildTimeline(w);

        w.Engine.Tick(step);
        // A step of 0.3 s passes 0.1 and 0.25 but not the move's end at 0.5. The 1.0 s step has
        // crossed everything by now, so the full check below covers it, and the second tick must
        // add nothing.
        if (step < 0.6) Assert.Equal(new[] { "b", "a" }, log);
        w.Engine.Tick(1.0);

        Assert.Equal(new[] { "b", "a", "move", "c", "end" }, log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Steps_take_their_start_when_they_begin_and_joined_tweens_run_together()
    {
        var w = new TweenWorld();
        var go = w.Make();
        var first = go.transform.TweenMoveY(1f, 0.5f).SetEase(Ease.Linear);
        var back = go.transform.TweenMoveY(-1f, 0.5f).SetEase(Ease.Linear);
        var grow = go.transform.TweenScale(2f, 0.5f).SetEase(Ease.Linear);
        // The first move fills 0 to 0.5 s, the gap lasts to 0.75 s, and the last two tweens run
        // together from 0.75 to 1.25 s.
        w.Engine.Tweens.Sequence(go.transform).Append(first).AppendInterval(0.25f).Append(back).Join(grow);

        w.Step(30);
        Assert.Equal(1f, go.transform.position.Y);
        Assert.Equal(1f, go.transform.localScale.X);
        w.Step(15);
        // Frame 45 falls right on the start of the next move, so rounding may already have moved
        // it by a hair.
        Assert.InRange(go.transform.position.Y, 1f - 1e-4f, 1f);
        w.Step(15); // halfway through the joined pair
        // Halfway from 1 to -1 is 0, and halfway from scale 1 to 2 is 1.5. Linear easing makes
        // these midpoints exact but for rounding.
        Assert.InRange(go.transform.position.Y, -1e-4f, 1e-4f);
        Assert.InRange(go.transform.localScale.X, 1.5f - 1e-4f, 1.5f + 1e-4f);
        // The start was taken when the step began. Taken at creation it would be 0, and the object
        // would jump there when the step began.
        Assert.Equal(1f, back.StartValue);
        w.Step(15);
        Assert.Equal(-1f, go.transform.position.Y);
        Assert.Equal(2f, go.transform.localScale.X);
    }

    [Fact]
    public void Placed_tweens_are_driven_only_by_their_sequence()
    {
        var w = new TweenWorld();
        var go = w.Make();
        var move = go.transform.TweenMoveX(1f, 0.5f);
        var sequence = w.Engine.Tweens.Sequence().AppendInterval(0.5f).Append(move);
        sequence.Pause();
        // The sequence is counted but the placed move is not, so the engine does not also advance
        // the move by itself.
        Assert.Equal(1, w.Engine.Tweens.Count);

        // Long enough for the 0.5 s move to finish if anything but the paused sequence drove it.
        w.Step(60);
        Assert.Equal(0f, go.transform.position.X);
        Assert.False(move.HasStarted);

        sequence.Play();
        // 29 frames are just short of the 0.5 s interval. The 31 after them bring the total to 60,
        // the end of the move at 1 s.
        w.Step(29);
        Assert.Equal(0f, go.transform.position.X);
        w.Step(31);
        Assert.Equal(1f, go.transform.position.X);
        // A sequence that has run takes no more steps.
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }

    [Fact]
    public void Sequence_delay_speed_and_start_callback()
    {
        var w = new TweenWorld();
        var go = w.Make();
        var started = -1;
        var ended = -1;
        w.Engine.Tweens.Sequence()
            .Append(go.transform.TweenMoveX(1f, 0.5f))
            .Append(go.transform.TweenMoveX(2f, 0.5f))
            .SetDelay(0.5f)
            .SetSpeed(2f)
            .OnStart(() => started = w.Engine.FrameCount)
            .OnComplete(() => ended = w.Engine.FrameCount);

        w.Step(60);
        // Speed shortens the delay as well: 0.5 s at double speed is 0.25 s, frame 15. The whole
        // takes (0.5 + 0.5 + 0.5) / 2 = 0.75 s, frame 45.
        Assert.Equal(15, started);
        Assert.Equal(45, ended);
        Assert.Equal(2f, go.transform.position.X);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_a_sequence_stops_its_tweens_or_runs_the_rest_in_order(bool complete)
    {
        var w = new TweenWorld();
        var (sequence, log, _) = BuildTimeline(w);
        // Ten frames are about 0.17 s, after "b" at 0.1 s and before "a" at 0.25 s.
        w.Step(10);
        Assert.Equal(new[] { "b" }, log);

        sequence.Kill(complete);
        // Time goes on past the timeline's end, to show that a killed sequence fires nothing late
        // or twice.
        w.Step(60);

        Assert.Equal(complete ? new[] { "b", "a", "move", "c", "end" } : new[] { "b" }, log);
        Assert.Equal(0, w.Engine.Tweens.Count);
    }

    [Fact]
    public void A_callback_may_complete_its_own_sequence()
    {
        var w = new TweenWorld();
        var log = new List<string>();
        // Declared first so that the callback can refer to it. The callback runs during Step, when
        // the variable has been set.
        Sequence? sequence = null;
        sequence = w.Engine.Tweens.Sequence()
            .InsertCallback(0.1f, () => { log.Add("first"); sequence!.Kill(complete: true); })
            .InsertCallback(0.5f, () => log.Add("second"))
            .OnComplete(() => log.Add("end"));

        // Stops at about 0.17 s, so "second", placed at 0.5 s, can only have come from the Kill
        // inside the first callback.
        w.Step(10);

        Assert.Equal(new[] { "first", "second", "end" }, log);
        Assert.True(sequence.IsComplete);
        Assert.Equal(0, w.Logger.ErrorCount);
    }

    [Fact]
    public void Kill_by_target_reaches_tweens_inside_sequences()
    {
        var w = new TweenWorld();
        var go = w.Make();
        var inner = go.transform.TweenMoveX(1f, 1f);
        var sequence = w.Engine.Tweens.Sequence().Append(inner).AppendInterval(1f);
        w.Step(10);

        Assert.True(w.Engine.Tweens.IsTweening(go.transform));
        // One tween is counted: the sequence was made without a target, so it is not itself a
        // match.
        Assert.Equal(1, w.Engine.Tweens.Kill(go.transform));
        var x = go.transform.position.X;
        w.Step(30);
        Assert.Equal(x, go.transform.position.X);
        // The sequence lasts 2 s and only 40 frames have passed. Losing its inner tween does not
        // end it.
        Assert.True(sequence.IsActive);
    }
}
