namespace Platform.Services;

/// <summary>The reward a rewarded ad reports as earned: a label and an amount.</summary>
public sealed record AdReward(string Label, int Amount);
