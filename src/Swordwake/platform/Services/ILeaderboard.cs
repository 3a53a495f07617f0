namespace Platform.Services;

/// <summary>The leaderboard service.</summary>
public interface ILeaderboard
{
    /// <summary>Submits a score; <paramref name="completed"/> learns whether it was accepted.</summary>
    void SubmitScore(string leaderboard, long score, Action<bool>? completed = null);

    /// <summary>The board's entries, best first (equal scores in the order they came).</summary>
    IReadOnlyList<LeaderboardEntry> GetEntries(string leaderboard);
}
