/*
 * Covers loading scenes in the background: preparation, the hold before activation, and the switch
 * itself. Each test registers scene definitions, each with a build callback and sometimes a
 * preparation task, starts a load and runs frames while watching the returned operation. Setting
 * allowSceneActivation to false keeps a load at 0.9 so that the state before the switch can be
 * examined.
 */
using Platform.Engine;
using Platform.Scenes;

namespace Swordwake.Tests.Platform.Core;

public class SceneLoadingTests
{
    [Fact]
    public void A_background_load_holds_at_nine_tenths_until_activation_is_allowed()
    {
        var engine = TestWorld.New();
        // Stands for the preparation work of "second", which cannot finish before the test calls
        // SetResult.
        var gate = new TaskCompletionSource();
        var journal = new List<string>();
        engine.Scenes.Register(new SceneDefinition("first", e => _ = new GameObject(e, "old")));
        engine.Scenes.Register(new SceneDefinition("second", e =>
        {
            var r = new GameObject(e, "new").AddComponent<Recorder>();
            r.Journal = journal;
            r.Label = "new";
        }, _ => gate.Task));
        engine.Scenes.LoadScene("first");
        var keeper = new GameObject(engine, "keeper");
        // Exempts the keeper from the switch; "old" has no such mark and is gone from the roots
        // afterwards.
        engine.Scenes.DontDestroyOnLoad(keeper);

        var op = engine.Scenes.LoadSceneAsync("second");
        op.allowSceneActivation = false;
        engine.Run(10);
        Assert.InRange(op.progress, 0f, 0.85f);
        gate.SetResult();
        // The preparation finishes on a worker thread; allow it a generous moment on a busy machine.
        SpinWait.SpinUntil(() => { engine.Run(1); return op.progress >= 0.9f; }, TimeSpan.FromSeconds(20));
        // More frames after the preparation is done show that progress stays at 0.9 and no object
        // of the new scene wakes.
        engine.Run(30);
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        Assert.Empty(journal);
        Assert.Same(op, engine.Scenes.LoadSceneAsync("second")); // never two loads at once

        op.allowSceneActivation = true;
        engine.Run(1);
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal("second", engine.Scenes.ActiveScene?.name);
        Assert.Equal(new[] { "keeper", "new" }, engine.Roots.Select(r => r.name).OrderBy(n => n));
        engine.Run(1);
        // Two frames have run since activation was allowed, but there is one Update: the new
        // object starts in the frame after the switch.
        Assert.Equal(new[] { "new.Awake", "new.OnEnable", "new.Start", "new.Update" }, journal);
    }

    [Theory]
    [InlineData(0, "first")]
    [InlineData(1, "second")]
    public void A_build_index_is_the_place_in_the_order_of_registration(int index, string expected)
    {
        var engine = TestWorld.New();
        engine.Scenes.Register(new SceneDefinition("first", e => _ = new GameObject(e, "first")));
        engine.Scenes.Register(new SceneDefinition("second", e => _ = new GameObject(e, "second")));
        // Registered again: the place stays.
        engine.Scenes.Register(new SceneDefinition("first", e => _ = new GameObject(e, "first again")));

        // The third registration reuses the name "first", so the count stays at 2 and index 2 is
        // already out of range.
        var op = engine.Scenes.LoadSceneAsync(index);
        engine.Run(1);

        Assert.True(op.isDone);
        Assert.Equal(expected, engine.Scenes.ActiveScene?.name);
        Assert.Equal(2, engine.Scenes.sceneCountInBuildSettings);
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Scenes.LoadSceneAsync(2));
    }

    [Fact]
    public void Waiting_for_preparations_a_background_load_reaches_its_holding_point_in_its_first_frame()
    {
        var engine = TestWorld.New();
        // Without this, frames would go on while the 50 ms preparation runs; with it, the single
        // frame below lasts until the preparation is done.
        engine.Scenes.waitForPreparation = true;
        engine.Scenes.Register(new SceneDefinition("slow", e => _ = new GameObject(e, "slow"), token => Task.Delay(50, token)));

        var op = engine.Scenes.LoadSceneAsync("slow");
        op.allowSceneActivation = false;
        engine.Run(1);

        Assert.Equal(0.9f, op.progress);
        op.allowSceneActivation = true;
        engine.Run(1);
        Assert.True(op.isDone);
    }
}
