using Platform.Engine;
using Platform.Services;

namespace Game.Systems;

/// <summary>Hands new best scores to the platform leaderboard; lives as long as the app.</summary>
public sealed class LeaderboardService : Behaviour
{
    /// <summary>The game's one leaderboard, by its name inside the leaderboard service.</summary>
    public const string LEADERBOARD = "highScore";

    public static LeaderboardService? Instance => SingleInstance.Of<LeaderboardService>();

    protected override void Awake()
    {
        if (!SingleInstance.Claim(this)) return;
        Engine.Scenes.DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    /// <summary>Failures are the service's concern: the game neither waits nor retries.</summary>
    public void SubmitScore(int score) => Engine.Leaderboard.SubmitScore(LEADERBOARD, score);

    /// <summary>The board's scores, best first, for the screen that shows them.</summary>
    public IReadOnlyList<LeaderboardEntry> Entries => Engine.Leaderboard.GetEntries(LEADERBOARD);
}
