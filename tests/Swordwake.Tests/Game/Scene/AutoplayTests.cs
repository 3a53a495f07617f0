using Content;
using global::Platform.Hosting;

namespace Swordwake.Tests.Game.Scene;

/// <summary>The automatic player through the whole scene: runs, kills, boards and the coin file agree.</summary>
[Collection("GameScene")]
public sealed class AutoplayTests
{
    private const int Frames = 3600;

    // Every change of the balance is a dropped coin, a 100-coin reward or a 100-coin revive.
    private static readonly int[] CoinChanges = { 1, 100, -100 };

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
            // The game-over screen's count-up announces the numbers in between; only the file's balance is a change.
            if (newBalance != coins.Coins) return;
            var change = newBalance - balance;
            if (change == 0) return;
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

    [Fact]
    public void The_automatic_player_takes_or_declines_the_revive_offer_by_its_draw_and_counts_the_screens_it_saw()
    {
        var took = new List<bool>();
        foreach (var seed in Enumerable.Range(1, 8))
        {
            using var world = new GameSceneWorld(seed);
            world.Game.scoreSystem.Save(1);
            world.Game.coinsSystem.Save(500);
            world.StartRun();
            world.KillNextEnemy();
            var screen = world.Game.uiManager.gameOverUIManager;
            world.RunUntil(() => screen.IsRevivePanelShown, 400, "the revive offer");

            var autoplay = GameContent.CreateAutoplayer(world.Engine);
            for (var frame = 0; frame < 240 && !world.Game.GameStarted && !screen.IsShown; frame++)
            {
                autoplay(world.Engine);
                world.Step();
            }
            autoplay(world.Engine); // the player looks at the frame its press led to

            var report = new RunReport();
            GameContent.AddToReport(world.Engine, report);
            var screens = Assert.IsType<Dictionary<string, int>>(report.Extra["screens"]);
            var revived = world.Game.GameStarted;
            Assert.NotEqual(revived, screen.IsShown);
            Assert.Equal(1, screens["revive"]);
            Assert.Equal(revived ? 0 : 1, screens["gameover"]);
            Assert.Equal(0, screens["coinreward"] + screens["rateus"]);
            Assert.Equal(revived ? 1 : 0, screens.GetValueOrDefault("Revive Button"));
            Assert.Equal(revived ? 0 : 1, screens.GetValueOrDefault("No Thanks Button"));
            took.Add(revived);
        }
        Assert.Contains(true, took);
        Assert.Contains(false, took);
    }
}
