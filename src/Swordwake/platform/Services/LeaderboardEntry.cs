namespace Platform.Services;

/// <summary>One submitted score and the local date and time it was submitted.</summary>
public sealed record LeaderboardEntry(long Score, DateTime Date);
