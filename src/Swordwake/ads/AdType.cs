namespace Ads;

/// <summary>What a rewarded ad is shown for.</summary>
public enum AdType
{
    Revive,
    Coins,
}
