using Platform.Engine;
using Sounds;

namespace Game.Systems;

/// <summary>
/// The player's switches and flags, kept in the preferences store: loaded when the scene wakes, stored
/// as each one changes (so a game that is killed or loses its display keeps them), and saved again
/// whenever the app is paused, loses focus or quits.
/// </summary>
public sealed class ConfigManager : Behaviour
{
    public const string MUSIC_KEY = "Music";
    public const string SOUND_FX_KEY = "SoundFx";
    public const string EXTRA_LIFE_KEY = "ExtraLife";
    public const string HAD_FIRST_GAME_KEY = "FirstGame";

    private const int ON = 1;
    private const int OFF = 0;

    private int music = ON;
    private int soundFx = ON;
    private bool hadFirstGame;
    private bool extraLife;

    // The values read at wake are the store's own: only later changes are written back.
    private bool loaded;

    /// <summary>A kill drops a coin with a chance of one in this.</summary>
    public int CoinsRatio { get; set; } = 2;

    /// <summary>The game's store identifier, for the rate prompt's link.</summary>
    public string AndroidAppID { get; } = BuildSettings.AndroidAppID;

    /// <summary>The store page and support address of this build (none by default); without a store page the rate prompt is never offered.</summary>
    public GameLinks Links { get; set; } = BuildSettings.Links;

    /// <summary>1 = music on, 0 = off; the audio multiplies music volumes by it.</summary>
    public int Music
    {
        get => music;
        set
        {
            music = value;
            Keep(MUSIC_KEY, value);
            if (AudioManager.Instance is { } audio) AudioManager.Raise(value == ON ? audio.onMusicEnabled : audio.onMusicDisabled);
        }
    }

    /// <summary>1 = sound effects on, 0 = off; multiplies effect volumes.</summary>
    public int SoundFx
    {
        get => soundFx;
        set
        {
            soundFx = value;
            Keep(SOUND_FX_KEY, value);
            if (AudioManager.Instance is { } audio) AudioManager.Raise(value == ON ? audio.onSoundFxEnabled : audio.onSoundFxDisabled);
        }
    }

    /// <summary>The first game, played as the tutorial, has been started.</summary>
    public bool HadFirstGame
    {
        get => hadFirstGame;
        set => Keep(HAD_FIRST_GAME_KEY, (hadFirstGame = value) ? ON : OFF);
    }

    /// <summary>The extra-life animation has been shown once.</summary>
    public bool ExtraLife
    {
        get => extraLife;
        set => Keep(EXTRA_LIFE_KEY, (extraLife = value) ? ON : OFF);
    }

    protected override void Awake() => LoadCommons();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveCommons();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) SaveCommons();
    }

    protected override void OnApplicationQuit() => SaveCommons();

    internal void LoadCommons()
    {
        loaded = false;
        var store = Engine.Preferences;
        Music = store.GetInt(MUSIC_KEY, ON);
        SoundFx = store.GetInt(SOUND_FX_KEY, ON);
        if (store.HasKey(EXTRA_LIFE_KEY)) ExtraLife = store.GetInt(EXTRA_LIFE_KEY) == ON;
        if (store.HasKey(HAD_FIRST_GAME_KEY)) HadFirstGame = store.GetInt(HAD_FIRST_GAME_KEY) == ON;
        loaded = true;
    }

    /// <summary>Stores a changed value at once (the store skips a value it already holds).</summary>
    private void Keep(string key, int value)
    {
        if (loaded) Engine.Preferences.SetInt(key, value);
    }

    internal void SaveCommons()
    {
        var store = Engine.Preferences;
        store.SetInt(MUSIC_KEY, Music);
        store.SetInt(SOUND_FX_KEY, SoundFx);
        store.SetInt(EXTRA_LIFE_KEY, ExtraLife ? ON : OFF);
        store.SetInt(HAD_FIRST_GAME_KEY, HadFirstGame ? ON : OFF);
    }
}
