/*
 * Fills the leaderboard service with scores on a moving clock, opens the board from the main menu
 * and compares the visible rows with expected text. Scores go in before the button is pressed, and
 * the board must reach boardTargetPos before its rows are read. The other tests follow the board's
 * closing, from the Shown flag through the backdrop to the menu's buttons, and the Escape key
 * while it is open.
 */
using global::Platform.Input;
using Swordwake.Tests.Game.Scene;
using UI.Misc;

namespace Swordwake.Tests.UI.MainMenu;

/// <summary>The board of best scores opened from the main menu: its lines, the newest best marked, its close button.</summary>
public sealed class LeaderboardBoardTests
{
    private const int SlideFrames = 40;

    /// <summary>Scores submitted one a day from the opening day on, and the lines the board shows: place, score, date, marked.</summary>
    public static TheoryData<int[], string[]> Boards => new()
    {
        { [], [] },
        { [12], ["1. 12 2025-03-10 new"] },
        {
            [12, 37, 104],
            ["1. 104 2025-03-12 new", "2. 37 2025-03-11", "3. 12 2025-03-10"]
        },
        // A best submitted after a lost best-score file ranks low and is still the one marked.
        {
            [50, 80, 20],
            ["1. 80 2025-03-11", "2. 50 2025-03-10", "3. 20 2025-03-12 new"]
        },
        {
            Enumerable.Range(1, 12).ToArray(),
            Enumerable.Range(0, 10).Select(i => $"{i + 1}. {12 - i} 2025-03-{21 - i}" + (i == 0 ? " new" : "")).ToArray()
        },
    };

    /// <summary>
    /// The rank text brings its own dot, so a row reads like "1. 104 2025-03-12 new".
    /// </summary>
    private static string Line(LeaderboardRow row) =>
        $"{row.rankText.text} {row.scoreText.text} {row.dateText.text}" + (row.IsNewest ? " new" : "");

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_board_lists_the_best_scores_with_their_dates_and_marks_the_newest(int[] scores, string[] lines)
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        foreach (var score in scores)
        {
            // Submitting comes before the clock moves, so the first score is dated 2025-03-10 and
            // the twelfth 2025-03-21.
            world.Engine.Leaderboard.SubmitScore("highScore", score);
            world.Clock.Advance(TimeSpan.FromDays(1));
        }
        var leaderboard = world.Game.uiManager.leaderboardBoard;

        world.Press("Leaderboard Button");
        world.RunUntilAt(leaderboard.board, leaderboard.boardTargetPos, SlideFrames, "the board");

        // Unused rows stay in the list but inactive. Twelve scores must leave ten visible rows,
        // from 12 down to 3.
        var shown = leaderboard.rows.Where(r => r.gameObject.activeSelf).ToList();
        Assert.Equal(lines, shown.Select(Line));
        Assert.All(shown, row => Assert.Equal(row.IsNewest ? row.newestColor : row.normalColor, row.scoreText.color));
        Assert.Equal(scores.Length == 0, leaderboard.emptyMessage.activeSelf);
        // The open board has to keep presses from reaching the menu beneath it.
        Assert.Null(world.PressableButton("Play Button"));
    }

    [Fact]
    public void The_close_button_takes_the_board_away_and_the_menu_can_be_pressed_again()
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        var leaderboard = world.Game.uiManager.leaderboardBoard;
        // Taken before the board opens, as this is the place it must return to.
        var hidden = leaderboard.board.anchoredPosition;
        world.Press("Leaderboard Button");
        world.RunUntilAt(leaderboard.board, leaderboard.boardTargetPos, SlideFrames, "the board");

        world.Press("Close Button");
        // A second close during the way out must neither reopen the board nor disturb its slide.
        leaderboard.OnCloseButtonPressed();

        // Shown turns false as soon as the board is closed, while the panel stays active until its
        // backdrop has gone.
        Assert.False(leaderboard.Shown);
        world.RunUntil(() => !leaderboard.panel.gameObject.activeSelf, SlideFrames, "the backdrop to go");
        // By the frame the panel is switched off, the board must already be back at its starting
        // place.
        Assert.Equal(hidden, leaderboard.board.anchoredPosition);
        world.WaitForButton("Play Button", 10);
    }

    [Fact]
    public void The_back_key_still_quits_while_the_board_is_open()
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        world.Press("Leaderboard Button");
        Assert.True(world.Game.uiManager.leaderboardBoard.Shown);

        world.PressKey(KeyCode.Escape);

        Assert.True(world.Engine.Application.QuitRequested);
    }
}
