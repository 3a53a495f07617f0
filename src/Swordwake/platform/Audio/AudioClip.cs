namespace Platform.Audio;

/// <summary>
/// A sound's samples: interleaved, mono or stereo, at any sample rate (the mixer resamples to its own).
/// They are kept as 16-bit values, the depth the mix is heard at, which halves what the two long music
/// loops hold; each sample is its float value in [-1, 1] rounded to the nearest step of 1/32767. The data
/// is made at creation and never changes, so one clip can be shared by any number of sources.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The value of a full-scale 16-bit sample: float sample x this, rounded, is what a clip keeps.</summary>
    public const float FullScale = short.MaxValue;

    private readonly short[] data;

    private AudioClip(string name, short[] data, int channels, int frequency)
    {
        this.name = name;
        this.data = data;
        this.channels = channels;
        this.frequency = frequency;
        samples = data.Length / channels;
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

    /// <summary>The interleaved 16-bit samples; read-only by convention, the mixer reads them in place.</summary>
    internal short[] Data => data;

    /// <summary>A copy of the interleaved samples as floats in [-1, 1].</summary>
    public float[] GetData()
    {
        var copy = new float[data.Length];
        for (var i = 0; i < data.Length; i++) copy[i] = data[i] / FullScale;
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

        var kept = new short[data.Length];
        for (var i = 0; i < data.Length; i++) kept[i] = ToSample(data[i]);
        return new AudioClip(name, kept, channels, frequency);
    }

    /// <summary>The 16-bit sample a float sample is kept as: clamped to [-1, 1], NaN as silence, rounded to the nearest step.</summary>
    public static short ToSample(float value) =>
        float.IsNaN(value) ? (short)0 : (short)MathF.Round(Math.Clamp(value, -1f, 1f) * FullScale);

    public override string ToString() => $"{name} ({samples} frames, {channels} ch, {frequency} Hz)";
}
