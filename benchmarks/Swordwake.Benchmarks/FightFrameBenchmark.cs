using BenchmarkDotNet.Attributes;
using Content;
using Game.Managers;
using Game.Systems;
using Platform.Engine;
using Platform.Services;

namespace Swordwake.Benchmarks;

/// <summary>
/// Frames of the real game scene played by the automatic player: spawns, strikes, deaths, effects, coins
/// and the screens between runs, measured per frame over ten seconds of play. Saves go to a temporary
/// folder without waiting for the disk (the coin pickup benchmark measures that wait).
/// </summary>
[MemoryDiagnoser]
public class FightFrameBenchmark
{
    private const int Frames = 600;

    private string folder = null!;
    private Engine engine = null!;
    private Action<Engine> player = null!;

    [GlobalSetup]
    public void Setup()
    {
        SeedSource.Reset(7);
        folder = Path.Combine(Path.GetTempPath(), "swordwake-bench-" + Guid.NewGuid().ToString("N"));
        engine = new Engine(new Logger(null));
        engine.Application.persistentDataPath = Path.Combine(folder, "data");
        engine.Application.temporaryCachePath = Path.Combine(folder, "cache");
        Directory.CreateDirectory(engine.Application.persistentDataPath);
        engine.Files = new DesktopFileSystem { FlushToDisk = false };
        // Straight into the game scene, the tutorial already played: the frames measured are fights.
        engine.Preferences.SetInt(ConfigManager.HAD_FIRST_GAME_KEY, 1);
        GameContent.Install(engine, Content.Scenes.GameScene.Name);
        player = GameContent.CreateAutoplayer(engine);
        // Into the first fight, past the menu and the entry animation.
        for (var i = 0; i < 600; i++) Frame();
        if (GameManager.Instance is not { GameStarted: true })
            throw new InvalidOperationException("the automatic player did not start a run");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (engine.Logger.ErrorCount != 0) throw new InvalidOperationException($"{engine.Logger.ErrorCount} errors logged");
        foreach (var root in engine.Roots.ToArray()) Component.Destroy(root);
        Frame();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void FightFrame()
    {
        for (var i = 0; i < Frames; i++) Frame();
    }

    private void Frame()
    {
        player(engine);
        engine.Tick(1.0 / 60.0);
        engine.EndOfFrame();
    }
}
