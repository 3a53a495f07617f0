/*
 * Pins down which object a search by type returns when several would match. Each case is a
 * function that fills a fresh World with labelled recorders, searches it and returns the label
 * found, or null when there is none. The single test method runs that function and compares the
 * label, then checks that the engine logged no error on the way.
 */
using Platform.Engine;

namespace Swordwake.Tests.Platform.Core;

/// <summary>FindObjectOfType: the first live behaviour of the kind asked for, in an active object, in the order they were made.</summary>
public class FindObjectOfTypeTests
{
    public interface IMarked { }

    public class Plain : Recorder { }

    public sealed class Special : Plain, IMarked { }

    public sealed class Other : Recorder, IMarked { }

    public sealed class World
    {
        /// <summary>
        /// Each World has its own engine, so objects from one case cannot be found by another.
        /// </summary>
        public readonly global::Platform.Engine.Engine Engine = TestWorld.New();
        public readonly Dictionary<string, Recorder> Made = new();
        private readonly List<string> journal = new();

        public World Add<T>(string label) where T : Recorder, new()
        {
            // The dictionary keeps one recorder per label, so a repeated label would hide the
            // earlier one from Made although the engine still holds it.
            Made[label] = Engine.Make<T>(label, journal);
            return this;
        }

        /// <summary>
        /// The search runs on T, which may be an interface; the cast to Recorder serves only to
        /// read the label, and a failed search stays null.
        /// </summary>
        public string? Found<T>() where T : class => (Engine.FindObjectOfType<T>() as Recorder)?.Label;
    }

    public static TheoryData<string, Func<World, string?>, string?> Cases => new()
    {
        { "the earliest made of the class asked for", w => w.Add<Other>("o").Add<Plain>("p1").Add<Plain>("p2").Found<Plain>(), "p1" },
        { "a subclass made earlier wins over the class itself", w => w.Add<Special>("s").Add<Plain>("p").Found<Plain>(), "s" },
        { "the class itself made earlier wins over a subclass", w => w.Add<Plain>("p").Add<Special>("s").Found<Plain>(), "p" },
        { "an interface: the earliest of every class that has it", w => w.Add<Plain>("p").Add<Other>("o").Add<Special>("s").Found<IMarked>(), "o" },
        { "the common base: the earliest of all", w => w.Add<Other>("o").Add<Special>("s").Found<Recorder>(), "o" },
        { "one in an inactive object is passed over", w => { w.Add<Plain>("p1").Add<Plain>("p2").Made["p1"].gameObject.SetActive(false); return w.Found<Plain>(); }, "p2" },
        { "a disabled one still counts", w => { w.Add<Plain>("p1").Add<Plain>("p2").Made["p1"].enabled = false; return w.Found<Plain>(); }, "p1" },
        {
            "one destroyed is gone at the end of the frame",
            w =>
            {
                w.Add<Plain>("p1").Add<Plain>("p2");
                Component.Destroy(w.Made["p1"].gameObject);
                // Asked before the frame ends, when p1 is marked for destruction but still found;
                // the answer changes to p2 only after Run.
                var before = w.Found<Plain>();
                w.Engine.Run(1);
                return $"{before} then {w.Found<Plain>()}";
            },
            "p1 then p2"
        },
        { "a class first made after an earlier question is found", w => { _ = w.Add<Plain>("p").Found<IMarked>(); return w.Add<Other>("o").Found<IMarked>(); }, "o" },
        { "none of the kind", w => w.Add<Plain>("p").Found<Other>(), null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Finds_the_first_live_active_behaviour_of_the_kind_in_the_order_they_were_made(string what, Func<World, string?> ask, string? expected)
    {
        var world = new World();
        // The case description is the failure message, since the delegate itself says little in a
        // test report.
        Assert.True(expected == ask(world), what);
        Assert.Equal(0, world.Engine.Logger.ErrorCount);
    }
}
