using Ads;

namespace UI.GameOver;

/// <summary>The scene's ads manager; without one no ad is ever available.</summary>
public sealed class SceneRewardedAds : IGameOverAds
{
    public bool IsRewardedAdAvailable() => AdsManager.Instance?.IsRewardedAdAvailable() ?? false;

    public void ShowRewardedAd(AdType adType) => AdsManager.Instance?.ShowRewardedAd(adType);
}
