/*
 * Keeps the ranked scores of each board in memory and mirrors them to one tab-separated text file,
 * one line per score. The first call that needs scores loads the file through Read and Parse;
 * after that memory is what counts and the file is only written. SubmitScore ranks the score,
 * rewrites the whole file through AtomicFile, then reports the outcome. Nothing here locks the
 * shared dictionary, so calls must not overlap.
 */
using System.Globalization;
using System.Text;
using Platform.Engine;

namespace Platform.Services;

/// <summary>
/// The desktop leaderboard: every board's scores in one small text file in the data folder, best first,
/// with the local date of each. A file that cannot be read is kept aside and a new one started; one
/// that cannot be moved aside is left alone, and the scores of this run stay in memory.
/// </summary>
public sealed class DesktopLeaderboard : ILeaderboard
{
    public const string FileName = "leaderboard.txt";
    /// <summary>
    /// Parse compares the first line with this exactly, so a change here makes existing files count
    /// as damaged.
    /// </summary>
    private const string Header = "swordwake-leaderboard 1";

    private readonly IFileSystem files;
    private readonly Func<string> dataFolder;
    private readonly IClock clock;
    private Dictionary<string, List<LeaderboardEntry>>? boards;
    private string? path;
    /// <summary>
    /// Cleared when a damaged file could not be moved aside, and not set again in this run.
    /// </summary>
    private bool writable = true;

    /// <param name="dataFolder">Asked once, at first use, since the folder is chosen after start-up.</param>
    public DesktopLeaderboard(IFileSystem files, Func<string> dataFolder, IClock clock)
    {
        this.files = files;
        this.dataFolder = dataFolder;
        this.clock = clock;
    }

    public string FilePath => path ??= Path.Combine(dataFolder(), FileName);

    public void SubmitScore(string leaderboard, long score, Action<bool>? completed = null)
    {
        // A tab inside a name would give its line four fields instead of three, and the next load
        // would then reject the whole file.
        if (string.IsNullOrEmpty(leaderboard) || leaderboard.AsSpan().IndexOfAny('\t', '\n', '\r') >= 0)
            throw new ArgumentException($"'{leaderboard}' cannot name a leaderboard", nameof(leaderboard));
        var all = Boards;
        if (!all.TryGetValue(leaderboard, out var entries)) all[leaderboard] = entries = new List<LeaderboardEntry>();
        LeaderboardRanking.Insert(entries, new LeaderboardEntry(score, clock.Now));
        // The score is already in memory here, so a failed write does not take it back; the
        // callback just gets false.
        var written = Write(all);
        Log.Info($"score {score} submitted to {leaderboard}");
        completed?.Invoke(written);
    }

    /// <summary>
    /// Hands out a copy, so later submits do not change a list the caller holds; asking for an
    /// unknown board does not add it.
    /// </summary>
    public IReadOnlyList<LeaderboardEntry> GetEntries(string leaderboard) =>
        Boards.TryGetValue(leaderboard, out var entries) ? entries.ToArray() : Array.Empty<LeaderboardEntry>();

    private Dictionary<string, List<LeaderboardEntry>> Boards => boards ??= Read();

    private Dictionary<string, List<LeaderboardEntry>> Read()
    {
        if (!files.FileExists(FilePath)) return new Dictionary<string, List<LeaderboardEntry>>();
        string? reason;
        try
        {
            // Strict decoding turns bad bytes into an error instead of silently altered names.
            // Both usings end with the try block, so the stream is closed before KeepAside renames
            // the file.
            using var stream = files.OpenReadWhole(FilePath, DataFileLimits.TextStore);
            using var reader = new StreamReader(stream, new UTF8Encoding(false, throwOnInvalidBytes: true));
            if (Parse(reader.ReadToEnd(), out var parsed, out reason)) return parsed;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            reason = LoggedText.FromFile(e.Message);
        }
        // Keep the damaged file; if it cannot be moved, leave it alone rather than write over it.
        writable = DamagedFile.KeepAside(files, FilePath,
            $"leaderboard file {FilePath} is damaged and could not be read ({reason})", "starting a new one") is not null;
        return new Dictionary<string, List<LeaderboardEntry>>();
    }

    private static bool Parse(string text, out Dictionary<string, List<LeaderboardEntry>> parsed, out string? reason)
    {
        parsed = new Dictionary<string, List<LeaderboardEntry>>();
        var lines = text.Split('\n');
        if (lines[0] != Header)
        {
            reason = "it does not start with the leaderboard header";
            return false;
        }
        for (var i = 1; i < lines.Length; i++)
        {
            // The newline that ends the last line leaves an empty piece after Split.
            if (lines[i].Length == 0) continue;
            var fields = lines[i].Split('\t');
            // One bad line rejects the file. A score may carry a sign but no spaces or group
            // marks: -5 passes, 1,000 does not.
            if (fields.Length != 3
                || !long.TryParse(fields[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var score)
                || !DateTime.TryParseExact(fields[2], "s", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            {
                reason = $"line {i + 1} is not board, score and date";
                return false;
            }
            if (!parsed.TryGetValue(fields[0], out var entries)) parsed[fields[0]] = entries = new List<LeaderboardEntry>();
            LeaderboardRanking.Insert(entries, new LeaderboardEntry(score, date));
        }
        reason = null;
        return true;
    }

    private bool Write(Dictionary<string, List<LeaderboardEntry>> all)
    {
        if (!writable)
        {
            Log.WarningOnce(FilePath, $"leaderboard not written: the unreadable {FilePath} could not be kept aside");
            return false;
        }
        // A bare newline on every system: a carriage return would stay on the header after Split
        // and fail its check.
        var text = new StringBuilder(Header).Append('\n');
        foreach (var (board, entries) in all)
        foreach (var e in entries)
            text.Append(board).Append('\t')
                .Append(e.Score.ToString(CultureInfo.InvariantCulture)).Append('\t')
                .Append(e.Date.ToString("s", CultureInfo.InvariantCulture)).Append('\n');
        try
        {
            AtomicFile.WriteAllBytes(files, FilePath, Encoding.UTF8.GetBytes(text.ToString()));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next submit writes everything in memory again, so it can make up for this
            // failure.
            Log.WarningOnce(FilePath, $"leaderboard file {FilePath} not written: {e.Message}; the scores are kept in memory");
            return false;
        }
    }
}
