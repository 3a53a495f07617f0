using System.Collections;
using System.Numerics;
using Game.Managers;
using Game.Systems;
using Platform.Drawing;
using Platform.Engine;
using Platform.Tweening;
using Platform.UI;
using Sounds;
using UI.Systems;
using Utils.Buttons;

namespace UI.MainMenu;

/// <summary>
/// The main menu: a top and a bottom group that slide off the screen when the player leaves (to play or
/// to the shop) and back on return; the help panel with its pages, the options with the music and
/// sound switches, and the message icon with the welcome and welcome-back boards and their coins.
/// </summary>
public sealed class MainMenuUIManager : Behaviour
{
    private const float MENU_APPEAR_VOLUME = 0.3f;
    private const float HELP_OPEN_PITCH = 0.5f;
    private const float PAGE_PITCH = 0.75f;
    private const float SLIDE_IN_DELAY = 0.2f;
    private const float SHOP_SLIDE_IN_DELAY = 0.1f;
    private const float COUNT_UP_STEP = 0.075f;
    private const int ON = 1;
    private const int OFF = 0;

    // Slide groups
    public float fadeDuration;
    public RectTransform topElements = null!, bottomElements = null!;
    public Vector2 topElemsTargetPos, bottomElemsTargetPos;
    private Vector2 topElemsInitPos, bottomElemsInitPos;

    // Help panel and message backdrop: the panel's children, in order, are the help pages.
    public GameObject panel = null!;
    public Color panelTargetColor;
    public Color panelInitialColor = new(0f, 0f, 0f, 0f);
    private Vector2 infoInitialPos;
    public Vector2 infoTargetPos, infoFinalPos;
    private int indexCurrentPanel;

    // Options
    public GameObject optionsButton = null!, musicButton = null!, soundFxButton = null!;

    /// <summary>The key to the options board, shown with the two switches (none in a menu built without it).</summary>
    public GameObject? moreOptionsButton;

    /// <summary>The options board the key opens.</summary>
    public OptionsBoard? optionsBoard;
    public Sprite? closedButtonSprite, pressedClosedButtonSprte, openButtonSprite, pressedOpenButtonSprte;
    public Sprite? onMusicButtonSprite, pressedOnMusicButtonSprte, offMusicButtonSprite, pressedOffMusicButtonSprte;
    public Sprite? onSoundFxButtonSprite, pressedOnSoundFxButtonSprte, offSoundFxButtonSprite, pressedOffSoundFxButtonSprte;
    private bool optionsButtonPressed;
    private ConfigManager? configManager;

    // Messages
    public Button messageButton = null!;
    private bool wasMessageActive;
    public RectTransform welcomeBoard = null!, welcomeBackBoard = null!;
    private Vector2 welcomeBoardInitialPos, welcomeBackBoardInitialPos;

    // Each showing of a board pays its coins once, however often its close button is pressed.
    private bool welcomeBoardShown, welcomeBackBoardShown;

    internal bool OptionsOpen => optionsButtonPressed;

    /// <summary>The help page on screen (or last shown).</summary>
    public int CurrentHelpPage => indexCurrentPanel;

    public int HelpPageCount => panel.transform.childCount;

    protected override void Awake()
    {
        configManager = GameManager.Instance?.GetComponent<ConfigManager>();
        // Before the settings load (the scene wakes this menu first), so the switches show them from the first frame.
        if (AudioManager.Instance is not { } audio) return;
        audio.SubscribeOnFxEnabled(EnableSoundFx);
        audio.SubscribeOnFxDisabled(DisableSoundFx);
        audio.SubscribeOnMusicEnabled(EnableMusic);
        audio.SubscribeOnMusicDisabled(DisableMusic);
    }

    protected override void Start()
    {
        bottomElemsInitPos = bottomElements.anchoredPosition;
        topElemsInitPos = topElements.anchoredPosition;
        if (Page(0) is { } firstPage) infoInitialPos = firstPage.anchoredPosition;
        welcomeBoardInitialPos = welcomeBoard.anchoredPosition;
        welcomeBackBoardInitialPos = welcomeBackBoard.anchoredPosition;
        Log.Info("main menu shown");
    }

    protected override void OnDestroy()
    {
        if (AudioManager.Instance is not { } audio) return;
        audio.UnsubscribeOnFxEnabled(EnableSoundFx);
        audio.UnsubscribeOnFxDisabled(DisableSoundFx);
        audio.UnsubscribeOnMusicEnabled(EnableMusic);
        audio.UnsubscribeOnMusicDisabled(DisableMusic);
    }

    // Slides -------------------------------------------------------------------------------------

    public void SlideOut()
    {
        if (optionsButtonPressed) OnOptionsButtonPressed();
        SetPressable(false);
        Move(bottomElements, bottomElemsTargetPos, fadeDuration);
        Move(topElements, topElemsTargetPos, fadeDuration);
        wasMessageActive = messageButton.gameObject.activeSelf;
        messageButton.gameObject.SetActive(false);
    }

    public void SlideIn() => SlideIn(0f);

    /// <summary>Brings the menu back after <paramref name="delay"/> seconds; the message icon returns at once, as it was.</summary>
    public void SlideIn(float delay)
    {
        AudioManager.Instance?.PlayMenuAmbiance();
        SetPressable(true);
        Move(bottomElements, bottomElemsInitPos, fadeDuration, delay);
        Move(topElements, topElemsInitPos, fadeDuration, delay);
        messageButton.gameObject.SetActive(wasMessageActive);
    }

    // Buttons ------------------------------------------------------------------------------------

    public void OnPlayButtonPressed()
    {
        Click();
        SlideOut();
        GameManager.Instance!.StartGame();
    }

    public void OnShopButtonPressed()
    {
        Click();
        SlideOut();
        var ui = GameManager.Instance!.uiManager;
        ui.worldSpaceUIManger.heroMask?.SlideIn(0f);
        ui.shopUIManger.SlideIn(SHOP_SLIDE_IN_DELAY);
    }

    /// <summary>Only the click: the scene binds the board of best scores beside it.</summary>
    public void OnLeaderBoardButtonPressed() => Click();

    public void OnOptionsButtonPressed()
    {
        Click();
        if (optionsButtonPressed) CloseOptions();
        else OpenOptions();
    }

    public void OnMusicOptionsButtonPressed()
    {
        Click();
        if (configManager is null) return;
        configManager.Music = configManager.Music == ON ? OFF : ON;
    }

    public void OnSoundFxOptionsButtonPressed()
    {
        Click();
        if (configManager is null) return;
        configManager.SoundFx = configManager.SoundFx == ON ? OFF : ON;
    }

    // Options ------------------------------------------------------------------------------------

    private void OpenOptions()
    {
        optionsButtonPressed = true;
        ButtonSprites.Show(optionsButton, openButtonSprite, pressedOpenButtonSprte);
        musicButton.SetActive(true);
        soundFxButton.SetActive(true);
        moreOptionsButton?.SetActive(true);
    }

    private void CloseOptions()
    {
        optionsButtonPressed = false;
        ButtonSprites.Show(optionsButton, closedButtonSprite, pressedClosedButtonSprte);
        musicButton.SetActive(false);
        soundFxButton.SetActive(false);
        moreOptionsButton?.SetActive(false);
    }

    private void EnableMusic()
    {
        ButtonSprites.Show(musicButton, onMusicButtonSprite, pressedOnMusicButtonSprte);
        AudioManager.Instance?.SetMusicVolume(1f);
    }

    private void DisableMusic()
    {
        ButtonSprites.Show(musicButton, offMusicButtonSprite, pressedOffMusicButtonSprte);
        AudioManager.Instance?.SetMusicVolume(0f);
    }

    private void EnableSoundFx() => ButtonSprites.Show(soundFxButton, onSoundFxButtonSprite, pressedOnSoundFxButtonSprte);

    private void DisableSoundFx() => ButtonSprites.Show(soundFxButton, offSoundFxButtonSprite, pressedOffSoundFxButtonSprte);

    // Help panel ---------------------------------------------------------------------------------

    public void OnHelpButtonPressed()
    {
        AudioManager.Instance?.PlaySound(SoundNames.MENU_APPEAR, MENU_APPEAR_VOLUME, HELP_OPEN_PITCH, false);
        indexCurrentPanel = 0;
        // A page left on screen by the last visit would cover the first one.
        for (var i = 0; i < HelpPageCount; i++) Place(Page(i)!, infoInitialPos);
        panel.SetActive(true);
        InfoPanelFadeIn(InfoPanelSlideIn);
    }

    /// <summary>Brings page <see cref="CurrentHelpPage"/> in from its start position.</summary>
    public void InfoPanelSlideIn()
    {
        if (Page(indexCurrentPanel) is not { } page) return;
        Place(page, infoInitialPos);
        Move(page, infoTargetPos, fadeDuration, SLIDE_IN_DELAY);
    }

    /// <summary>Sends the page on screen away and makes the next one current; the last page stays (there is none after it).</summary>
    public void InfoPanelSlideOut()
    {
        if (indexCurrentPanel >= HelpPageCount - 1) return;
        AudioManager.Instance?.PlaySound(SoundNames.MENU_APPEAR, MENU_APPEAR_VOLUME, PAGE_PITCH, false);
        Move(Page(indexCurrentPanel)!, infoFinalPos, fadeDuration);
        indexCurrentPanel++;
    }

    /// <summary>Turns back one page: the page on screen returns to its start, the one before comes back from where it left.</summary>
    public void InfoPanelSlideBack()
    {
        if (indexCurrentPanel <= 0 || indexCurrentPanel >= HelpPageCount) return;
        AudioManager.Instance?.PlaySound(SoundNames.MENU_APPEAR, MENU_APPEAR_VOLUME, PAGE_PITCH, false);
        Move(Page(indexCurrentPanel)!, infoInitialPos, fadeDuration);
        indexCurrentPanel--;
        var previous = Page(indexCurrentPanel)!;
        Place(previous, infoFinalPos);
        Move(previous, infoTargetPos, fadeDuration, SLIDE_IN_DELAY);
    }

    /// <summary>Clears the backdrop away and hides it (and the pages in it) once it is clear.</summary>
    public void InfoPanelFadeOut()
    {
        Click();
        var backdrop = Backdrop();
        Tweens.Kill(backdrop);
        backdrop.TweenColor(panelInitialColor, fadeDuration).SetEase(Ease.Linear).OnComplete(() => panel.SetActive(false));
    }

    /// <summary>Leaves the help from any page: the page goes the way pages leave, the backdrop fades.</summary>
    public void InfoPanelClose()
    {
        if (Page(indexCurrentPanel) is { } page) Move(page, infoFinalPos, fadeDuration);
        InfoPanelFadeOut();
    }

    private void InfoPanelFadeIn(Action callback)
    {
        var backdrop = Backdrop();
        Tweens.Kill(backdrop);
        backdrop.TweenColor(panelTargetColor, fadeDuration * 0.5f).SetEase(Ease.Linear).OnComplete(callback);
    }

    private Image Backdrop() =>
        panel.GetComponent<Image>() ?? throw new InvalidOperationException($"the help panel '{panel.name}' has no image");

    private RectTransform? Page(int index) =>
        index >= 0 && index < panel.transform.childCount ? panel.transform.GetChild(index).GetComponent<RectTransform>() : null;

    // Message icon and boards --------------------------------------------------------------------

    /// <summary>Shows the message icon; every callback handed in runs when it is pressed.</summary>
    public void DisplayMessageIcon(Action callback)
    {
        messageButton.gameObject.SetActive(true);
        messageButton.onClick.AddListener(callback);
    }

    public void ShowWelcomeBoard() => ShowBoard(welcomeBoard, ref welcomeBoardShown);

    public void ShowWelcomeBackBoard() => ShowBoard(welcomeBackBoard, ref welcomeBackBoardShown);

    public void OnWelcomeBordCloseButtonPressed() => CloseBoard(welcomeBoard, welcomeBoardInitialPos, ref welcomeBoardShown);

    public void OnWelcomeBackBordCloseButtonPressed() => CloseBoard(welcomeBackBoard, welcomeBackBoardInitialPos, ref welcomeBackBoardShown);

    private void ShowBoard(RectTransform board, ref bool shown)
    {
        Click();
        AudioManager.Instance?.PlaySound(SoundNames.MENU_APPEAR, MENU_APPEAR_VOLUME, PAGE_PITCH, false);
        shown = true;
        board.gameObject.SetActive(true);
        panel.SetActive(true);
        InfoPanelFadeIn(() => Move(board, infoTargetPos, fadeDuration, SLIDE_IN_DELAY));
    }

    /// <summary>The board goes back and the backdrop fades; the player gets 100 coins and watches them count up.</summary>
    private void CloseBoard(RectTransform board, Vector2 initialPos, ref bool shown)
    {
        if (!shown) return;
        shown = false;
        Click();
        AudioManager.Instance?.PlaySound(SoundNames.MENU_APPEAR, MENU_APPEAR_VOLUME, PAGE_PITCH, false);
        Move(board, initialPos, fadeDuration).OnComplete(() => board.gameObject.SetActive(false));
        InfoPanelFadeOut();
        var game = GameManager.Instance!;
        var before = game.coinsSystem.TryGetCoins(out var coins) ? coins : (int?)null;
        game.AddAdRewardedCoin(CoinFlow.Gift);
        if (before is { } initialCoins) StartRoutine(ChangeCoinsText(initialCoins));
        game.messagesSystem.InitializeTimeForReward();
    }

    /// <summary>
    /// Counts the coin display from <paramref name="initialCoins"/> up to the balance, one coin a step, each
    /// step shorter the bigger the balance. A balance of 0 or less steps once a frame, so the count always ends.
    /// </summary>
    private IEnumerator ChangeCoinsText(int initialCoins)
    {
        var coinsSystem = GameManager.Instance!.coinsSystem;
        return CoinCountUp.Run(coinsSystem, initialCoins, CoinCountUp.ShareOfBalance(coinsSystem, COUNT_UP_STEP));
    }

    // Helpers ------------------------------------------------------------------------------------

    private static void Click() => AudioManager.Instance?.PlayButtonPressedSound();

    /// <summary>A linear slide on game time; a slide still running on the same rectangle gives way to it.</summary>
    private Tween<Vector2> Move(RectTransform rect, Vector2 to, float duration, float delay = 0f)
    {
        Tweens.Kill(rect);
        return rect.TweenAnchorPos(to, duration).SetEase(Ease.Linear).SetDelay(delay);
    }

    private void SetPressable(bool pressable) => ScreenPresses.Allow(pressable, topElements, bottomElements);

    private void Place(RectTransform rect, Vector2 at)
    {
        Tweens.Kill(rect);
        rect.anchoredPosition = at;
    }
}
