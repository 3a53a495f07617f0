/*
 * Checks when and in what order an Animator calls the handlers named by a clip's events. The tests
 * build a controller, wrap it in an AnimationRig, advance it in ticks and compare what the rig's
 * EventRecorder collected with the expected calls. One default tick is 1/60 s, so 6 ticks reach an
 * event at 0.1 s. Coarse steps of up to 5 s check that events are not lost or repeated when one
 * advance passes several of them.
 */
using Platform.Animation;
using Platform.Engine;

namespace Swordwake.Tests.Platform.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// The clip's state is added first and so is the one playing when the rig starts; "Idle" is
    /// there as a second state for the tests that call Play or jump from a handler.
    /// </summary>
    private static AnimationRig RigWith(AnimationClip clip, string state = "Swing")
    {
        var controller = new AnimatorController();
        controller.AddState(state, clip);
        controller.AddState("Idle", new AnimationClip("idle", 1f, true));
        return new AnimationRig(controller);
    }

    /// <summary>
    /// The events are added as C, A, B on purpose: only sorting by time can give the expected A, B,
    /// C.
    /// </summary>
    private static AnimationClip Swing(float length = 0.5f, bool loop = false) =>
        new AnimationClip("swing", length, loop).AddEvent(0.3f, "Mark", "C").AddEvent(0.1f, "Mark", "A").AddEvent(0.2f, "Mark", "B");

    /// <summary>
    /// The rows cover 0.5 s up to 15 s of play. With dt 5.0 the first tick passes the whole 0.5 s
    /// clip, and the two further ticks must add nothing, because the clip does not loop.
    /// </summary>
    [Theory]
    [InlineData(1 / 60.0, 60)]
    [InlineData(0.1, 10)]
    [InlineData(0.25, 2)]
    [InlineData(1.0, 1)]
    [InlineData(5.0, 3)]
    public void Every_event_fires_once_in_time_order(double dt, int ticks)
    {
        var rig = RigWith(Swing());
        rig.Tick(ticks, dt);
        Assert.Equal(new[] { "A", "B", "C" }, rig.Recorder.Calls);
    }

    [Fact]
    public void Events_fire_when_their_time_is_reached()
    {
        // The events lie 0.1 s apart, which is 6 ticks of 1/60 s, so each wait must take 6 ticks;
        // a 5 or 7 would mean an event came early or late.
        var rig = RigWith(Swing());
        Assert.Equal(6, rig.TickUntil(() => rig.Recorder.Calls.Count == 1, 60));
        Assert.Equal(6, rig.TickUntil(() => rig.Recorder.Calls.Count == 2, 60));
        Assert.Equal(6, rig.TickUntil(() => rig.Recorder.Calls.Count == 3, 60));
    }

    [Theory]
    [InlineData(1 / 60.0, 60, 4)]
    [InlineData(0.5, 2, 4)]
    [InlineData(1.0, 1, 4)]
    [InlineData(1.0, 3, 12)]
    public void Loops_fire_every_pass(double dt, int ticks, int expectedMarks)
    {
        // One second holds four passes of 0.25 s, so the count is 4 whether the second comes in 60
        // ticks or in one; three steps of 1 s make 12 passes.
        var clip = new AnimationClip("run", 0.25f, true).AddEvent(0.1f, "Count");
        var rig = RigWith(clip);
        rig.Tick(ticks, dt);
        Assert.Equal(expectedMarks, rig.Recorder.Counted);
    }

    [Fact]
    public void Events_at_the_start_and_the_end_fire_at_the_first_advance_and_at_the_end()
    {
        var clip = new AnimationClip("attack", 0.5f).AddEvent(0f, "Mark", "start").AddEvent(0.5f, "Mark", "end");
        var rig = RigWith(clip);
        // The event at 0 s fires with the first tick, not when the rig is built up. That tick
        // counts towards the clip, so 29 more make the 30 ticks of 0.5 s.
        rig.Tick();
        Assert.Equal(new[] { "start" }, rig.Recorder.Calls);
        Assert.Equal(29, rig.TickUntil(() => rig.Recorder.Calls.Count == 2, 120));
        // Another second past the end shows that a finished clip does not fire its last event
        // again.
        rig.Tick(60);
        Assert.Equal(new[] { "start", "end" }, rig.Recorder.Calls);
    }

    [Fact]
    public void A_loop_wrap_fires_the_end_then_the_next_start()
    {
        // The end is added before the start, yet both are due at the wrap. Over 0.5 s the marks
        // fall at 0 (start), 0.25 (end, start) and 0.5 (end, start), which makes five.
        var clip = new AnimationClip("run", 0.25f, true).AddEvent(0.25f, "Mark", "end").AddEvent(0f, "Mark", "start");
        var rig = RigWith(clip);
        rig.Tick(30); // 0.5 s: two passes
        Assert.Equal(new[] { "start", "end", "start", "end", "start" }, rig.Recorder.Calls);
    }

    /// <summary>
    /// The start time is normalizedTime times 0.5 s. At 0.5 it is 0.25 s, exactly on B', which
    /// still fires, so the start is inclusive; at 0.9 it is 0.45 s, past every event.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new[] { "B'", "C" })]
    [InlineData(0f, new[] { "A", "B'", "C" })]
    [InlineData(0.9f, new string[0])]
    public void PlayMidwaySkipsTheEventsBeforeIt(float normalizedTime, string[] expected)
    {
        var clip = new AnimationClip("swing", 0.5f).AddEvent(0.1f, "Mark", "A").AddEvent(0.25f, "Mark", "B'").AddEvent(0.4f, "Mark", "C");
        var rig = RigWith(clip);
        // Leaving "Swing" before the first tick keeps its events from firing, so the calls
        // recorded come only from the later Play.
        rig.Animator.Play("Idle");
        rig.Tick();
        rig.Animator.Play("Swing", 0, normalizedTime);
        rig.Tick(60);
        Assert.Equal(expected, rig.Recorder.Calls);
    }

    [Fact]
    public void Play_from_a_handler_stops_the_old_states_remaining_events()
    {
        var clip = new AnimationClip("swing", 0.5f).AddEvent(0.1f, "JumpTo", "Idle").AddEvent(0.2f, "Mark", "late");
        var rig = RigWith(clip);
        // One step of 1 s passes both events, so "late" is already due when the first handler
        // calls Play. It must be dropped because its state is no longer the current one.
        rig.Tick(1, 1.0);
        Assert.Equal(new[] { "JumpTo Idle" }, rig.Recorder.Calls);
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void Switching_the_object_off_in_a_handler_stops_the_step()
    {
        var clip = new AnimationClip("fx", 0.5f).AddEvent(0.1f, "Hide").AddEvent(0.2f, "Mark", "late");
        var rig = RigWith(clip);
        // Both events fall within this single step; the handler switches its object off at the
        // first, which must cancel the second and take the animator out of the engine's list.
        rig.Tick(1, 1.0);
        Assert.Equal(new[] { "Hide" }, rig.Recorder.Calls);
        Assert.Equal(0, rig.Engine.Animators.Count);
    }

    [Fact]
    public void Handlers_get_the_events_argument()
    {
        // Each AddEvent overload fills a different field of the event, and the recorder's handler
        // reads the matching one. "TakeEvent" has no argument and gets the event itself, with its
        // name and time.
        var clip = new AnimationClip("args", 0.5f)
            .AddEvent(0.1f, "TakeInt", 7)
            .AddEvent(0.2f, "TakeFloat", 2.5f)
            .AddEvent(0.3f, "Mark", "text")
            .AddEvent(0.4f, "TakeEvent");
        var rig = RigWith(clip);
        rig.Tick(60);
        Assert.Equal(new[] { "int 7", "float 2.5", "text", "event TakeEvent 0.4" }, rig.Recorder.Calls);
    }

    [Fact]
    public void Handlers_registered_on_a_base_type_or_private_and_ones_starting_routines_are_called()
    {
        var clip = new AnimationClip("attack", 0.5f).AddEvent(0.1f, "OnFinishAttack").AddEvent(0.1f, "Hidden").AddEvent(0.2f, "Flash");
        var rig = RigWith(clip);
        // OnFinishAttack is registered for KindBase, so reaching it through a KindDerived
        // component shows that the lookup includes base types. It counts in Finished and leaves no
        // entry in Calls.
        var kind = rig.Hero.AddComponent<KindDerived>();
        rig.Tick(12); // 0.2 s: the routine has run its first step only
        Assert.Equal(1, kind.Finished);
        Assert.Equal(new[] { "Hidden", "flash on" }, rig.Recorder.Calls);
        // The routine started by "Flash" waits one frame at its yield, so "flash off" appears only
        // with this tick.
        rig.Tick();
        Assert.Equal(new[] { "Hidden", "flash on", "flash off" }, rig.Recorder.Calls);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_rest_go_on()
    {
        var clip = new AnimationClip("attack", 0.5f).AddEvent(0.1f, "Boom").AddEvent(0.2f, "Mark", "after");
        var controller = new AnimatorController();
        controller.AddState("Attack", clip);
        var rig = new AnimationRig(controller);
        // A second object whose handler throws first, then the recorder on the same object still runs.
        var other = new GameObject(rig.Engine, "Other");
        // The thrower is added before the recorder. Both have a handler for "Boom", so the
        // recorder's entry on this object shows that one handler's exception does not keep the
        // next from being called.
        var thrower = other.AddComponent<ThrowingHandler>();
        var otherRecorder = other.AddComponent<EventRecorder>();
        other.AddComponent<Animator>().runtimeAnimatorController = controller;

        rig.Tick(60);

        Assert.Equal(1, thrower.Calls);
        Assert.Equal(new[] { "Boom", "after" }, otherRecorder.Calls);
        Assert.Equal(new[] { "Boom", "after" }, rig.Recorder.Calls);
        // The recorder's own Boom does not throw, so the single error comes from the thrower.
        Assert.Equal(1, rig.Logger.ErrorCount);
    }

    [Fact]
    public void A_missing_handler_is_ignored_with_one_warning()
    {
        var clip = new AnimationClip("run", 0.25f, true).AddEvent(0.1f, "NobodyHasThis").AddEvent(0.2f, "Count");
        var rig = RigWith(clip);
        rig.Tick(60);
        Assert.Equal(4, rig.Recorder.Counted);
        // The event comes round four times in 1 s, but the missing name may be logged only once,
        // and as no error. "Count" at 0.2 s still fires on each pass.
        Assert.Single(rig.Logger.Lines, l => l.Contains("NobodyHasThis"));
        Assert.Equal(0, rig.Logger.ErrorCount);
    }

    [Fact]
    public void Time_scale_zero_fires_nothing()
    {
        var rig = RigWith(Swing());
        // Seven ticks are about 0.117 s, just past A at 0.1 s, so the pause falls between two
        // events.
        rig.Tick(7);
        rig.Engine.Time.timeScale = 0f;
        rig.Tick(120);
        Assert.Equal(new[] { "A" }, rig.Recorder.Calls);
        rig.Engine.Time.timeScale = 1f;
        rig.Tick(60);
        Assert.Equal(new[] { "A", "B", "C" }, rig.Recorder.Calls);
    }
}
