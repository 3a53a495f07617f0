/*
 * Plays the house ad from request to reward on the real game scene, where HouseAdWorld moves the
 * ads' clock one frame on before each step, so that counted frames measure the ad's own time. A
 * typical test waits for a loaded ad, shows it through AdsManager, waits for it to be on the
 * screen and then presses its buttons as a player would. The outcome is read from the game, as
 * coins added or a run that goes on. Failed loads are followed through the log and the ad's
 * availability.
 */
using Ads;
using Content.Autoplay;
using Content.Scenes;
using global::Platform.Engine;
using global::Platform.Services;
using global::Platform.UI;

namespace Swordwake.Tests.Ads;

/// <summary>The house ad on the real game scene: its countdown, its close button, its hold on every touch, its reward.</summary>
public sealed class HouseAdScreenTests
{
    private const int CountdownFrames = 300; // the default 5 s at 60 fps

    [Fact]
    public void The_countdown_runs_down_and_the_close_button_comes_when_it_ends_and_earns_the_reward()
    {
        using var rig = new HouseAdWorld(new HouseAdsOptions { AllowEarlyClose = false });
        var world = rig.World;
        var coins = world.Game.coinsSystem;
        var before = coins.Coins;
        rig.WaitForAdReady();

        rig.Manager.ShowRewardedAd(AdType.Coins);
        rig.WaitForAdOnScreen();
        Assert.False(rig.Manager.IsRewardedAdAvailable());

        var digits = new List<string>();
        var rewardTexts = new List<string>();
        // The condition runs on each frame and doubles as a recorder: a text is added only when it
        // differs from the last one, so 300 frames shrink to the sequence of changes.
        var frames = world.RunUntil(() =>
        {
            var text = rig.Screen.countdownText.text;
            // Digits are read only while the countdown is visible, because its text object may
            // still hold a value when hidden.
            if (rig.Screen.countdown.activeInHierarchy && (digits.Count == 0 || digits[^1] != text)) digits.Add(text);
            var reward = rig.Screen.rewardText.text;
            if (rewardTexts.Count == 0 || rewardTexts[^1] != reward) rewardTexts.Add(reward);
            Assert.Null(world.PressableButton(AdScreenBuilder.SkipButtonName));
            return world.PressableButton(AdScreenBuilder.CloseButtonName) is not null;
        }, CountdownFrames + 2, "the close button to come");

        Assert.Equal(new[] { "5", "4", "3", "2", "1" }, digits);
        Assert.Equal(new[] { "REWARD IN 5 S", "REWARD IN 4 S", "REWARD IN 3 S", "REWARD IN 2 S", "REWARD IN 1 S", "REWARD READY!" }, rewardTexts);
        Assert.InRange(frames, CountdownFrames - 1, CountdownFrames + 1);
        Assert.False(rig.Screen.countdown.activeInHierarchy);
        // The end of the countdown pays nothing by itself; the coins come only after the ad is
        // closed.
        Assert.Equal(before, coins.Coins);

        world.Press(AdScreenBuilder.CloseButtonName);
        world.RunUntil(() => !rig.Screen.screen.activeInHierarchy, 3, "the ad to go");
        rig.WaitForReward(() => coins.Coins == before + 100);
        Assert.Equal(0, world.Engine.Logger.ErrorCount);
        // The next ad loads at once.
        rig.WaitForAdReady();
    }

    [Fact]
    public void While_the_ad_is_up_every_touch_lands_on_it()
    {
        using var rig = new HouseAdWorld();
        var world = rig.World;
        rig.WaitForAdReady();
        // The Play button has to be pressable first, or its absence under the ad would prove
        // nothing.
        world.WaitForButton("Play Button", 90);

        rig.Manager.ShowRewardedAd(AdType.Coins);
        rig.WaitForAdOnScreen();

        var ad = rig.Screen.screen.transform;
        // Steps of 16 from 1 give 30 rows of 17 points, 510 touches spread over the 270 by 480
        // screen.
        for (var y = 1; y < 480; y += 16)
        for (var x = 1; x < 270; x += 16)
        {
            var hit = world.Engine.UI.Raycast(new System.Numerics.Vector2(x, y));
            // The touch may hit a child of the ad, so the whole parent chain is searched for the
            // ad's root.
            Assert.True(hit is not null && IsWithin(hit.transform, ad), $"the touch at ({x}, {y}) reached {hit?.gameObject.name ?? "nothing"}");
        }
        Assert.Null(world.PressableButton("Play Button"));
        // A real tap backs up the raycasts; ten frames give a run time to start if the touch got
        // through.
        world.Tap(new System.Numerics.Vector2(135, 200));
        world.Step(10);
        Assert.False(world.Game.GameStarted);
    }

    [Fact]
    public void Skipping_before_the_end_earns_nothing_and_a_new_ad_loads()
    {
        using var rig = new HouseAdWorld(new HouseAdsOptions { AllowEarlyClose = true });
        var world = rig.World;
        var coins = world.Game.coinsSystem;
        var before = coins.Coins;
        rig.WaitForAdReady();
        rig.Manager.ShowRewardedAd(AdType.Coins);
        rig.WaitForAdOnScreen();
        world.Step(60);
        // One second into the five, only the skip button may be offered.
        Assert.Null(world.PressableButton(AdScreenBuilder.CloseButtonName));

        world.Press(AdScreenBuilder.SkipButtonName);
        world.RunUntil(() => !rig.Screen.screen.activeInHierarchy, 3, "the ad to go");
        // A granted reward lands within about two frames, so an unchanged balance after 60 rules
        // out a late one.
        world.Step(60);

        Assert.Equal(before, coins.Coins);
        rig.WaitForAdReady();
    }

    [Fact]
    public void A_revive_paid_with_the_house_ad_continues_the_run()
    {
        using var rig = new HouseAdWorld();
        var world = rig.World;
        AdsManagerTests.EndARunWithTheReviveOffer(world);
        // No separate wait for a load is needed: the run that just ended lasted long enough for
        // one, and this line makes sure of it.
        Assert.True(rig.Manager.IsRewardedAdAvailable());
        var score = world.Score;

        rig.Manager.ShowRewardedAd(AdType.Revive);
        rig.WaitForAdOnScreen();
        world.WaitForButton(AdScreenBuilder.CloseButtonName, CountdownFrames + 30);
        // The countdown is over but the hero stays dead until the ad is closed, as with the coin
        // reward.
        Assert.True(world.Hero.Dead);
        world.Press(AdScreenBuilder.CloseButtonName);

        world.RunUntil(() => world.Game.GameStarted && !world.Hero.Dead, 10, "the run to go on");
        Assert.False(rig.Screen.screen.activeInHierarchy);
        // The same run: its score stays, and the hero fights on.
        world.RunUntil(() => !world.Hero.ReviveStarted, 300, "the hero's revive to end");
        Assert.True(world.Score >= score, $"the score went from {score} to {world.Score}");
        // A further kill shows that the revived hero can be controlled and that enemies still
        // come.
        world.KillNextEnemy(300);
    }

    [Fact]
    public void Failing_loads_by_setting_offer_no_ad_and_keep_retrying_until_loads_work_again()
    {
        using var rig = new HouseAdWorld(new HouseAdsOptions { FailLoads = true });
        var world = rig.World;
        // Failed loads are counted by their log lines, which must not be errors: the error count
        // is checked to be 0 at the end.
        int Failures() => world.Engine.Logger.Lines.Count(l => l.Contains("house ads: a load failed", StringComparison.Ordinal));

        // Loads of 1.5 s, failing at 1.5 s, 5 s (after 2 s) and 10.5 s (after 4 s).
        for (var frame = 0; frame < 660; frame++)
        {
            world.Step();
            Assert.False(rig.Manager.IsRewardedAdAvailable());
        }
        // 660 frames are 11 s, just past the third failure at 10.5 s and well before the next
        // retry at 18.5 s.
        Assert.Equal(3, Failures());

        // Only loads still to come are affected. From 11 s the retry is 7.5 s away and its load
        // takes 1.5 s, so an ad is due after about 9 s, inside the limit of roughly 9.5 s.
        rig.Ads.FailLoads = false;
        // The next retry waits 8 s, then the load takes its 1.5 s.
        world.RunUntil(() => rig.Manager.IsRewardedAdAvailable(), 8 * 60 + rig.LoadFrames, "an ad once loads work again");
        Assert.Equal(3, Failures());
        Assert.Equal(0, world.Engine.Logger.ErrorCount);
    }

    [Fact]
    public void The_automatic_player_closes_the_ad_once_its_close_button_shows_and_counts_it()
    {
        using var rig = new HouseAdWorld();
        var world = rig.World;
        var coins = world.Game.coinsSystem;
        var before = coins.Coins;
        rig.WaitForAdReady();
        var player = new GameAutoplayer();
        Assert.Equal(0, player.Screens.Presses["ad"]);

        rig.Manager.ShowRewardedAd(AdType.Coins);
        rig.WaitForAdOnScreen();
        var shownFor = world.RunUntil(() =>
        {
            // The player acts between frames, so a press it makes is handled by the frame that
            // follows.
            player.BeforeFrame(world.Engine);
            return !rig.Screen.screen.activeInHierarchy;
        }, CountdownFrames + 60, "the automatic player to close the ad");

        Assert.True(shownFor >= CountdownFrames, $"closed after {shownFor} frames, before the countdown ended");
        // One press is counted for the whole ad, even if the ad takes a frame or more to go.
        Assert.Equal(1, player.Screens.Presses["ad"]);
        rig.WaitForReward(() => coins.Coins == before + 100);
    }

    private static bool IsWithin(Transform t, Transform ancestor)
    {
        // The walk starts at the object itself, so the ancestor counts as within itself, and it
        // ends at a root, whose parent is null.
        for (var at = t; at is not null; at = at.parent)
            if (ReferenceEquals(at, ancestor)) return true;
        return false;
    }
}
