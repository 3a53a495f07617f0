using Ads;

namespace UI.GameOver;

/// <summary>The scene's ads manager; without one no ad is ever available.</summary>
public sealed class SceneRewardedAds : IRewardedAds
{
    public bool IsRewardedAdAvailable() => AdsManager.Instance?.IsRewardedAdAvailable() ?? false;

    public void ShowRewardedAd(AdType adType) => AdsManager.Instance?.ShowRewardedAd(adType);
}
