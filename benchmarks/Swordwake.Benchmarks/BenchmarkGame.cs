using Content;
using Game.Systems;
using Platform.Engine;
using Platform.Services;

namespace Swordwake.Benchmarks;

/// <summary>
/// The real game scene in a temporary folder, for benchmarks: seeded, straight into the game scene with the
/// tutorial already played; saves wait for the disk as the game's do, unless asked not to. Disposing checks
/// that nothing was logged as an error, destroys the scene and removes the folder.
/// </summary>
internal sealed class BenchmarkGame : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "swordwake-bench-" + Guid.NewGuid().ToString("N"));

    /// <param name="prepareData">Runs on the empty data folder before the scene is built (to lay down save files).</param>
    /// <param name="flushToDisk">Whether each save waits for the disk, as the game's do.</param>
    public BenchmarkGame(int seed, Action<string>? prepareData = null, bool flushToDisk = true)
    {
        Engine = new Engine(new Logger(null));
        Engine.Seeds.Reset(seed);
        Engine.Application.persistentDataPath = Path.Combine(folder, "data");
        Engine.Application.temporaryCachePath = Path.Combine(folder, "cache");
        Directory.CreateDirectory(Engine.Application.persistentDataPath);
        Engine.Files = new DesktopFileSystem { FlushToDisk = flushToDisk };
        Engine.Preferences.SetInt(ConfigManager.HAD_FIRST_GAME_KEY, 1);
        prepareData?.Invoke(Engine.Application.persistentDataPath);
        GameContent.Install(Engine, Content.Scenes.GameScene.Name);
    }

    public Engine Engine { get; }

    public const double Step = 1.0 / 60.0;

    private readonly short[] sound = new short[2 * (Platform.Audio.AudioMixer.SampleRate / 60 + 1)];

    public void Frame()
    {
        Engine.Tick(Step);
        Engine.EndOfFrame();
    }

    /// <summary>The sound of one step, mixed as the hosts mix it after every tick.</summary>
    public void MixStep()
    {
        var frames = Engine.Audio.FramesDue(Step);
        Engine.Audio.Render(sound.AsSpan(0, frames * Platform.Audio.AudioMixer.Channels));
    }

    public void Dispose()
    {
        if (Engine.Logger.ErrorCount != 0) throw new InvalidOperationException($"{Engine.Logger.ErrorCount} errors logged");
        foreach (var root in Engine.Roots.ToArray()) Component.Destroy(root);
        Frame();
        Directory.Delete(folder, recursive: true);
    }
}
