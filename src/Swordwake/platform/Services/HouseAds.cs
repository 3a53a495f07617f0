using System.Globalization;
using Platform.Engine;

namespace Platform.Services;

/// <summary>
/// The desktop's rewarded-ad service: "house ads" for the game itself, served locally. A load takes a
/// while (a timer), may be set to fail every time, and the ad is shown full screen by a display that
/// listens to <see cref="ShowStarted"/> and <see cref="ShowEnded"/>. Every event is raised on a pool
/// thread, never the caller's, in the order things happened, as a real ad network's callbacks come.
/// </summary>
public sealed class HouseAds : IRewardedAds, IDisposable
{
    public const string NetworkName = "House";
    public const string CreativeId = "swordwake-hammer";
    public const int SdkKeyLength = 86;

    private static readonly TimeSpan IdleLimit = TimeSpan.FromSeconds(10);
    private static readonly AdReward Reward = new("reward", 1);

    private enum Slot { Empty, Loading, Ready, Showing }

    private readonly object gate = new();
    private readonly HouseAdsOptions options;
    private readonly Logger logger;
    private readonly TimeProvider time;
    private readonly SerialWorkQueue events;
    private readonly Dictionary<string, Slot> slots = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ITimer> loads = new(StringComparer.Ordinal);
    private IReadOnlyList<string> testDevices = Array.Empty<string>();
    private HouseAdShow? current;
    private bool initialized;
    private bool disposed;
    private volatile bool failLoads;

    /// <param name="logger">Where its lines go; by default the log of the engine the making thread works for.</param>
    public HouseAds(HouseAdsOptions? options = null, Logger? logger = null, TimeProvider? time = null)
    {
        this.options = options ?? new HouseAdsOptions();
        this.logger = logger ?? Log.Current;
        this.time = time ?? TimeProvider.System;
        events = new SerialWorkQueue(this.logger, "house ads");
        failLoads = this.options.FailLoads;
    }

    public event Action<string, AdInfo>? RewardedAdLoaded;
    public event Action<string, AdError>? RewardedAdLoadFailed;
    public event Action<string, AdInfo>? RewardedAdDisplayed;
    public event Action<string, AdInfo>? RewardedAdClicked;
    public event Action<string, AdInfo>? RewardedAdRevenuePaid;
    public event Action<string, AdInfo>? RewardedAdHidden;
    public event Action<string, AdError, AdInfo>? RewardedAdDisplayFailed;
    public event Action<string, AdReward, AdInfo>? RewardedAdReceivedReward;

    /// <summary>An ad goes on the screen: the display shows it. Raised on the service's thread.</summary>
    public event Action<HouseAdShow>? ShowStarted;

    /// <summary>The shown ad was closed: the display takes it down. Raised on the service's thread.</summary>
    public event Action<HouseAdShow>? ShowEnded;

    public HouseAdsOptions Options => options;

    /// <summary>Loads that end from now on fail (no fill); may be switched at any time.</summary>
    public bool FailLoads
    {
        get => failLoads;
        set => failLoads = value;
    }

    public bool HasUserConsent { get; private set; }

    public bool Initialized
    {
        get { lock (gate) return initialized; }
    }

    public IReadOnlyList<string> TestDeviceAdvertisingIds
    {
        get { lock (gate) return testDevices; }
    }

    /// <summary>The ad on the screen now, if any.</summary>
    public HouseAdShow? CurrentShow
    {
        get { lock (gate) return current; }
    }

    public void SetSdkKey(string sdkKey)
    {
        // The key itself never goes to the log.
        if (!IsWellFormedSdkKey(sdkKey))
            logger.Write(LogLevel.Warning, $"house ads: the SDK key is not {SdkKeyLength} letters, digits, '_' or '-' ({sdkKey?.Length ?? 0} characters given)");
    }

    public void SetHasUserConsent(bool granted) => HasUserConsent = granted;

    public void Initialize()
    {
        lock (gate)
        {
            if (initialized) return;
            initialized = true;
        }
        var delay = options.LoadDelay.TotalSeconds.ToString("0.##", CultureInfo.InvariantCulture);
        logger.Write(LogLevel.Info, $"house ads: ready; a load takes {delay} s{(failLoads ? "; every load fails" : "")}");
    }

    public void SetTestDeviceAdvertisingIds(IReadOnlyList<string> advertisingIds)
    {
        lock (gate) testDevices = advertisingIds.ToArray();
        logger.Write(LogLevel.Info, $"house ads: {advertisingIds.Count} test device(s) registered");
    }

    public void LoadRewardedAd(string adUnitId)
    {
        lock (gate)
        {
            if (disposed) return;
            if (!initialized)
            {
                var error = new AdError(AdError.NotInitialized, "the ad service is not initialised");
                events.Post(() => RewardedAdLoadFailed?.Invoke(adUnitId, error));
                return;
            }
            // Already loading, loaded or on the screen: the ad that comes will do.
            if (SlotOf(adUnitId) != Slot.Empty) return;
            slots[adUnitId] = Slot.Loading;
            loads[adUnitId] = time.CreateTimer(static state =>
            {
                var (ads, unit) = ((HouseAds, string))state!;
                ads.FinishLoad(unit);
            }, (this, adUnitId), options.LoadDelay, Timeout.InfiniteTimeSpan);
        }
    }

    public bool IsRewardedAdReady(string adUnitId)
    {
        lock (gate) return SlotOf(adUnitId) == Slot.Ready;
    }

    public void ShowRewardedAd(string adUnitId)
    {
        lock (gate)
        {
            var info = InfoOf(adUnitId);
            if (current is not null || SlotOf(adUnitId) != Slot.Ready)
            {
                var error = current is not null
                    ? new AdError(AdError.AlreadyShowing, "another ad is on the screen")
                    : new AdError(AdError.NotReady, "no ad is loaded");
                events.Post(() => RewardedAdDisplayFailed?.Invoke(adUnitId, error, info));
                return;
            }
            slots[adUnitId] = Slot.Showing;
            var show = new HouseAdShow(this, info, options.CountdownSeconds, options.AllowEarlyClose);
            current = show;
            events.Post(() =>
            {
                ShowStarted?.Invoke(show);
                RewardedAdDisplayed?.Invoke(adUnitId, info);
                RewardedAdRevenuePaid?.Invoke(adUnitId, info);
            });
        }
    }

    /// <summary>
    /// Blocks until every event raised so far has reached its listeners. The headless host calls it after
    /// stepping time, so events land on the same frame on every run.
    /// </summary>
    public bool WaitUntilIdle() => events.WaitUntilIdle(IdleLimit);

    internal void Click(HouseAdShow show)
    {
        lock (gate)
        {
            if (!ReferenceEquals(current, show)) return;
            var info = show.Info;
            events.Post(() => RewardedAdClicked?.Invoke(info.AdUnitId, info));
        }
    }

    internal void Close(HouseAdShow show, bool rewarded)
    {
        lock (gate)
        {
            if (!ReferenceEquals(current, show)) return;
            current = null;
            var info = show.Info;
            slots[info.AdUnitId] = Slot.Empty;
            events.Post(() =>
            {
                // The reward comes before the ad is gone, as ad networks report it.
                if (rewarded) RewardedAdReceivedReward?.Invoke(info.AdUnitId, Reward, info);
                ShowEnded?.Invoke(show);
                RewardedAdHidden?.Invoke(info.AdUnitId, info);
            });
        }
    }

    private void FinishLoad(string adUnitId)
    {
        lock (gate)
        {
            if (disposed || SlotOf(adUnitId) != Slot.Loading) return;
            if (loads.Remove(adUnitId, out var timer)) timer.Dispose();
            if (failLoads)
            {
                slots[adUnitId] = Slot.Empty;
                var error = new AdError(AdError.NoFill, "no house ad to fill the request");
                logger.Write(LogLevel.Info, "house ads: a load failed (no fill)");
                events.Post(() => RewardedAdLoadFailed?.Invoke(adUnitId, error));
                return;
            }
            slots[adUnitId] = Slot.Ready;
            var info = InfoOf(adUnitId);
            events.Post(() => RewardedAdLoaded?.Invoke(adUnitId, info));
        }
    }

    private Slot SlotOf(string adUnitId) => slots.GetValueOrDefault(adUnitId, Slot.Empty);

    private static AdInfo InfoOf(string adUnitId) => new(adUnitId, NetworkName, CreativeId, 0.0);

    public static bool IsWellFormedSdkKey(string? key) =>
        key is { Length: SdkKeyLength } && key.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            foreach (var timer in loads.Values) timer.Dispose();
            loads.Clear();
        }
    }
}
