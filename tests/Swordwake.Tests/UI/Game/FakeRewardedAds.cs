using Ads;
using Game.Managers;
using UI.GameOver;

namespace Swordwake.Tests.UI.Game;

/// <summary>
/// Rewarded ads as the game-over screen sees them, with the outcomes the ad service can have: the reward
/// of the latest request is granted as the ads manager grants it, or the ad ends without one.
/// </summary>
internal sealed class FakeRewardedAds : IGameOverAds
{
    public bool Available { get; set; } = true;

    public List<AdType> Requests { get; } = new();

    public bool IsRewardedAdAvailable() => Available;

    public void ShowRewardedAd(AdType adType) => Requests.Add(adType);

    /// <summary>The service reports the reward earned: only the latest request is granted.</summary>
    public void EarnReward()
    {
        var game = GameManager.Instance!;
        if (Requests[^1] == AdType.Revive) game.ReviveWithAd();
        else game.AddAdRewardedCoin();
    }

    /// <summary>The ad was closed early or failed to display; the scene's ads manager says so.</summary>
    public void EndWithoutReward() => AdsManager.Instance!.onRewardedAdEndedWithoutReward?.Invoke(Requests[^1]);
}
