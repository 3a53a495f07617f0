/*
 * Checks AdsManager against a scripted ad service whose events each test raises by hand, so every
 * order of loading, showing, rewarding and closing can be played out. Set-up and retry timing run
 * on a LoneAdsManager, while rewards need the full game scene, where coins, lives and the hero
 * show what was granted. An event raised on the service changes nothing until a frame runs, so
 * tests raise events first, then step, then assert. EndARunWithTheReviveOffer brings a scene to
 * the point where a revive can be asked for, and the house-ad tests call it too.
 */
using System.Text.RegularExpressions;
using Ads;
using global::Platform.Services;
using Swordwake.Tests.Game.Scene;
using Swordwake.Tests.Platform.Core;

namespace Swordwake.Tests.Ads;

/// <summary>Loading with retries, showing, and granting the reward that was asked for, with a scripted ad service.</summary>
public sealed class AdsManagerTests
{
    /// <summary>
    /// The slack given to measured waits: a retry can only be seen on a frame, so it may come up to
    /// one frame after its time.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_start_the_service_is_set_up_in_order_with_consent_and_an_ad_is_loaded(bool testAds)
    {
        // The constructor has already run one frame, so the whole set-up is recorded by the time
        // this line ends.
        using var lone = new LoneAdsManager(testAds);

        // The comparison is on the full ordered list, so a missing, extra or swapped call fails;
        // the test-device call is expected only with test ads on, between Initialize and the first
        // load.
        var expected = new List<string> { "SetSdkKey", "SetHasUserConsent True", "Initialize" };
        if (testAds) expected.Add("SetTestDeviceAdvertisingIds");
        expected.Add($"LoadRewardedAd {AdsManager.REWARDED_AD_UNIT_ID}");
        Assert.Equal(expected, lone.Ads.Calls);
        Assert.Equal(AdsSettings.SDK_KEY, lone.Ads.SdkKey);
        Assert.Equal(testAds ? new[] { AdsSettings.TEST_DEVICE_ADVERTISING_ID } : Array.Empty<string>(), lone.Ads.TestDeviceIds);

        // A load has been asked for but not answered. Availability then follows the service's
        // Ready flag with no frame run in between.
        Assert.False(lone.Manager.IsRewardedAdAvailable());
        lone.Ads.Ready = true;
        Assert.True(lone.Manager.IsRewardedAdAvailable());
    }

    [Fact]
    public void The_configuration_values_have_their_forms()
    {
        // Only length and alphabet are checked here, which catches a value cut short or pasted
        // into the wrong constant.
        Assert.Matches(new Regex("^[A-Za-z0-9_-]{86}$"), AdsSettings.SDK_KEY);
        Assert.Matches(new Regex("^[0-9a-f]{16}$"), AdsManager.REWARDED_AD_UNIT_ID);
        Assert.Matches(new Regex("^[0-9A-Fa-f]{8}-[0-9A-Fa-f]{4}-[0-9A-Fa-f]{4}-[0-9A-Fa-f]{4}-[0-9A-Fa-f]{12}$"), AdsSettings.TEST_DEVICE_ADVERTISING_ID);
    }

    [Fact]
    public void Failed_loads_are_retried_after_2_4_8_16_32_64_64_seconds_and_a_success_starts_again_at_2()
    {
        using var lone = new LoneAdsManager();
        int[] expected = [2, 4, 8, 16, 32, 64, 64];

        // Each call fails the load that the previous call's retry asked for, so the waits build on
        // each other, and ToArray runs all seven here in order. The limit is one second beyond the
        // expected wait: 180 frames for the 2 s one.
        var waits = expected.Select(seconds => lone.FailAndTimeTheRetry((seconds + 1) * 60)).ToArray();

        // The retry comes on the frame its wait falls on.
        Assert.All(waits.Zip(expected), p => Assert.InRange(p.First, p.Second - 1e-6, p.Second + Frame + 1e-6));

        // The frame after the success lets the manager handle it before the next failure; without
        // the reset the next wait would be 64 s again.
        lone.Ads.Loaded();
        lone.Engine.Run(1);
        Assert.InRange(lone.FailAndTimeTheRetry(3 * 60), 2 - 1e-6, 2 + Frame + 1e-6);
    }

    [Fact]
    public void A_paused_game_holds_a_pending_retry_until_play_resumes()
    {
        using var lone = new LoneAdsManager();
        var loads = lone.Ads.LoadRequests;
        lone.Ads.LoadFailed();
        lone.Engine.Run(1);

        lone.Engine.Time.timeScale = 0f;
        // 600 frames are 10 s of frames, five times the 2 s wait, yet at time scale 0 no load may
        // be asked for.
        lone.Engine.Run(600);
        Assert.Equal(loads, lone.Ads.LoadRequests);

        lone.Engine.Time.timeScale = 1f;
        // The wait counts game time only: 119 frames after the pause make 1.98 s, still short of 2
        // s, and two more make 2.02 s, so the retry falls between the two checks.
        lone.Engine.Run(119);
        Assert.Equal(loads, lone.Ads.LoadRequests);
        lone.Engine.Run(2);
        Assert.Equal(loads + 1, lone.Ads.LoadRequests);
    }

    [Theory]
    [InlineData(40)]
    [InlineData(-150)] // a balance that stays below 0 must not slow the count down
    public void A_coin_ad_watched_to_the_end_adds_100_and_the_displays_count_up_from_the_old_balance(int before)
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        var ads = (ScriptedRewardedAds)world.Ads;
        var coins = world.Game.coinsSystem;
        coins.Save(before);
        var after = before + 100;
        var shown = new List<(int frame, int coins)>();
        // Subscribing after Save keeps the starting balance out of the list, which must hold only
        // what the reward sends.
        coins.Subscribe(value => shown.Add((world.Engine.FrameCount, value)));

        AdsManager.Instance!.ShowRewardedAd(AdType.Coins);
        Assert.Equal(1, ads.ShowRequests);
        ads.Displayed();
        ads.WatchedToTheEnd();
        Assert.Empty(shown);

        // 102 notices are the new balance once and then 101 values from old to new, both ends
        // included: for 40 they are 140, then 40, 41 and so on to 140.
        world.RunUntil(() => shown.Count == 102, 120, "the count-up to reach the new balance");
        // Half a second more, so that a surplus notice would land in the list and break the
        // comparison below.
        world.Step(30);

        Assert.Equal(after, coins.Coins);
        Assert.Equal(new[] { after }.Concat(Enumerable.Range(before, 101)), shown.Select(s => s.coins));
        // The new balance at once, 0.1 s later the old one, then one coin a frame.
        Assert.InRange(shown[1].frame - shown[0].frame, 6, 7);
        // Consecutive frame numbers prove the pace: no frame skipped and no two coins in one
        // frame.
        Assert.Equal(Enumerable.Range(shown[1].frame, 101), shown.Skip(1).Select(s => s.frame));
        var counters = world.Engine.Behaviours.OfType<global::UI.Systems.Coins>().ToList();
        Assert.NotEmpty(counters);
        var text = after.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.All(counters, c => Assert.Equal(text, c.numCoinsText.text));
    }

    [Fact]
    public void Of_two_requests_only_the_latest_is_granted_and_only_once()
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        var ads = (ScriptedRewardedAds)world.Ads;
        var coins = world.Game.coinsSystem;
        // With the hero dead and a revive on offer, a reward wrongly granted as a revive would
        // show in the hero and in GameStarted.
        EndARunWithTheReviveOffer(world);
        var before = coins.Coins;
        var loads = ads.LoadRequests;

        var manager = AdsManager.Instance!;
        manager.ShowRewardedAd(AdType.Revive);
        // This request replaces the revive as the reward to grant, and the failed show below must
        // not clear it.
        manager.ShowRewardedAd(AdType.Coins);
        ads.Displayed();
        ads.DisplayFailed(); // the second show, refused while the first ad is up
        ads.RewardEarned();
        ads.RewardEarned(); // some networks report twice
        ads.Hidden();
        world.Step(150);

        Assert.Equal(before + 100, coins.Coins);
        Assert.True(world.Hero.Dead);
        Assert.False(world.Game.GameStarted);
        // One load follows the failed show and one follows the closing of the first ad.
        Assert.Equal(loads + 2, ads.LoadRequests);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_revive_ad_that_ends_without_its_reward_brings_the_revive_panel_back_and_does_not_carry_over(bool displayed)
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        var ads = (ScriptedRewardedAds)world.Ads;
        ads.Ready = true;
        var coins = world.Game.coinsSystem;
        EndARunWithTheReviveOffer(world);
        // No Play button yet, so its coming later proves that the game-over screen has opened.
        Assert.Null(world.PressableButton("Play Button"));
        var loads = ads.LoadRequests;

        var manager = AdsManager.Instance!;
        world.Press("Ad Revive Button");
        if (displayed)
        {
            ads.Displayed();
            ads.Hidden(); // closed before the end
        }
        else
        {
            ads.DisplayFailed();
        }
        world.Step();

        // Closing early and failing to show each ask for exactly one new load.
        Assert.Equal(loads + 1, ads.LoadRequests);
        // The offer comes back; declining it leads to the game-over screen as usual.
        world.WaitForButton("No Thanks Button", 60);
        world.Press("No Thanks Button");
        world.WaitForButton("Play Button", 60);
        Assert.True(world.Hero.Dead);

        // If the unpaid revive were still remembered, this coin ad's reward could revive the hero
        // instead of adding 100 coins.
        var before = coins.Coins;
        manager.ShowRewardedAd(AdType.Coins);
        ads.Displayed();
        ads.WatchedToTheEnd();
        world.Step(150);
        Assert.Equal(before + 100, coins.Coins);
        Assert.True(world.Hero.Dead);
        Assert.False(world.Game.GameStarted);
    }

    [Fact]
    public void A_revive_reward_reported_after_its_ad_was_closed_still_revives_once()
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        var ads = (ScriptedRewardedAds)world.Ads;
        ads.Ready = true;
        EndARunWithTheReviveOffer(world);
        var coins = world.Game.coinsSystem.Coins;

        world.Press("Ad Revive Button");
        ads.Displayed();
        ads.Hidden(); // this network tells of the reward only after the ad has gone
        world.Step();
        world.WaitForButton("No Thanks Button", 60);

        // The panel is already back, yet the closed ad's request must still be honoured, and the
        // second report must find nothing left to grant.
        ads.RewardEarned();
        ads.RewardEarned();
        world.Step(30);

        Assert.False(world.Hero.Dead);
        Assert.True(world.Game.GameStarted);
        Assert.Equal(-1, world.Game.livesSystem.Lives); // one revive took one life
        Assert.Equal(coins, world.Game.coinsSystem.Coins);
        Assert.Null(world.PressableButton("No Thanks Button"));
    }

    [Fact]
    public void Events_raised_on_another_thread_are_handled_on_the_main_thread_during_a_frame()
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        var ads = (ScriptedRewardedAds)world.Ads;
        ads.RaiseOnOtherThread = true;
        var coins = world.Game.coinsSystem;
        var before = coins.Coins;
        var mainThread = Environment.CurrentManagedThreadId;
        var handledOn = new List<int>();
        coins.Subscribe(_ => handledOn.Add(Environment.CurrentManagedThreadId));

        AdsManager.Instance!.ShowRewardedAd(AdType.Coins);
        ads.Displayed();
        ads.WatchedToTheEnd();

        // Confirms the premise: without a different raising thread the checks below would prove
        // nothing.
        Assert.NotEqual(mainThread, ads.LastRaisingThread);
        Assert.Equal(before, coins.Coins);
        Assert.Empty(handledOn);

        world.Step();

        Assert.Equal(before + 100, coins.Coins);
        // Just one notice fits in this frame, the new balance; the count-up from the old one
        // starts only about 0.1 s later.
        Assert.Equal(new[] { mainThread }, handledOn);
    }

    /// <summary>A run that scores above half the best ends: the revive panel waits for the player.</summary>
    internal static void EndARunWithTheReviveOffer(GameSceneWorld world)
    {
        // With a best score of 1, a single point is already above half of it, so one kill is
        // enough to earn the offer.
        world.Game.scoreSystem.Save(1);
        world.StartRun();
        world.KillNextEnemy();
        world.RunUntil(() => world.Hero.IsDying, 240, "an enemy's attack to kill the hero");
        world.RunUntil(() => !world.Game.GameStarted, 40, "the game over");
        world.WaitForButton("No Thanks Button", 30);
    }
}
