/*
 * Mixes looping sine tones of different frequency, sample rate and pitch into one reused buffer.
 * Setup creates the sources, starts them, and renders once so that it can check that all 16 are
 * active before measuring.
 */
using BenchmarkDotNet.Attributes;
using Platform.Audio;
using Platform.Engine;

namespace Swordwake.Benchmarks;

/// <summary>The mixer rendering one 60 Hz frame's worth of sound (735 frames) with 16 sources playing.</summary>
[MemoryDiagnoser]
public class MixerBenchmark
{
    private Engine engine = null!;
    /// <summary>
    /// 44100 / 60 = 735 frames, with two samples each for left and right.
    /// </summary>
    private readonly short[] pcm = new short[735 * 2];

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(new Logger(null));
        engine.Build(() =>
        {
            for (var i = 0; i < 16; i++)
            {
                var data = new float[44100];
                for (var s = 0; s < data.Length; s++) data[s] = 0.05f * MathF.Sin(s * (200 + 37 * i) * 2 * MathF.PI / 44100f);
                var source = new GameObject(engine, $"sound {i}").AddComponent<AudioSource>();
                // The tone data is computed for 44100 Hz, so odd sources, declared at 22050, sound
                // an octave lower and last two seconds instead of one.
                source.clip = AudioClip.Create($"tone {i}", data, 1, i % 2 == 0 ? 44100 : 22050);
                // Looping keeps a source from running out and dropping from the mix between
                // measurements.
                source.loop = true;
                source.pitch = 0.5f + i * 0.1f;
                source.volume = 0.5f;
            }
            return 0;
        });
        foreach (var s in engine.Roots) s.GetComponent<AudioSource>()?.Play();
        engine.Tick(1.0 / 60);
        engine.Audio.Render(pcm);
        if (engine.Audio.ActiveSourceCount != 16) throw new InvalidOperationException($"{engine.Audio.ActiveSourceCount} sources playing, expected 16");
    }

    [Benchmark]
    public void RenderOneFrameOfSound() => engine.Audio.Render(pcm);
}
