using Game.Managers;
using Platform.Engine;

namespace Content.Autoplay;

/// <summary>
/// The automatic player's breaks: in every third run, once the score reaches ten, it presses the pause
/// button, looks at the pause menu for a second and presses it again to play on. It also counts the fights
/// ("fight", every run that starts, tutorial aside) and the breaks ("pause") in the screens' counts.
/// </summary>
public sealed class PausePlayer
{
    private const string PauseButton = "Pause Button";
    private const int RunsBetweenBreaks = 3;
    private const int ScoreBeforeBreak = 10;
    private const int BreakFrames = 60;

    private readonly Dictionary<string, int> counts;
    private bool wasFighting;
    private bool breakTaken;
    private int framesPaused;

    /// <param name="counts">The screens' counts, where "fight" and "pause" go.</param>
    public PausePlayer(Dictionary<string, int> counts)
    {
        this.counts = counts;
        counts["fight"] = 0;
        counts["pause"] = 0;
    }

    /// <summary>Every frame of a run; true while it has the game's attention (the fight waits).</summary>
    public bool Step(Engine engine, GameManager game, ScreenPlayer screens)
    {
        var fighting = game.GameStarted && !game.TutorialInProgress;
        if (fighting && !wasFighting && game.scoreSystem.Score == 0)
        {
            counts["fight"]++;
            breakTaken = counts["fight"] % RunsBetweenBreaks != 0;
        }
        wasFighting = fighting;
        if (!fighting) return false;

        if (game.GamePaused)
        {
            if (++framesPaused >= BreakFrames && screens.TryPress(engine, PauseButton)) framesPaused = 0;
            return true;
        }
        if (breakTaken || game.scoreSystem.Score < ScoreBeforeBreak || game.HeroIsDying) return false;
        if (!screens.TryPress(engine, PauseButton)) return false;
        breakTaken = true;
        framesPaused = 0;
        counts["pause"]++;
        return true;
    }
}
