/*
 * Plays a first run with its tutorial and then a second run in one world, and compares the log
 * with the exact lines expected. The scores are read from the world during play and put into the
 * expected lines, so the test checks that the log agrees with the game.
 */
namespace Swordwake.Tests.Game.Scene;

/// <summary>The lines a player's log holds about the menu, the tutorial and the runs (the window test follows them).</summary>
public sealed class RunLogTests
{
    private const int KnightFrames = 600;
    private const int FallFrames = 3600;

    /// <summary>
    /// Beginnings of the lines under test, matched right after the "[info] " prefix; lines that
    /// start otherwise are dropped before the comparison.
    /// </summary>
    private static readonly string[] Told =
    {
        "main menu shown", "run started", "tutorial:", "tutorial finished", "run ended",
    };

    [Fact]
    public void The_log_tells_of_the_menu_the_tutorial_knights_waiting_on_each_side_and_each_run_with_its_score()
    {
        using var world = new GameSceneWorld(firstGamePlayed: false);

        world.Press("Play Button");
        for (var knight = 0; knight < 2; knight++)
        {
            // WaitingForEnemy is true while a knight is still on its way and turns false once it
            // can be struck, so the tap must come after this wait.
            world.RunUntil(() => world.Game.TutorialInProgress && !world.Hero.WaitingForEnemy, KnightFrames, "a tutorial knight to wait");
            world.TapField();
            // The second knight's fall may end the tutorial instead of starting another wait,
            // hence the two conditions.
            world.RunUntil(() => world.Hero.WaitingForEnemy || !world.Game.TutorialInProgress, KnightFrames, "the knight to fall");
        }
        world.KillNextEnemy(KnightFrames);
        // Nothing strikes after this kill, so the score read here is the one the run ends with.
        var firstScore = world.Score;
        world.RunUntil(() => world.Game.uiManager.gameOverUIManager.IsShown, FallFrames, "the first run's end");

        world.PressWhenReady("Play Button", KnightFrames);
        world.RunUntil(() => world.Game.GameStarted, KnightFrames, "the second run to start");
        world.RunUntil(() => world.Game.uiManager.gameOverUIManager.IsShown, FallFrames, "the second run's end");
        var secondScore = world.Score;

        // Order and number count too: a repeated or missing line fails. The second run's best is
        // the first run's score.
        Assert.Equal(new[]
        {
            "[info] main menu shown",
            "[info] run started: the tutorial comes first",
            "[info] tutorial: the knight on the right waits to be struck",
            "[info] tutorial: the knight on the left waits to be struck",
            "[info] tutorial finished: the run goes on",
            $"[info] run ended: score {firstScore}, no best before it",
            "[info] run started",
            $"[info] run ended: score {secondScore}, best before it {firstScore}",
        }, world.Engine.Logger.Lines.Where(l => Told.Any(t => l.StartsWith("[info] " + t, StringComparison.Ordinal))));
        Assert.True(firstScore >= 3, $"the two knights and one enemy of the run count, not {firstScore}");
    }
}
