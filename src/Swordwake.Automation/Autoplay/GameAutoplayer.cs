using Game.Managers;
using Platform.Engine;

namespace Content.Autoplay;

/// <summary>Plays the game through the real input path: fights in a run, presses buttons between runs.</summary>
public sealed class GameAutoplayer
{
    public FightPlayer Fight { get; } = new();
    public ScreenPlayer Screens { get; } = new();
    public PausePlayer Breaks { get; }
    public int BestScore { get; private set; }
    public int Kills { get; private set; }

    /// <summary>Runs that ended (the score went back to 0) above the hardest waves' threshold of 75.</summary>
    public int RunsAbove75 { get; private set; }

    private ScoreSystemWatch? watch;

    public GameAutoplayer() => Breaks = new PausePlayer(Screens.Presses);

    public void BeforeFrame(Engine engine)
    {
        // Hosts call this between frames: the game it reads is this engine's.
        using var scope = engine.Enter();
        Screens.Watch(engine);
        var game = GameManager.Instance;
        if (game is null)
        {
            // The loading scene: only its privacy board wants a press.
            Screens.Step(engine);
            return;
        }
        watch ??= new ScoreSystemWatch(this, game);
        Screens.Watch(game.uiManager.gameOverUIManager);
        if (Breaks.Step(engine, game, Screens)) return;
        if (game.GameStarted && !game.GamePaused) Fight.Step(engine, game);
        else if (!game.GameStarted) Screens.Step(engine);
    }

    /// <summary>Counts single points (one per enemy struck down) and the best score of the session.</summary>
    private sealed class ScoreSystemWatch
    {
        private int last;

        public ScoreSystemWatch(GameAutoplayer owner, GameManager game) =>
            game.scoreSystem.Subscribe(score =>
            {
                if (score == last + 1) owner.Kills++;
                if (score == 0 && last > 75) owner.RunsAbove75++;
                last = score;
                if (score > owner.BestScore) owner.BestScore = score;
            });
    }
}
