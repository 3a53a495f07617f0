using BenchmarkDotNet.Attributes;
using Content;
using Game.Managers;
using Platform.Engine;
using Platform.Services;
using Utils.Persistence;

namespace Swordwake.Benchmarks;

/// <summary>
/// Frames of the real game scene with the shop on the screen and an item for sale in the middle: the
/// carousel refreshes the button every frame, reading the coin balance from its file each time. With
/// <see cref="ForSale"/> off, the item in the middle is owned and no balance is read.
/// </summary>
[MemoryDiagnoser]
public class ShopScreenBenchmark
{
    private string folder = null!;
    private Engine engine = null!;

    [Params(true, false)]
    public bool ForSale { get; set; }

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
        File.WriteAllBytes(Path.Combine(engine.Application.persistentDataPath, Persistence.save_locations[SerializableEntity.Coins]),
            SaveRecordEncoder.Coins(new SerializableCoins(50)));
        GameContent.Install(engine);
        Frame();
        var shop = GameManager.Instance!.uiManager.shopUIManger;
        shop.SlideIn();
        // The first item is the sword, owned from the first start; the second the hammer, for sale.
        if (ForSale) shop.OnNextButtonPressed();
        for (var i = 0; i < 120; i++) Frame();
        if (shop.swipeMenu.CurrentItem?.State is not { } state || (state == Game.Shop.ShopItemState.Locked) != ForSale)
            throw new InvalidOperationException("the wrong item is in the middle");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (engine.Logger.ErrorCount != 0) throw new InvalidOperationException($"{engine.Logger.ErrorCount} errors logged");
        foreach (var root in engine.Roots.ToArray()) Component.Destroy(root);
        Frame();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void Frame()
    {
        engine.Tick(1.0 / 60.0);
        engine.EndOfFrame();
    }
}
