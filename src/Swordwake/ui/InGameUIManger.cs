using System.Numerics;
using Game.Managers;
using Game.Systems;
using Platform.Drawing;
using Platform.Engine;
using Platform.Input;
using Platform.Tweening;
using Platform.UI;
using Sounds;
using Utils.Buttons;

namespace UI.InGame;

/// <summary>The heads-up display of a run: pause button, score and special-attack bar, and the pause menu.</summary>
public sealed class InGameUIManger : Behaviour
{
    public ProgressBar progressBar = null!;
    public Text scoreText = null!;
    public float fadeDuration;
    public RectTransform topElements = null!;
    private Vector2 topElemsInitPos;
    public Vector2 topElemsTargetPos;
    public GameObject panel = null!;
    public GameObject pauseButton = null!, soundFxButton = null!, musicButton = null!, exitButton = null!;
    public Sprite? closedButtonSprite, pressedClosedButtonSprte, openButtonSprite, pressedOpenButtonSprte;
    public Sprite? onSoundFxButtonSprite, pressedOnSoundFxButtonSprte, offSoundFxButtonSprite, pressedOffSoundFxButtonSprte;
    public Sprite? onMusicButtonSprite, pressedOnMusicButtonSprte, offMusicButtonSprite, pressedOffMusicButtonSprte;
    /// <summary>
    /// Set only by PauseGame and UnPauseGame here, and decides whether the next pause press opens
    /// or closes the menu.
    /// </summary>
    private bool gamePaused;
    private ConfigManager configManager = null!;


    /// <summary>True while the pause menu is open.</summary>
    public bool PauseMenuOpen => gamePaused;

    /// <summary>The HUD has been slid in for a run and not yet out: a run is on.</summary>
    public bool Shown { get; private set; }

    /// <summary>A finger could press the pause button now: it is on the screen and nothing lies over it.</summary>
    public bool PauseButtonPressable => pauseButton.activeInHierarchy && PauseButtonUncovered();

    // The player has left the window (focus lost or minimised) and has not come back yet.
    private bool playerAway;

    protected override void Awake()
    {
        // The settings component is looked up on the game manager's own object, so that manager
        // must exist before this wakes.
        configManager = GameManager.Instance!.GetComponent<ConfigManager>()!;
        var audio = AudioManager.Instance!;
        audio.SubscribeOnFxEnabled(EnableSoundFx);
        audio.SubscribeOnFxDisabled(DisableSoundFx);
        audio.SubscribeOnMusicEnabled(EnableMusic);
        audio.SubscribeOnMusicDisabled(DisableMusic);
    }

    protected override void Start()
    {
        // The place in the scene is the hidden position, so it has to be read before the first
        // slide moves the bar.
        topElemsInitPos = topElements.anchoredPosition;
        // The settings may have been read before this screen listened: show them as they are.
        if (configManager.SoundFx == 1) EnableSoundFx(); else DisableSoundFx();
        if (configManager.Music == 1) EnableMusic(); else DisableMusic();
    }

    protected override void OnDestroy()
    {
        var audio = AudioManager.Instance;
        // At teardown the audio manager may already be gone, and then there is nothing to
        // unsubscribe from.
        if (audio is null) return;
        audio.UnsubscribeOnFxEnabled(EnableSoundFx);
        audio.UnsubscribeOnFxDisabled(DisableSoundFx);
        audio.UnsubscribeOnMusicEnabled(EnableMusic);
        audio.UnsubscribeOnMusicDisabled(DisableMusic);
    }

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        PauseWhileAway();
        // Keyboard and gamepad press the pause button as a finger would, and only when a finger could.
        if (!Input.GetKeyDown(KeyCode.P) && !Input.GetKeyDown(KeyCode.GamepadStart)) return;
        if (GameManager.Instance is not { GameStarted: true } || !PauseButtonUncovered()) return;
        PressPauseButton();
    }

    /// <summary>Presses the pause button as a finger would (the P key and the back key come here).</summary>
    public bool PressPauseButton() => pauseButton.GetComponent<Button>()?.Press() ?? false;

    // A run left alone in an unwatched window is lost: leaving opens the pause menu, as the pause button
    // does, and coming back leaves it open until the player resumes. A run that cannot be paused at the
    // moment of leaving (the black fade covers the button) is paused as soon as it can be.
    protected override void OnApplicationFocus(bool focused) => PlayerLeft(!focused);

    protected override void OnApplicationPause(bool paused) => PlayerLeft(paused);

    private void PlayerLeft(bool away)
    {
        playerAway = away;
        PauseWhileAway();
    }

    private void PauseWhileAway()
    {
        if (!playerAway || Engine.Application.runInBackground) return;
        if (!Shown || gamePaused || GameManager.Instance is not { HeroIsDying: false }) return;
        if (!PauseButtonPressable) return;
        Log.Info("the player left the window: the run is paused");
        OpenPauseMenu();
    }

    public void SlideIn()
    {
        Shown = true;
        topElements.TweenAnchorPos(topElemsTargetPos, fadeDuration).SetEase(Ease.Linear);
    }

    public void SlideOut()
    {
        Shown = false;
        panel.SetActive(false);
        ClosePauseButtons();
        topElements.TweenAnchorPos(topElemsInitPos, fadeDuration).SetEase(Ease.Linear);
    }

    public void OnPauseButtonPressed()
    {
        AudioManager.Instance?.PlayButtonPressedSound();
        if (GameManager.Instance!.HeroIsDying) return;
        if (gamePaused)
        {
            ClosePauseButtons();
            AudioManager.Instance?.UnPauseSound(SoundNames.MUSIC_LOOP);
        }
        else
        {
            OpenPauseMenu();
        }
    }

    private void OpenPauseMenu()
    {
        OpenPauseButtons();
        AudioManager.Instance?.PauseSound(SoundNames.MUSIC_LOOP);
    }

    public void OnSoundFxButtonPressed()
    {
        AudioManager.Instance?.PlayButtonPressedSound();
        // 1 becomes 0 and any other value becomes 1.
        configManager.SoundFx = configManager.SoundFx == 1 ? 0 : 1;
    }

    public void OnMusicButtonPressed()
    {
        AudioManager.Instance?.PlayButtonPressedSound();
        configManager.Music = configManager.Music == 1 ? 0 : 1;
    }

    public void OnExitButtonPressed()
    {
        AudioManager.Instance?.PlayButtonPressedSound();
        AudioManager.Instance?.StopGameMusic();
        var game = GameManager.Instance!;
        // The game is unpaused before the exit is requested; the menu itself closes only when
        // SlideOut is called back.
        game.UnPauseGame();
        game.ExitToMainMenu(SlideOut);
    }

    private void OpenPauseButtons()
    {
        PauseGame();
        ButtonSprites.Show(pauseButton, openButtonSprite, pressedOpenButtonSprte);
        SetPauseMenuButtonsShown(true);
    }

    private void ClosePauseButtons()
    {
        UnPauseGame();
        ButtonSprites.Show(pauseButton, closedButtonSprite, pressedClosedButtonSprte);
        SetPauseMenuButtonsShown(false);
    }

    private void PauseGame()
    {
        gamePaused = true;
        panel.SetActive(true);
        GameManager.Instance!.PauseGame();
    }

    private void UnPauseGame()
    {
        gamePaused = false;
        panel.SetActive(false);
        GameManager.Instance!.UnPauseGame();
    }

    private void SetPauseMenuButtonsShown(bool shown)
    {
        soundFxButton.SetActive(shown);
        musicButton.SetActive(shown);
        exitButton.SetActive(shown);
    }

    private void EnableSoundFx() => ButtonSprites.Show(soundFxButton, onSoundFxButtonSprite, pressedOnSoundFxButtonSprte);
    private void DisableSoundFx() => ButtonSprites.Show(soundFxButton, offSoundFxButtonSprite, pressedOffSoundFxButtonSprte);
    private void EnableMusic() => ButtonSprites.Show(musicButton, onMusicButtonSprite, pressedOnMusicButtonSprte);
    private void DisableMusic() => ButtonSprites.Show(musicButton, offMusicButtonSprite, pressedOffMusicButtonSprte);

    /// <summary>
    /// A finger at the button's centre would touch the button itself: it is on the screen and nothing
    /// lies over it (the black fade between screens catches every touch until it has cleared).
    /// </summary>
    private bool PauseButtonUncovered()
    {
        var rect = pauseButton.GetComponent<RectTransform>();
        if (rect is null) return true;
        var r = rect.GetScreenRect();
        // A rectangle at x 20 with width 100 has its centre at x 70.
        var centre = new Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
        // The far edges are exclusive: on a screen 1080 wide, x 1079 is inside and 1080 is
        // outside.
        if (centre.X < 0f || centre.Y < 0f || centre.X >= Engine.Screen.width || centre.Y >= Engine.Screen.height) return false;
        var touched = Engine.UI.Raycast(centre)?.transform;
        // The hit may be a child of the button, such as an icon, so the walk climbs the parents
        // until it meets the button. With no hit the loop is skipped and the answer is false.
        for (var t = touched; t is not null; t = t.parent)
            if (ReferenceEquals(t.gameObject, pauseButton)) return true;
        return false;
    }
}
