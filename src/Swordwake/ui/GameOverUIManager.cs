using Platform.Engine;

namespace UI.GameOver;

/// <summary>The game-over screen.</summary>
public sealed class GameOverUIManager : Behaviour
{
    public int CoinsAtTurnStart { get; set; }

    public void SlideIn() { }
    public void SlideOut() { }
    public void ShowRevivePanel() { }
    public void ShowCoinRewardAdPanel() { }
    public void ShowRateUsBoard() { }
}
