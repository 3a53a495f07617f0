using BenchmarkDotNet.Attributes;
using Content.Sounds;

namespace Swordwake.Benchmarks;

/// <summary>
/// Drawing every sound of the table from its recipe, in parallel as at start-up, once the code is warm
/// (the start-up figure, cold, is the "sounds synthesised" line of the log).
/// </summary>
[MemoryDiagnoser]
public class SoundSynthesisBenchmark
{
    [Benchmark]
    public int SynthesiseEverySound() => SoundBank.Synthesise().Clips.Count;
}
