namespace Platform.Audio;

/// <summary>
/// A sound's samples: interleaved, mono or stereo, at any sample rate (the mixer resamples to its own).
/// A long clip (the music loops, most of the sound memory) keeps 16-bit samples, the depth the mix is heard
/// at, each its float value in [-1, 1] rounded to the nearest step of 1/32767; a short one keeps its floats.
/// Only the loops' rounding reaches the mix then, too little to move it by more than one output step. The
/// data is made at creation and never changes, so one clip can be shared by any number of sources.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The value of a full-scale 16-bit sample: float sample x this, rounded, is what a long clip keeps.</summary>
    public const float FullScale = short.MaxValue;

    /// <summary>Clips longer than this, in seconds, keep 16-bit samples.</summary>
    public const float LongClipSeconds = 5f;

    private readonly float[]? floats;
    private readonly short[]? steps;

    private AudioClip(string name, float[]? floats, short[]? steps, int channels, int frequency)
    {
        this.name = name;
        this.floats = floats;
        this.steps = steps;
        this.channels = channels;
        this.frequency = frequency;
        samples = (floats?.Length ?? steps!.Length) / channels;
    }

    public string name { get; }

    /// <summary>1 (mono) or 2 (stereo, left first).</summary>
    public int channels { get; }

    /// <summary>Sample rate of the data, in frames per second.</summary>
    public int frequency { get; }

    /// <summary>Length in frames (one sample per channel each).</summary>
    public int samples { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float length => samples / (float)frequency;

    /// <summary>Whether the clip keeps 16-bit samples (a long clip) rather than floats.</summary>
    public bool KeepsSteps => steps is not null;

    /// <summary>A short clip's interleaved floats, null for a long one; read-only by convention, the mixer reads them in place.</summary>
    internal float[]? Floats => floats;

    /// <summary>A long clip's interleaved 16-bit samples, null for a short one.</summary>
    internal short[]? Steps => steps;

    /// <summary>A copy of the interleaved samples as floats in [-1, 1].</summary>
    public float[] GetData()
    {
        if (floats is not null) return (float[])floats.Clone();
        var copy = new float[steps!.Length];
        for (var i = 0; i < steps.Length; i++) copy[i] = steps[i] / FullScale;
        return copy;
    }

    /// <summary>
    /// Makes a clip from interleaved samples, which stay the caller's. Values outside [-1, 1] are clamped
    /// and NaN becomes silence, so a faulty recipe cannot blow up the mix.
    /// </summary>
    public static AudioClip Create(string name, float[] data, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(data);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono or stereo");
        if (frequency <= 0)
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "the sample rate must be positive");
        if (data.Length % channels != 0)
            throw new ArgumentException($"{data.Length} samples do not make whole {channels}-channel frames", nameof(data));

        if (data.Length / channels <= LongClipSeconds * frequency)
        {
            var kept = new float[data.Length];
            for (var i = 0; i < data.Length; i++) kept[i] = Clean(data[i]);
            return new AudioClip(name, kept, null, channels, frequency);
        }
        var steps = new short[data.Length];
        for (var i = 0; i < data.Length; i++) steps[i] = ToSample(data[i]);
        return new AudioClip(name, null, steps, channels, frequency);
    }

    /// <summary>The 16-bit sample a long clip keeps for a float sample: cleaned, rounded to the nearest step.</summary>
    public static short ToSample(float value) => (short)MathF.Round(Clean(value) * FullScale);

    private static float Clean(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);

    public override string ToString() => $"{name} ({samples} frames, {channels} ch, {frequency} Hz)";
}
