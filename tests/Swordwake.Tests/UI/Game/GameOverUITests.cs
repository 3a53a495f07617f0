/*
 * Checks the game-over screen inside the built game scene: which revive buttons answer, how its
 * panels slide, how the coin count-up runs, and what the backdrop blocks. The tests call the
 * screen's own handlers instead of tapping, then run frames so that slides and waits can finish
 * before positions, colours and events are read. Where ads matter, a FakeRewardedAds is installed
 * first and its Requests list shows what the screen asked for. Balances and the run's start
 * balance are set before the screen is shown, because the count-up runs between those two.
 */
using System.Globalization;
using Ads;
using global::Platform.Engine;
using global::Platform.UI;
using Swordwake.Tests.Platform.Core;
using UI.GameOver;

namespace Swordwake.Tests.UI.Game;

public class GameOverUITests
{
    // The screens slide and fade over 0.3 s: 18 frames, and a board comes in after its backdrop.
    private const int SlideFrames = 20;

    private static GameOverUIManager Screen(GameUIFixture f) => f.UI.gameOverUIManager;

    /// <summary>
    /// Swaps the screen's ad source for a fake and returns it, so the test can read the requests.
    /// Call it before showing a panel whose buttons depend on an ad being ready.
    /// </summary>
    private static FakeRewardedAds UseAds(GameUIFixture f, bool available = true)
    {
        var ads = new FakeRewardedAds { Available = available };
        Screen(f).Ads = ads;
        return ads;
    }

    /// <summary>
    /// The rows with 99 and 100 coins sit on either side of the coin revive's limit: 99 leaves the
    /// button unusable and 100 is enough. The ad revive follows the ad alone, whatever the balance.
    /// </summary>
    [Theory]
    // balance, ad ready -> coin revive usable, ad revive usable
    [InlineData(99, false, false, false)]
    [InlineData(100, false, true, false)]
    [InlineData(99, true, false, true)]
    [InlineData(100, true, true, true)]
    [InlineData(250, true, true, true)]
    public void Each_revive_button_answers_only_when_it_can_be_used_and_both_stay_on_the_panel(int coins, bool adReady, bool coinsUsable, bool adUsable)
    {
        using var f = new GameUIFixture();
        f.Game.coinsSystem.Save(coins);
        UseAds(f, adReady);

        Screen(f).ShowRevivePanel();
        f.Run(SlideFrames);

        foreach (var (button, usable) in new[] { (Screen(f).coinsReviveButton, coinsUsable), (Screen(f).adReviveButton, adUsable) })
        {
            Assert.Equal(usable, button.IsInteractable());
            Assert.True(button.isActiveAndEnabled);
            // The one that cannot be used is drawn faded.
            Assert.Equal(usable, button.GetComponent<CanvasGroup>()!.alpha == 1f);
        }
    }

    [Fact]
    public void Declining_the_revive_slides_the_panel_away_and_the_game_over_screen_in()
    {
        using var f = new GameUIFixture();
        // The hidden positions are read before anything slides, as they are the reference for
        // where the panel must return and what the top group must leave.
        var hiddenPanel = Screen(f).revivePanel.anchoredPosition;
        var hiddenTop = Screen(f).topElements.anchoredPosition;
        Screen(f).ShowRevivePanel();
        f.Run(SlideFrames);
        Assert.Equal(Screen(f).revivePanelTargetPos, Screen(f).revivePanel.anchoredPosition);

        Screen(f).OnReviveCloseButtonPressed();
        f.Run(SlideFrames);

        Assert.Equal(hiddenPanel, Screen(f).revivePanel.anchoredPosition);
        // Guards the next check: if the target equalled the hidden position, a group that never
        // moved would pass it.
        Assert.NotEqual(hiddenTop, Screen(f).topElements.anchoredPosition);
        Assert.Equal(Screen(f).topElemsTargetPos, Screen(f).topElements.anchoredPosition);
        Assert.Equal(Screen(f).midElemsTargetPos, Screen(f).midElements.anchoredPosition);
        Assert.Equal(Screen(f).bottomElemsTargetPos, Screen(f).bottomElements.anchoredPosition);
    }

    [Theory]
    // balance at the run's start, balance now
    [InlineData(40, 52)]
    [InlineData(0, 0)]   // a first run without coins still shows its 0
    [InlineData(0, 3)]
    [InlineData(17, 17)] // nothing earned: the start balance, once
    [InlineData(160, 60)] // a paid revive took the balance below the start: nothing is shown
    public void The_count_up_shows_every_balance_from_the_run_start_to_the_balance_now(int atStart, int balance)
    {
        using var f = new GameUIFixture();
        f.Game.coinsSystem.Save(balance);
        Screen(f).CoinsAtTurnStart = atStart;
        var shown = new List<(int coins, double at)>();
        // Subscribing after Save keeps any notification from the save out of the list, and the
        // engine time stored with each value lets the pace be checked below.
        f.Game.coinsSystem.Subscribe(coins => shown.Add((coins, f.Engine.Time.timeAsDouble)));
        var display = Screen(f).GetComponentInChildren<global::UI.Systems.Coins>()!.numCoinsText;
        // A marker text that no balance can produce, so an untouched display can be told from one
        // that shows 0.
        display.text = "before";

        var start = f.Engine.Time.timeAsDouble;
        Screen(f).SlideIn();
        // The longest row, 40 to 52, shows 13 values: 0.1 s and then twelve waits of 0.075 s,
        // about 66 frames once waits end on whole frames, so 120 leave room to spare.
        f.Run(120);

        // Both ends count: 40 to 52 gives 13 values and 17 to 17 gives one. From 160 to 60 the
        // length would be -99, which Max turns into an empty range.
        var expected = Enumerable.Range(atStart, Math.Max(0, balance - atStart + 1)).ToArray();
        Assert.Equal(expected, shown.Select(s => s.coins));
        Assert.Equal(expected.Length == 0 ? "before" : balance.ToString(CultureInfo.InvariantCulture), display.text);
        for (var i = 0; i < shown.Count; i++)
        {
            // 0.1 s before the first, 0.075 s between the others; each wait ends on the first frame at or past its time.
            var (wait, since) = i == 0 ? (0.1, start) : (0.075, shown[i - 1].at);
            // A wait of 0.075 s is 4.5 frames at 60 a second, so it ends on the fifth frame; hence
            // one step of slack. The 1e-6 absorbs rounding in the summed times.
            Assert.InRange(shown[i].at - since, wait - 1e-6, wait + TestWorld.Step + 1e-6);
        }
        // The count-up sends lower values to subscribers without touching the stored balance.
        Assert.Equal(balance, f.Game.coinsSystem.Coins);
    }

    [Fact]
    public void The_backdrop_holds_the_screen_behind_a_board_until_the_board_has_left()
    {
        using var f = new GameUIFixture();
        var ads = UseAds(f);
        var screen = Screen(f);
        screen.SlideIn();
        f.Run(SlideFrames);
        var play = screen.bottomElements.gameObject.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Play Button");
        var playCentre = play.GetComponent<RectTransform>()!.GetScreenRect().center;
        // The baseline: the play button takes the hit now, so the later change of target is due to
        // the backdrop.
        Assert.Same(play.gameObject, f.Engine.UI.Raycast(playCentre)?.gameObject);

        screen.ShowCoinRewardAdPanel();
        // No frame has run since the call, so the backdrop must block presses at once and not when
        // its fade is done.
        Assert.True(screen.adsPanel.raycastTarget);
        Assert.Same(screen.adsPanel.gameObject, f.Engine.UI.Raycast(playCentre)?.gameObject);
        f.Run(2 * SlideFrames);
        Assert.Equal(screen.rewardAdTargetPos, screen.coinRewardBoard.anchoredPosition);
        Assert.Equal(screen.panelTargetColor, screen.adsPanel.color);

        // A second press while the board slides away asks for no second ad.
        screen.OnAcceptCoinRewardedAd();
        screen.OnAcceptCoinRewardedAd();
        // Ten frames into an 18-frame slide the board is still leaving, so the refusal also lands
        // on a board that was already answered.
        f.Run(SlideFrames / 2);
        screen.OnRefuseCoinRewardedAd();
        Assert.Equal([AdType.Coins], ads.Requests);
        Assert.True(screen.adsPanel.raycastTarget);

        f.Run(SlideFrames);
        Assert.False(screen.IsCoinRewardBoardShown);
        Assert.False(screen.adsPanel.raycastTarget);
        // The backdrop stops taking hits when the board has gone, but its colour gets another 20
        // frames to fade back.
        f.Run(SlideFrames);
        Assert.Equal(screen.panelInitColor, screen.adsPanel.color);
        Assert.Same(play.gameObject, f.Engine.UI.Raycast(playCentre)?.gameObject);
    }

    [Fact]
    public void Presses_on_a_revive_panel_that_is_leaving_do_nothing()
    {
        using var f = new GameUIFixture();
        var ads = UseAds(f);
        f.Game.coinsSystem.Save(3);
        Screen(f).CoinsAtTurnStart = 0;
        var shown = new List<int>();
        f.Game.coinsSystem.Subscribe(shown.Add);
        Screen(f).ShowRevivePanel();
        f.Run(SlideFrames);

        Screen(f).OnReviveCloseButtonPressed();
        // Three of the slide's 18 frames leave the panel partly on screen, where a second press is
        // still possible.
        f.Run(3);
        Screen(f).OnReviveCloseButtonPressed();
        Screen(f).OnContinueWithAdButtonPressed();
        f.Run(60);

        // One slide-in: one count-up, not one started again.
        Assert.Equal([0, 1, 2, 3], shown);
        Assert.Empty(ads.Requests);
    }

    [Fact]
    public void Accepting_the_coin_ad_ends_the_screen_s_count_up_on_the_balance()
    {
        using var f = new GameUIFixture();
        var ads = UseAds(f);
        f.Game.coinsSystem.Save(50);
        Screen(f).CoinsAtTurnStart = 0;
        var shown = new List<int>();
        f.Game.coinsSystem.Subscribe(shown.Add);
        Screen(f).SlideIn();
        Screen(f).ShowCoinRewardAdPanel();
        f.Run(2 * SlideFrames);
        // In 40 frames, with six before the first value and about five between the others, some
        // seven of the 51 values appear. The range makes sure the count-up has begun and is far
        // from done when the ad is accepted.
        Assert.InRange(shown.Count, 2, 40);

        var atAccept = shown.Count;
        Screen(f).OnAcceptCoinRewardedAd();
        f.Run(120);

        // EarnReward is not called, so the balance stays 50. Had the old count-up gone on, its
        // next low values would stand in this list.
        Assert.Equal([AdType.Coins], ads.Requests);
        // The ad's own count-up takes over from the balance; nothing of the old one follows.
        Assert.Equal([50], shown.Skip(atAccept));
    }
}
