using Platform.Engine;
using Platform.Services;

namespace Game.Systems;

/// <summary>Hands new best scores to the platform leaderboard; lives as long as the app.</summary>
public sealed class LeaderboardService : Behaviour
{
    /// <summary>The game's one leaderboard, by its name inside the leaderboard service.</summary>
    public const string LEADERBOARD = "highScore";

    public static LeaderboardService? Instance { get; private set; }

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        Engine.Scenes.DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Failures are the service's concern: the game neither waits nor retries.</summary>
    public void SubmitScore(int score) => Engine.Leaderboard.SubmitScore(LEADERBOARD, score);

    /// <summary>The board's scores, best first, for the screen that shows them.</summary>
    public IReadOnlyList<LeaderboardEntry> Entries => Engine.Leaderboard.GetEntries(LEADERBOARD);
}
