/*
 * Takes the hero to his death in the full game scene and checks what the player then sees and can
 * press. Two helpers bring a test to its starting point: DieWithReviveOffer ends at the revive
 * panel, DieToGameOverScreen at the game-over screen itself. Fakes and recorders stand in for ads,
 * opened links, the share sheet and the clipboard, so a test can decide when an ad ends or pays
 * and read what was handed out. Links have to be set before the screen comes up, and fake ads
 * before the offer does.
 */
using System.Globalization;
using Ads;
using Game.Systems;
using global::Platform.Services;
using Swordwake.Tests.Platform.Drawing;
using Swordwake.Tests.UI.Game;
using UI.GameOver;

namespace Swordwake.Tests.Game.Scene;

/// <summary>The game-over screen in the real scene: the best score, the revive offer and its ads, the boards, the links and sharing.</summary>
public sealed class GameOverScreenTests
{
    /// <summary>
    /// The unit for the waits on sliding panels, used in multiples. In WaitForButton and
    /// PressWhenReady it is an upper limit, since they go on as soon as the button rests.
    /// </summary>
    private const int SlideFrames = 20;
    private const string StoreUrl = "https://store.test/swordwake";
    private const string SupportEmail = "support@makers.test";

    /// <summary>A build made with a store page and a support address (the default build has neither).</summary>
    private static void UseBuildLinks(GameSceneWorld world) => world.Game.configManager.Links = new GameLinks(StoreUrl, SupportEmail);

    /// <summary>
    /// Looked up through the world at every use, so the helpers and tests need to pass nothing but
    /// the world around.
    /// </summary>
    private static GameOverUIManager Screen(GameSceneWorld world) => world.Game.uiManager.gameOverUIManager;

    private static FakeRewardedAds UseAds(GameSceneWorld world)
    {
        var ads = new FakeRewardedAds();
        Screen(world).Ads = ads;
        return ads;
    }

    /// <summary>A run that scores one against a best of one: the revive panel comes, the game-over screen waits.</summary>
    private static void DieWithReviveOffer(GameSceneWorld world)
    {
        // The best has to be stored before the run. The single kill then brings the score level
        // with it at 1, which is close enough for the offer; after that nobody strikes, and the
        // next enemy to arrive kills the hero.
        world.Game.scoreSystem.Save(1);
        world.StartRun();
        world.KillNextEnemy();
        world.WaitForButton("No Thanks Button", 400);
        Assert.True(world.Hero.Dead);
    }

    /// <summary>A first run with no best: the game-over screen comes straight away.</summary>
    private static void DieToGameOverScreen(GameSceneWorld world)
    {
        // Without a tap the run ends at a score of 0, and no revive offer comes before the screen.
        world.StartRun();
        world.WaitForButton("Play Button", 400);
        Assert.True(Screen(world).IsShown);
    }

    [Theory]
    // stored best (-1: none), run's score -> best shown and stored, submitted
    [InlineData(-1, 0, 0, true)]
    [InlineData(-1, 7, 7, true)]
    [InlineData(10, 10, 10, false)]
    [InlineData(10, 9, 10, false)]
    [InlineData(10, 11, 11, true)]
    public void The_screen_stores_and_submits_only_a_new_best(int storedBest, int score, int best, bool submitted)
    {
        using var world = new GameSceneWorld();
        // For -1 nothing is saved, which differs from a stored 0: the first row expects a score of
        // 0 to be submitted as a first best.
        if (storedBest >= 0) world.Game.scoreSystem.Save(storedBest);
        world.Game.scoreSystem.Score = score;
        var board = (MemoryLeaderboard)world.Engine.Leaderboard;
        // What the store answers before the screen comes up. A row without a new best must leave
        // it so: with 10 stored and a score of 9, the screen shows 10, the store keeps 10 and the
        // board gets nothing.
        var before = world.Game.scoreSystem.Load();

        // Called directly, without a run. The texts, the store and the board are checked with no
        // frame stepped, so SlideIn must have set them by the time it returns.
        Screen(world).SlideIn();

        Assert.Equal(best.ToString(CultureInfo.InvariantCulture), Screen(world).bestScoreText.text);
        Assert.Equal(score.ToString(CultureInfo.InvariantCulture), Screen(world).scoreText.text);
        Assert.Equal(submitted ? score : before, world.Game.scoreSystem.Load());
        Assert.Equal(submitted ? 1 : 0, board.Submissions);
        if (submitted) Assert.Equal(score, Assert.Single(board.GetEntries(LeaderboardService.LEADERBOARD)).Score);
    }

    [Fact]
    public void A_revive_ad_closed_early_brings_the_offer_back_and_a_coin_ad_after_it_grants_coins_and_no_revive()
    {
        using var world = new GameSceneWorld();
        var ads = UseAds(world);
        DieWithReviveOffer(world);

        world.Press("Ad Revive Button");
        Assert.Equal([AdType.Revive], ads.Requests);
        // The panel gives way while the ad plays, and the end without a reward has to bring it
        // back.
        Assert.False(Screen(world).IsRevivePanelShown);

        // Meanwhile the ad went away and the player found 100 coins: the buttons are checked again.
        ads.Available = false;
        world.Game.coinsSystem.Save(100);
        ads.EndWithoutReward();
        world.WaitForButton("No Thanks Button", SlideFrames * 2);
        // The two buttons are judged separately: no ad is available, while 100 coins are enough to
        // pay for a revive.
        Assert.False(Screen(world).adReviveButton.IsInteractable());
        Assert.True(Screen(world).coinsReviveButton.IsInteractable());
        Assert.False(Screen(world).IsShown);

        world.Press("No Thanks Button");
        world.WaitForButton("Play Button", SlideFrames * 2);
        Assert.True(world.Hero.Dead);

        ads.Available = true;
        // Opened directly, so the test doesn't depend on when the game itself would offer coins.
        Screen(world).ShowCoinRewardAdPanel();
        world.PressWhenReady("Accept Coins Button", SlideFrames * 3);
        Assert.Equal([AdType.Revive, AdType.Coins], ads.Requests);
        ads.EarnReward();
        world.Step(SlideFrames * 3);

        // The 100 coins saved above and 100 from the ad. The earlier revive request must be
        // settled by now, or this reward would bring the hero back to life.
        Assert.Equal(200, world.Game.coinsSystem.Coins);
        Assert.True(world.Hero.Dead);
        Assert.False(world.Game.GameStarted);
        Assert.False(Screen(world).IsRevivePanelShown);
        Assert.True(Screen(world).IsShown);
        // A coin ad that ends without its reward does not bring the revive offer back either.
        ads.EndWithoutReward();
        world.Step(SlideFrames);
        Assert.False(Screen(world).IsRevivePanelShown);
        Assert.NotNull(world.PressableButton("Play Button"));
    }

    [Fact]
    public void A_revive_reward_that_arrives_after_the_ad_was_closed_revives_once_and_clears_the_panel()
    {
        using var world = new GameSceneWorld();
        var ads = UseAds(world);
        DieWithReviveOffer(world);
        var coins = world.Game.coinsSystem.Coins;
        world.Press("Ad Revive Button");
        // The end is reported before the reward, so the offer is already back on the screen when
        // the reward comes in.
        ads.EndWithoutReward();
        world.WaitForButton("No Thanks Button", SlideFrames * 2);

        ads.EarnReward();
        // A repeated reward must change nothing. A second revive would take another life and leave
        // -2 where -1 is expected below.
        ads.EarnReward();
        world.Step(SlideFrames);

        Assert.False(world.Hero.Dead);
        Assert.True(world.Game.GameStarted);
        Assert.Equal(-1, world.Game.livesSystem.Lives); // one revive took one life
        Assert.Equal(coins, world.Game.coinsSystem.Coins);
        Assert.False(Screen(world).IsRevivePanelShown);
        Assert.Null(world.PressableButton("No Thanks Button"));
        Assert.Null(world.PressableButton("Ad Revive Button"));
    }

    [Fact]
    public void A_revive_reward_that_arrives_after_the_player_declined_takes_the_game_over_screen_away()
    {
        using var world = new GameSceneWorld();
        var ads = UseAds(world);
        DieWithReviveOffer(world);
        world.Press("Ad Revive Button");
        ads.EndWithoutReward();
        world.PressWhenReady("No Thanks Button", SlideFrames * 2);
        world.WaitForButton("Play Button", SlideFrames * 2);

        // The offer has been declined and the game-over screen is up, yet the reward still counts:
        // the run goes on, and the screen must go with its buttons.
        ads.EarnReward();
        world.Step(SlideFrames);

        Assert.True(world.Game.GameStarted);
        Assert.False(Screen(world).IsShown);
        Assert.Null(world.PressableButton("Play Button"));
        Assert.Null(world.PressableButton("Share Button"));
    }

    [Fact]
    public void An_ad_that_is_no_longer_ready_when_pressed_leaves_the_panel_up_with_its_button_disabled()
    {
        using var world = new GameSceneWorld();
        var ads = UseAds(world);
        DieWithReviveOffer(world);

        // The panel came up while the ad was available, so its button is still enabled and Press
        // can reach it. The press itself must find out that the ad is gone, ask for nothing and
        // disable the button.
        ads.Available = false;
        world.Press("Ad Revive Button");

        Assert.Empty(ads.Requests);
        Assert.True(Screen(world).IsRevivePanelShown);
        Assert.False(Screen(world).adReviveButton.IsInteractable());
        world.Press("No Thanks Button");
        world.WaitForButton("Play Button", SlideFrames * 2);
    }

    [Theory]
    [InlineData("Accept Rate Button", true)]
    [InlineData("Refuse Rate Button", false)]
    public void The_rate_us_board_rates_only_when_accepted_and_then_gives_the_screen_back(string button, bool accepted)
    {
        using var world = new GameSceneWorld();
        UseBuildLinks(world);
        DieToGameOverScreen(world);
        var links = (RecordingUrlOpener)world.Engine.Application.UrlOpener;

        // Opened directly, so neither the number of games played nor a new best matters here.
        world.Game.messagesSystem.ShowRateGame();
        world.PressWhenReady(button, SlideFrames * 3);
        world.Step(SlideFrames * 2);

        Assert.Equal(accepted, world.Game.messagesSystem.GameRated);
        Assert.Equal(accepted ? [StoreUrl] : [], links.Opened);
        Assert.False(Screen(world).IsRateUsBoardShown);
        Assert.NotNull(world.PressableButton("Play Button"));
    }

    [Theory]
    [InlineData("Rate Button", StoreUrl)]
    [InlineData("Contact Button", "mailto:support@makers.test?subject=Swordwake&body=")]
    public void The_screen_s_link_keys_open_their_address_and_rate_nothing(string button, string url)
    {
        using var world = new GameSceneWorld();
        UseBuildLinks(world);
        DieToGameOverScreen(world);
        var links = (RecordingUrlOpener)world.Engine.Application.UrlOpener;

        world.PressWhenReady(button, SlideFrames);

        Assert.Equal([url], links.Opened);
        // Opening the store page from this key doesn't mark the game as rated, while accepting on
        // the rate-us board does.
        Assert.False(world.Game.messagesSystem.GameRated);
    }

    [Theory]
    [InlineData("", "", false, false)]
    [InlineData(StoreUrl, "", true, false)]
    [InlineData("", SupportEmail, false, true)]
    public void A_build_without_a_store_page_or_mailbox_shows_no_key_for_it(string store, string mail, bool rateShown, bool mailShown)
    {
        using var world = new GameSceneWorld();
        world.Game.configManager.Links = new GameLinks(store, mail);
        DieToGameOverScreen(world);

        // PressableButton returns null for a button that is hidden, disabled, covered or off the
        // screen, so null stands for a key the player can't use.
        Assert.Equal(rateShown, world.PressableButton("Rate Button") is not null);
        Assert.Equal(mailShown, world.PressableButton("Contact Button") is not null);
        Assert.NotNull(world.PressableButton("Share Button"));
        // A key that is not there takes its name with it.
        var names = world.Game.uiManager.gameOverUIManager.midElements.gameObject.GetComponentsInChildren<global::Platform.UI.Text>()
            .Where(t => t.isActiveAndEnabled).Select(t => t.text).ToList();
        Assert.Equal(rateShown, names.Contains("RATE"));
        Assert.Equal(mailShown, names.Contains("MAIL"));
        Assert.Contains("SHARE", names);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_revived_run_that_beats_the_best_asks_for_a_rating_only_in_a_build_with_a_store_page(bool storePage)
    {
        // The coins are laid down before the game starts, so that it loads them and the revive can
        // be paid without an ad.
        using var world = new GameSceneWorld(prepareData: d => Shop.ShopScene.WriteCoins(d, 1000));
        if (storePage) UseBuildLinks(world);
        // Enough games for a rating to be due. The counter goes back to 0 when the board is shown,
        // and without a store page it must not be reset.
        world.Game.NumberOfGames = 5;
        DieWithReviveOffer(world);
        world.Press("Revive Button");
        world.RunUntil(() => !world.Hero.Dead, 120, "the revived hero");

        // Nobody strikes after the revive, so the hero dies again. The limit of 3000 frames is 50
        // seconds at 60 frames a second.
        world.RunUntil(() => Screen(world).IsShown, 3000, "the second game over");
        world.Step(SlideFrames * 2);

        Assert.Equal(storePage, Screen(world).IsRateUsBoardShown);
        Assert.Equal(storePage, world.Game.NumberOfGames == 0);
    }

    [Fact]
    public void The_default_build_has_no_store_page_and_no_mailbox_and_never_opens_a_placeholder()
    {
        Assert.Equal(GameLinks.None, BuildSettings.Links);
        using var world = new GameSceneWorld();
        DieToGameOverScreen(world);

        Assert.Null(world.PressableButton("Rate Button"));
        Assert.Null(world.PressableButton("Contact Button"));
        // The keys aren't on the screen, so their handlers are called directly: even then no
        // address may be opened.
        Screen(world).OnRateButtonPressed();
        Screen(world).OnContactButtonPressed();
        Assert.Empty(((RecordingUrlOpener)world.Engine.Application.UrlOpener).Opened);
    }

    [Fact]
    public void Sharing_writes_the_screen_to_the_cache_and_hands_it_to_the_sheet_with_the_score()
    {
        using var world = new GameSceneWorld();
        world.Engine.Application.ScreenCapture = new SoftwareScreenCapture(world.Engine);
        var sheet = new RecordingShareSheet();
        world.Engine.ShareSheet = sheet;
        var path = Path.Combine(world.Engine.Application.temporaryCachePath, GameOverUIManager.SHARED_IMAGE);
        // Stands at the path the game writes to. If it were not replaced, decoding the picture
        // below would fail.
        File.WriteAllText(path, "an older picture");
        // The run ends at 0, far from a best of 50, so the screen comes without a revive offer
        // before it.
        world.Game.scoreSystem.Save(50);
        DieToGameOverScreen(world);

        world.Press("Share Button");
        world.Step();

        var shared = Assert.Single(sheet.Shared);
        Assert.Equal("Swordwake", shared.Subject);
        Assert.Equal($"Hey! I just scored {world.Score} in Swordwake game! You think you can beat me?", shared.Text);
        Assert.Equal(path, shared.AttachmentPath);
        var picture = PngTestDecoder.Decode(File.ReadAllBytes(path));
        Assert.Equal((GameSceneWorld.ScreenWidth, GameSceneWorld.ScreenHeight), (picture.Width, picture.Height));
        // At least one opaque pixel must differ in colour from the first one, which a picture of a
        // single colour would not pass.
        Assert.Contains(picture.Pixels, p => p.a == 255 && (p.r, p.g, p.b) != (picture.Pixels[0].r, picture.Pixels[0].g, picture.Pixels[0].b));
        // The sheet was shown by the system: no note of the game's own.
        Assert.False(Screen(world).shareToast.IsShowing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // no screen to capture: the text alone, never the older picture
    public void Without_a_share_sheet_the_text_goes_to_the_clipboard_and_a_note_says_where_the_picture_is(bool canCapture)
    {
        using var world = new GameSceneWorld();
        // In the other case no screen capture is set up, and sharing has to manage with the text.
        if (canCapture) world.Engine.Application.ScreenCapture = new SoftwareScreenCapture(world.Engine);
        var clipboard = new RecordingClipboard();
        world.Engine.ShareSheet = new DesktopShareSheet(clipboard);
        var path = Path.Combine(world.Engine.Application.temporaryCachePath, GameOverUIManager.SHARED_IMAGE);
        File.WriteAllText(path, "an older picture");
        DieToGameOverScreen(world);

        world.Press("Share Button");
        world.Step(15);

        Assert.Equal(GameOverUIManager.ShareText(world.Score), clipboard.Text);
        var toast = Screen(world).shareToast;
        Assert.True(toast.IsShowing);
        Assert.Contains("TEXT COPIED TO THE CLIPBOARD", toast.message.text);
        Assert.Equal(canCapture, toast.message.text.Contains(GameOverUIManager.SHARED_IMAGE));
        Assert.Equal(!canCapture, toast.message.text.Contains("NO PICTURE"));
        // With a capture the file must now begin as a PNG does. Without one it must still exist,
        // since it is read here, but must not hold a PNG.
        Assert.Equal(canCapture, File.ReadAllBytes(path).AsSpan().StartsWith(PngTestDecoder.Signature));
        // 300 frames are 5 seconds at 60 frames a second, by which time the note must have gone by
        // itself.
        world.Step(300);
        Assert.False(toast.IsShowing);
    }
}
