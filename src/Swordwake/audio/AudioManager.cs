using Platform.Audio;
using Platform.Engine;

namespace Sounds;

/// <summary>The table of named sounds, their playback and the music and sound-effect switch events.</summary>
public sealed class AudioManager : Behaviour
{
    private static AudioManager? instance;
    public static AudioManager? Instance => instance;

    public readonly List<Action> onMusicDisabled = new();
    public readonly List<Action> onMusicEnabled = new();
    public readonly List<Action> onSoundFxDisabled = new();
    public readonly List<Action> onSoundFxEnabled = new();

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref instance, this)) return;
    }

    protected override void OnDestroy() => SingleInstance.Release(ref instance, this);

    public void PlaySound(string soundName, float volume, float pitch, bool loop) { }
    public AudioClip? GetClipWithName(string clipName) => null;
    public void PauseSound(string soundName) { }
    public void UnPauseSound(string soundName) { }
    public void TweenSoundPitch(float from, float to, float duration) { }
    public void TweenSoundPitch(float to, float duration) { }
    public void PlayButtonPressedSound() => PlaySound("Menu Click", 0.5f, 1f, false);
    public void PlayMenuAmbiance() { }
    public void StopMenuAmbiance() { }
    public void PlayGameMusic() => PlaySound("Music Loop", 0.5f, 1f, true);
    public void StopGameMusic() { }
    public void PlayGameOver() => PlaySound("Game Over", 0.45f, 1f, false);
    public void EntrySoundEffects() { }
    public System.Collections.IEnumerator EntrySoundEffect() { yield break; }
    public void PlayEnemyHit(int sound, float pitch) { }
    public void SetMusicVolume(float volume) { }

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
}
