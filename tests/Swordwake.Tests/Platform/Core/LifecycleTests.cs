/*
 * Fixes the order and timing of the callbacks a component receives from waking to destruction.
 * Most tests make Recorder components that write to a shared journal, advance the engine by whole
 * frames and compare the journal with an exact list. Clearing the journal between steps limits
 * each comparison to what the last step caused. The single-instance test uses its own small
 * behaviour instead and looks at which object holds the slot.
 */
using System.Numerics;
using Platform.Engine;

namespace Swordwake.Tests.Platform.Core;

public class LifecycleTests
{
    [Fact]
    public void Scene_objects_wake_in_order_then_start_in_order_before_their_first_update()
    {
        var engine = TestWorld.New();
        var journal = new List<string>();
        engine.Build(() =>
        {
            foreach (var n in new[] { "a", "b" })
            {
                // Awake is held back until the Build callback returns. That is why the label and
                // journal set on the next lines already apply to a.Awake; otherwise it would go to
                // the recorder's default journal.
                var r = new GameObject(engine, n).AddComponent<Recorder>();
                r.Label = n;
                r.Journal = journal;
            }
            return 0;
        });
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, journal);

        journal.Clear();
        engine.Run(2);
        Assert.Equal(new[] { "a.Start", "b.Start", "a.Update", "b.Update", "a.Update", "b.Update" }, journal);
    }

    [Fact]
    public void An_object_made_during_a_frame_wakes_at_once_and_starts_on_the_next_frame()
    {
        var engine = TestWorld.New();
        var journal = new List<string>();
        var spawner = engine.Make<Recorder>("spawner", journal);
        var made = false;
        spawner.OnUpdate = _ =>
        {
            // Limits the spawning to the first frame, so the second journal shows one child only.
            if (made) return;
            made = true;
            journal.Add("spawning");
            // The child wakes inside this call, before the spawner's Update returns. Its Start
            // waits for the next frame, where it comes ahead of the spawner's Update.
            engine.Make<Recorder>("child", journal);
        };
        engine.Run(1);
        Assert.Equal(new[] { "spawner.Awake", "spawner.OnEnable", "spawner.Start", "spawner.Update", "spawning", "child.Awake", "child.OnEnable" }, journal);
        journal.Clear();
        engine.Run(1);
        Assert.Equal(new[] { "child.Start", "spawner.Update", "child.Update" }, journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_while_detaching_children_is_immediate()
    {
        var engine = TestWorld.New();
        var journal = new List<string>();
        var parent = engine.Make<Recorder>("parent", journal);
        var child = engine.Make<Recorder>("child", journal);
        // Both were made as roots; linking them here makes the child share its parent's
        // destruction.
        child.transform.SetParent(parent.transform);
        engine.Run(1);
        journal.Clear();

        var updatedAfterDestroy = false;
        parent.OnUpdate = p =>
        {
            // Only marks the object. The child still updates in this frame, and afterwards the
            // parent is torn down before the child.
            Component.Destroy(p.gameObject);
            // Still there for the rest of this frame.
            updatedAfterDestroy = !p.gameObject.IsDestroyed && p.transform.childCount == 1;
        };
        engine.Run(1);
        Assert.True(updatedAfterDestroy);
        Assert.True(parent.gameObject.IsDestroyed);
        Assert.True(child.gameObject.IsDestroyed);
        Assert.Equal(new[] { "parent.Update", "child.Update", "parent.OnDisable", "parent.OnDestroy", "child.OnDisable", "child.OnDestroy" }, journal);
        Assert.Equal(0, engine.LiveObjectCount);

        var holder = new GameObject(engine, "holder");
        var kid = new GameObject(engine, "kid", holder.transform);
        kid.transform.localPosition = new Vector3(1, 2, 0);
        holder.transform.position = new Vector3(10, 0, 0);
        holder.transform.DetachChildren();
        Assert.Equal(0, holder.transform.childCount);
        Assert.Null(kid.transform.parent);
        // Detaching keeps the world position: the holder at (10, 0, 0) plus the local offset (1,
        // 2, 0) gives (11, 2, 0).
        Assert.Equal(new Vector3(11, 2, 0), kid.transform.position);
    }

    [Fact]
    public void Deactivating_disables_and_stops_routines_and_reactivating_enables_without_a_second_wake()
    {
        var engine = TestWorld.New();
        var journal = new List<string>();
        var r = engine.Make<Recorder>("r", journal);
        engine.Run(1);
        // Its first note is written here and wiped by the Clear below. Had the routine survived
        // deactivation, the three frames would have added more step lines.
        var routine = r.StartRoutine(r.Steps(null, null, null));
        journal.Clear();

        r.gameObject.SetActive(false);
        engine.Run(3);
        Assert.False(routine.IsRunning);
        Assert.Equal(new[] { "r.OnDisable" }, journal);

        journal.Clear();
        r.gameObject.SetActive(true);
        engine.Run(1);
        // Neither Awake nor Start appears again, as both already ran before the deactivation.
        Assert.Equal(new[] { "r.OnEnable", "r.Update" }, journal);
    }

    [Fact]
    public void An_object_created_inactive_wakes_the_first_time_it_becomes_active()
    {
        var engine = TestWorld.New();
        var journal = new List<string>();
        var r = engine.Build(() =>
        {
            var go = new GameObject(engine, "late");
            // Must come before AddComponent: on an active object the component would wake as soon
            // as Build finished.
            go.SetActive(false);
            var rec = go.AddComponent<Recorder>();
            rec.Journal = journal;
            rec.Label = "late";
            return rec;
        });
        engine.Run(2);
        Assert.Empty(journal);
        r.gameObject.SetActive(true);
        // SetActive wakes the component within the call, with no frame needed; Start still waits
        // for the next frame.
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, journal);
        engine.Run(1);
        Assert.Equal(new[] { "late.Awake", "late.OnEnable", "late.Start", "late.Update" }, journal);
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_and_the_others_keep_running()
    {
        var engine = TestWorld.New();
        var journal = new List<string>();
        var bad = engine.Make<Recorder>("bad", journal);
        engine.Make<Recorder>("good", journal);
        bad.ThrowInUpdate = true;
        engine.Run(3);
        Assert.Equal(3, journal.Count(l => l == "good.Update"));
        // The recorder notes Update before it throws, so three lines show that the faulty
        // component is called again each frame rather than being switched off after its first
        // error.
        Assert.Equal(3, journal.Count(l => l == "bad.Update"));
        Assert.Equal(3, engine.Logger.ErrorCount);
        Assert.Contains(engine.Logger.Lines, l => l.Contains("bad (Recorder).Update threw InvalidOperationException: boom"));
    }

    [Fact]
    public void Quit_reaches_every_active_component_but_not_inactive_ones()
    {
        var engine = TestWorld.New();
        var journal = new List<string>();
        engine.Make<Recorder>("on", journal);
        var off = engine.Make<Recorder>("off", journal);
        // It has already woken in Make, so the test covers a component that was active once, not
        // one that never woke. Its OnDisable line is cleared below.
        off.gameObject.SetActive(false);
        engine.Run(1);
        journal.Clear();
        engine.RaiseApplicationQuit();
        Assert.Equal(new[] { "on.Quit" }, journal);
    }

    [Fact]
    public void A_second_single_instance_destroys_its_own_object_and_the_slot_frees_with_its_holder()
    {
        var engine = TestWorld.New();
        var first = engine.Build(() => new GameObject(engine, "one").AddComponent<Highlander>());
        var second = engine.Build(() => new GameObject(engine, "two").AddComponent<Highlander>());
        // The second one asks for its own destruction while waking, and that takes effect only at
        // the end of a frame.
        engine.Run(1);
        Assert.Same(first, Highlander.Instance);
        Assert.True(second.gameObject.IsDestroyed);
        Assert.False(first.gameObject.IsDestroyed);

        Component.Destroy(first.gameObject);
        engine.Run(1);
        Assert.Null(Highlander.Instance);
        var third = engine.Build(() => new GameObject(engine, "three").AddComponent<Highlander>());
        Assert.Same(third, Highlander.Instance);
        // The slot is looked up without naming an engine, so the last holder is destroyed to leave
        // it empty when the test ends.
        Component.Destroy(third.gameObject);
        engine.Run(1);
    }

    /// <summary>The singleton rule as the game's managers follow it.</summary>
    private sealed class Highlander : Behaviour
    {
        public static Highlander? Instance => SingleInstance.Of<Highlander>();

        protected override void Awake() => SingleInstance.Claim(this);

        /// <summary>
        /// The rejected second instance passes through here too, and the first remains the holder,
        /// so a release by an object that does not hold the slot leaves it alone.
        /// </summary>
        protected override void OnDestroy() => SingleInstance.Release(this);
    }
}
