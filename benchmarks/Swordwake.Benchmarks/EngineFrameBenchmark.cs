/*
 * Measures the cost of one engine tick and its end-of-frame work under a fixed load. Setup builds
 * the objects, runs Frame until the load has settled, and refuses to go on if the tween or routine
 * count is off. The benchmark then times that same Frame method.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Platform.Engine;
using Platform.Routines;
using Platform.Tweening;

namespace Swordwake.Benchmarks;

/// <summary>
/// One frame of the engine loop in a busy steady state: 200 active components, 100 running tweens and
/// 50 routines waiting on shared waits.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private Engine engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(new Logger(null));
        var shared = new WaitForSeconds(0.1f);
        engine.Build(() =>
        {
            for (var i = 0; i < 200; i++)
            {
                var go = new GameObject(engine, $"busy {i}");
                var busy = go.AddComponent<Busy>();
                // Ten million seconds keeps the tween running throughout the measurement. Objects
                // 0 to 49 get a tween and a routine, 50 to 99 a tween only, and the rest just
                // update.
                if (i < 100) go.transform.TweenMoveX(1000f, 1e7f).SetEase(Ease.Linear);
                if (i < 50) busy.Waits = shared;
            }
            return 0;
        });
        // Two simulated seconds: Start has to run before the routines exist to be counted.
        for (var i = 0; i < 120; i++) Frame();
        // Measure the state we claim to measure.
        if (engine.Tweens.Count != 100 || engine.Routines.Count != 50)
            throw new InvalidOperationException($"expected 100 tweens and 50 routines, found {engine.Tweens.Count} and {engine.Routines.Count}");
    }

    [Benchmark]
    public void Frame()
    {
        engine.Tick(1.0 / 60.0);
        engine.EndOfFrame();
    }

    private sealed class Busy : Behaviour
    {
        public WaitForSeconds? Waits;
        private float phase;

        protected override void Start()
        {
            // Waits is assigned after AddComponent returns, so it is read here in Start.
            if (Waits is not null) StartRoutine(Loop(Waits));
        }

        protected override bool WantsUpdate => true;

        protected override void Update() => phase += Time.deltaTime;

        private IEnumerator Loop(WaitForSeconds wait)
        {
            while (true) yield return wait;
        }
    }
}
