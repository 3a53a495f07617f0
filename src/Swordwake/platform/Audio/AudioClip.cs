namespace Platform.Audio;

/// <summary>
/// A sound's samples: interleaved floats in [-1, 1], mono or stereo, at any sample rate (the mixer
/// resamples to its own). The data is copied at creation and never changes, so one clip can be shared
/// by any number of sources.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] data;

    private AudioClip(string name, float[] data, int channels, int frequency)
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

    /// <summary>The interleaved samples; read-only by convention, the mixer reads them in place.</summary>
    internal float[] Data => data;

    /// <summary>
    /// Makes a clip from interleaved samples. The array is copied; values outside [-1, 1] are clamped
    /// and NaN becomes silence, so a faulty recipe cannot blow up the mix.
    /// </summary>
    public static AudioClip Create(string name, float[] data, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Adopt(name, (float[])data.Clone(), channels, frequency);
    }

    /// <summary>
    /// Makes a clip that keeps <paramref name="data"/> itself, cleaning it in place as <see cref="Create"/>
    /// does: for samples made only to become this clip, so a long one is not held twice while it is made.
    /// </summary>
    public static AudioClip Adopt(string name, float[] data, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(data);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono or stereo");
        if (frequency <= 0)
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "the sample rate must be positive");
        if (data.Length % channels != 0)
            throw new ArgumentException($"{data.Length} samples do not make whole {channels}-channel frames", nameof(data));

        for (var i = 0; i < data.Length; i++)
        {
            var v = data[i];
            data[i] = float.IsNaN(v) ? 0f : Math.Clamp(v, -1f, 1f);
        }
        return new AudioClip(name, data, channels, frequency);
    }

    public override string ToString() => $"{name} ({samples} frames, {channels} ch, {frequency} Hz)";
}
