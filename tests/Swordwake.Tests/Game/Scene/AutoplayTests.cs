/*
 * Plays the real game scene, one simulated frame at a time, with the automatic player in control,
 * and checks what it led to. Each frame the player acts first and the world steps after it, so a
 * press takes effect in the step that follows. One test checks the coin balance against the
 * changes its subscribers were told of, one records the order of screens from a fresh install to
 * the first fight, and one compares the outcome of the revive offer with the player's own counts.
 */
using Content;
using Content.Autoplay;
using Content.Scenes;
using UI.Loading;
using global::Platform.Hosting;

namespace Swordwake.Tests.Game.Scene;

/// <summary>The automatic player through the whole scene: runs, kills, boards and the coin file agree.</summary>
public sealed class AutoplayTests
{
    /// <summary>
    /// The frame budget of the two longer tests: the first plays all of it, the second stops at the
    /// first fight.
    /// </summary>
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
        // The file, not the event's number: the menu's coin count-up raises the numbers in between.
        coins.Subscribe(_ =>
        {
            var newBalance = coins.Coins;
            var change = newBalance - balance;
            // A notification that leaves the stored balance as it was is no change and must not
            // reach the list.
            if (change == 0) return;
            changes.Add(change);
            if (change > 0) added += change;
            else spent -= change;
            // Moves on only after a real change, so each difference is taken from the last balance
            // seen: 500 to 400 records -100 and adds 100 to spent.
            balance = newBalance;
        });
        var kills = 0;
        var lastScore = 0;
        world.Game.scoreSystem.Subscribe(score =>
        {
            // Only a rise of exactly one is a kill; a drop back to 0 just sets the base for the
            // next run.
            if (score == lastScore + 1) kills++;
            lastScore = score;
        });

        var autoplay = GameTools.CreateAutoplayer(world.Engine);
        var runs = 0;
        var wasStarted = false;
        for (var frame = 0; frame < Frames; frame++)
        {
            autoplay(world.Engine);
            world.Step();
            // Counts the frame on which the game goes from not started to started, so a long run
            // counts once.
            if (world.Game.GameStarted && !wasStarted) runs++;
            wasStarted = world.Game.GameStarted;
        }

        Assert.Equal(0, world.Engine.Logger.ErrorCount);
        Assert.False(world.Engine.Application.QuitRequested);
        Assert.True(runs >= 1, "no run started");
        Assert.True(kills > 0, "no enemy struck down");
        Assert.All(changes, change => Assert.Contains(change, CoinChanges));
        // A balance change that raised no event would be missing from the sums and fail here.
        Assert.Equal(startBalance + added - spent, coins.Coins);
        // A kill may drop no coin, so the kills are only an upper limit.
        Assert.True(changes.Count(c => c == 1) <= kills, "more coins dropped than enemies killed");
    }

    [Fact]
    public void On_a_fresh_install_the_automatic_player_goes_from_the_loading_scene_through_the_privacy_board_and_the_tutorial_into_the_fights()
    {
        using var world = new GameSceneWorld(firstGamePlayed: false, firstScene: LoadingScene.Name);
        // As in a headless run: the pictures and sounds made on a worker are waited for, not raced by frames.
        world.Engine.Scenes.waitForPreparation = true;
        var player = new GameAutoplayer();
        var seen = new List<string>();
        void See(string screen)
        {
            // Repeats in a row are folded into one entry, but a screen that comes back is listed
            // again.
            if (seen.Count == 0 || seen[^1] != screen) seen.Add(screen);
        }

        // Noted before the first step, which could already bring up the board.
        if (world.Engine.Scenes.ActiveScene?.name == LoadingScene.Name) See("loading");

        for (var frame = 0; frame < Frames && !seen.Contains("fight"); frame++)
        {
            player.BeforeFrame(world.Engine);
            world.Step();
            // While the loading scene's manager exists, the loop goes on before touching the game.
            if (world.Engine.FindObjectOfType<ScenesManager>() is { } loader)
            {
                var board = world.Engine.FindObjectOfType<PrivacyPolicyManager>()!;
                See(board.BoardShown ? "privacy" : "loading");
                continue;
            }
            var game = world.Game;
            // Asked first, so a started game with the tutorial still going counts as the tutorial.
            if (game.TutorialInProgress) See("tutorial");
            else if (game.GameStarted && world.FieldEnemies.Any()) See("fight");
            else if (world.PressableButton("Play Button") is not null) See("menu");
        }

        Assert.Equal(new[] { "loading", "privacy", "loading", "menu", "tutorial", "fight" }, seen);
        Assert.Equal(1, world.Preferences.GetInt(PrivacyPolicyManager.ACCEPT_PRIVACY_POLICY_KEY));
        Assert.Equal(1, player.Screens.Presses["loading"]);
        Assert.Equal(1, player.Screens.Presses["privacy"]);
        Assert.Equal(1, player.Screens.Presses["tutorial"]);
        Assert.Equal(1, player.Screens.Presses["Accept Button"]);
        Assert.Equal(0, world.Engine.Logger.ErrorCount);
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

            // Made once the offer is up, so its counts leave out the menu and the run before.
            var autoplay = GameTools.CreateAutoplayer(world.Engine);
            for (var frame = 0; frame < 240 && !world.Game.GameStarted && !screen.IsShown; frame++)
            {
                autoplay(world.Engine);
                world.Step();
            }
            autoplay(world.Engine); // the player looks at the frame its press led to

            var report = new RunReport();
            GameTools.AddToReport(world.Engine, report);
            var screens = Assert.IsType<Dictionary<string, int>>(report.Extra["screens"]);
            var revived = world.Game.GameStarted;
            // Exactly one must hold: the run goes on or the game-over screen is up; running out of
            // frames fails here.
            Assert.NotEqual(revived, screen.IsShown);
            Assert.Equal(1, screens["revive"]);
            Assert.Equal(revived ? 0 : 1, screens["gameover"]);
            Assert.Equal(0, screens["coinreward"] + screens["rateus"]);
            // A button never pressed may have no entry, which reads as 0.
            Assert.Equal(revived ? 1 : 0, screens.GetValueOrDefault("Revive Button"));
            Assert.Equal(revived ? 0 : 1, screens.GetValueOrDefault("No Thanks Button"));
            took.Add(revived);
        }
        // The eight seeds together must give both answers, so a change in how random numbers are
        // drawn can fail this.
        Assert.Contains(true, took);
        Assert.Contains(false, took);
    }
}
