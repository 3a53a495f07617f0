/*
 * Checks the in-game HUD in the built game scene: the slide of its top group, the pause menu
 * opened by tap or key, and the sound switch pictures. Taps and keys are injected into the
 * engine's input and take effect over the next two frames. Pausing shows in three places that must
 * agree: the HUD's PauseMenuOpen, the game manager's GamePaused and the engine's time scale.
 */
using Platform.Input;
using Platform.UI;
using Sounds;
using UI.InGame;

namespace Swordwake.Tests.UI.Game;

public class InGameUITests
{
    private static InGameUIManger Hud(GameUIFixture f) => f.UI.inGameUIManger;

    /// <summary>A run under way with the HUD slid all the way in.</summary>
    private static GameUIFixture RunInProgress()
    {
        // The fixture is handed over undisposed; the calling test owns it and disposes it with
        // using.
        var f = new GameUIFixture();
        f.Game.GameStarted = true;
        Hud(f).SlideIn();
        f.Run(30);
        return f;
    }

    [Fact]
    public void The_top_group_waits_above_the_screen_and_slides_into_the_top_band()
    {
        using var f = new GameUIFixture();
        var pause = Hud(f).pauseButton.GetComponent<RectTransform>()!;
        // Screen y grows upwards and the screen is 480 high, so a lower edge at 480 or more means
        // the button is wholly out of sight.
        Assert.True(pause.GetScreenRect().yMin >= 480f);

        Hud(f).SlideIn();
        f.Run(30);

        var shown = pause.GetScreenRect();
        // The top band is the strip from 435 to 480, and the whole button must lie inside it.
        Assert.True(shown.yMax <= 480f && shown.yMin >= 480f - 45f, $"pause button at {shown}");
        var score = Hud(f).scoreText.GetScreenRect();
        Assert.True(score.yMax <= 480f && score.yMin >= 480f - 45f, $"score at {score}");
    }

    [Fact]
    public void The_pause_button_opens_the_menu_and_stops_time_and_a_second_press_resumes()
    {
        using var f = RunInProgress();
        var hud = Hud(f);
        // Two distinct sprites are set here so that Assert.Same can tell the open picture from the
        // closed one.
        hud.openButtonSprite = TestSprites.Make("open");
        hud.closedButtonSprite = TestSprites.Make("closed");

        f.Tap(hud.pauseButton);
        Assert.True(hud.PauseMenuOpen);
        Assert.True(f.Game.GamePaused);
        Assert.Equal(0f, f.Engine.Time.timeScale);
        Assert.True(hud.panel.activeSelf);
        Assert.True(hud.exitButton.activeSelf && hud.musicButton.activeSelf && hud.soundFxButton.activeSelf);
        Assert.Same(hud.openButtonSprite, hud.pauseButton.GetComponent<Image>()!.sprite);

        // This tap arrives while the time scale is 0, so the button has to answer without game
        // time passing.
        f.Tap(hud.pauseButton);
        Assert.False(hud.PauseMenuOpen);
        Assert.Equal(1f, f.Engine.Time.timeScale);
        Assert.False(hud.panel.activeSelf);
        Assert.False(hud.exitButton.activeSelf);
        Assert.Same(hud.closedButtonSprite, hud.pauseButton.GetComponent<Image>()!.sprite);
    }

    [Fact]
    public void A_pause_press_while_the_hero_is_dying_changes_nothing()
    {
        using var f = RunInProgress();
        // Sets the hero's dying flag directly, so the tap meets that state without a death being
        // played and the HUD reacting to it.
        f.MakeHeroDying();

        f.Tap(Hud(f).pauseButton);

        Assert.False(Hud(f).PauseMenuOpen);
        Assert.False(f.Game.GamePaused);
        Assert.Equal(1f, f.Engine.Time.timeScale);
        Assert.False(Hud(f).panel.activeSelf);
        Assert.False(Hud(f).exitButton.activeSelf);
    }

    [Fact]
    public void Sliding_out_while_paused_closes_the_menu_and_sets_time_going_again()
    {
        using var f = RunInProgress();
        var hud = Hud(f);
        // Read while the HUD is fully in, to show further down that the group has really moved
        // away.
        var onScreen = hud.topElements.anchoredPosition;
        f.Tap(hud.pauseButton);
        Assert.Equal(0f, f.Engine.Time.timeScale);

        hud.SlideOut();

        // Checked before another frame runs: SlideOut itself must close the menu and restore the
        // time scale, not the end of the slide.
        Assert.False(hud.PauseMenuOpen);
        Assert.False(f.Game.GamePaused);
        Assert.Equal(1f, f.Engine.Time.timeScale);
        Assert.False(hud.panel.activeSelf);
        Assert.False(hud.soundFxButton.activeSelf || hud.musicButton.activeSelf || hud.exitButton.activeSelf);
        f.Run(30);
        Assert.NotEqual(onScreen, hud.topElements.anchoredPosition);
        Assert.True(hud.pauseButton.GetComponent<RectTransform>()!.GetScreenRect().yMin >= 480f);
    }

    /// <summary>
    /// The keyboard and gamepad keys both toggle: the first press pauses, and the second must get
    /// through while time is stopped.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.P)]
    [InlineData(KeyCode.GamepadStart)]
    public void The_pause_key_presses_the_pause_button(KeyCode key)
    {
        using var f = RunInProgress();

        f.Engine.Input.InjectKeyPress(key);
        f.Run(2);
        Assert.True(Hud(f).PauseMenuOpen);
        Assert.Equal(0f, f.Engine.Time.timeScale);

        f.Engine.Input.InjectKeyPress(key);
        f.Run(2);
        Assert.False(Hud(f).PauseMenuOpen);
        Assert.Equal(1f, f.Engine.Time.timeScale);
    }

    /// <summary>
    /// In each row a single condition is false and the other two hold, so a failing row names the
    /// check that is missing.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]   // in the menu: no run
    [InlineData(true, false, true)]   // the HUD is still hidden above the screen
    [InlineData(true, true, false)]   // the pause button is not pressable
    public void The_pause_key_does_nothing_when_a_finger_could_not_press_the_button(bool gameStarted, bool hudShown, bool interactable)
    {
        using var f = new GameUIFixture();
        f.Game.GameStarted = gameStarted;
        if (hudShown) Hud(f).SlideIn();
        f.Run(30);
        // Set after the slide has had its 30 frames, so nothing done during the slide can
        // overwrite the row's value before the key press.
        Hud(f).pauseButton.GetComponent<Button>()!.interactable = interactable;

        f.Engine.Input.InjectKeyPress(KeyCode.P);
        f.Run(2);

        Assert.False(Hud(f).PauseMenuOpen);
        // The time scale is checked as well as the menu, since a key that stopped time without
        // opening the menu would freeze the game.
        Assert.Equal(1f, f.Engine.Time.timeScale);
    }

    [Fact]
    public void The_switch_pictures_follow_the_sound_events()
    {
        using var f = new GameUIFixture();
        var hud = Hud(f);
        var music = hud.musicButton.GetComponent<Image>()!;
        var musicButton = hud.musicButton.GetComponent<Button>()!;
        hud.onMusicButtonSprite = TestSprites.Make("on");
        hud.pressedOnMusicButtonSprte = TestSprites.Make("on pressed");
        hud.offMusicButtonSprite = TestSprites.Make("off");
        hud.pressedOffMusicButtonSprte = TestSprites.Make("off pressed");

        // The event is raised directly, without pressing the switch, so the picture must follow
        // the sound state whatever changed it. Both the normal and the pressed sprite have to
        // change, or a held button would show the wrong state.
        AudioManager.Raise(f.Audio.onMusicDisabled);
        Assert.Same(hud.offMusicButtonSprite, music.sprite);
        Assert.Same(hud.pressedOffMusicButtonSprte, musicButton.spriteState.pressedSprite);

        // Raised after the disabled event, so the pictures must change back and cannot pass by
        // having stayed as they were.
        AudioManager.Raise(f.Audio.onMusicEnabled);
        Assert.Same(hud.onMusicButtonSprite, music.sprite);
        Assert.Same(hud.pressedOnMusicButtonSprte, musicButton.spriteState.pressedSprite);
    }
}
