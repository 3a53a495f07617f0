/*
 * Drives the whole game scene through its buttons and checks which sounds the registry was asked
 * to play. Each test builds a world, starts a SoundLog on it, walks to a screen, notes the log's
 * mark, presses a button and reads the plays logged after that mark. The order matters: walking to
 * a screen presses buttons that click too, so a mark taken earlier would count those clicks.
 * Reach, OpenShop and BrowseTo do the walking; the stored coins and items are written through
 * prepareData, as the world is built.
 */
using Game.Systems;
using Swordwake.Tests.Game.Scene;
using Swordwake.Tests.Game.Shop;
using Swordwake.Tests.UI.Game;
using static Sounds.SoundNames;

namespace Swordwake.Tests.Audio;

/// <summary>
/// The sounds around the fight in the real game scene: the music and the menu's ambience as runs start and
/// end, the buttons' clicks, the shop's items and the first extra life.
/// </summary>
public sealed class ScreenSoundTests
{
    /// <summary>
    /// The longest wait, in frames, for a button or panel to be ready: 1.5 s at 60 frames a second.
    /// </summary>
    private const int SlideFrames = 90;

    /// <summary>Where a press can be made: the menu, its options, a run, its pause screen, the game-over screen, the shop.</summary>
    public enum Screen { Menu, Options, Run, Pause, GameOver, Shop }

    /// <summary>
    /// A button's name may stand under several screens, because the screen decides what the press
    /// does: "Pause Button" pauses in a run and resumes on the pause screen.
    /// </summary>
    public static TheoryData<Screen, string> Clicks => new()
    {
        { Screen.Menu, "Options Button" },
        { Screen.Menu, "Leaderboard Button" },
        { Screen.Menu, "Shop Button" },
        { Screen.Menu, "Play Button" },
        { Screen.Options, "Music Button" },
        { Screen.Options, "Sound Fx Button" },
        { Screen.Run, "Pause Button" },
        { Screen.Pause, "Pause Button" },
        { Screen.Pause, "Music Button" },
        { Screen.Pause, "Sound Fx Button" },
        { Screen.Pause, "Exit Button" },
        { Screen.GameOver, "Play Button" },
        { Screen.GameOver, "Menu Button" },
        { Screen.GameOver, "Shop Button" },
        { Screen.GameOver, "Share Button" },
        { Screen.GameOver, "Rate Button" },
        { Screen.GameOver, "Contact Button" },
        { Screen.GameOver, "Leaderboard Button" },
        { Screen.Shop, "Back Button" },
        { Screen.Shop, "Next Button" },
        { Screen.Shop, "Interact Button" },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void Every_button_clicks_once_at_half_volume_when_pressed(Screen screen, string button)
    {
        using var world = new GameSceneWorld(prepareData: d => ShopScene.WriteCoins(d, 1000));
        var log = SoundLog.Start(world);
        Reach(world, screen);
        world.WaitForButton(button, SlideFrames);
        // Taken after Reach, so the clicks made on the way stay out; for the pause screen that is
        // at least the press that paused.
        var mark = log.Mark;

        world.Press(button);

        // The log is read without running another frame, so the click has to be logged by the
        // press itself. Single fails on no play as well as on two.
        log.Single(MENU_CLICK, mark, 0.5f, 1f);
    }

    /// <summary>
    /// Brings a new world to the given screen. Menu has no case because the world already starts
    /// there; a new Screen value without a case would also be left in the menu.
    /// </summary>
    private static void Reach(GameSceneWorld world, Screen screen)
    {
        switch (screen)
        {
            case Screen.Options:
                world.PressWhenReady("Options Button", SlideFrames);
                break;
            case Screen.Run:
                world.StartRun();
                break;
            case Screen.Pause:
                world.StartRun();
                world.PressWhenReady("Pause Button", SlideFrames);
                break;
            case Screen.GameOver:
                // RATE and MAIL are shown only by a build with a store page and a support address.
                world.Game.configManager.Links = new global::Game.Systems.GameLinks("https://store.test/swordwake", "support@makers.test");
                world.StartRun();
                // Nobody plays the run, so the wait lasts until it is lost and the game-over
                // screen offers its button, within 400 frames.
                world.WaitForButton("Play Button", 400);
                break;
            case Screen.Shop:
                OpenShop(world);
                break;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // the first run ever is the tutorial
    public void A_run_starts_the_music_stops_the_ambience_and_draws_the_sword_with_its_four_sounds(bool firstGamePlayed)
    {
        using var world = new GameSceneWorld(firstGamePlayed: firstGamePlayed);
        var log = SoundLog.Start(world);
        Assert.True(log.Source(MENU_AMBIANCE).isPlaying);
        world.WaitForButton("Play Button", SlideFrames);
        var mark = log.Mark;

        world.Press("Play Button");
        var start = log.RunUntilPlayed(MUSIC_LOOP, mark, 30);
        // The kill sound is the last of the four, so once it is logged the other three can be read
        // as well.
        world.RunUntil(() => log.Of(POWER_ATTACK_KILL, mark).Count > 0, 90, "the sword to be drawn");

        // Looping plays go through AssertPlay, since Single insists on a play that does not loop.
        SoundLog.AssertPlay(start, 0.5f, 1f, loop: true);
        Assert.False(log.Source(MENU_AMBIANCE).isPlaying);
        var pulling = log.Of(SWORD_PULLING, mark);
        Assert.Equal(2, pulling.Count);
        SoundLog.AssertPlay(pulling[0], 0.65f, 0.75f, loop: false);
        SoundLog.AssertPlay(pulling[1], 0.75f, 0.55f, loop: false);
        var pulled = log.Single(SWORD_PULLED, mark, 1f, 1f);
        var kill = log.Single(POWER_ATTACK_KILL, mark, 0.75f, 0.95f);
        // 0.3 s, 1.05 s and 1.125 s after the first, at 60 frames a second.
        Assert.Equal(start.Frame, pulling[0].Frame);
        // At 60 frames a second 0.3 s is 18 frames, 1.05 s is 63 and 1.125 s is 67.5. The ranges
        // leave room for a wait that ends between two frames and so is seen on the next one.
        Assert.InRange(pulling[1].Frame - start.Frame, 18, 19);
        Assert.InRange(pulled.Frame - start.Frame, 63, 64);
        Assert.InRange(kill.Frame - start.Frame, 67, 69);
    }

    [Fact]
    public void Pausing_holds_the_music_where_it_is_and_leaving_for_the_menu_stops_it_and_brings_the_ambience_back()
    {
        using var world = new GameSceneWorld();
        var log = SoundLog.Start(world);
        world.StartRun();
        var music = log.Source(MUSIC_LOOP);
        // The same button is pressed three times in this test: to pause, to resume, and to pause
        // again, because the exit button is on the pause screen.
        world.PressWhenReady("Pause Button", SlideFrames);
        Assert.False(music.isPlaying);
        var heldAt = music.time;
        world.PressWhenReady("Pause Button", SlideFrames);
        Assert.True(music.isPlaying);
        // Equal times pass too; only a jump back towards the start of the clip is refused.
        Assert.True(music.time >= heldAt, "the music started over instead of going on");
        // Still one play since the log began, so resuming must continue the source and not ask for
        // the music anew.
        Assert.Single(log.Of(MUSIC_LOOP));
        world.PressWhenReady("Pause Button", SlideFrames);
        var mark = log.Mark;

        world.PressWhenReady("Exit Button", SlideFrames);
        var ambiance = log.RunUntilPlayed(MENU_AMBIANCE, mark, SlideFrames);

        Assert.False(music.isPlaying);
        SoundLog.AssertPlay(ambiance, 1f, 1f, loop: true);
    }

    [Fact]
    public void Leaving_the_game_over_screen_for_the_shop_brings_the_ambience_back()
    {
        using var world = new GameSceneWorld();
        var log = SoundLog.Start(world);
        world.StartRun();
        world.WaitForButton("Shop Button", 400);
        // The music has to be silent already on the game-over screen, before the shop is opened.
        Assert.False(log.Source(MUSIC_LOOP).isPlaying);
        var mark = log.Mark;

        world.Press("Shop Button");
        var ambiance = log.RunUntilPlayed(MENU_AMBIANCE, mark, SlideFrames);

        SoundLog.AssertPlay(ambiance, 1f, 1f, loop: true);
    }

    [Theory]
    [InlineData("Revive Button")]    // paid with coins
    [InlineData("Ad Revive Button")] // paid with a watched ad
    public void A_paid_revive_starts_the_music_again_and_the_hero_rises_with_a_full_power_attack_hit(string button)
    {
        // The coins pay for the "Revive Button" case; the other case is paid by the ad.
        using var world = new GameSceneWorld(prepareData: d => ShopScene.WriteCoins(d, 1000));
        var ads = new FakeRewardedAds();
        // The fake takes the place of the ads before the run, so it is there when the game-over
        // screen asks for one.
        world.Game.uiManager.gameOverUIManager.Ads = ads;
        var log = SoundLog.Start(world);
        world.Game.scoreSystem.Save(1);
        world.StartRun();
        world.KillNextEnemy();
        world.WaitForButton(button, 400);
        Assert.False(log.Source(MUSIC_LOOP).isPlaying);
        var mark = log.Mark;

        world.Press(button);
        // Only the ad button leaves a request. The coin button leaves the list empty and revives
        // without this step.
        if (ads.Requests.Count > 0) ads.EarnReward();
        var hit = log.RunUntilPlayed(POWER_ATTACK_HIT, mark, 300);

        log.Single(MENU_CLICK, mark, 0.5f, 1f);
        // By the time the hero's hit is heard the music must have been asked for exactly once.
        var music = Assert.Single(log.Of(MUSIC_LOOP, mark));
        SoundLog.AssertPlay(music, 0.5f, 1f, loop: true);
        Assert.True(log.Source(MUSIC_LOOP).isPlaying);
        SoundLog.AssertPlay(hit, 1f, 1f, loop: false);
    }

    [Fact]
    public void The_hundred_coins_of_a_watched_coin_ad_ring_once()
    {
        using var world = new GameSceneWorld();
        var ads = new FakeRewardedAds();
        var screen = world.Game.uiManager.gameOverUIManager;
        screen.Ads = ads;
        var log = SoundLog.Start(world);
        world.StartRun();
        world.WaitForButton("Play Button", 400);
        // Opens the offer directly, so the test does not depend on when the game would make it.
        screen.ShowCoinRewardAdPanel();
        world.PressWhenReady("Accept Coins Button", SlideFrames);
        var coins = world.Game.coinsSystem.Coins;
        // Coins and mark are both read after the accepting click and before the reward, so only
        // the payment is measured.
        var mark = log.Mark;

        ads.EarnReward();
        world.RunUntil(() => world.Game.coinsSystem.Coins == coins + 100, SlideFrames, "the ad's coins");

        // One ring for the whole hundred, not one for each coin.
        log.Single(COIN, mark, 0.35f, 1f);
    }

    /// <summary>The shop's item button on an item of each state, and what it plays over its click.</summary>
    public static TheoryData<string, string> ItemPresses => new()
    {
        { "Helmet=Locked", EQUIP_ITEM },     // bought and worn
        { "Helmet=Unequipped", EQUIP_ITEM }, // worn again
        { "Helmet=Equipped", UNEQUIP_ITEM }, // taken off
    };

    [Theory]
    [MemberData(nameof(ItemPresses))]
    public void The_item_button_plays_equip_or_unequip_over_its_click(string items, string sound)
    {
        using var world = new GameSceneWorld(prepareData: d =>
        {
            ShopScene.WriteCoins(d, 1000);
            // The case's helmet state is added to a fixed wardrobe; "Helmet=Locked", for example,
            // makes the press buy the helmet with the coins written above.
            ShopScene.WriteItems(d, $"Sword=Equipped, Hammer=Locked, {items}");
        });
        var log = SoundLog.Start(world);
        OpenShop(world);
        BrowseTo(world, "Helmet");
        // Browsing presses "Next Button", which clicks, so the mark has to follow it.
        var mark = log.Mark;

        world.Press("Interact Button");

        var played = log.Single(sound, mark, 0.5f, 1f);
        // Both sounds fall on the same frame: the item's sound is laid over the click and does not
        // wait for it.
        Assert.Equal(played.Frame, log.Single(MENU_CLICK, mark, 0.5f, 1f).Frame);
        Assert.Empty(log.Of(sound == EQUIP_ITEM ? UNEQUIP_ITEM : EQUIP_ITEM, mark));
        Assert.Empty(log.Of(UNLOCK_LIFE, mark));
    }

    [Fact]
    public void Wearing_the_whole_set_for_the_first_time_unlocks_a_life_with_its_sound()
    {
        // Only the boots are missing from the set, and they are owned but not worn, so a single
        // press completes it without any coins.
        using var world = new GameSceneWorld(prepareData: d => ShopScene.WriteItems(d,
            "Sword=Equipped, Hammer=Locked, Helmet=Equipped, Armour=Equipped, Shield=Equipped, Boots=Unequipped"));
        var log = SoundLog.Start(world);
        Assert.Equal(LivesSystem.NO_LIVES, world.Game.livesSystem.Lives);
        OpenShop(world);
        BrowseTo(world, "Boots");
        var mark = log.Mark;

        world.Press("Interact Button");
        var unlock = log.RunUntilPlayed(UNLOCK_LIFE, mark, 30);

        SoundLog.AssertPlay(unlock, 0.75f, 1f, loop: false);
        Assert.Equal(1, world.Game.livesSystem.Lives);
        log.Single(EQUIP_ITEM, mark, 0.5f, 1f);
        // Runs on for 300 frames to show that the unlock sound does not come a second time.
        world.Step(300);
        Assert.Single(log.Of(UNLOCK_LIFE, mark));
    }

    /// <summary>
    /// Opens the shop from a screen that has a "Shop Button" and returns once its item button can
    /// be pressed. A first visit raises a welcome board, which has to be closed before the items
    /// can be used.
    /// </summary>
    private static void OpenShop(GameSceneWorld world)
    {
        var shop = world.Game.uiManager.shopUIManger;
        world.PressWhenReady("Shop Button", SlideFrames);
        // If the flag is already set there is nothing to wait for; otherwise it is set when the
        // board comes up.
        if (!world.Game.messagesSystem.WelcomeShopMessage) world.RunUntil(() => world.Game.messagesSystem.WelcomeShopMessage, 60, "the first visit's board");
        if (shop.panel.activeSelf)
        {
            world.PressWhenReady("Close Button", SlideFrames);
            world.RunUntil(() => !shop.panel.activeSelf, SlideFrames, "the welcome board to go");
        }
        world.WaitForButton("Interact Button", 60);
    }

    /// <summary>
    /// Presses "Next Button" until the named item is in the middle. Six presses are allowed: the
    /// check stands before the press, so an item reached by the sixth still passes and a seventh is
    /// refused. No current item counts as not there yet.
    /// </summary>
    private static void BrowseTo(GameSceneWorld world, string name)
    {
        var menu = world.Game.uiManager.shopUIManger.swipeMenu;
        for (var presses = 0; menu.CurrentItem?.name != name; presses++)
        {
            Assert.True(presses < 6, $"'{name}' never came to the middle");
            world.Press("Next Button");
            // Gives the menu time to move before its current item is read again.
            world.Step(20);
        }
        world.WaitForButton("Interact Button", 60);
    }
}
