using Content;
using Game.Shop;
using Swordwake.Tests.Game.Shop;

namespace Swordwake.Tests.Game.Scene;

/// <summary>The automatic player's visits to the shop, through the real screens.</summary>
public sealed class ShopAutoplayTests
{
    [Fact]
    public void After_a_run_the_automatic_player_buys_everything_it_can_afford_wears_it_and_plays_on()
    {
        using var world = new GameSceneWorld(seed: 2, firstGamePlayed: true, prepareData: d => ShopScene.WriteCoins(d, 500));
        var autoplay = GameTools.CreateAutoplayer(world.Engine);
        var report = new global::Platform.Hosting.RunReport();
        var spent = 0;
        var coins = world.Game.coinsSystem;
        var balance = coins.Coins;
        // The file, not the event's number: the screens' count-ups announce the numbers in between.
        coins.Subscribe(_ =>
        {
            var b = coins.Coins;
            if (b < balance) spent += balance - b;
            balance = b;
        });

        world.RunUntil(() =>
        {
            autoplay(world.Engine);
            GameTools.AddToReport(world.Engine, report);
            var screens = (Dictionary<string, int>)report.Extra["screens"];
            return screens["shop"] >= 1 && world.Game.GameStarted;
        }, 20000, "a visit to the shop and the next run");

        var counts = (Dictionary<string, int>)report.Extra["screens"];
        Assert.All(world.Items(), item => Assert.True(item.State != ShopItemState.Locked, $"{item.name} still for sale"));
        // Besides the wares, only revives paid with coins (no ad is ever ready here) cost anything.
        Assert.Equal(500, spent - 100 * (int)report.Extra["revives"]);
        Assert.Equal("Hammer", world.Shop().currentEquippedWeapon?.name);
        Assert.Equal(1, world.Game.livesSystem.Lives);
        Assert.Equal(1, counts["extralife"]);
        Assert.Equal(0, world.Engine.Logger.ErrorCount);
    }
}
