using Platform.Engine;

namespace Platform.Audio;

/// <summary>
/// Plays one clip (plus any overlapping one-shots) through its engine's mixer. The position advances
/// only as the mixer renders, in real time: the game's time scale does not touch audio, so slow motion
/// is done by tweening <see cref="pitch"/>. Disabling the source or deactivating its object stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>More overlapping one-shots than this and the one furthest along gives way.</summary>
    private const int MaxOneShots = 8;

    private AudioClip? clipField;
    private float volumeField = 1f;
    private double position; // in clip frames
    private bool playing;
    private bool paused;
    private OneShotVoice[]? oneShots;
    private int oneShotCount;

    /// <summary>The clip <see cref="Play"/> starts. Assigning a different clip stops and rewinds.</summary>
    public AudioClip? clip
    {
        get => clipField;
        set
        {
            if (ReferenceEquals(clipField, value)) return;
            clipField = value;
            playing = false;
            paused = false;
            position = 0;
        }
    }

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float volume
    {
        get => volumeField;
        set => volumeField = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Playback rate: 1 normal, 0.5 an octave lower and twice as long. 0 (or less) holds the sound
    /// silent where it is. Kept as set, so a tween reads back what it wrote.
    /// </summary>
    public float pitch { get; set; } = 1f;

    public bool loop { get; set; }

    /// <summary>
    /// Where the source sounds between the speakers: -1 all left, 0 centred (the default), 1 all right;
    /// values outside are clamped. The mixer's law is <see cref="StereoPan"/>.
    /// </summary>
    public float panStereo
    {
        get => panField;
        set => panField = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);
    }

    private float panField;

    /// <summary>A muted source keeps playing and advancing, unheard.</summary>
    public bool mute { get; set; }

    /// <summary>The mixer's group this source plays in (0 unless set); the group's gain scales it.</summary>
    public int group { get; set; }

    /// <summary>Start playing the clip whenever the source becomes enabled.</summary>
    public bool playOnAwake { get; set; }

    /// <summary>True while the clip or a one-shot is playing; false when paused, stopped or ended.</summary>
    public bool isPlaying => !paused && (playing || oneShotCount > 0);

    /// <summary>Playback position of the clip in seconds (0 when stopped or without a clip).</summary>
    public float time
    {
        get => clipField is null ? 0f : (float)(position / clipField.frequency);
        set
        {
            if (clipField is null) return;
            var frames = float.IsNaN(value) ? 0.0 : Math.Max(0.0, (double)value * clipField.frequency);
            var length = clipField.samples;
            if (frames >= length) frames = loop && length > 0 ? frames % length : length;
            position = frames;
        }
    }

    /// <summary>Plays the clip from its start (a paused clip restarts too). Ignored without a clip or while disabled.</summary>
    public void Play()
    {
        if (clipField is null || !isActiveAndEnabled) return;
        position = 0;
        playing = true;
        paused = false;
    }

    /// <summary>Stops the clip and every one-shot and rewinds to the start.</summary>
    public void Stop()
    {
        playing = false;
        paused = false;
        position = 0;
        ClearOneShots();
    }

    /// <summary>Holds the clip and its one-shots where they are, until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (playing || oneShotCount > 0) paused = true;
    }

    /// <summary>Resumes a paused source where it was.</summary>
    public void UnPause() => paused = false;

    /// <summary>
    /// Plays <paramref name="oneShot"/> once over whatever is playing, at this source's volume times
    /// <paramref name="volumeScale"/> and its current pitch. <see cref="Stop"/> ends it too; on a paused
    /// source it waits for <see cref="UnPause"/>.
    /// </summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        if (!isActiveAndEnabled) return;
        oneShots ??= new OneShotVoice[MaxOneShots];
        var slot = oneShotCount;
        if (slot == MaxOneShots)
        {
            slot = 0;
            for (var i = 1; i < oneShotCount; i++)
                if (Progress(oneShots[i]) > Progress(oneShots[slot])) slot = i;
        }
        else
        {
            oneShotCount++;
        }
        oneShots[slot] = new OneShotVoice
        {
            clip = oneShot,
            position = 0,
            volumeScale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale),
        };
    }

    protected override void OnEnable()
    {
        Engine.Audio.Register(this);
        if (playOnAwake) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        Engine.Audio.Unregister(this);
    }

    protected override void OnDestroy() => Engine.Audio.Unregister(this);

    /// <summary>Index in the mixer's source list, -1 when not registered (kept by the mixer).</summary>
    internal int MixerIndex { get; set; } = -1;

    /// <summary>Adds this source's next <paramref name="frames"/> frames into the mix and advances.</summary>
    internal void MixInto(Span<float> stereo, int frames)
    {
        if (paused) return;
        var rate = pitch > 0f ? (double)pitch / AudioMixer.SampleRate : 0.0;
        if (rate == 0.0) return; // pitch 0 holds everything where it is
        var gain = mute ? 0f : volumeField * Engine.Audio.GroupGain(group);
        var (panLeft, panRight) = StereoPan.Gains(panField);
        var left = gain * panLeft;
        var right = gain * panRight;

        if (playing && clipField is not null)
        {
            if (Resampler.Mix(clipField, ref position, rate * clipField.frequency, left, right, loop, stereo, frames))
            {
                playing = false;
                position = 0;
            }
        }

        for (var i = oneShotCount - 1; i >= 0; i--)
        {
            ref var voice = ref oneShots![i];
            if (!Resampler.Mix(voice.clip, ref voice.position, rate * voice.clip.frequency, left * voice.volumeScale, right * voice.volumeScale, false, stereo, frames))
                continue;
            oneShotCount--;
            oneShots[i] = oneShots[oneShotCount];
            oneShots[oneShotCount] = default;
        }
    }

    private void ClearOneShots()
    {
        if (oneShots is not null) Array.Clear(oneShots, 0, oneShotCount);
        oneShotCount = 0;
    }

    private static double Progress(in OneShotVoice voice) =>
        voice.clip.samples == 0 ? 1.0 : voice.position / voice.clip.samples;
}
