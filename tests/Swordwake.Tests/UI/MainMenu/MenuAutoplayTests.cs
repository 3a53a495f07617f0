using Content;
using Content.Autoplay;
using Swordwake.Tests.Game.Scene;

namespace Swordwake.Tests.UI.MainMenu;

/// <summary>The automatic player between runs: it collects the welcome, reads the help, looks at the best scores.</summary>
public sealed class MenuAutoplayTests
{
    [Fact]
    public void The_automatic_player_visits_the_menu_the_help_the_welcome_and_the_best_scores()
    {
        using var world = new GameSceneWorld(seed: 5);
        var player = new GameAutoplayer();
        var screens = player.Screens.Presses;
        var coins = world.Game.coinsSystem;
        var balance = coins.Coins;
        var received = 0;
        coins.Subscribe(_ =>
        {
            if (coins.Coins > balance) received += coins.Coins - balance;
            balance = coins.Coins;
        });

        world.RunUntil(() =>
        {
            player.BeforeFrame(world.Engine);
            return screens.GetValueOrDefault(ScreenPlayer.LeaderboardVisits) > 0;
        }, 30000, "the automatic player to open the best scores");
        world.Step(120);

        Assert.Equal(2, screens[ScreenPlayer.MenuVisits]);
        Assert.Equal(1, screens[ScreenPlayer.WelcomeVisits]);
        Assert.Equal(1, screens[ScreenPlayer.HelpVisits]);
        Assert.Equal(1, screens[ScreenPlayer.LeaderboardVisits]);
        // Every help page but the last was turned.
        Assert.Equal(world.Menu().HelpPageCount - 1, screens["Next Page Button"]);
        Assert.Equal(0, world.Engine.Logger.ErrorCount);
        // The welcome's 100 coins reached the coin file (the shop may have spent them since).
        Assert.True(received >= 100, $"only {received} coins received");
    }
}
