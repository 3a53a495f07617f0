using Ads;

namespace UI.GameOver;

/// <summary>The two ad operations the game-over screen uses.</summary>
public interface IGameOverAds
{
    bool IsRewardedAdAvailable();

    void ShowRewardedAd(AdType adType);
}
