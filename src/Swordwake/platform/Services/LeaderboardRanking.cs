namespace Platform.Services;

/// <summary>Keeps a board's entries best first, and short.</summary>
internal static class LeaderboardRanking
{
    public const int MaxEntries = 100;

    /// <summary>Inserts after every entry that is at least as good, then drops what falls off the end.</summary>
    public static void Insert(List<LeaderboardEntry> entries, LeaderboardEntry entry)
    {
        var at = 0;
        while (at < entries.Count && entries[at].Score >= entry.Score) at++;
        entries.Insert(at, entry);
        if (entries.Count > MaxEntries) entries.RemoveRange(MaxEntries, entries.Count - MaxEntries);
    }
}
