using Content.Sounds;
using Game.Managers;
using Game.Systems;
using global::Platform.Audio;
using global::Platform.Engine;
using global::Platform.Services;
using Sounds;
using Swordwake.Tests.Platform.Core;
using Swordwake.Tests.Worlds;

namespace Swordwake.Tests.Audio;

using Engine = global::Platform.Engine.Engine;

/// <summary>
/// The sound registry woken as in the game scene, after the hub and before the settings, with a table
/// of the game's names, switches and default volumes. By default every clip is a marker: a constant
/// level held for a known number of frames, so what the mixer renders can be read off exactly.
/// </summary>
internal sealed class RegistryWorld : IDisposable
{
    public const float MarkerLevel = 0.5f;
    public const int MarkerFrames = 441;

    private readonly Logger? previousLogger;
    private readonly ErrorWatch errors;
    private readonly WorldServices services;

    /// <param name="music">The stored "Music" switch (1 on, 0 off).</param>
    /// <param name="soundFx">The stored "SoundFx" switch.</param>
    /// <param name="table">Replaces the marker table (for example with the game's own clips).</param>
    public RegistryWorld(int music = 1, int soundFx = 1, Func<Sound[]>? table = null)
    {
        Engine = TestWorld.New();
        previousLogger = Log.Bind(Engine.Logger);
        errors = new ErrorWatch(Engine.Logger);
        services = new WorldServices(Engine);
        services.Preferences.SetInt(ConfigManager.MUSIC_KEY, music);
        services.Preferences.SetInt(ConfigManager.SOUND_FX_KEY, soundFx);
        (Audio, Config) = Engine.Build(() =>
        {
            var hub = new GameObject(Engine, "Game Manager");
            // The hub opens the coin book at its start: it needs the coins it books.
            hub.AddComponent<GameManager>().coinsSystem = new GameObject(Engine, "Systems").AddComponent<CoinsSystem>();
            var audio = new GameObject(Engine, "Audio Manager").AddComponent<AudioManager>();
            audio.sounds = (table ?? MarkerTable)();
            var config = hub.AddComponent<ConfigManager>();
            return (audio, config);
        });
    }

    public Engine Engine { get; }

    /// <summary>Says this test expects the game to log an error holding <paramref name="text"/>; the test fails if it never comes.</summary>
    public void ExpectError(string text, string reason) => errors.Expect(text, reason);

    public AudioManager Audio { get; }
    public ConfigManager Config { get; }

    /// <summary>The game's table with every clip swapped for a marker clip of the same channel count.</summary>
    public static Sound[] MarkerTable()
    {
        var table = SoundBank.CreateTable();
        foreach (var sound in table) sound.clip = Marker(sound.name);
        return table;
    }

    public static AudioClip Marker(string name, int frames = MarkerFrames) =>
        AudioClip.Create(name, Enumerable.Repeat(MarkerLevel, frames).ToArray(), 1, AudioMixer.SampleRate);

    public Sound Entry(string name) => Audio.sounds.Single(s => s.name == name);

    public AudioSource Source(string name) => Entry(name).source!;

    /// <summary>The names whose sources are playing now.</summary>
    public IEnumerable<string> Playing => Audio.sounds.Where(s => s.source!.isPlaying).Select(s => s.name);

    public void Run(int frames, double step = TestWorld.Step) => Engine.Run(frames, step);

    public short[] Render(int frames)
    {
        var pcm = new short[frames * 2];
        Engine.Audio.Render(pcm);
        return pcm;
    }

    public void Dispose()
    {
        foreach (var root in Engine.Roots.ToArray()) Component.Destroy(root);
        Engine.Run(1);
        Log.Bind(previousLogger);
        services.Dispose();
        errors.Check();
    }
}
