using Platform.Engine;

namespace Ads;

/// <summary>Loads and shows rewarded ads.</summary>
public sealed class AdsManager : Behaviour
{
    private static AdsManager? instance;
    public static AdsManager? Instance => instance;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref instance, this)) return;
    }

    protected override void OnDestroy() => SingleInstance.Release(ref instance, this);

    public bool IsRewardedAdAvailable() => false;

    /// <summary>Raised when a shown ad is closed or fails to display without having granted its reward.</summary>
    public Action<AdType>? onRewardedAdEndedWithoutReward;

    public void ShowRewardedAd(AdType adType) { }
}
