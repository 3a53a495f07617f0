namespace Ads;

/// <summary>The reward a rewarded ad is shown for.</summary>
public enum AdType
{
    Revive,
    Coins,
}
