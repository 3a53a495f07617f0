using System.Collections;
using System.Globalization;
using System.Numerics;
using Ads;
using Game.Managers;
using Game.Systems;
using Platform.Drawing;
using Platform.Engine;
using Platform.Routines;
using Platform.Services;
using Platform.Tweening;
using Platform.UI;
using Sounds;
using UI.Systems;
using Utils.Persistence;

namespace UI.GameOver;

/// <summary>
/// Everything after the hero's death: the game-over screen (three groups that slide in, the best score,
/// the coins of the run counted up), the revive panel that may come first, and the coin reward and
/// rate-us boards over a dimming backdrop. From the screen the player plays again, goes to the menu or
/// the shop, shares a screenshot, rates the game, writes to the makers or opens the leaderboard.
/// </summary>
public sealed class GameOverUIManager : Behaviour
{
    public const int REVIVE_PRICE = 100;
    public const float COIN_STEP_SECONDS = 0.075f;
    public const float SHOP_MASK_DELAY = 0.4f;
    public const string SHARED_IMAGE = "shared img.png";
    public const string SHARE_SUBJECT = "Swordwake";

    public Text bestScoreText = null!;
    public Text scoreText = null!;
    public float fadeDuration;
    public RectTransform topElements = null!, midElements = null!, bottomElements = null!;
    private Vector2 topElemsInitPos, midElemsInitPos, bottomElemsInitPos;
    public Vector2 topElemsTargetPos, midElemsTargetPos, bottomElemsTargetPos;
    public RectTransform revivePanel = null!;
    private Vector2 revivePanelInitPos;
    public Vector2 revivePanelTargetPos;
    public Button coinsReviveButton = null!, adReviveButton = null!;

    /// <summary>The balance on the revive panel, and the line under each revive button saying why it cannot be used.</summary>
    public Text? reviveBalanceText, coinsReviveReason, adReviveReason;

    public const string NOT_ENOUGH_COINS = "not enough coins";
    public const string NO_AD_READY = "no ad ready";

    /// <summary>The screen's RATE and MAIL keys, hidden in a build without a store page or support address.</summary>
    public Button? rateButton, contactButton;

    /// <summary>Opacity of a revive button that cannot be used (through a canvas group on the button, when it has one).</summary>
    public float disabledReviveAlpha = 1f;
    public Image adsPanel = null!;
    public Color panelTargetColor;
    public Color panelInitColor = new(0f, 0f, 0f, 0f);
    public RectTransform coinRewardBoard = null!, rateUsBoard = null!;
    private Vector2 rewardAdInitPos;
    public Vector2 rewardAdTargetPos;

    /// <summary>Tells the player where a share went when the platform shows no share sheet.</summary>
    public ShareToast shareToast = null!;

    private ScoreSystem scoreSystem = null!;
    private CoinsSystem coinsSystem = null!;

    private static readonly Func<object?> CoinStep = CoinCountUp.Steady(COIN_STEP_SECONDS);

    private Routine? countUp;
    private RectTransform? board;
    private bool boardLeaving;
    private bool reviveAdPending;
    private AdsManager? adsEvents;

    /// <summary>The coin balance when the current run started.</summary>
    public int CoinsAtTurnStart { get; set; }

    /// <summary>The rewarded ads this screen offers; the scene's ads manager unless replaced.</summary>
    public IGameOverAds Ads { get; set; } = new SceneRewardedAds();

    /// <summary>The three groups of the game-over screen are in (or sliding in).</summary>
    public bool IsShown { get; private set; }

    /// <summary>The revive panel is in (or sliding in) and its buttons answer.</summary>
    public bool IsRevivePanelShown { get; private set; }

    internal bool IsCoinRewardBoardShown => board == coinRewardBoard && board is not null;

    internal bool IsRateUsBoardShown => board == rateUsBoard && board is not null;


    /// <summary>A new message to the makers with the subject "Swordwake" and an empty body.</summary>
    public static string ContactUrl(string supportEmail) => $"mailto:{supportEmail}?subject={SHARE_SUBJECT}&body=";

    public static string ShareText(int score) =>
        $"Hey! I just scored {score.ToString(CultureInfo.InvariantCulture)} in Swordwake game! You think you can beat me?";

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
        midElemsInitPos = midElements.anchoredPosition;
        bottomElemsInitPos = bottomElements.anchoredPosition;
        revivePanelInitPos = revivePanel.anchoredPosition;
        rewardAdInitPos = coinRewardBoard.anchoredPosition;
        adsEvents = AdsManager.Instance;
        if (adsEvents is not null) adsEvents.onRewardedAdEndedWithoutReward += OnRewardedAdEndedWithoutReward;
    }

    protected override void OnDestroy()
    {
        if (adsEvents is not null) adsEvents.onRewardedAdEndedWithoutReward -= OnRewardedAdEndedWithoutReward;
    }

    // The screen ----------------------------------------------------------------------------------

    public void SlideIn()
    {
        IsShown = true;
        ShowLinkKeys(GameManager.Instance!.configManager.Links);
        SaveAndShowBestScore();
        StopRoutine(countUp);
        countUp = StartRoutine(ChangeCoinsText());
        Slide(topElements, topElemsTargetPos);
        Slide(midElements, midElemsTargetPos);
        Slide(bottomElements, bottomElemsTargetPos);
    }

    public void SlideOut()
    {
        IsShown = false;
        shareToast.Hide();
        Slide(topElements, topElemsInitPos);
        Slide(midElements, midElemsInitPos);
        Slide(bottomElements, bottomElemsInitPos);
    }

    /// <summary>The game-over screen owns the best score: a run that beats it is stored and submitted here.</summary>
    private void SaveAndShowBestScore()
    {
        var score = scoreSystem.Score;
        scoreText.text = score.ToString(CultureInfo.InvariantCulture);
        if (!scoreSystem.TryLoadBest(out var best))
        {
            // An unreadable best is never written over; the player still sees the run's score.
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
            SaveFileWarning.Once(e, $"the new best score {score} is not stored");
            return false;
        }
    }

    /// <summary>Counts the coin displays up from the balance at the run's start to the balance now.</summary>
    private IEnumerator ChangeCoinsText() => CoinCountUp.Run(coinsSystem, CoinsAtTurnStart, CoinStep);

    /// <summary>Ends a running count-up and puts the balance itself on the displays.</summary>
    private void FinishCountUp()
    {
        if (countUp is not { IsRunning: true }) return;
        StopRoutine(countUp);
        countUp = null;
        if (coinsSystem.TryGetCoins(out var balance)) coinsSystem.onCoinsUpdated?.Invoke(balance);
    }

    // Revive panel --------------------------------------------------------------------------------

    public void ShowRevivePanel()
    {
        IsRevivePanelShown = true;
        CheckReviveButtons();
        Slide(revivePanel, revivePanelTargetPos);
    }

    /// <summary>Both buttons stay on the panel; the one that cannot be used now is shown disabled.</summary>
    private void CheckReviveButtons()
    {
        var known = coinsSystem.TryGetCoins(out var coins);
        var canPay = known && coins >= REVIVE_PRICE;
        var adReady = Ads.IsRewardedAdAvailable();
        ShowUsable(coinsReviveButton, canPay);
        ShowUsable(adReviveButton, adReady);
        if (reviveBalanceText is not null) reviveBalanceText.text = known ? $"YOU HAVE {coins} COINS" : "";
        if (coinsReviveReason is not null) coinsReviveReason.text = canPay ? "" : NOT_ENOUGH_COINS;
        if (adReviveReason is not null) adReviveReason.text = adReady ? "" : NO_AD_READY;
    }

    private void ShowUsable(Button button, bool usable)
    {
        button.interactable = usable;
        if (button.GetComponent<CanvasGroup>() is { } group) group.alpha = usable ? 1f : disabledReviveAlpha;
    }

    private void HideRevivePanel()
    {
        IsRevivePanelShown = false;
        Slide(revivePanel, revivePanelInitPos);
    }

    /// <summary>Declining the revive brings the game-over screen in.</summary>
    public void OnReviveCloseButtonPressed()
    {
        // A second press while the panel slides away would slide the screen in twice.
        if (!IsRevivePanelShown) return;
        AudioManager.Instance?.PlayButtonPressedSound();
        reviveAdPending = false;
        HideRevivePanel();
        SlideIn();
    }

    public void OnContinueWithCoinsButtonPressed()
    {
        if (!IsRevivePanelShown) return;
        AudioManager.Instance?.PlayButtonPressedSound();
        HideRevivePanel();
        GameManager.Instance!.ReviveWithCoins();
    }

    public void OnContinueWithAdButtonPressed()
    {
        if (!IsRevivePanelShown) return;
        AudioManager.Instance?.PlayButtonPressedSound();
        if (!Ads.IsRewardedAdAvailable())
        {
            // The ad went away while the panel was up: nothing would be shown, so the panel stays.
            Log.Info("game over: the revive ad is no longer ready; the revive panel stays");
            CheckReviveButtons();
            return;
        }
        HideRevivePanel();
        reviveAdPending = true;
        Ads.ShowRewardedAd(AdType.Revive);
    }

    /// <summary>
    /// A revive ad closed early or not shown leaves the player between screens: the revive panel comes
    /// back, its buttons checked again, and closing it leads to the game-over screen as usual.
    /// </summary>
    public void OnRewardedAdEndedWithoutReward(AdType adType)
    {
        if (adType != AdType.Revive || !reviveAdPending) return;
        reviveAdPending = false;
        if (GameManager.Instance!.GameStarted) return;
        Log.Info("game over: the revive ad ended without its reward; the revive panel is back");
        ShowRevivePanel();
    }

    /// <summary>
    /// The run goes on after a revive (paid, or a reward that arrived late): whatever this screen still
    /// shows leaves, so the fight is not covered.
    /// </summary>
    public void OnRunRevived()
    {
        reviveAdPending = false;
        if (IsRevivePanelShown) HideRevivePanel();
        if (IsShown) SlideOut();
        if (board is { } shown) HideBoard(shown);
    }

    // Backdrop and boards -------------------------------------------------------------------------

    private void FadeInAdsPanel(Action callback)
    {
        Tweens.Kill(adsPanel);
        adsPanel.TweenColor(panelTargetColor, fadeDuration).SetEase(Ease.Linear).OnComplete(callback);
        adsPanel.raycastTarget = true;
    }

    private void FadeOutAdsPanel()
    {
        Tweens.Kill(adsPanel);
        adsPanel.TweenColor(panelInitColor, fadeDuration).SetEase(Ease.Linear);
        adsPanel.raycastTarget = false;
    }

    public void ShowCoinRewardAdPanel() => ShowBoard(coinRewardBoard);

    public void ShowRateUsBoard() => ShowBoard(rateUsBoard);

    private void ShowBoard(RectTransform shown)
    {
        board = shown;
        boardLeaving = false;
        FadeInAdsPanel(() =>
        {
            if (BoardAnswers(shown)) Slide(shown, rewardAdTargetPos);
        });
    }

    /// <summary>Whether <paramref name="which"/> is the board on screen and not already leaving.</summary>
    private bool BoardAnswers(RectTransform which) => board == which && !boardLeaving;

    private void HideBoard(RectTransform which)
    {
        boardLeaving = true;
        Slide(which, rewardAdInitPos).OnComplete(() =>
        {
            FadeOutAdsPanel();
            if (board != which) return;
            board = null;
            boardLeaving = false;
        });
    }

    public void OnAcceptCoinRewardedAd()
    {
        // A second press while the board slides away would ask for a second ad.
        if (!BoardAnswers(coinRewardBoard)) return;
        AudioManager.Instance?.PlayButtonPressedSound();
        // The ad's reward counts the displays up from the balance now; this screen's count-up must not run alongside it.
        FinishCountUp();
        Ads.ShowRewardedAd(AdType.Coins);
        HideBoard(coinRewardBoard);
    }

    public void OnRefuseCoinRewardedAd()
    {
        if (!BoardAnswers(coinRewardBoard)) return;
        AudioManager.Instance?.PlayButtonPressedSound();
        HideBoard(coinRewardBoard);
    }

    public void OnAcceptRateButtonPressed()
    {
        if (!BoardAnswers(rateUsBoard)) return;
        OpenStorePage();
        GameManager.Instance!.messagesSystem.GameRated = true;
        AudioManager.Instance?.PlayButtonPressedSound();
        HideBoard(rateUsBoard);
    }

    public void OnRefuseRateButtonPressed()
    {
        if (!BoardAnswers(rateUsBoard)) return;
        AudioManager.Instance?.PlayButtonPressedSound();
        HideBoard(rateUsBoard);
    }

    // Buttons of the screen -----------------------------------------------------------------------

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

    public void OnShopButtonPressed()
    {
        AudioManager.Instance?.PlayButtonPressedSound();
        var game = GameManager.Instance!;
        game.ExitToShop(SlideOut);
        game.uiManager.worldSpaceUIManger.heroMask?.SlideIn(SHOP_MASK_DELAY);
    }

    public void OnShareButtonPressed()
    {
        AudioManager.Instance?.PlayButtonPressedSound();
        StartRoutine(TakeScreenshotAndShare());
    }

    /// <summary>The screen's own rate button only opens the store page; it does not count as rating.</summary>
    public void OnRateButtonPressed()
    {
        OpenStorePage();
        AudioManager.Instance?.PlayButtonPressedSound();
    }

    public void OnContactButtonPressed()
    {
        AudioManager.Instance?.PlayButtonPressedSound();
        var links = GameManager.Instance!.configManager.Links;
        if (links.HasSupportEmail) Engine.Application.OpenURL(ContactUrl(links.SupportEmail));
    }

    /// <summary>RATE and MAIL only where this build has a store page and a support address.</summary>
    private void ShowLinkKeys(GameLinks links)
    {
        rateButton?.gameObject.SetActive(links.HasStorePage);
        contactButton?.gameObject.SetActive(links.HasSupportEmail);
    }

    /// <summary>The click only; the scene binds the leaderboard board to the same button.</summary>
    public void OnLeaderBoardButtonPressed() => AudioManager.Instance?.PlayButtonPressedSound();

    private void OpenStorePage()
    {
        var links = GameManager.Instance!.configManager.Links;
        if (links.HasStorePage) Engine.Application.OpenURL(links.StorePage);
    }

    /// <summary>
    /// Once the frame is drawn, writes it to "shared img.png" in the cache folder (replacing an earlier one)
    /// and shares it with the text. A screen that cannot be captured shares the text alone, never an old picture.
    /// </summary>
    private IEnumerator TakeScreenshotAndShare()
    {
        yield return WaitForEndOfFrame.Instance;
        var path = Path.Combine(Engine.Application.temporaryCachePath, SHARED_IMAGE);
        var pictured = Engine.Application.CaptureScreenshot(path);
        var outcome = Engine.ShareSheet.Share(new ShareContent(SHARE_SUBJECT, ShareText(scoreSystem.Score), pictured ? path : null));
        if (!outcome.SheetShown) shareToast.Show(ShareToast.MessageFor(outcome));
    }

    /// <summary>Slides a rectangle linearly over <see cref="fadeDuration"/>, taking over from a slide still running.</summary>
    private Tween<Vector2> Slide(RectTransform rect, Vector2 to)
    {
        Tweens.Kill(rect);
        return rect.TweenAnchorPos(to, fadeDuration).SetEase(Ease.Linear);
    }
}
