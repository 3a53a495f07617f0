/*
 * Takes HouseAds through loading, showing and closing a rewarded ad on stepped time, and compares
 * the events it raises, in order, as short strings. Rig turns each event into a note. A test acts,
 * moves the time on, then calls Events(), which waits until the service is idle, returns the notes
 * and empties the list. Load() and ShowAd() use up their own events in this way, so the next check
 * sees only what came later.
 */
using global::Platform.Engine;
using global::Platform.Services;

namespace Swordwake.Tests.Platform.Services;

public sealed class HouseAdsTests
{
    private const string Unit = "0123456789abcdef";
    /// <summary>
    /// Taken from the default options. The rigs with options of their own leave LoadDelay alone, so
    /// this holds for them too.
    /// </summary>
    private static readonly TimeSpan Delay = new HouseAdsOptions().LoadDelay;

    /// <summary>The service on stepped time, every event written down with the thread that raised it.</summary>
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Guards both lists, since notes are added on the thread that raises the event while the
        /// test's thread reads them.
        /// </summary>
        private readonly object gate = new();
        private readonly List<string> events = new();
        private readonly List<int> threads = new();

        /// <summary>
        /// The handlers are attached before Initialize, so an event raised by it would not be
        /// missed.
        /// </summary>
        public Rig(HouseAdsOptions? options = null, bool initialize = true)
        {
            Ads = new HouseAds(options ?? new HouseAdsOptions(), Logger, Time);
            Ads.RewardedAdLoaded += (unit, _) => Note($"loaded {unit}");
            Ads.RewardedAdLoadFailed += (unit, error) => Note($"load failed {unit} {error.Code}");
            Ads.RewardedAdDisplayed += (unit, _) => Note($"displayed {unit}");
            Ads.RewardedAdClicked += (unit, _) => Note($"clicked {unit}");
            Ads.RewardedAdRevenuePaid += (unit, _) => Note($"revenue {unit}");
            Ads.RewardedAdHidden += (unit, _) => Note($"hidden {unit}");
            Ads.RewardedAdDisplayFailed += (unit, error, _) => Note($"display failed {unit} {error.Code}");
            Ads.RewardedAdReceivedReward += (unit, _, _) => Note($"reward {unit}");
            Ads.ShowStarted += show => { Note("show started"); Show = show; };
            Ads.ShowEnded += _ => Note("show ended");
            if (initialize) Ads.Initialize();
        }

        public Logger Logger { get; } = new(null, capture: true);
        public SteppedTimeProvider Time { get; } = new();
        public HouseAds Ads { get; }
        public HouseAdShow? Show { get; private set; }

        /// <summary>The events since the last call, once every one of them has been raised.</summary>
        public string[] Events()
        {
            // The wait has to come before the lock: Note takes the same lock, so waiting while
            // holding it would block the very events being waited for.
            Assert.True(Ads.WaitUntilIdle());
            lock (gate)
            {
                var taken = events.ToArray();
                events.Clear();
                return taken;
            }
        }

        /// <summary>
        /// Events() does not clear this list, so it covers the whole life of the rig.
        /// </summary>
        public int[] RaisingThreads()
        {
            lock (gate) return threads.ToArray();
        }

        public void Advance(TimeSpan by) => Time.Advance(by);

        /// <summary>
        /// Needs an initialised service, FailLoads off and no untaken events, as exactly one event
        /// is expected.
        /// </summary>
        public void Load()
        {
            Ads.LoadRewardedAd(Unit);
            Advance(Delay);
            Assert.Equal(new[] { $"loaded {Unit}" }, Events());
        }

        /// <summary>Shows the loaded ad and returns it as the display got it.</summary>
        public HouseAdShow ShowAd()
        {
            Ads.ShowRewardedAd(Unit);
            Assert.Equal(new[] { "show started", $"displayed {Unit}", $"revenue {Unit}" }, Events());
            // Show is set by the ShowStarted handler. Events() has already waited for that
            // handler, so it is not null here.
            return Show!;
        }

        private void Note(string what)
        {
            lock (gate)
            {
                events.Add(what);
                threads.Add(Environment.CurrentManagedThreadId);
            }
        }

        public void Dispose() => Ads.Dispose();
    }

    [Fact]
    public void A_load_is_ready_after_its_delay_and_told_from_another_thread()
    {
        using var rig = new Rig();
        rig.Ads.LoadRewardedAd(Unit);
        rig.Ads.LoadRewardedAd(Unit); // already loading: no second load
        // One millisecond short of the delay nothing may be told, and the last millisecond below
        // completes the load. A second load started by the repeated call would add a second
        // "loaded" event.
        rig.Advance(Delay - TimeSpan.FromMilliseconds(1));
        Assert.Empty(rig.Events());
        Assert.False(rig.Ads.IsRewardedAdReady(Unit));

        rig.Advance(TimeSpan.FromMilliseconds(1));

        Assert.True(rig.Ads.IsRewardedAdReady(Unit));
        // Readiness belongs to the unit that was loaded, not to the service as a whole.
        Assert.False(rig.Ads.IsRewardedAdReady("fedcba9876543210"));
        Assert.Equal(new[] { $"loaded {Unit}" }, rig.Events());
        rig.Ads.LoadRewardedAd(Unit); // loaded: nothing to do
        rig.Advance(Delay);
        Assert.Empty(rig.Events());
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, rig.RaisingThreads());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Set_to_fail_loads_it_never_has_an_ad_until_set_back(bool fromTheStart)
    {
        using var rig = new Rig(new HouseAdsOptions { FailLoads = fromTheStart });
        rig.Ads.FailLoads = true;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            rig.Ads.LoadRewardedAd(Unit);
            rig.Advance(Delay);
            // Each attempt gives its own failure, so a failed load does not stand in the way of
            // the next.
            Assert.Equal(new[] { $"load failed {Unit} {AdError.NoFill}" }, rig.Events());
            Assert.False(rig.Ads.IsRewardedAdReady(Unit));
        }

        rig.Ads.FailLoads = false;
        rig.Load();
        Assert.True(rig.Ads.IsRewardedAdReady(Unit));
    }

    [Fact]
    public void An_ad_watched_to_the_end_earns_its_reward_before_it_goes_and_only_once()
    {
        using var rig = new Rig(new HouseAdsOptions { AllowEarlyClose = false, CountdownSeconds = 5f });
        rig.Load();
        var show = rig.ShowAd();
        Assert.False(rig.Ads.IsRewardedAdReady(Unit));
        Assert.Same(show, rig.Ads.CurrentShow);

        // 299 frames of 1/60 s make about 4.98 s of the 5 s countdown. The small rest is rounded
        // up, so SecondsLeft is still 1 and closing is refused.
        for (var frame = 0; frame < 299; frame++) show.Advance(1f / 60f);
        Assert.False(show.Finished);
        Assert.Equal(1, show.SecondsLeft);
        Assert.False(show.Close());
        Assert.Empty(rig.Events());

        show.Advance(1f / 60f);
        Assert.True(show.Finished);
        Assert.Equal(0, show.SecondsLeft);
        show.Click();
        Assert.True(show.Close());
        Assert.False(show.Close());

        // The second Close returned false and must also raise nothing, so there is a single
        // reward, and it comes before the show ends.
        Assert.Equal(new[] { $"clicked {Unit}", $"reward {Unit}", "show ended", $"hidden {Unit}" }, rig.Events());
        Assert.Null(rig.Ads.CurrentShow);
        rig.Load(); // a new ad can come once this one has gone
    }

    [Fact]
    public void Closing_before_the_end_earns_nothing()
    {
        using var rig = new Rig(new HouseAdsOptions { AllowEarlyClose = true });
        rig.Load();
        var show = rig.ShowAd();
        show.Advance(2f);
        Assert.Equal(3, show.SecondsLeft);

        Assert.True(show.Close());

        // Three seconds were left at the close, so no reward stands in the list.
        Assert.Equal(new[] { "show ended", $"hidden {Unit}" }, rig.Events());
    }

    [Theory]
    [InlineData("nothing loaded", AdError.NotReady)]
    [InlineData("still loading", AdError.NotReady)]
    [InlineData("already showing", AdError.AlreadyShowing)]
    public void A_show_that_cannot_happen_fails_to_display_and_leaves_a_shown_ad_alone(string state, int code)
    {
        using var rig = new Rig();
        // Stays null in the two cases without a shown ad, which end after the failure check.
        HouseAdShow? shown = null;
        // Time is not moved on, so the load is still under way when the show is asked for.
        if (state == "still loading") rig.Ads.LoadRewardedAd(Unit);
        if (state == "already showing")
        {
            rig.Load();
            shown = rig.ShowAd();
        }

        rig.Ads.ShowRewardedAd(Unit);

        Assert.Equal(new[] { $"display failed {Unit} {code}" }, rig.Events());
        if (shown is null) return;
        // One step of the full duration finishes the ad, proving that the refused second show did
        // not cost the first one its reward.
        shown.Advance(shown.Duration);
        Assert.True(shown.Close());
        Assert.Equal(new[] { $"reward {Unit}", "show ended", $"hidden {Unit}" }, rig.Events());
    }

    [Fact]
    public void A_load_before_the_service_is_initialised_fails()
    {
        using var rig = new Rig(initialize: false);
        rig.Ads.LoadRewardedAd(Unit);
        // With the delay passed, the check holds whether the failure is told at once or later.
        rig.Advance(Delay);
        Assert.Equal(new[] { $"load failed {Unit} {AdError.NotInitialized}" }, rig.Events());

        rig.Ads.Initialize();
        // The early failure must not keep a load from working after Initialize.
        rig.Load();
    }

    /// <summary>
    /// The first key passes. The second is too short, and the third differs from the first only by
    /// a plus sign, so the characters are checked as well as the length.
    /// </summary>
    [Theory]
    [InlineData("05Aa66ALL9-BqKWEgRKEgMeN6UjKKHcuHkhJDGCqTZZvkD9M_BbBJEwk3jrZCqvtETlJAUPrm80bg6XImveUlx", 0)]
    [InlineData("too-short-but-private", 1)]
    [InlineData("05Aa66ALL9-BqKWEgRKEgMeN6UjKKHcuHkhJDGCqTZZvkD9M_BbBJEwk3jrZCqvtETlJAUPrm80bg6XImveU+x", 1)]
    public void The_sdk_key_is_checked_but_never_written_to_the_log(string key, int warnings)
    {
        using var rig = new Rig();
        rig.Ads.SetSdkKey(key);
        rig.Ads.SetHasUserConsent(true);
        rig.Ads.SetTestDeviceAdvertisingIds(["4A5EA27E-7BCE-4435-B897-A10496DCA535"]);

        // The count is exact, so the consent and test device calls may not warn either.
        Assert.Equal(warnings, rig.Logger.WarningCount);
        Assert.DoesNotContain(rig.Logger.Lines, line => line.Contains(key, StringComparison.Ordinal));
        Assert.True(rig.Ads.HasUserConsent);
        Assert.Single(rig.Ads.TestDeviceAdvertisingIds);
    }
}
