/*
 * Checks how an Animator moves between states through conditions, exit times, triggers and
 * any-state transitions, and what pausing or disabling does to it. Each test wires states and
 * transitions on an AnimatorController, runs it in an AnimationRig and counts ticks of 1/60 s
 * until the state changes. The state added first is the one that plays at the start. Events
 * recorded by the rig show whether a state was entered, finished or restarted.
 */
using Platform.Animation;
using Platform.Drawing;

namespace Swordwake.Tests.Platform.Animation;

public class AnimatorTransitionTests
{
    private static readonly Sprite[] Frames = AnimationRig.Sprites(4);

    /// <summary>The hero's pattern: the bool takes "Start Position" into "Attack", whose end lowers it and goes back.</summary>
    private static AnimationRig HeroLike()
    {
        var controller = new AnimatorController();
        controller.AddBool("isAttacking");
        var pose = controller.AddState("Start Position", AnimationClip.FromFrames("pose", Frames[..1], 10f, true));
        // LowerBool has to run before the attack goes back to the pose. With the bool still true,
        // the pose's condition would hold again and start a second attack.
        var attackClip = AnimationClip.FromFrames("attack", Frames, 20f, false) // 0.2 s
            .AddEvent(0f, "Mark", "start")
            .AddEvent(0.2f, "LowerBool", "isAttacking")
            .AddEvent(0.2f, "Mark", "end");
        var attack = controller.AddState("Attack", attackClip);
        pose.AddTransition(attack).AddCondition(AnimatorConditionMode.If, 0f, "isAttacking");
        // This transition has no condition; the end of the attack clip is what triggers it.
        attack.AddExitTransition(pose);
        return new AnimationRig(controller);
    }

    private static bool Playing(AnimationRig rig, string state) => rig.Animator.GetCurrentAnimatorStateInfo(0).IsName(state);

    [Fact]
    public void A_bool_takes_the_state_across_at_the_next_advance()
    {
        var rig = HeroLike();
        rig.Tick(10);
        Assert.True(Playing(rig, "Start Position"));
        // Setting the bool alone does not change the state; the transition is taken during the
        // next tick.
        rig.Animator.SetBool("isAttacking", true);
        rig.Tick();
        Assert.True(Playing(rig, "Attack"));
        Assert.Equal(0, rig.IndexOfShownFrame(Frames));
        Assert.Equal(1, rig.TickUntil(() => rig.Recorder.Calls.Count == 1, 10));
        Assert.Equal("start", rig.Recorder.Calls[0]);
    }

    [Fact]
    public void The_end_of_the_clip_goes_on_to_the_next_state()
    {
        var rig = HeroLike();
        rig.Tick();
        rig.Animator.SetBool("isAttacking", true);
        rig.Tick();
        var frames = rig.TickUntil(() => Playing(rig, "Start Position"), 60);
        // The tick that enters the attack leaves it at its start, so the full 12 ticks of 0.2 s
        // are still to come.
        Assert.Equal(12, frames); // 0.2 s after the attack began
        Assert.Equal(new[] { "start", "end" }, rig.Recorder.Calls);
        Assert.False(rig.Animator.GetBool("isAttacking"));
        // A further second in the pose shows that the lowered bool does not let the attack begin
        // again.
        rig.Tick(60);
        Assert.True(Playing(rig, "Start Position"));
    }

    /// <summary>
    /// Greater and Less are strict: a value equal to the threshold, 0.5 against 0.5, does not move.
    /// In the IfNot row the value goes to "Speed", which that condition does not read.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.5f, false)]
    [InlineData(AnimatorConditionMode.IfNot, 0f, 0f, false)] // the bool stays at its default true
    public void ConditionsCompareParameters(AnimatorConditionMode mode, float threshold, float value, bool moves)
    {
        var controller = new AnimatorController();
        controller.AddFloat("Speed", 0f);
        controller.AddBool("Grounded", true);
        var fly = controller.AddState("Fly", new AnimationClip("fly", 1f, true));
        var glide = controller.AddState("Glide", new AnimationClip("glide", 1f, true));
        var parameter = mode is AnimatorConditionMode.IfNot ? "Grounded" : "Speed";
        fly.AddTransition(glide).AddCondition(mode, threshold, parameter);
        var rig = new AnimationRig(controller);
        rig.Animator.SetFloat("Speed", value);
        rig.Tick(3);
        Assert.Equal(moves, Playing(rig, "Glide"));
    }

    [Fact]
    public void An_exit_time_holds_back_a_condition_until_then()
    {
        var controller = new AnimatorController();
        controller.AddBool("FirstStopDone");
        var jump = controller.AddState("Jump", new AnimationClip("jump", 0.5f, true));
        var run = controller.AddState("Run", new AnimationClip("run", 0.5f, true));
        // Both parts must hold. The bool is true from the outset, so the exit time alone decides:
        // 0.5 of a 0.5 s clip is 0.25 s, or 15 ticks.
        jump.AddTransition(run).AtExitTime(0.5f).AddCondition(AnimatorConditionMode.If, 0f, "FirstStopDone");
        var rig = new AnimationRig(controller);
        rig.Animator.SetBool("FirstStopDone", true);
        Assert.Equal(15, rig.TickUntil(() => Playing(rig, "Run"), 60)); // 0.25 s
    }

    [Fact]
    public void A_trigger_is_used_up_by_its_transition()
    {
        var controller = new AnimatorController();
        controller.AddTrigger("Hit");
        var idle = controller.AddState("Idle", new AnimationClip("idle", 1f, true));
        var hurt = controller.AddState("Hurt", new AnimationClip("hurt", 0.1f));
        idle.AddTransition(hurt).AddCondition(AnimatorConditionMode.If, 0f, "Hit");
        hurt.AddExitTransition(idle);
        var rig = new AnimationRig(controller);
        rig.Animator.SetTrigger("Hit");
        rig.Tick();
        Assert.True(Playing(rig, "Hurt"));
        // The hurt clip lasts 0.1 s, which is 6 ticks, and then leads back to idle without a
        // condition.
        Assert.Equal(6, rig.TickUntil(() => Playing(rig, "Idle"), 60));
        // A trigger that stayed set would lead into "Hurt" again on the first of these ticks.
        rig.Tick(30);
        Assert.True(Playing(rig, "Idle"));
    }

    [Fact]
    public void Any_state_transitions_leave_every_state_but_do_not_restart_their_own()
    {
        var controller = new AnimatorController();
        controller.AddBool("Attacking");
        controller.AddState("Run", new AnimationClip("run", 0.5f, true));
        controller.AddState("Idle", new AnimationClip("idle", 0.5f, true));
        var attack = controller.AddState("Attack", new AnimationClip("attack", 1f).AddEvent(0f, "Mark", "attack"));
        // The bool stays true throughout the test, so the condition also holds while "Attack"
        // itself is playing.
        controller.AddAnyStateTransition(attack).AddCondition(AnimatorConditionMode.If, 0f, "Attacking");
        var rig = new AnimationRig(controller);
        rig.Animator.Play("Idle");
        rig.Animator.SetBool("Attacking", true);
        rig.Tick(30);
        Assert.True(Playing(rig, "Attack"));
        Assert.Equal(new[] { "attack" }, rig.Recorder.Calls);
        // Half a second into a 1 s clip the time must be near 0.5. Had the transition restarted
        // its own state, the time would stay near 0 and the event would be recorded again.
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).normalizedTime > 0.4f);
    }

    [Fact]
    public void A_paused_animator_neither_transitions_nor_starts_a_state()
    {
        var rig = HeroLike();
        rig.Tick();
        rig.Engine.Time.timeScale = 0f;
        rig.Animator.SetBool("isAttacking", true);
        // With the time scale at 0 the ticks still run, but the condition is not acted on.
        rig.Tick(30);
        Assert.True(Playing(rig, "Start Position"));
        rig.Animator.Play("Attack");
        rig.Tick(30);
        Assert.Empty(rig.Recorder.Calls);
        // Play takes effect while paused, but the new state stays at 0 and its event at 0 s does
        // not fire. The pose had already advanced by one tick, so an exact 0 belongs to "Attack".
        Assert.Equal(0f, rig.Animator.GetCurrentAnimatorStateInfo(0).normalizedTime);

        rig.Engine.Time.timeScale = 1f;
        // The first tick with time moving again fires the start event that the pause held back.
        rig.Tick();
        Assert.Equal(new[] { "start" }, rig.Recorder.Calls);
    }

    [Fact]
    public void Re_enabling_restarts_the_default_state_with_default_parameters()
    {
        var controller = new AnimatorController();
        controller.AddBool("Attacking", false);
        controller.AddFloat("Speed", 1f);
        controller.AddState("Fx Idle", AnimationClip.FromFrames("idle", Frames[..1], 10f, true));
        controller.AddState("Fx Animation", AnimationClip.FromFrames("fx", Frames, 10f, false).AddEvent(0f, "Mark", "fx start").AddEvent(0.4f, "Hide"));
        var rig = new AnimationRig(controller);

        // A pooled effect: switched on, played, switches itself off at its end; then reused.
        for (var use = 1; use <= 2; use++)
        {
            rig.Hero.SetActive(true);
            // On the second round these checks see the reset: the first round left the object in
            // "Fx Animation" with Attacking true and Speed 3, and switching it on must bring back
            // the default state and values.
            Assert.True(Playing(rig, "Fx Idle"));
            Assert.False(rig.Animator.GetBool("Attacking"));
            Assert.Equal(1f, rig.Animator.GetFloat("Speed"));
            rig.Animator.Play("Fx Animation");
            rig.Animator.SetBool("Attacking", true);
            // No state names "Speed" as its speed parameter, so the value 3 does not shorten the
            // clip.
            rig.Animator.SetFloat("Speed", 3f);
            rig.Tick();
            Assert.Equal(0, rig.IndexOfShownFrame(Frames));
            // The clip lasts 0.4 s, or 24 ticks, and one has already run. The "Hide" event at the
            // end switches the object off, with the last frame still showing.
            Assert.Equal(23, rig.TickUntil(() => !rig.Hero.activeSelf, 60));
            Assert.Equal(3, rig.IndexOfShownFrame(Frames));
            Assert.Equal(use * 2, rig.Recorder.Calls.Count);
        }
        Assert.Equal(new[] { "fx start", "Hide", "fx start", "Hide" }, rig.Recorder.Calls);
    }

    [Fact]
    public void Keeping_state_on_disable_resumes_where_it_was()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", new AnimationClip("idle", 1f, true));
        controller.AddState("Run", AnimationClip.FromFrames("run", Frames, 10f, true));
        var rig = new AnimationRig(controller);
        // With this set, switching off and on must not reset the state as it does by default.
        rig.Animator.keepAnimatorStateOnDisable = true;
        rig.Animator.Play("Run");
        rig.Tick(7);
        rig.Hero.SetActive(false);
        rig.Tick(30);
        rig.Hero.SetActive(true);
        // The 30 ticks while switched off do not count: 7 + 5 = 12 ticks are 0.2 s, where frame 2
        // begins. A restart would show "Idle" instead.
        rig.Tick(5);
        Assert.True(Playing(rig, "Run"));
        Assert.Equal(2, rig.IndexOfShownFrame(Frames));
    }
}
