using BenchmarkDotNet.Attributes;
using Game.Managers;
using Platform.Services;
using Utils.Persistence;

namespace Swordwake.Benchmarks;

/// <summary>
/// Frames of the real game scene with the shop on the screen and an item for sale in the middle: the
/// carousel refreshes the button every frame, reading the coin balance from its file each time. With
/// <see cref="ForSale"/> off, the item in the middle is owned and no balance is read.
/// </summary>
[MemoryDiagnoser]
public class ShopScreenBenchmark : IDisposable
{
    private BenchmarkGame game = null!;

    [Params(true, false)]
    public bool ForSale { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchmarkGame(seed: 7, data => File.WriteAllBytes(
            Path.Combine(data, Persistence.save_locations[SerializableEntity.Coins]), SaveRecordEncoder.Coins(new SerializableCoins(50))));
        Frame();
        var shop = GameManager.Instance!.uiManager.shopUIManger;
        shop.SlideIn();
        // The first item is the sword, owned from the first start; the second the hammer, for sale.
        if (ForSale) shop.OnNextButtonPressed();
        for (var i = 0; i < 120; i++) Frame();
        if (shop.swipeMenu.CurrentItem?.State is not { } state || (state == Game.Shop.ShopItemState.Locked) != ForSale)
            throw new InvalidOperationException("the wrong item is in the middle");
    }

    /// <summary>BenchmarkDotNet calls global cleanups, not Dispose: the game is disposed here, once, at the end of the runs.</summary>
    [GlobalCleanup]
    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public void Frame() => game.Frame();
}
