namespace Game.Systems;

/// <summary>Why coins changed hands: what the game did, not what the coins file says.</summary>
public enum CoinFlow
{
    /// <summary>A coin dropped by a slain enemy.</summary>
    Pickup,
    /// <summary>The coins of the welcome and welcome-back boards.</summary>
    Gift,
    /// <summary>The coins a watched advertisement gives.</summary>
    AdReward,
    /// <summary>A shop item bought at its price.</summary>
    Shop,
    /// <summary>A revive paid with coins.</summary>
    Revive,
}
