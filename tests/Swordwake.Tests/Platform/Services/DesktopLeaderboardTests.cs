/*
 * Checks that DesktopLeaderboard keeps scores on disk in order and never loses a file it cannot
 * read. Each call to Open builds a new board on the same folder, as a restart of the game would,
 * so what it returns must have come from the file.
 */
using global::Platform.Services;

namespace Swordwake.Tests.Platform.Services;

public sealed class DesktopLeaderboardTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Time moves only through Advance, so the date stored with each score is known exactly.
    /// </summary>
    private readonly ManualClock clock = new(new DateTime(2025, 6, 1, 9, 30, 0));

    public void Dispose() => folder.Dispose();

    private DesktopLeaderboard Open() => new(new DesktopFileSystem(), () => folder.Path, clock);

    [Fact]
    public void Scores_are_kept_best_first_with_their_dates_across_starts()
    {
        var board = Open();
        var accepted = new List<bool>();
        // The scores land at 9:30, 10:30, 11:30 and 12:30. The two 40s are a tie, and the earlier
        // one must come first.
        foreach (var score in new long[] { 10, 40, 25, 40 })
        {
            board.SubmitScore("highScore", score, accepted.Add);
            clock.Advance(TimeSpan.FromHours(1));
        }
        board.SubmitScore("other", 99);

        var day = new DateTime(2025, 6, 1);
        Assert.Equal(
            new[]
            {
                new LeaderboardEntry(40, day.AddHours(10.5)), new LeaderboardEntry(40, day.AddHours(12.5)),
                new LeaderboardEntry(25, day.AddHours(11.5)), new LeaderboardEntry(10, day.AddHours(9.5)),
            },
            Open().GetEntries("highScore"));
        Assert.Equal(new[] { true, true, true, true }, accepted);
        Assert.Equal(99, Assert.Single(Open().GetEntries("other")).Score);
        Assert.Empty(Open().GetEntries("nobody"));
    }

    /// <summary>
    /// The cases are a file without the header, a score that is not a number, and a row that lacks
    /// its date.
    /// </summary>
    [Theory]
    [InlineData("garbage\u0000\u0001")]
    [InlineData("swordwake-leaderboard 1\nhighScore\tmany\t2025-06-01T09:30:00\n")]
    [InlineData("swordwake-leaderboard 1\nhighScore\t5\n")]
    public void A_damaged_file_is_kept_aside_and_a_new_board_started(string contents)
    {
        var file = folder.File(DesktopLeaderboard.FileName);
        File.WriteAllText(file, contents);
        // The capture starts before the board is opened, so the warning about the damaged file is
        // caught.
        using var log = new LogCapture();

        Open().SubmitScore("highScore", 3);

        Assert.Equal(contents, File.ReadAllText(file + ".damaged-1"));
        Assert.Equal(3, Assert.Single(Open().GetEntries("highScore")).Score);
        Assert.Contains(log.Logger.Lines, l => l.Contains(file) && l.Contains("starting a new one"));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_kept_aside_is_never_written_over()
    {
        var file = folder.File(DesktopLeaderboard.FileName);
        const string damaged = "not a leaderboard";
        File.WriteAllText(file, damaged);
        using var log = new LogCapture();
        var board = new DesktopLeaderboard(new NoKeepingAsideFileSystem(), () => folder.Path, clock);
        var accepted = new List<bool>();

        board.SubmitScore("highScore", 3, accepted.Add);

        Assert.Equal(damaged, File.ReadAllText(file));
        // A failed save is reported through the callback with false, not by an exception. The
        // score lives only in this board's memory, so the check below asks the same instance and
        // not a new one.
        Assert.Equal(new[] { false }, accepted);
        // The score still counts for the rest of this run.
        Assert.Equal(3, Assert.Single(board.GetEntries("highScore")).Score);
        Assert.Contains(log.Logger.Lines, l => l.Contains(file) && l.Contains("not written"));
    }
}
