namespace Platform.Services;

/// <summary>
/// A rewarded-ad service that does nothing by itself: it records what it is asked, and the test says
/// what happens next, one event at a time, on the caller's thread or on a thread of its own.
/// </summary>
public sealed class ScriptedRewardedAds : IRewardedAds
{
    private readonly List<string> calls = new();

    public event Action<string, AdInfo>? RewardedAdLoaded;
    public event Action<string, AdError>? RewardedAdLoadFailed;
    public event Action<string, AdInfo>? RewardedAdDisplayed;
    public event Action<string, AdInfo>? RewardedAdClicked;
    public event Action<string, AdInfo>? RewardedAdRevenuePaid;
    public event Action<string, AdInfo>? RewardedAdHidden;
    public event Action<string, AdError, AdInfo>? RewardedAdDisplayFailed;
    public event Action<string, AdReward, AdInfo>? RewardedAdReceivedReward;

    /// <summary>The calls made so far, in order ("Initialize", "LoadRewardedAd unit", ...).</summary>
    public IReadOnlyList<string> Calls => calls;

    public string? SdkKey { get; private set; }
    public bool? Consent { get; private set; }
    public IReadOnlyList<string> TestDeviceIds { get; private set; } = Array.Empty<string>();
    public int LoadRequests { get; private set; }
    public int ShowRequests { get; private set; }

    /// <summary>The unit the events are raised for: the last one asked about.</summary>
    public string AdUnitId { get; private set; } = "";

    /// <summary>What <see cref="IsRewardedAdReady"/> answers; a raised load sets it, a show clears it.</summary>
    public bool Ready { get; set; }

    /// <summary>Raise every event on a new thread, and wait for it to finish, instead of on the caller's.</summary>
    public bool RaiseOnOtherThread { get; set; }

    /// <summary>The managed thread that raised the last event.</summary>
    public int LastRaisingThread { get; private set; }

    public void SetSdkKey(string sdkKey)
    {
        SdkKey = sdkKey;
        calls.Add("SetSdkKey");
    }

    public void SetHasUserConsent(bool granted)
    {
        Consent = granted;
        calls.Add($"SetHasUserConsent {granted}");
    }

    public void Initialize() => calls.Add("Initialize");

    public void SetTestDeviceAdvertisingIds(IReadOnlyList<string> advertisingIds)
    {
        TestDeviceIds = advertisingIds.ToArray();
        calls.Add("SetTestDeviceAdvertisingIds");
    }

    public void LoadRewardedAd(string adUnitId)
    {
        AdUnitId = adUnitId;
        LoadRequests++;
        calls.Add($"LoadRewardedAd {adUnitId}");
    }

    public bool IsRewardedAdReady(string adUnitId)
    {
        AdUnitId = adUnitId;
        return Ready;
    }

    public void ShowRewardedAd(string adUnitId)
    {
        AdUnitId = adUnitId;
        ShowRequests++;
        Ready = false;
        calls.Add($"ShowRewardedAd {adUnitId}");
    }

    public void Loaded()
    {
        Ready = true;
        Raise(() => RewardedAdLoaded?.Invoke(AdUnitId, Info));
    }

    public void LoadFailed() => Raise(() => RewardedAdLoadFailed?.Invoke(AdUnitId, new AdError(AdError.NoFill, "no fill")));

    public void Displayed() => Raise(() => RewardedAdDisplayed?.Invoke(AdUnitId, Info));

    public void Clicked() => Raise(() => RewardedAdClicked?.Invoke(AdUnitId, Info));

    public void RevenuePaid() => Raise(() => RewardedAdRevenuePaid?.Invoke(AdUnitId, Info));

    public void Hidden() => Raise(() => RewardedAdHidden?.Invoke(AdUnitId, Info));

    public void DisplayFailed() => Raise(() => RewardedAdDisplayFailed?.Invoke(AdUnitId, new AdError(AdError.NotReady, "no ad is loaded"), Info));

    public void RewardEarned() => Raise(() => RewardedAdReceivedReward?.Invoke(AdUnitId, new AdReward("reward", 1), Info));

    /// <summary>An ad watched to the end: the reward, then the ad goes.</summary>
    public void WatchedToTheEnd()
    {
        RewardEarned();
        Hidden();
    }

    private AdInfo Info => new(AdUnitId, "Scripted", "scripted", 0.0);

    private void Raise(Action raise)
    {
        if (!RaiseOnOtherThread)
        {
            LastRaisingThread = Environment.CurrentManagedThreadId;
            raise();
            return;
        }
        var thread = new Thread(() =>
        {
            LastRaisingThread = Environment.CurrentManagedThreadId;
            raise();
        }) { IsBackground = true, Name = "scripted ad events" };
        thread.Start();
        thread.Join();
    }
}
