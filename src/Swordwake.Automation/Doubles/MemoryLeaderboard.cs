/*
 * Keeps each board's scores in a list under its name, stamped with the clock's time, and calls
 * back with success before SubmitScore returns.
 */
namespace Platform.Services;

/// <summary>A leaderboard kept in memory.</summary>
public sealed class MemoryLeaderboard : ILeaderboard
{
    private readonly Dictionary<string, List<LeaderboardEntry>> boards = new();
    private readonly IClock clock;

    public MemoryLeaderboard(IClock clock) => this.clock = clock;

    public int Submissions { get; private set; }

    public void SubmitScore(string leaderboard, long score, Action<bool>? completed = null)
    {
        Submissions++;
        if (!boards.TryGetValue(leaderboard, out var entries)) boards[leaderboard] = entries = new List<LeaderboardEntry>();
        LeaderboardRanking.Insert(entries, new LeaderboardEntry(score, clock.Now));
        completed?.Invoke(true);
    }

    /// <summary>
    /// Returns a copy, so later submissions leave it unchanged; an unknown name gives an empty
    /// array and creates no board.
    /// </summary>
    public IReadOnlyList<LeaderboardEntry> GetEntries(string leaderboard) =>
        boards.TryGetValue(leaderboard, out var entries) ? entries.ToArray() : Array.Empty<LeaderboardEntry>();
}
