/*
 * Checks what ends or holds a running tween: killing it by handle, by target or all together,
 * pausing it, destroying its target, and callbacks that throw or change other tweens. Each test
 * builds its own TweenWorld, starts tweens, steps a fixed number of frames and then reads values,
 * flags and counts. A frame lasts 1/60 s, so a 1 s tween needs 60 steps, and the step counts are
 * chosen around such ends. The last two tests check that tweens of different values land exactly
 * on their end value.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.Engine;
using Platform.Tweening;

namespace Swordwake.Tests.Platform.Tweening;

public class TweenControlTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_stops_and_only_kill_with_complete_jumps_to_the_end_and_calls_back(bool complete)
    {
        var w = new TweenWorld();
        var go = w.Make();
        var completes = 0;
        var tween = go.transform.TweenMoveX(4f, 1f).OnComplete(() => completes++);
        // A third of the way (20 of 60 frames), so the reached value and the end value 4 differ
        // and the two kinds of kill can be told apart.
        w.Step(20);
        var reached = go.transform.position.X;

        tween.Kill(complete);
        // Long enough for the tween to have finished by itself: one that survived the kill would
        // move the object on or call back again.
        w.Step(60);

        Assert.False(tween.IsActive);
        Assert.Equal(complete, tween.IsComplete);
        Assert.Equal(complete ? 1 : 0, completes);
        Assert.Equal(complete ? 4f : reached, go.transform.position.X);
        Assert.Equal(0, w.Engine.Tweens.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_by_target_touches_only_that_targets_tweens(bool complete)
    {
        var w = new TweenWorld();
        var a = w.Make("a");
        var b = w.Make("b");
        // Both tweens of "a" count here, so a completing kill must bring it to 2 and a plain one
        // must leave it at 0.
        var completedA = 0;
        a.transform.TweenMoveX(1f, 1f).OnComplete(() => completedA++);
        a.transform.TweenScale(2f, 1f).OnComplete(() => completedA++);
        var other = b.transform.TweenMoveX(1f, 1f);
        w.Step(10);

        // The kill matches on the target transform, so the move and the scale are both counted and
        // the tween on "b" is not.
        Assert.Equal(2, w.Engine.Tweens.Kill(a.transform, complete));
        Assert.False(w.Engine.Tweens.IsTweening(a.transform));
        Assert.True(w.Engine.Tweens.IsTweening(b.transform));
        Assert.Equal(complete ? 2 : 0, completedA);
        var scaleAfterKill = a.transform.localScale;
        Assert.Equal(complete, scaleAfterKill == new Vector3(2f));
        // With the 10 frames before the kill this makes 60, so the move of "b" completes while the
        // scale of "a" must stay where the kill left it.
        w.Step(50);
        Assert.True(other.IsComplete);
        Assert.Equal(scaleAfterKill, a.transform.localScale);
    }

    [Fact]
    public void Pausing_a_target_holds_all_its_tweens_until_resumed()
    {
        var w = new TweenWorld();
        var a = w.Make("a");
        var b = w.Make("b");
        var move = a.transform.TweenMoveX(1f, 1f);
        var scale = a.transform.TweenScale(3f, 1f);
        var other = b.transform.TweenMoveX(1f, 1f);
        w.Step(15);

        Assert.Equal(2, w.Engine.Tweens.Pause(a.transform));
        var held = a.transform.position;
        var heldScale = a.transform.localScale;
        // Each tween had 45 frames left. 100 frames finish the one on "b", and would finish those
        // on "a" too if time ran on for them.
        w.Step(100);
        Assert.Equal(held, a.transform.position);
        Assert.Equal(heldScale, a.transform.localScale);
        Assert.False(move.IsPlaying);
        Assert.True(move.IsActive);
        Assert.True(other.IsComplete);

        Assert.Equal(2, w.Engine.Tweens.Play(a.transform));
        // 15 of 60 frames were played before the pause, so 45 remain: after 44 both must still
        // run, and the next one ends them. Paused frames therefore count for nothing.
        w.Step(44);
        Assert.True(move.IsActive && scale.IsActive);
        w.Step(1);
        Assert.True(move.IsComplete && scale.IsComplete);
        Assert.Equal(1f, a.transform.position.X);
    }

    [Theory]
    [InlineData("transform")]
    [InlineData("sprite")]
    public void Tween_of_a_destroyed_target_is_dropped_without_completing(string kind)
    {
        var w = new TweenWorld();
        var go = w.Make();
        var sprite = go.AddComponent<SpriteRenderer>();
        var completes = 0;
        // The target is the component the tween was made on, so the two cases check a renderer and
        // a transform, which both go with their game object.
        Tween tween = kind == "sprite"
            ? sprite.TweenFade(0f, 1f).OnComplete(() => completes++)
            : go.transform.TweenMoveX(1f, 1f).OnComplete(() => completes++);
        w.Step(10);

        w.Engine.Destroy(go);
        w.Step(1); // destroyed at the end of this frame
        // Destruction waits for the end of the tick, so the tween is still active right after it.
        // A later tick finds the target gone and drops the tween.
        Assert.True(tween.IsActive);
        w.Step(100);

        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, completes);
        Assert.Equal(0, w.Engine.Tweens.Count);
        Assert.Equal(0, w.Logger.ErrorCount);
    }

    [Fact]
    public void A_throwing_callback_ends_only_that_callback()
    {
        var w = new TweenWorld();
        var a = w.Make("a");
        var b = w.Make("b");
        var bDone = 0;
        // The two callbacks throw at different moments, the start and the end, and the tween must
        // still run its 30 frames between them.
        var throwing = a.transform.TweenMoveX(2f, 0.5f)
            .OnStart(() => throw new InvalidOperationException("start"))
            .OnComplete(() => throw new InvalidOperationException("complete"));
        b.transform.TweenMoveX(1f, 1f).OnComplete(() => bDone++);

        w.Step(60);

        Assert.True(throwing.IsComplete);
        Assert.Equal(2f, a.transform.position.X);
        Assert.Equal(1, bDone);
        Assert.Equal(1f, b.transform.position.X);
        // One logged error for each throw. The exceptions reach neither the caller of Step nor the
        // tween on "b".
        Assert.Equal(2, w.Logger.ErrorCount);
    }

    [Fact]
    public void Callbacks_may_kill_other_tweens_and_make_new_ones_that_start_next_frame()
    {
        var w = new TweenWorld();
        var a = w.Make("a");
        var b = w.Make("b");
        var c = w.Make("c");
        var bDone = 0;
        Tween<float>? made = null;
        var victim = b.transform.TweenMoveX(1f, 1f).OnComplete(() => bDone++);
        // Runs inside the tick of frame 30, while tweens are being stepped, so it changes the set
        // of tweens during the update. The second kill names the target of the very tween whose
        // completion is running.
        a.transform.TweenMoveX(1f, 0.5f).OnComplete(() =>
        {
            victim.Kill();
            w.Engine.Tweens.Kill(a.transform);
            made = c.transform.TweenMoveX(1f, 0.5f).SetEase(Ease.Linear);
        });

        w.Step(30);
        Assert.NotNull(made);
        Assert.False(victim.IsActive);
        // Made during frame 30 but not advanced in it; otherwise 1/60 s would already have passed
        // here.
        Assert.Equal(0f, made!.Elapsed);
        Assert.Equal(0f, c.transform.position.X);
        w.Step(1);
        Assert.InRange(made.Elapsed, 1 / 60f - 1e-5f, 1 / 60f + 1e-5f);
        w.Step(100);
        Assert.Equal(0, bDone);
        Assert.Equal(1f, c.transform.position.X);
        Assert.Equal(0, w.Logger.ErrorCount);
    }

    [Fact]
    public void Kill_all_with_complete_runs_every_completion_once()
    {
        var w = new TweenWorld();
        var completes = 0;
        for (var i = 0; i < 5; i++) w.Make().transform.TweenMoveX(i, 1f).OnComplete(() => completes++);
        w.Engine.Tweens.DelayedCall(3f, () => completes++);
        w.Step(1);

        // Five moves and the delayed call make 6: a delayed call counts as a tween, and completing
        // it runs its callback now instead of after 3 s.
        Assert.Equal(6, w.Engine.Tweens.KillAll(complete: true));
        // Goes past frame 180, when the delayed call was due, so a callback run a second time
        // would raise the count above 6.
        w.Step(200);
        Assert.Equal(6, completes);
        Assert.Equal(0, w.Engine.Tweens.Count);
    }

    [Fact]
    public void Float_tween_drives_any_value_through_its_getter_and_setter()
    {
        var w = new TweenWorld();
        var owner = new object();
        var pitch = 1f;
        // The owner is a plain object that only identifies the tween for IsTweening. The value
        // itself is reached through the two delegates, from 0 to 1 in 30 frames.
        var tween = w.Engine.Tweens.To(owner, () => pitch, p => pitch = p, 0f, 1f, 0.5f).SetEase(Ease.Linear);

        w.Step(1);
        Assert.InRange(pitch, 1 / 30f - 1e-4f, 1 / 30f + 1e-4f); // jumped to 0 and moved one frame
        Assert.True(w.Engine.Tweens.IsTweening(owner));
        w.Step(29);
        Assert.Equal(1f, pitch);
        Assert.True(tween.IsComplete);
    }

    public static TheoryData<string> ValueTweens => new() { "moveY", "localMoveX", "scale", "color", "fade" };

    [Theory]
    [MemberData(nameof(ValueTweens))]
    public void Each_value_tween_ends_on_exactly_its_value(string kind)
    {
        var w = new TweenWorld();
        var parent = w.Make("parent");
        // A moved and scaled parent makes the child's world and local values differ, so "moveY" is
        // read back as a world position and "localMoveX" as a local one.
        parent.transform.position = new Vector3(0.25f, 0.5f, 0f);
        parent.transform.localScale = new Vector3(2f);
        var go = new GameObject(w.Engine, "child", parent.transform);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.color = new Color(0.2f, 0.4f, 0.6f, 1f);

        Func<object> read;
        object expected;
        switch (kind)
        {
            case "moveY":
                go.transform.TweenMoveY(-0.5f, 0.5f);
                read = () => go.transform.position.Y;
                expected = -0.5f;
                break;
            case "localMoveX":
                go.transform.TweenLocalMoveX(0.7f, 0.5f);
                read = () => go.transform.localPosition.X;
                expected = 0.7f;
                break;
            case "scale":
                go.transform.TweenScale(new Vector3(1f, 3f, 1f), 0.5f);
                read = () => go.transform.localScale;
                expected = new Vector3(1f, 3f, 1f);
                break;
            case "color":
                sprite.TweenColor(Color.red, 0.5f);
                read = () => sprite.color;
                expected = Color.red;
                break;
            default:
                sprite.TweenFade(0.25f, 0.5f);
                read = () => sprite.color;
                // A fade changes alpha only, so red, green and blue must still be those set above.
                expected = new Color(0.2f, 0.4f, 0.6f, 0.25f);
                break;
        }

        w.Step(15);
        // Frame 15 of 30: a tween that jumped straight to its end would pass the last check but
        // fail this one.
        Assert.NotEqual(expected, read());
        w.Step(15);
        Assert.Equal(expected, read());
    }
}
