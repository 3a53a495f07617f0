using BenchmarkDotNet.Attributes;
using Game.Systems;
using Platform.Engine;
using Platform.Services;

namespace Swordwake.Benchmarks;

/// <summary>
/// One coin picked up during play: the balance is loaded from its file, one coin added, the file
/// replaced atomically and the new balance told to a listener. Measured over 1,000 pickups in a
/// temporary folder; with and without waiting for the disk at each save.
/// </summary>
[MemoryDiagnoser]
public class CoinPickupBenchmark
{
    private const int Pickups = 1000;

    private string folder = null!;
    private CoinsSystem coins = null!;
    private int lastHeard;

    [Params(false, true)]
    public bool FlushToDisk { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "swordwake-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var engine = new Engine(new Logger(null));
        engine.Application.persistentDataPath = folder;
        engine.Files = new DesktopFileSystem { FlushToDisk = FlushToDisk };
        coins = engine.Build(() => new GameObject(engine, "Coins").AddComponent<CoinsSystem>());
        coins.Subscribe(value => lastHeard = value);
        coins.AddCoins(0);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (lastHeard != coins.Coins) throw new InvalidOperationException($"heard {lastHeard}, stored {coins.Coins}");
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = Pickups)]
    public void CoinPickup()
    {
        for (var i = 0; i < Pickups; i++) coins.AddCoins(1);
    }
}
