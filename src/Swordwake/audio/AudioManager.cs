using System.Collections;
using Game.Managers;
using Game.Systems;
using Platform.Audio;
using Platform.Engine;
using Platform.Routines;

namespace Sounds;

/// <summary>
/// The game's one sound player: a table of named sounds, each with an audio source of its own, played,
/// stopped, paused and re-pitched by name. A sound's volume is the caller's volume times its switch
/// (music or sound effects, 1 or 0), read at every play. Asking for a name the table lacks raises the
/// dictionary's key error: the table must hold every name the game plays.
/// </summary>
public sealed class AudioManager : Behaviour
{

    /// <summary>The sound table as the scene authored it; read once, when the registry wakes.</summary>
    public Sound[] sounds = Array.Empty<Sound>();

    private readonly Dictionary<string, Sound> soundsCollection = new();
    private ConfigManager? configManager;

    public readonly List<Action> onMusicDisabled = new();
    public readonly List<Action> onMusicEnabled = new();
    public readonly List<Action> onSoundFxDisabled = new();
    public readonly List<Action> onSoundFxEnabled = new();

    public static AudioManager? Instance => SingleInstance.Of<AudioManager>();

    /// <summary>
    /// Every play since <see cref="StartPlayLog"/>, oldest first; null (and nothing recorded) until then.
    /// The game never switches it on, so playing costs it one test of a field and no allocation.
    /// </summary>
    public IReadOnlyList<SoundPlay>? PlayLog => playLog;

    private List<SoundPlay>? playLog;

    /// <summary>Starts recording plays from now on, forgetting any recorded before.</summary>
    public void StartPlayLog() => (playLog ??= new List<SoundPlay>()).Clear();

    /// <summary>The mixer groups of the effects (every other source too) and of the music.</summary>
    public const int EFFECTS_GROUP = 0, MUSIC_GROUP = 1;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(this)) return;
        Engine.Scenes.DontDestroyOnLoad(gameObject);
        foreach (var sound in sounds)
        {
            var source = gameObject.AddComponent<AudioSource>();
            sound.source = source;
            source.clip = sound.clip;
            // The player's music and effects volumes are the mixer's gains of these two groups.
            source.group = sound.soundType == SoundType.Music ? MUSIC_GROUP : EFFECTS_GROUP;
            if (!soundsCollection.TryAdd(sound.name, sound))
                throw new ArgumentException($"the sound table holds '{sound.name}' twice", nameof(sounds));
        }
        configManager = GameManager.Instance?.GetComponent<ConfigManager>();
    }

    protected override void Start() => PlayMenuAmbiance();

    protected override void OnDestroy() => SingleInstance.Release(this);

    /// <summary>Plays the named sound from its start at the switch times <paramref name="volume"/>, centred.</summary>
    public void PlaySound(string soundName, float volume, float pitch, bool loop) =>
        PlaySound(soundsCollection[soundName], volume, pitch, loop);

    /// <summary>
    /// The same for a sound that happens on one side of the field: <paramref name="pan"/> from -1 (left)
    /// to 1 (right), see <see cref="StereoField"/>. Volume and pitch are the caller's, as for any play.
    /// </summary>
    public void PlaySound(string soundName, float volume, float pitch, bool loop, float pan) =>
        PlaySound(soundsCollection[soundName], volume, pitch, loop, pan);

    private void PlaySound(Sound sound, float volume, float pitch, bool loop, float pan = 0f)
    {
        var source = SourceOf(sound);
        source.volume = Switch(sound.soundType) * volume;
        source.pitch = pitch;
        source.loop = loop;
        source.panStereo = pan;
        source.Play();
        playLog?.Add(new SoundPlay(sound.name, volume, pitch, loop, Engine.FrameCount, source.panStereo));
    }

    /// <summary>The named sound's clip, for sources of other objects (the enemies' footsteps).</summary>
    public AudioClip? GetClipWithName(string clipName) => soundsCollection[clipName].clip;

    private bool AlreadyPlaying(string soundName) => SourceOf(soundsCollection[soundName]).isPlaying;

    private void StopSound(string soundName) => SourceOf(soundsCollection[soundName]).Stop();

    public void PauseSound(string soundName) => SourceOf(soundsCollection[soundName]).Pause();

    public void UnPauseSound(string soundName) => SourceOf(soundsCollection[soundName]).UnPause();

    /// <summary>Every sound jumps to pitch <paramref name="from"/> and glides to <paramref name="to"/>.</summary>
    public void TweenSoundPitch(float from, float to, float duration)
    {
        foreach (var sound in soundsCollection.Values)
        {
            var source = SourceOf(sound);
            source.pitch = from;
            Tweens.To(source, () => source.pitch, p => source.pitch = p, from, to, duration);
        }
    }

    /// <summary>Every sound glides from its current pitch to <paramref name="to"/>.</summary>
    public void TweenSoundPitch(float to, float duration)
    {
        foreach (var sound in soundsCollection.Values)
        {
            var source = SourceOf(sound);
            Tweens.To(source, () => source.pitch, p => source.pitch = p, to, duration);
        }
    }

    public void PlayButtonPressedSound() => PlaySound(SoundNames.MENU_CLICK, 0.5f, 1f, false);

    /// <summary>Starts the menu's ambience unless it is already playing (it never restarts itself).</summary>
    public void PlayMenuAmbiance()
    {
        if (!AlreadyPlaying(SoundNames.MENU_AMBIANCE)) PlaySound(SoundNames.MENU_AMBIANCE, 1f, 1f, true);
    }

    public void StopMenuAmbiance() => StopSound(SoundNames.MENU_AMBIANCE);

    public void PlayGameMusic() => PlaySound(SoundNames.MUSIC_LOOP, 0.5f, 1f, true);

    public void StopGameMusic() => StopSound(SoundNames.MUSIC_LOOP);

    public void PlayGameOver() => PlaySound(SoundNames.GAME_OVER, 0.45f, 1f, false);

    /// <summary>The sword drawn and swung as a game or the tutorial begins (1.125 s of game time).</summary>
    public void EntrySoundEffects() => StartRoutine(EntrySoundEffect());

    /// <summary>The routine itself: the tutorial starts it on the registry directly.</summary>
    public IEnumerator EntrySoundEffect()
    {
        var pulling = soundsCollection[SoundNames.SWORD_PULLING];
        var pulled = soundsCollection[SoundNames.SWORD_PULLED];
        var kill = soundsCollection[SoundNames.POWER_ATTACK_KILL];
        PlaySound(pulling, 0.65f, 0.75f, false);
        yield return new WaitForSeconds(0.3f);
        PlaySound(pulling, 0.75f, 0.55f, false);
        yield return new WaitForSeconds(0.375f);
        yield return new WaitForSeconds(0.375f);
        PlaySound(pulled, 1f, 1f, false);
        yield return new WaitForSeconds(0.075f);
        PlaySound(kill, 0.75f, 0.95f, false);
    }

    /// <summary>One of the three enemy hit sounds by index; any other index plays nothing.</summary>
    public void PlayEnemyHit(int sound, float pitch) => PlayEnemyHit(sound, pitch, 0f);

    /// <summary>An enemy hit sound heard from the side the enemy fell on.</summary>
    public void PlayEnemyHit(int sound, float pitch, float pan)
    {
        if (sound is < 0 or > 2) return;
        PlaySound(SoundNames.ENEMY_HITS[sound], 0.6f, pitch, false, pan);
    }

    /// <summary>Every music sound's volume becomes its default volume times <paramref name="volume"/>, playing or not.</summary>
    public void SetMusicVolume(float volume)
    {
        foreach (var sound in soundsCollection.Values)
            if (sound.soundType == SoundType.Music) SourceOf(sound).volume = sound.defaultVolume * volume;
    }

    public void StopAllSounds()
    {
        foreach (var sound in soundsCollection.Values) SourceOf(sound).Stop();
    }

    public void SubscribeOnMusicEnabled(Action callback) => onMusicEnabled.Add(callback);
    public void SubscribeOnMusicDisabled(Action callback) => onMusicDisabled.Add(callback);
    public void SubscribeOnFxEnabled(Action callback) => onSoundFxEnabled.Add(callback);
    public void SubscribeOnFxDisabled(Action callback) => onSoundFxDisabled.Add(callback);
    public void UnsubscribeOnMusicEnabled(Action callback) => Remove(onMusicEnabled, callback);
    public void UnsubscribeOnMusicDisabled(Action callback) => Remove(onMusicDisabled, callback);
    public void UnsubscribeOnFxEnabled(Action callback) => Remove(onSoundFxEnabled, callback);
    public void UnsubscribeOnFxDisabled(Action callback) => Remove(onSoundFxDisabled, callback);

    /// <summary>Runs every callback of a switch list in subscription order; an empty list does nothing.</summary>
    public static void Raise(List<Action> callbacks)
    {
        foreach (var callback in callbacks.ToArray()) callback();
    }

    private static void Remove(List<Action> list, Action callback)
    {
        if (list.Count > 0) list.Remove(callback);
    }

    /// <summary>
    /// The switch of a sound type, 1 (on) or 0 (off). The settings holder is looked up again when it was
    /// not there at wake (a scene that adds it later); without one, everything plays.
    /// </summary>
    private float Switch(SoundType type)
    {
        configManager ??= GameManager.Instance?.GetComponent<ConfigManager>();
        if (configManager is null) return 1f;
        var value = type == SoundType.Music ? configManager.Music : configManager.SoundFx;
        return value == 1 ? 1f : 0f;
    }

    private static AudioSource SourceOf(Sound sound) =>
        sound.source ?? throw new InvalidOperationException($"the sound '{sound.name}' has no source: the registry has not woken");
}
