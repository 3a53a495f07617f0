namespace Platform.Services;

/// <summary>How the house-ad service behaves.</summary>
public sealed record HouseAdsOptions
{
    /// <summary>How long a load takes, as a real ad network would.</summary>
    public TimeSpan LoadDelay { get; init; } = TimeSpan.FromSeconds(1.5);

    /// <summary>Every load fails (no fill): for trying the game's retries.</summary>
    public bool FailLoads { get; init; }

    /// <summary>How long the ad runs before its close button appears and the reward is earned.</summary>
    public float CountdownSeconds { get; init; } = 5f;

    /// <summary>Whether the player may leave before the countdown ends (without the reward).</summary>
    public bool AllowEarlyClose { get; init; } = true;
}
