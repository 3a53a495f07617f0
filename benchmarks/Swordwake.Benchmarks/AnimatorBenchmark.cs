/*
 * Ticks an engine whose animators all share one controller. Setup builds the controller and the
 * actors, then runs Frame 120 times before anything is measured. The frame count carries on from
 * Setup into the benchmark and decides when the attack flag changes.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Animation;
using Platform.Drawing;
using Platform.Engine;

namespace Swordwake.Benchmarks;

/// <summary>100 animators advancing, with events firing and bool transitions taken.</summary>
[MemoryDiagnoser]
public class AnimatorBenchmark
{
    private Engine engine = null!;
    private readonly List<Animator> animators = new();
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(new Logger(null));
        var texture = new Texture2D(8, 8);
        var frames = new Sprite[4];
        // The four frames start at x = 0, 2, 4 and 6 and are 2 wide, so the last ends exactly at
        // the texture's width of 8.
        for (var i = 0; i < frames.Length; i++) frames[i] = new Sprite(texture, new RectInt(i * 2, 0, 2, 2), Vector2.Zero, 100, $"f{i}");
        var controller = new AnimatorController();
        controller.AddBool("isAttacking");
        var idle = controller.AddState("Idle", AnimationClip.FromFrames("idle", frames, 10f, true).AddEvent(0f, "Count").AddEvent(0.2f, "Count"));
        var attack = controller.AddState("Attack", AnimationClip.FromFrames("attack", frames, 20f, false).AddEvent(0.1f, "Count"));
        idle.AddTransition(attack).AddCondition(AnimatorConditionMode.If, 0f, "isAttacking");
        attack.AddExitTransition(idle);
        engine.Build(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                var go = new GameObject(engine, $"actor {i}");
                go.AddComponent<SpriteRenderer>();
                go.AddComponent<Counter>();
                var animator = go.AddComponent<Animator>();
                animator.runtimeAnimatorController = controller;
                animators.Add(animator);
            }
            return 0;
        });
        for (var i = 0; i < 120; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        // The count is raised first, so the flag is cleared at frame 30, set at 60, cleared at 90
        // and set at 120: a change every half second of ticked time.
        if (++frame % 30 == 0)
            for (var i = 0; i < animators.Count; i++) animators[i].SetBool("isAttacking", frame % 60 == 0);
        engine.Tick(1.0 / 60);
    }

    /// <summary>
    /// The name of the counting method has to match the "Count" string given to AddEvent in Setup.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Calls;
        // Called by the animations.
        private void Count() => Calls++;
    }
}
