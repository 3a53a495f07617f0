/*
 * Drives whole runs through a FightWorld and checks how GameManager starts, ends, revives,
 * restarts, leaves and pauses them. The death tests follow one path: begin a fight, usually with a
 * score set by hand, kill the hero, then step frames until NumberOfGames rises, which marks the
 * game over as handled. Which board came up is read indirectly from Ads.AdQueue, which stays put
 * when a revive is offered and grows by one otherwise. The revive methods act only on a dead hero,
 * so a death has to come before them.
 */
using Game.Heroes;
using Platform.Input;

namespace Swordwake.Tests.Game.Managers;

public sealed class RunControllerTests
{
    /// <summary>
    /// Upper limits in frames, not exact lengths: RunUntil returns -1 when its condition has not
    /// come true by then, which is what the NotEqual checks catch.
    /// </summary>
    private const int EntryFrames = 40;
    private const int DeathFrames = 40;

    [Fact]
    public void A_normal_run_starts_with_the_entry_animation_whose_end_lets_taps_count()
    {
        using var world = new FightWorld();
        world.Coins.AddCoins(7);

        world.Game.StartGame();

        Assert.True(world.HeroIn(HeroAnimation.START_GAME));
        Assert.False(world.Game.GameStarted);
        // The coins held at the start are noted, so that what the turn itself earned can be told
        // apart later.
        Assert.Equal(7, world.UI.gameOverUIManager.CoinsAtTurnStart);
        Assert.NotEqual(-1, world.RunUntil(() => world.Game.GameStarted, EntryFrames));
    }

    /// <summary>
    /// HadFirstGame is already set when StartGame returns, before the tutorial is finished, so a
    /// tutorial that is broken off does not come back.
    /// </summary>
    [Fact]
    public void The_first_run_ever_goes_to_the_tutorial_and_is_never_repeated()
    {
        using var world = new FightWorld();
        world.Config.HadFirstGame = false;

        world.Game.StartGame();

        Assert.True(world.Config.HadFirstGame);
        Assert.True(world.Game.TutorialInProgress, "the tutorial takes the run");
    }

    /// <summary>
    /// With a best of 10 the offer needs more than 5 points. A score of 5 gets the plain screen and
    /// counts towards the coin offer (AdQueue 1), while 6 and 25 get the revive and leave the
    /// counter at 0.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(6, 0)]
    [InlineData(25, 0)]
    public void A_death_above_half_the_best_offers_a_revive_instead_of_the_game_over_screen(int score, int countedForCoinOffer)
    {
        using var world = new FightWorld();
        // Without waves no spawned enemy can kill the hero or change the score set below.
        world.Waves.enabled = false;
        world.Score.Save(10);
        world.BeginFight();
        world.Score.Score = score;

        world.Hero.Die();
        Assert.NotEqual(-1, world.RunUntil(() => world.Game.NumberOfGames == 1, DeathFrames));

        Assert.False(world.Game.GameStarted);
        Assert.Equal(countedForCoinOffer, world.Ads.AdQueue);
    }

    /// <summary>
    /// Six points beat half of 10 at both deaths, so only the revive already used can block the
    /// second offer. The first death leaves AdQueue at 0 and the second raises it to 1.
    /// </summary>
    [Fact]
    public void A_revived_run_that_dies_again_gets_no_second_offer()
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        world.Score.Save(10);
        world.BeginFight();
        world.Score.Score = 6;
        world.Hero.Die();
        Assert.NotEqual(-1, world.RunUntil(() => world.Game.NumberOfGames == 1, DeathFrames));

        world.Game.ReviveWithAd();
        Assert.True(world.Game.GameStarted);
        // The revive has to finish before the hero is killed again.
        Assert.NotEqual(-1, world.RunUntil(() => !world.Hero.ReviveStarted, 120));
        world.Hero.Die();
        Assert.NotEqual(-1, world.RunUntil(() => world.Game.NumberOfGames == 2, DeathFrames));

        Assert.Equal(1, world.Ads.AdQueue);
    }

    /// <summary>
    /// The revive used in the abandoned run must not count against the next one. Both deaths have
    /// to offer a revive, so AdQueue is still 0 after two games; a leftover count would make it 1.
    /// </summary>
    [Fact]
    public void Leaving_a_revived_run_through_the_pause_screen_keeps_the_next_run_s_revive_offer()
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        world.Score.Save(10);
        world.BeginFight();
        world.Score.Score = 6;
        world.Hero.Die();
        Assert.NotEqual(-1, world.RunUntil(() => world.Game.NumberOfGames == 1, DeathFrames));
        world.Game.ReviveWithAd();
        Assert.NotEqual(-1, world.RunUntil(() => !world.Hero.ReviveStarted, 120));

        world.Game.PauseGame();
        world.Game.UnPauseGame();
        world.Game.ExitToMainMenu(() => { });
        // Gives the exit's fade time to play before the next fight begins.
        world.Run(60);
        world.BeginFight();
        world.Score.Score = 6;
        world.Hero.Die();
        Assert.NotEqual(-1, world.RunUntil(() => world.Game.NumberOfGames == 2, DeathFrames));

        Assert.Equal(0, world.Ads.AdQueue);
    }

    /// <summary>
    /// The first press alone decides the price: 300 coins become 200 when it pays with coins and
    /// stay 300 when it uses the ad. The second press finds a hero who is no longer dead and
    /// changes nothing, so Lives stops at -1, one below its starting 0.
    /// </summary>
    [Theory]
    [InlineData(true, true, 200)]
    [InlineData(true, false, 200)]
    [InlineData(false, true, 300)]
    [InlineData(false, false, 300)]
    public void A_double_press_on_the_revive_panel_pays_and_revives_once(bool firstWithCoins, bool secondWithCoins, int coinsLeft)
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        world.Coins.AddCoins(300);
        world.BeginFight();
        world.Hero.Die();
        Assert.NotEqual(-1, world.RunUntil(() => world.Game.NumberOfGames == 1, DeathFrames));

        Revive(world, firstWithCoins);
        Revive(world, secondWithCoins);

        Assert.Equal(coinsLeft, world.Coins.Coins);
        Assert.Equal(-1, world.Lives.Lives);
        Assert.False(world.Hero.Dead);
        Assert.True(world.Hero.ReviveStarted);
        Assert.True(world.Game.GameStarted);
    }

    private static void Revive(FightWorld world, bool withCoins)
    {
        if (withCoins) world.Game.ReviveWithCoins();
        else world.Game.ReviveWithAd();
    }

    [Fact]
    public void A_revive_press_for_a_living_hero_does_nothing()
    {
        using var world = new FightWorld();
        world.Coins.AddCoins(300);

        world.Game.ReviveWithCoins();
        world.Game.ReviveWithAd();

        Assert.Equal(300, world.Coins.Coins);
        Assert.False(world.Game.GameStarted);
        Assert.False(world.Hero.ReviveStarted);
        Assert.Equal(0, world.Lives.Lives);
    }

    /// <summary>
    /// No frame runs between RestartGame and the checks, so the reset has to happen inside the call
    /// itself. Only the slide-out callback waits for the fade, which is why slidOut is still false
    /// while the fade is in progress.
    /// </summary>
    [Fact]
    public void A_restart_resets_the_run_at_once_and_the_hero_enters_under_the_black_fade()
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        world.BeginFight();
        world.PlaceEnemy(0.5f);
        world.PlaceEnemy(-0.5f);
        world.Run();
        world.Score.Score = 9;
        world.Bar.SetProgress(0.8f);
        // Leaves the run as a used revive and a game over would, so the restart has something to
        // undo.
        world.Lives.Lives = -1;
        world.Game.GameStarted = false;
        var slidOut = false;

        world.Game.RestartGame(() => slidOut = true);

        Assert.Equal(0, world.Score.Score);
        Assert.Equal(0.5f, world.BarValue);
        Assert.Equal(0, world.EnemiesParent.childCount);
        Assert.Equal(0, world.Enemies.LeftEnemyQueueSize + world.Enemies.RightEnemyQueueSize);
        Assert.Equal(0, world.Lives.Lives);
        Assert.True(world.HeroIn(HeroAnimation.START_GAME));
        Assert.False(slidOut);
        Assert.True(world.Misc.BlackBlinkInProgress);
    }

    public static TheoryData<string> Exits => new() { "restart", "menu", "shop" };

    /// <summary>
    /// The callback may be null on each of the three exits. It would be called during the fade,
    /// frames after the exit method has returned, so the test runs the fade to its end and then
    /// looks for recorded errors.
    /// </summary>
    [Theory]
    [MemberData(nameof(Exits))]
    public void Leaving_without_a_screen_to_slide_out_is_fine(string exit)
    {
        using var world = new FightWorld();
        world.BeginFight();

        switch (exit)
        {
            case "restart": world.Game.RestartGame(null); break;
            case "menu": world.Game.ExitToMainMenu(null); break;
            default: world.Game.ExitToShop(null); break;
        }
        Assert.NotEqual(-1, world.RunUntil(() => !world.Misc.BlackBlinkInProgress, 120));

        Assert.Empty(world.ErrorsThrownIn("MiscUIManager"));
        // Only a restart brings the hero back in. By the end of the fade the entry animation may
        // already have given way to READY, so either state counts.
        Assert.Equal(exit == "restart", world.HeroIn(HeroAnimation.START_GAME) || world.HeroIn(HeroAnimation.READY));
    }

    [Fact]
    public void Pausing_freezes_game_time_and_resuming_restores_it()
    {
        using var world = new FightWorld();

        world.Game.PauseGame();
        Assert.True(world.Game.GamePaused);
        Assert.Equal(0f, world.Engine.Time.timeScale);

        world.Game.UnPauseGame();
        Assert.False(world.Game.GamePaused);
        Assert.Equal(1f, world.Engine.Time.timeScale);
    }

    /// <summary>
    /// Leaving from the pause screen has to clear both flags, as no UnPauseGame call comes before
    /// the exit.
    /// </summary>
    [Fact]
    public void The_exits_end_a_paused_run()
    {
        using var world = new FightWorld();
        world.BeginFight();
        world.Game.PauseGame();

        world.Game.ExitToShop(() => { });

        Assert.False(world.Game.GamePaused);
        Assert.False(world.Game.GameStarted);
    }

    [Fact]
    public void The_back_key_quits_from_any_screen()
    {
        using var world = new FightWorld();

        // An injected key takes effect only when frames run.
        world.Engine.Input.InjectKeyPress(KeyCode.Escape);
        world.Run(2);

        Assert.True(world.Engine.Application.QuitRequested);
    }

    [Fact]
    public void A_coin_ad_reward_adds_a_hundred_coins()
    {
        using var world = new FightWorld();
        world.Coins.AddCoins(5);

        world.Game.AddAdRewardedCoin();

        Assert.Equal(105, world.Coins.Coins);
    }
}
