using Platform.Engine;

namespace UI.Misc;

/// <summary>
/// The board of best scores kept by the local leaderboard, opened by the leaderboard buttons of the main
/// menu and the game-over screen (bound in the scene, beside their click sound) and closed by its own button.
/// </summary>
public sealed class LeaderboardBoard : Behaviour
{
    public void Show() { }

    public void Hide() { }
}
