using BenchmarkDotNet.Attributes;
using Content;
using Game.Managers;
using Platform.Engine;

namespace Swordwake.Benchmarks;

/// <summary>
/// Frames of the real game scene played by the automatic player: spawns, strikes, deaths, effects, coins
/// and the screens between runs, measured per frame over ten seconds of play. Saves go to a temporary
/// folder and wait for the disk, as the game's do. The tick is measured alone and with the sound of its
/// step mixed after it, as both hosts mix it.
/// </summary>
[MemoryDiagnoser]
public class FightFrameBenchmark : IDisposable
{
    private const int Frames = 600;

    private BenchmarkGame game = null!;
    private Action<Engine> player = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchmarkGame(seed: 7);
        player = GameTools.CreateAutoplayer(game.Engine);
        // Into the first fight, past the menu and the entry animation.
        for (var i = 0; i < 600; i++) Frame();
        if (GameManager.Instance is not { GameStarted: true })
            throw new InvalidOperationException("the automatic player did not start a run");
    }

    /// <summary>BenchmarkDotNet calls global cleanups, not Dispose: the game is disposed here, once, at the end of the runs.</summary>
    [GlobalCleanup]
    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void FightFrame()
    {
        for (var i = 0; i < Frames; i++) Frame();
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void FightFrameAndItsSound()
    {
        for (var i = 0; i < Frames; i++)
        {
            Frame();
            game.MixStep();
        }
    }

    private void Frame()
    {
        player(game.Engine);
        game.Frame();
    }
}
