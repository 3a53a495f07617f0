/*
 * Checks when tweens start, advance and complete, counted in frames of 1/60 s. Each test sets up a
 * TweenWorld, starts tweens with some mix of easing, delay, speed and time scale, and steps to
 * just before and then onto the expected frame. Values midway are compared within a small
 * tolerance, since frame times add up with rounding, but end values must be exact. Expected frames
 * follow from (delay + duration) / (speed x time scale) x 60.
 */
using System.Numerics;
using Platform.Tweening;

namespace Swordwake.Tests.Platform.Tweening;

public class TweenTimingTests
{
    [Fact]
    public void Move_reaches_its_end_exactly_and_out_quad_leads_linear_midway()
    {
        var w = new TweenWorld();
        var linearObj = w.Make("linear");
        var quadObj = w.Make("quad");
        var end = new Vector3(0.3f, -0.7f, 0.1f);
        var linear = linearObj.transform.TweenMove(end, 1f).SetEase(Ease.Linear);
        var quad = quadObj.transform.TweenMove(end, 1f); // out-quadratic is the default

        // Half of the time: linear has covered 0.5 of the way, out-quadratic 1 - (1 - 0.5)² =
        // 0.75.
        w.Step(30);
        var lx = linearObj.transform.position.X;
        var qx = quadObj.transform.position.X;
        Assert.InRange(lx, 0.3f * 0.5f - 1e-4f, 0.3f * 0.5f + 1e-4f);
        Assert.InRange(qx, 0.3f * 0.75f - 1e-4f, 0.3f * 0.75f + 1e-4f);
        Assert.True(linear.IsActive && quad.IsActive);

        w.Step(30);
        // Compared without tolerance: the last step must set the end value itself, not a rounded
        // result of the easing.
        Assert.Equal(end, linearObj.transform.position);
        Assert.Equal(end, quadObj.transform.position);
        Assert.False(linear.IsActive);
        Assert.True(quad.IsComplete);
    }

    // A 1 s tween with the given time scale, speed factor and delay; frames at 1/60 s until it completes.
    [Theory]
    [InlineData(1f, 1f, 0f, 60)]
    [InlineData(0.3f, 1f, 0f, 200)]
    [InlineData(1f, 2f, 0f, 30)]
    [InlineData(1f, 0.5f, 0f, 120)]
    [InlineData(0.3f, 2f, 0f, 100)]
    [InlineData(1f, 1f, 0.5f, 90)]
    [InlineData(0.3f, 1f, 0.5f, 300)]
    [InlineData(1f, 2f, 0.5f, 45)]
    public void Completes_after_the_expected_frames(float timeScale, float speed, float delay, int frames)
    {
        var w = new TweenWorld();
        w.Engine.Time.timeScale = timeScale;
        var go = w.Make();
        var completed = 0;
        // Speed shortens the delay as well as the move: with speed 2 and a delay of 0.5 s, (0.5 +
        // 1) / 2 = 0.75 s gives 45 frames, where a delay left at full length would give 60. Time
        // scale 0.3 with the same delay gives 1.5 / 0.3 = 5 s, or 300 frames.
        go.transform.TweenMoveX(5f, 1f).SetSpeed(speed).SetDelay(delay).OnComplete(() => completed++);

        // One frame short, so completing early fails here and completing late fails after the next
        // step.
        w.Step(frames - 1);
        Assert.Equal(0, completed);
        Assert.NotEqual(5f, go.transform.position.X);
        w.Step(1);
        Assert.Equal(1, completed);
        Assert.Equal(5f, go.transform.position.X);
    }

    [Fact]
    public void Nothing_advances_at_time_scale_zero_except_tweens_that_ignore_it()
    {
        var w = new TweenWorld();
        w.Engine.Time.timeScale = 0f;
        var scaledObj = w.Make("scaled");
        var freeObj = w.Make("free");
        var starts = 0;
        var calls = 0;
        var scaled = scaledObj.transform.TweenMoveX(1f, 1f).OnStart(() => starts++);
        var delayedCall = w.Engine.Tweens.DelayedCall(0.1f, () => calls++);
        var free = freeObj.transform.TweenMoveX(1f, 1f).SetIgnoreTimeScale(true);

        // 10 s of real frames, far beyond every duration used here, so only the time scale can be
        // holding the first tween and the delayed call back.
        w.Step(600);
        Assert.Equal(0f, scaledObj.transform.position.X);
        Assert.Equal(0f, scaled.Elapsed);
        Assert.Equal(0, starts);
        Assert.Equal(0, calls);
        Assert.True(free.IsComplete);
        Assert.Equal(1f, freeObj.transform.position.X);

        w.Engine.Time.timeScale = 1f;
        Assert.Equal(6, w.FramesUntil(() => calls == 1));
        // The 6 frames spent waiting for the 0.1 s call also moved this tween, so 54 more complete
        // its 60. None of the time at scale zero is made up.
        Assert.Equal(60, 6 + w.FramesUntil(() => !scaled.IsActive));
        Assert.Equal(1, starts);
    }

    [Fact]
    public void Delayed_tween_takes_its_start_when_the_delay_ends_and_calls_back_once()
    {
        var w = new TweenWorld();
        var go = w.Make();
        // Frame numbers are collected rather than counted, so one comparison shows both when a
        // callback ran and that it ran once.
        var starts = new List<int>();
        var completes = new List<int>();
        var tween = go.transform.TweenMoveX(2f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f)
            .OnStart(() => starts.Add(w.Engine.FrameCount))
            .OnComplete(() => completes.Add(w.Engine.FrameCount));

        w.Step(10);
        go.transform.position = new Vector3(1f, 0f, 0f); // moved during the delay: the tween starts from here
        w.Step(19);
        Assert.Empty(starts);
        Assert.Equal(1f, go.transform.position.X);
        // Frame 30 ends the 0.5 s delay: OnStart runs and the start value is read, but the object
        // has not moved yet.
        w.Step(1);
        Assert.Equal(new[] { 30 }, starts);
        Assert.Equal(1f, tween.StartValue);

        // 15 of the 30 frames of the move, so halfway from 1 to 2.
        w.Step(15);
        Assert.InRange(go.transform.position.X, 1.5f - 1e-4f, 1.5f + 1e-4f);
        w.Step(100);
        Assert.Equal(new[] { 60 }, completes);
        Assert.Equal(new[] { 30 }, starts);
        Assert.Equal(2f, go.transform.position.X);
    }

    [Fact]
    public void From_sets_the_start_value_when_the_tween_begins()
    {
        var w = new TweenWorld();
        var go = w.Make();
        go.transform.position = new Vector3(9f, 0f, 0f);
        go.transform.TweenMoveX(2f, 1f).From(-2f).SetEase(Ease.Linear).SetDelay(0.5f);

        // Still within the 30 frames of delay, so the object keeps its own position 9 and the From
        // value is not applied yet.
        w.Step(29);
        Assert.Equal(9f, go.transform.position.X);
        // Frame 60 is 30 frames into a 60-frame move from -2 to 2, which is 0 at its middle.
        w.Step(31);
        Assert.InRange(go.transform.position.X, -1e-4f, 1e-4f);
    }

    [Fact]
    public void Speed_changed_midway_applies_to_the_rest()
    {
        var w = new TweenWorld();
        var go = w.Make();
        var tween = go.transform.TweenMoveX(1f, 1f);
        w.Step(30);
        tween.SetSpeed(4f);
        // The remaining half second now takes an eighth of a second: 7.5 frames.
        w.Step(7);
        Assert.True(tween.IsActive);
        w.Step(1);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Tween_of_a_deactivated_object_keeps_running()
    {
        var w = new TweenWorld();
        var go = w.Make();
        var done = 0;
        go.transform.TweenMoveY(3f, 0.5f).OnComplete(() => done++);
        w.Step(5);
        // Unlike destroying the target, deactivating it neither drops nor holds the tween: 5 + 25
        // frames complete its half second.
        go.SetActive(false);
        w.Step(25);
        Assert.Equal(1, done);
        Assert.Equal(3f, go.transform.position.Y);
    }
}
