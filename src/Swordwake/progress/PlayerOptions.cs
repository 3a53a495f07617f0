using Game.Effects;
using Platform.Effects;
using Platform.Engine;
using Sounds;

namespace Game.Systems;

/// <summary>
/// The options behind the main menu's gear, kept in the preferences store beside the music and sound
/// switches: music and effects volumes in tenths (the mixer's gains on top of the game's own volumes),
/// flash reduction, shake strength, fullscreen and whole-scale drawing. Every default is the game as it
/// always was; each change is stored at once.
/// </summary>
public sealed class PlayerOptions : Behaviour
{
    public const string MUSIC_VOLUME_KEY = "MusicVolume";
    public const string EFFECTS_VOLUME_KEY = "EffectsVolume";
    public const string FLASH_REDUCTION_KEY = "FlashReduction";
    public const string SHAKE_STRENGTH_KEY = "ShakeStrength";
    public const string FULLSCREEN_KEY = "Fullscreen";
    public const string PIXEL_PERFECT_KEY = "PixelPerfect";

    public const int FULL_VOLUME = 10;
    public const int SHAKE_OFF = 0, SHAKE_HALF = 1, SHAKE_FULL = 2;

    private int musicVolume = FULL_VOLUME;
    private int effectsVolume = FULL_VOLUME;
    private int shakeStrength = SHAKE_FULL;

    public FlashLimiter Flashes { get; } = new();

    /// <summary>The options of the scene's game, or null outside one.</summary>
    public static PlayerOptions? Current => Game.Managers.GameManager.Instance?.GetComponent<PlayerOptions>();

    /// <summary>Music volume in tenths, 0 to 10.</summary>
    public int MusicVolume
    {
        get => musicVolume;
        set => Store(MUSIC_VOLUME_KEY, musicVolume = Math.Clamp(value, 0, FULL_VOLUME));
    }

    /// <summary>Effects volume in tenths, 0 to 10.</summary>
    public int EffectsVolume
    {
        get => effectsVolume;
        set => Store(EFFECTS_VOLUME_KEY, effectsVolume = Math.Clamp(value, 0, FULL_VOLUME));
    }

    public bool FlashReduction
    {
        get => Flashes.Reduced;
        set => Store(FLASH_REDUCTION_KEY, (Flashes.Reduced = value) ? 1 : 0);
    }

    /// <summary>Off (0), half (1) or full (2).</summary>
    public int ShakeStrength
    {
        get => shakeStrength;
        set => Store(SHAKE_STRENGTH_KEY, shakeStrength = Math.Clamp(value, SHAKE_OFF, SHAKE_FULL));
    }

    /// <summary>The window fills the monitor (F11 and Alt+Enter change it too).</summary>
    public bool Fullscreen
    {
        get => Engine.Screen.Fullscreen;
        set => Store(FULLSCREEN_KEY, (Engine.Screen.Fullscreen = value) ? 1 : 0);
    }

    /// <summary>Only whole scales: a small window shows 1x rather than a sharp fractional scale.</summary>
    public bool PixelPerfect
    {
        get => Engine.Screen.WholeScaleOnly;
        set => Store(PIXEL_PERFECT_KEY, (Engine.Screen.WholeScaleOnly = value) ? 1 : 0);
    }

    /// <summary>The shake strength as a factor of the game's own shakes.</summary>
    public float ShakeFactor => shakeStrength * 0.5f;

    protected override void Awake()
    {
        var prefs = Engine.Preferences;
        musicVolume = Math.Clamp(prefs.GetInt(MUSIC_VOLUME_KEY, FULL_VOLUME), 0, FULL_VOLUME);
        effectsVolume = Math.Clamp(prefs.GetInt(EFFECTS_VOLUME_KEY, FULL_VOLUME), 0, FULL_VOLUME);
        Flashes.Reduced = prefs.GetInt(FLASH_REDUCTION_KEY) == 1;
        shakeStrength = Math.Clamp(prefs.GetInt(SHAKE_STRENGTH_KEY, SHAKE_FULL), SHAKE_OFF, SHAKE_FULL);
        if (prefs.HasKey(FULLSCREEN_KEY)) Engine.Screen.Fullscreen = prefs.GetInt(FULLSCREEN_KEY) == 1;
        if (prefs.HasKey(PIXEL_PERFECT_KEY)) Engine.Screen.WholeScaleOnly = prefs.GetInt(PIXEL_PERFECT_KEY) == 1;
        Apply();
    }

    protected override bool WantsUpdate => true;

    // The camera comes and goes with the scene: its shake strength is set every frame.
    protected override void Update() => Apply();

    private void Store(string key, int value)
    {
        Engine.Preferences.SetInt(key, value);
        Apply();
    }

    private void Apply()
    {
        Engine.Audio.SetGroupGain(AudioManager.MUSIC_GROUP, musicVolume / (float)FULL_VOLUME);
        Engine.Audio.SetGroupGain(AudioManager.EFFECTS_GROUP, effectsVolume / (float)FULL_VOLUME);
        if (CameraShaker.Of(Engine) is { } shaker) shaker.strength = ShakeFactor;
    }
}
