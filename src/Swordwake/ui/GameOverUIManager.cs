using System.Globalization;
using System.Numerics;
using Game.Managers;
using Game.Systems;
using Platform.Engine;
using Platform.Tweening;
using Platform.UI;
using Sounds;
using Utils.Persistence;

namespace UI.GameOver;

/// <summary>The game-over screen: the run's score and the best, play again or back to the menu, and the revive offer.</summary>
public sealed class GameOverUIManager : Behaviour
{
    public Text bestScoreText = null!;
    public Text scoreText = null!;
    public float fadeDuration;
    public RectTransform topElements = null!, bottomElements = null!;
    private Vector2 topElemsInitPos, bottomElemsInitPos;
    public Vector2 topElemsTargetPos, bottomElemsTargetPos;
    public RectTransform revivePanel = null!;
    private Vector2 revivePanelInitPos;
    public Vector2 revivePanelTargetPos;
    public Button coinsReviveButton = null!;
    private ScoreSystem scoreSystem = null!;
    private CoinsSystem coinsSystem = null!;

    public const int REVIVE_PRICE = 100;

    /// <summary>The coin balance when the current run started.</summary>
    public int CoinsAtTurnStart { get; set; }

    protected override void Awake()
    {
        var game = GameManager.Instance!;
        scoreSystem = game.scoreSystem;
        coinsSystem = game.coinsSystem;
    }

    protected override void Start()
    {
        // The scene may hand the systems to the hub after this screen woke.
        var game = GameManager.Instance!;
        scoreSystem ??= game.scoreSystem;
        coinsSystem ??= game.coinsSystem;
        topElemsInitPos = topElements.anchoredPosition;
        bottomElemsInitPos = bottomElements.anchoredPosition;
        revivePanelInitPos = revivePanel.anchoredPosition;
    }

    public void SlideIn()
    {
        SaveAndShowBestScore();
        Slide(topElements, topElemsTargetPos);
        Slide(bottomElements, bottomElemsTargetPos);
    }

    public void SlideOut()
    {
        Slide(topElements, topElemsInitPos);
        Slide(bottomElements, bottomElemsInitPos);
    }

    public void ShowRevivePanel()
    {
        coinsReviveButton.interactable = coinsSystem.TryGetCoins(out var coins) && coins >= REVIVE_PRICE;
        Slide(revivePanel, revivePanelTargetPos);
    }

    public void ShowCoinRewardAdPanel() => Log.Info("game over: coins for a rewarded ad are on offer");

    public void ShowRateUsBoard() => Log.Info("game over: the player is asked to rate the game");

    public void OnPlayButtonPressed()
    {
        AudioManager.Instance?.PlayButtonPressedSound();
        GameManager.Instance!.RestartGame(SlideOut);
    }

    public void OnBackButtonPressed()
    {
        AudioManager.Instance?.PlayButtonPressedSound();
        GameManager.Instance!.ExitToMainMenu(SlideOut);
    }

    public void OnContinueWithCoinsButtonPressed()
    {
        AudioManager.Instance?.PlayButtonPressedSound();
        HideRevivePanel();
        GameManager.Instance!.ReviveWithCoins();
    }

    /// <summary>Declining the revive brings the game-over screen in.</summary>
    public void OnReviveCloseButtonPressed()
    {
        AudioManager.Instance?.PlayButtonPressedSound();
        HideRevivePanel();
        SlideIn();
    }

    private void HideRevivePanel() => Slide(revivePanel, revivePanelInitPos);

    /// <summary>The game-over screen owns the best score: a run that beats it is stored here.</summary>
    private void SaveAndShowBestScore()
    {
        var score = scoreSystem.Score;
        scoreText.text = score.ToString(CultureInfo.InvariantCulture);
        if (!scoreSystem.TryLoadBest(out var best))
        {
            bestScoreText.text = "-";
            return;
        }
        if (best < score && SaveBest(score))
        {
            LeaderboardService.Instance?.SubmitScore(score);
            best = score;
        }
        bestScoreText.text = best.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A best that cannot be written (a full disk) is logged; the screen shows the stored one.</summary>
    private bool SaveBest(int score)
    {
        try
        {
            scoreSystem.Save(score);
            return true;
        }
        catch (PersistenceException e)
        {
            Log.Warning($"{e.Message}; the new best score {score} is not stored");
            return false;
        }
    }

    private void Slide(RectTransform rect, Vector2 to) => rect.TweenAnchorPos(to, fadeDuration).SetEase(Ease.Linear);
}
