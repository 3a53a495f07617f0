using BenchmarkDotNet.Attributes;
using Content.Sounds;
using Platform.Audio;
using Platform.Engine;

namespace Swordwake.Benchmarks;

/// <summary>
/// One 60 Hz frame of sound (735 frames) mixed from 16 of the game's own clips at once, the two stereo
/// loops among them, at pitches from half to above normal, with the limiter on as in the game scene.
/// </summary>
[MemoryDiagnoser]
public class GameSoundsMixerBenchmark
{
    private const int Playing = 16;
    private readonly short[] pcm = new short[735 * 2];
    private Engine engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        var clips = SoundBank.Clips.Values.OrderByDescending(c => c.length).Take(Playing).ToArray();
        engine = new Engine(new Logger(null));
        engine.Audio.limiter = true;
        var sources = engine.Build(() => clips.Select((clip, i) =>
        {
            var source = new GameObject(engine, clip.name).AddComponent<AudioSource>();
            source.clip = clip;
            source.loop = true;
            source.pitch = 0.5f + 0.05f * i;
            source.volume = 0.6f;
            return source;
        }).ToArray());
        foreach (var source in sources) source.Play();
        engine.Audio.Render(pcm);
        if (engine.Audio.ActiveSourceCount != Playing)
            throw new InvalidOperationException($"{engine.Audio.ActiveSourceCount} sources playing, expected {Playing}");
    }

    [Benchmark]
    public void MixOneFrameOfTheGamesSounds() => engine.Audio.Render(pcm);
}
