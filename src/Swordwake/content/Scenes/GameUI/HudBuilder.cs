using System.Numerics;
using Content.Art;
using Platform.Drawing;
using Platform.Engine;
using Platform.UI;
using UI.InGame;
using UI.Systems;

namespace Content.Scenes;

/// <summary>
/// The heads-up display: a top group in the top band (pause button top-left, score top-centre, the
/// special-attack bar under it) hidden above the screen until a run starts, and the pause menu.
/// </summary>
internal static class HudBuilder
{
    public const float FadeDuration = 0.3f;
    public const float HiddenOffset = 60f;
    public const float InitialBarValue = 0.5f;
    // The key's own size: a picture stretched by a fraction would draw its pixels unevenly.
    private static readonly Vector2 IconSize = new(HudPictures.IconSize, HudPictures.IconSize);
    private static readonly Color Dimming = new(0f, 0f, 0f, 0.55f);
    public const string PausedTitle = "PAUSED";
    private const float PauseKeyY = -184f;
    private const float PauseKeySpacing = 56f;
    private static readonly Vector2 PauseKeySize = new(GameOverPictures.SideKeySize, GameOverPictures.SideKeySize);

    public static InGameUIManger Build(UIFactory ui, Transform canvas)
    {
        var root = ui.FullScreen(canvas, "In-Game UI").gameObject;
        var hud = root.AddComponent<InGameUIManger>();
        hud.fadeDuration = FadeDuration;

        // The backdrop comes first so the pause and switch buttons stay pressable above it.
        var backdrop = ui.FullScreen(root.transform, "Pause Panel").gameObject;
        var dim = backdrop.AddComponent<Image>();
        dim.sprite = ui.Sprite("white");
        dim.color = Dimming;
        ui.Title(backdrop.transform, "Title", PausedTitle, UIFactory.TopCentre, new Vector2(0f, -150f), 200f);
        backdrop.SetActive(false);
        hud.panel = backdrop;

        var top = ui.Band(root.transform, "Top Elements", top: true, height: 45f);
        top.anchoredPosition = new Vector2(0f, HiddenOffset);
        hud.topElements = top;
        hud.topElemsTargetPos = Vector2.Zero;

        hud.closedButtonSprite = ui.Sprite("pause-closed");
        hud.pressedClosedButtonSprte = ui.Sprite("pause-closed-pressed");
        hud.openButtonSprite = ui.Sprite("pause-open");
        hud.pressedOpenButtonSprte = ui.Sprite("pause-open-pressed");
        hud.onSoundFxButtonSprite = ui.Sprite("pause-sound-on");
        hud.pressedOnSoundFxButtonSprte = ui.Sprite("pause-sound-on-pressed");
        hud.offSoundFxButtonSprite = ui.Sprite("pause-sound-off");
        hud.pressedOffSoundFxButtonSprte = ui.Sprite("pause-sound-off-pressed");
        hud.onMusicButtonSprite = ui.Sprite("pause-music-on");
        hud.pressedOnMusicButtonSprte = ui.Sprite("pause-music-on-pressed");
        hud.offMusicButtonSprite = ui.Sprite("pause-music-off");
        hud.pressedOffMusicButtonSprte = ui.Sprite("pause-music-off-pressed");

        var pause = ui.IconButton(top, "Pause Button", UIFactory.TopLeft, new Vector2(8f, -8f), IconSize, "pause-closed", "pause-closed-pressed");
        pause.onClick.AddListener(hud.OnPauseButtonPressed);
        // The pause button has keys of its own; kept out of the focus, the strike keys stay the hero's in a fight.
        pause.navigable = false;
        hud.pauseButton = pause.gameObject;

        var score = ui.Label(top, "Score", "0", UIFactory.TopCentre, new Vector2(0f, -5f), new Vector2(90f, 18f), 2);
        score.color = Palette.ColorOf('w');
        score.outline = Palette.ColorOf('k');
        hud.scoreText = score;
        score.gameObject.AddComponent<Score>().scoreText = score;

        // The spare life, shown while the run holds one.
        var life = ui.Box(top, "Life", UIFactory.TopRight, new Vector2(-10f, -11f), Vector2.One).gameObject;
        ui.Picture(life, ui.Sprite("life-icon")).SetNativeSize();
        top.gameObject.AddComponent<Lives>().life = life;

        hud.progressBar = BuildBar(ui, top);

        // The pause menu's keys in a row under its title, each named below.
        var sound = PauseKey(ui, top, "Sound Fx Button", "SOUND", -PauseKeySpacing, "pause-sound-on");
        sound.onClick.AddListener(hud.OnSoundFxButtonPressed);
        var music = PauseKey(ui, top, "Music Button", "MUSIC", 0f, "pause-music-on");
        music.onClick.AddListener(hud.OnMusicButtonPressed);
        var exit = PauseKey(ui, top, "Exit Button", "EXIT", PauseKeySpacing, "pause-exit");
        exit.onClick.AddListener(hud.OnExitButtonPressed);
        hud.soundFxButton = sound.gameObject;
        hud.musicButton = music.gameObject;
        hud.exitButton = exit.gameObject;
        sound.gameObject.SetActive(false);
        music.gameObject.SetActive(false);
        exit.gameObject.SetActive(false);
        return hud;
    }

    private static Button PauseKey(UIFactory ui, Component top, string name, string caption, float x, string sprite)
    {
        var key = ui.IconButton(top, name, UIFactory.TopCentre, new Vector2(x, PauseKeyY), PauseKeySize, sprite, sprite + "-pressed");
        ui.KeyCaption(key, caption);
        return key;
    }

    private static ProgressBar BuildBar(UIFactory ui, Component top)
    {
        // The groove at its own size, two pixels round the fill.
        var frame = ui.Box(top, "Special Attack Bar", UIFactory.TopCentre, new Vector2(0f, -25f), new Vector2(HudPictures.BarWidth + 4, HudPictures.BarHeight + 4));
        ui.Picture(frame.gameObject, ui.Sprite("bar-frame"));

        var fillRect = ui.FullScreen(frame, "Fill");
        fillRect.sizeDelta = new Vector2(-4f, -4f);
        var fill = ui.Picture(fillRect.gameObject, ui.Sprite("bar-fill"), ImageType.Filled);
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = InitialBarValue;

        var bar = frame.gameObject.AddComponent<ProgressBar>();
        bar.fillImage = fill;
        bar.alternativeFillSprite = ui.Sprite("bar-fill-alt");
        return bar;
    }
}
