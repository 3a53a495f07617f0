/*
 * Runs a table of scenarios on five started behaviours and compares who was updated in each of the
 * next two frames. A World makes the behaviours, which share one journal, and plays one frame to
 * get their starts over with. A case then changes flags or objects directly, or uses InUpdateOf to
 * plant a change that goes off in the middle of a frame. Each expected string lists the labels in
 * update order, as UpdatesOfNextFrame reads them from the journal.
 */
using Platform.Engine;

namespace Swordwake.Tests.Platform.Core;

/// <summary>
/// Update runs once a frame on every started behaviour that is enabled in an active object, in the order the
/// behaviours were made; one enabled or disabled by another's Update is updated in that frame only when its
/// turn is still to come.
/// </summary>
public class UpdateOrderTests
{
    public sealed class World
    {
        public readonly global::Platform.Engine.Engine Engine = TestWorld.New();
        /// <summary>
        /// Public because a case that makes a behaviour in mid-frame has to hand it this journal
        /// for its updates to be seen.
        /// </summary>
        public readonly List<string> Journal = new();
        private readonly Dictionary<string, Recorder> made = new();

        /// <summary>
        /// The frame played here means that a behaviour which a case disables has already started,
        /// so it can be updated in the very frame in which it is enabled again.
        /// </summary>
        public World(params string[] labels)
        {
            foreach (var label in labels) made[label] = Engine.Make<Recorder>(label, Journal);
            Engine.Run(1); // all started
        }

        /// <summary>
        /// Knows only the behaviours made by the constructor; one that a case makes later, such as
        /// f, cannot be looked up here.
        /// </summary>
        public Recorder this[string label] => made[label];

        /// <summary>Who was updated in the next frame, in order.</summary>
        public string UpdatesOfNextFrame()
        {
            // Drops the lines of earlier frames, including those of the constructor's first one.
            Journal.Clear();
            Engine.Run(1);
            return string.Join(' ', Journal.Where(l => l.EndsWith(".Update", StringComparison.Ordinal)).Select(l => l[..^".Update".Length]));
        }

        /// <summary><paramref name="who"/>'s next Update runs <paramref name="action"/> once.</summary>
        public void InUpdateOf(string who, Action action)
        {
            // Shared with the handler below, which stays attached after it has fired. Without it,
            // the case that makes f would make another one in each frame.
            var done = false;
            // Replaces any handler set before, so a behaviour holds one planted action at a time.
            this[who].OnUpdate = _ =>
            {
                if (done) return;
                // Set before the action runs, so that an action that throws is not tried again.
                done = true;
                action();
            };
        }
    }

    // Five behaviours a..e made in that order; what is done before the frame; the updates of two frames.
    public static TheoryData<string, Action<World>, string, string> Cases => new()
    {
        { "nothing changes", _ => { }, "a b c d e", "a b c d e" },
        { "one disabled before the frame", w => w["c"].enabled = false, "a b d e", "a b d e" },
        { "one disabled and enabled again before the frame keeps its place", w => { w["b"].enabled = false; w["b"].enabled = true; }, "a b c d e", "a b c d e" },
        { "its object made inactive and active again keeps its place", w => { w["d"].gameObject.SetActive(false); w["d"].gameObject.SetActive(true); }, "a b c d e", "a b c d e" },
        { "disabled by an earlier Update: not updated from then on", w => w.InUpdateOf("a", () => w["d"].enabled = false), "a b c e", "a b c e" },
        { "disabled by a later Update after its own: updated this frame", w => w.InUpdateOf("d", () => w["b"].enabled = false), "a b c d e", "a c d e" },
        { "disabling itself: the rest still run", w => w.InUpdateOf("b", () => w["b"].enabled = false), "a b c d e", "a c d e" },
        { "disabling itself and the next: the one after runs", w => w.InUpdateOf("b", () => { w["b"].enabled = false; w["c"].enabled = false; }), "a b d e", "a d e" },
        {
            "enabled by an earlier Update: updated this frame, in its place",
            w => { w["d"].enabled = false; w.InUpdateOf("b", () => w["d"].enabled = true); },
            "a b c d e", "a b c d e"
        },
        {
            "enabled by a later Update: updated from the next frame, in its place",
            w => { w["b"].enabled = false; w.InUpdateOf("d", () => w["b"].enabled = true); },
            "a c d e", "a b c d e"
        },
        {
            "its object made active by an earlier Update: updated this frame",
            w => { w["e"].gameObject.SetActive(false); w.InUpdateOf("a", () => w["e"].gameObject.SetActive(true)); },
            "a b c d e", "a b c d e"
        },
        {
            "destroyed by an earlier Update: updated until the end of the frame, then gone",
            w => w.InUpdateOf("a", () => Component.Destroy(w["c"].gameObject)),
            "a b c d e", "a b d e"
        },
        {
            "an object made by an Update starts and updates in the next frame, after the older ones",
            w => w.InUpdateOf("b", () => w.Engine.Make<Recorder>("f", w.Journal)),
            "a b c d e", "a b c d e f"
        },
    };

    /// <summary>
    /// The second frame tells a change that came too late from one that had no effect. When d
    /// disables b, b's turn has passed: the first frame still reads "a b c d e", and only the
    /// second reads "a c d e".
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Started_enabled_behaviours_update_once_a_frame_in_the_order_they_were_made(
        string what, Action<World> before, string firstFrame, string secondFrame)
    {
        var world = new World("a", "b", "c", "d", "e");
        before(world);
        // The elements are evaluated from left to right, so the first is the earlier frame.
        var seen = new[] { world.UpdatesOfNextFrame(), world.UpdatesOfNextFrame() };
        Assert.True(new[] { firstFrame, secondFrame }.SequenceEqual(seen), $"{what}: expected [{firstFrame} | {secondFrame}], saw [{seen[0]} | {seen[1]}]");
        Assert.Equal(0, world.Engine.Logger.ErrorCount);
    }
}
