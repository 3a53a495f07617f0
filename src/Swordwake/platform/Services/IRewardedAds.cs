namespace Platform.Services;

/// <summary>
/// The rewarded-ad service: set up (SDK key, consent, test devices), load an ad for a unit, ask whether
/// it is ready, show it. What happens to an ad is told through the events, which the service may raise
/// on any thread of its own: listeners hand them to the main thread before they touch game state.
/// </summary>
public interface IRewardedAds
{
    void SetSdkKey(string sdkKey);
    void SetHasUserConsent(bool granted);
    void Initialize();
    void SetTestDeviceAdvertisingIds(IReadOnlyList<string> advertisingIds);

    void LoadRewardedAd(string adUnitId);
    bool IsRewardedAdReady(string adUnitId);
    void ShowRewardedAd(string adUnitId);

    event Action<string, AdInfo>? RewardedAdLoaded;
    event Action<string, AdError>? RewardedAdLoadFailed;
    event Action<string, AdInfo>? RewardedAdDisplayed;
    event Action<string, AdInfo>? RewardedAdClicked;
    event Action<string, AdInfo>? RewardedAdRevenuePaid;
    event Action<string, AdInfo>? RewardedAdHidden;
    event Action<string, AdError, AdInfo>? RewardedAdDisplayFailed;
    event Action<string, AdReward, AdInfo>? RewardedAdReceivedReward;
}
