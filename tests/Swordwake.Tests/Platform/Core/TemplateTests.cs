/*
 * Checks when the components of an instantiated template wake, and how a transform takes rotations
 * that are not of unit length. The first test has the build function and two recorders write to
 * one journal, so that the order of building and waking can be read from it.
 */
using System.Numerics;
using Platform.Engine;

namespace Swordwake.Tests.Platform.Core;

public class TemplateTests
{
    [Fact]
    public void Instantiating_builds_the_whole_tree_then_wakes_its_components_at_once()
    {
        var engine = TestWorld.New();
        var journal = new List<string>();
        var template = new Template("enemy", e =>
        {
            var root = new GameObject(e, "enemy");
            var body = new GameObject(e, "body", root.transform);
            var a = root.AddComponent<Recorder>();
            a.Journal = journal;
            a.Label = "root";
            // Wake has not run yet while the tree is being built.
            journal.Add($"built child {body.transform.parent?.name}");
            var b = body.AddComponent<Recorder>();
            b.Journal = journal;
            b.Label = "body";
            return root;
        });
        var parent = new GameObject(engine, "enemies");
        var made = engine.Instantiate(template, new Vector3(0.5f, 0.1f, 0), parent.transform);

        // The build function's line comes before each Awake, and a component gets Awake and
        // OnEnable together before the next one's turn.
        Assert.Equal(new[] { "built child enemy", "root.Awake", "root.OnEnable", "body.Awake", "body.OnEnable" }, journal);
        Assert.Same(parent.transform, made.transform.parent);
        Assert.Equal(new Vector3(0.5f, 0.1f, 0), made.transform.position);
        var second = engine.Instantiate(template);
        Assert.NotSame(made, second);
        // Two instances of two recorders each give 2 x 2 = 4.
        Assert.Equal(4, journal.Count(l => l.EndsWith(".Awake", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_zero_quaternion_is_no_turn_and_a_half_turn_about_y_mirrors()
    {
        var engine = TestWorld.New();
        var go = new GameObject(engine, "enemy");
        go.transform.rotation = new Quaternion(0, 0, 0, 0);
        Assert.False(go.transform.IsMirroredByRotation);
        // The 180 is the y part, not degrees: scaled to length 1 this is (0, 1, 0, 0), a half
        // turn.
        go.transform.rotation = new Quaternion(0, 180, 0, 0);
        Assert.True(go.transform.IsMirroredByRotation);
        Assert.Equal(new Quaternion(0, 1, 0, 0), go.transform.rotation);
    }
}
