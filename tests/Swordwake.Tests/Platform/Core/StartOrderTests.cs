/*
 * Plays a table of scenarios on a real engine and compares which behaviours started in each of
 * four frames. A case has two actions on a World, one run before the first frame and one between
 * the second and the third, and a string with the expected starts. The World wakes labelled
 * Starters that all write to one journal, and reads a frame's starts back by clearing the journal,
 * running one frame and filtering the lines. Labels are both the keys of the lookup and the names
 * in the expected string, so they must differ within a case.
 */
using Platform.Engine;

namespace Swordwake.Tests.Platform.Core;

/// <summary>
/// Start runs once, before the first Update, in the order the behaviours woke, whenever each becomes active
/// and enabled: also for one that waited disabled or in an inactive object for many frames first.
/// </summary>
public class StartOrderTests
{
    /// <summary>A recorder that can act from inside its own Start.</summary>
    public sealed class Starter : Recorder
    {
        /// <summary>
        /// Null unless a case sets it. It is looked up when Start runs, so a case may set it after
        /// waking the behaviour but must do so before the frame in which it starts.
        /// </summary>
        public Action? OnStart;

        protected override void Start()
        {
            // The base call comes first so that this behaviour's own start is on record before the
            // action can set off anything else.
            base.Start();
            OnStart?.Invoke();
        }
    }

    public sealed class World
    {
        /// <summary>
        /// Written out from global:: because inside this namespace a plain Platform means
        /// Swordwake.Tests.Platform.
        /// </summary>
        public readonly global::Platform.Engine.Engine Engine = TestWorld.New();
        public readonly List<string> Journal = new();
        public readonly Dictionary<string, Starter> Made = new();

        /// <summary>Wakes one behaviour per label, in that order, each on an object of its own.</summary>
        public void Wake(params string[] labels) => Engine.Build(() =>
        {
            foreach (var label in labels) Made[label] = Make(label, null);
            return 0;
        });

        /// <summary>Wakes a behaviour on a child of <paramref name="parent"/>'s object.</summary>
        public void WakeUnder(string parent, string label) =>
            Made[label] = Engine.Build(() => Make(label, Made[parent].transform));

        private Starter Make(string label, Transform? parent)
        {
            // Called only from inside Engine.Build, by Wake and WakeUnder; a new caller should
            // keep to that.
            var r = new GameObject(Engine, label, parent).AddComponent<Starter>();
            r.Label = label;
            r.Journal = Journal;
            return r;
        }

        /// <summary>
        /// A label that was never woken throws, so a mistyped case fails instead of passing
        /// unnoticed.
        /// </summary>
        public Starter this[string label] => Made[label];

        /// <summary>The behaviours that started in the next frame, in order.</summary>
        public string[] StartsOfNextFrame()
        {
            // Without this, the starts of earlier frames would be counted again.
            Journal.Clear();
            Engine.Run(1);
            return Journal.Where(line => line.EndsWith(".Start", StringComparison.Ordinal)).Select(line => line[..^".Start".Length]).ToArray();
        }
    }

    // The starts of four frames, "|" between frames, "-" for none; the second action runs after the second frame.
    public static TheoryData<string, Action<World>, Action<World>, string> Cases => new()
    {
        {
            "enabled again in the same frame as a newer one wakes: the older starts first",
            w => { w.Wake("a", "b", "c"); w["b"].enabled = false; },
            w => { w.Wake("d"); w["b"].enabled = true; },
            "a c | - | b d | -"
        },
        {
            "its object made active again along with a newer one: the older starts first",
            w => { w.Wake("a", "b"); w["a"].gameObject.SetActive(false); },
            w => { w.Wake("c"); w["a"].gameObject.SetActive(true); },
            "b | - | a c | -"
        },
        {
            "enabled by an older one's Start: it starts in the same frame, after it",
            w => { w.Wake("x", "c"); w["x"].enabled = false; w["c"].enabled = false; w["x"].OnStart = () => w["c"].enabled = true; },
            w => w["x"].enabled = true,
            "- | - | x c | -"
        },
        {
            "enabled by a newer one's Start: it starts in the next frame",
            w => { w.Wake("c", "x"); w["x"].enabled = false; w["c"].enabled = false; w["x"].OnStart = () => w["c"].enabled = true; },
            w => w["x"].enabled = true,
            "- | - | x | c"
        },
        {
            "disabled and enabled again by an earlier Start of the same frame: it keeps its turn",
            w => { w.Wake("a", "b", "c"); w["a"].OnStart = () => { w["b"].enabled = false; w["b"].enabled = true; }; },
            _ => { },
            "a b c | - | - | -"
        },
        {
            "enabled by a later Start after it was passed over in the same frame: it starts in the next frame",
            w => { w.Wake("a", "b", "c"); w["a"].enabled = false; w["c"].OnStart = () => w["a"].enabled = true; },
            _ => { },
            "b c | a | - | -"
        },
        {
            "a child under an inactive parent waits until the parent is active, then starts in its own turn",
            w =>
            {
                // kid wakes third, after p and q, although it sits under p. r wakes only after the
                // second frame, so the third frame reads p, kid, r.
                w.Wake("p", "q");
                w.WakeUnder("p", "kid");
                // p is held back twice, by its own flag and by its object, so the second action
                // has to lift both. kid waits for the object alone.
                w["p"].enabled = false;
                w["p"].gameObject.SetActive(false);
            },
            w => { w.Wake("r"); w["p"].gameObject.SetActive(true); w["p"].enabled = true; },
            "q | - | p kid r | -"
        },
        {
            "one destroyed while it waits never starts",
            w => { w.Wake("a", "b"); w["a"].enabled = false; Component.Destroy(w["a"].gameObject); },
            w => w["a"].enabled = true,
            "b | - | - | -"
        },
    };

    /// <summary>
    /// Two frames follow the second action: one for starts it causes at once, and one for starts
    /// put off to the next frame, as in "x | c". The last frame also shows up a second start of the
    /// same behaviour.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Behaviours_start_once_in_the_order_they_woke_whenever_they_become_active_and_enabled(
        string what, Action<World> before, Action<World> afterSecondFrame, string frames)
    {
        var world = new World();
        // "a c | - | b d | -" becomes "a c", "", "b d", "". The empty text is what joining no
        // starts gives below.
        var expected = frames.Split('|').Select(f => f.Trim() == "-" ? "" : f.Trim()).ToArray();
        var seen = new List<string>();
        before(world);
        for (var frame = 0; frame < expected.Length; frame++)
        {
            // Frames count from 0, so two have run by now.
            if (frame == 2) afterSecondFrame(world);
            seen.Add(string.Join(' ', world.StartsOfNextFrame()));
        }
        Assert.True(expected.SequenceEqual(seen), $"{what}: expected [{string.Join(" | ", expected)}], saw [{string.Join(" | ", seen)}]");
        // A right order still fails the case if the engine logged an error on the way.
        Assert.Equal(0, world.Engine.Logger.ErrorCount);
    }
}
