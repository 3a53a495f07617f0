using UI.GameOver;

namespace Swordwake.Tests.UI.Game;

[Collection("GameScene")]
public class GameOverUITests
{
    private static GameOverUIManager Screen(GameUIFixture f) => f.UI.gameOverUIManager;

    [Theory]
    [InlineData(-1, 0, "0", 0)]     // nothing stored yet: any run is the best
    [InlineData(10, 10, "10", 10)]  // equal: shown, not stored again
    [InlineData(10, 7, "10", 10)]
    [InlineData(10, 12, "12", 12)]
    public void The_screen_shows_the_best_and_stores_a_run_that_beats_it(int storedBest, int score, string shown, int bestAfter)
    {
        using var f = new GameUIFixture();
        if (storedBest >= 0) f.Game.scoreSystem.Save(storedBest);
        f.Game.scoreSystem.Score = score;

        Screen(f).SlideIn();

        Assert.Equal(shown, Screen(f).bestScoreText.text);
        Assert.Equal(score.ToString(), Screen(f).scoreText.text);
        Assert.Equal(bestAfter, f.Game.scoreSystem.Load());
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(99, false)]
    public void The_coin_revive_is_pressable_only_with_100_coins(int coins, bool pressable)
    {
        using var f = new GameUIFixture();
        f.Game.coinsSystem.Save(coins);

        Screen(f).ShowRevivePanel();

        Assert.Equal(pressable, Screen(f).coinsReviveButton.interactable);
    }

    [Fact]
    public void Declining_the_revive_slides_the_panel_away_and_the_game_over_screen_in()
    {
        using var f = new GameUIFixture();
        var hiddenPanel = Screen(f).revivePanel.anchoredPosition;
        var hiddenTop = Screen(f).topElements.anchoredPosition;
        Screen(f).ShowRevivePanel();
        f.Run(30);
        Assert.Equal(Screen(f).revivePanelTargetPos, Screen(f).revivePanel.anchoredPosition);

        Screen(f).OnReviveCloseButtonPressed();
        f.Run(30);

        Assert.Equal(hiddenPanel, Screen(f).revivePanel.anchoredPosition);
        Assert.NotEqual(hiddenTop, Screen(f).topElements.anchoredPosition);
        Assert.Equal(Screen(f).topElemsTargetPos, Screen(f).topElements.anchoredPosition);
    }
}
