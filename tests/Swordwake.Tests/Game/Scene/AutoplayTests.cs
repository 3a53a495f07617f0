using Content;
using Content.Scenes;

namespace Swordwake.Tests.Game.Scene;

/// <summary>The automatic player through the whole scene: runs, kills, boards and the coin file agree.</summary>
[Collection("GameScene")]
public sealed class AutoplayTests
{
    private const int Frames = 3600;

    // Every change of the balance is a dropped coin, a 100-coin reward, a 100-coin revive or a purchase in the shop.
    private static readonly int[] CoinChanges =
        new[] { 1, 100, -100 }.Concat(ShopBuilder.Wares.Where(w => w.Price > 0).Select(w => -(int)w.Price)).ToArray();

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_automatic_player_fights_without_errors_and_the_coin_file_matches_the_coin_events(int seed)
    {
        using var world = new GameSceneWorld(seed);
        var coins = world.Game.coinsSystem;
        var startBalance = coins.Coins;
        var balance = startBalance;
        var added = 0;
        var spent = 0;
        var changes = new List<int>();
        coins.Subscribe(newBalance =>
        {
            var change = newBalance - balance;
            changes.Add(change);
            if (change > 0) added += change;
            else spent -= change;
            balance = newBalance;
        });
        var kills = 0;
        var lastScore = 0;
        world.Game.scoreSystem.Subscribe(score =>
        {
            if (score == lastScore + 1) kills++;
            lastScore = score;
        });

        var autoplay = GameContent.CreateAutoplayer(world.Engine);
        var runs = 0;
        var wasStarted = false;
        for (var frame = 0; frame < Frames; frame++)
        {
            autoplay(world.Engine);
            world.Step();
            if (world.Game.GameStarted && !wasStarted) runs++;
            wasStarted = world.Game.GameStarted;
        }

        Assert.Equal(0, world.Engine.Logger.ErrorCount);
        Assert.False(world.Engine.Application.QuitRequested);
        Assert.True(runs >= 1, "no run started");
        Assert.True(kills > 0, "no enemy struck down");
        Assert.All(changes, change => Assert.Contains(change, CoinChanges));
        Assert.Equal(startBalance + added - spent, coins.Coins);
        Assert.True(changes.Count(c => c == 1) <= kills, "more coins dropped than enemies killed");
    }
}
