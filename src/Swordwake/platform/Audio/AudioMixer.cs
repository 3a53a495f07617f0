namespace Platform.Audio;

/// <summary>
/// Mixes every playing source of one engine into 44100 Hz stereo. The host asks for chunks (the window
/// streams 4096-frame buffers; the headless runner renders each tick's worth, see <see cref="FramesDue"/>);
/// sources advance only as frames are rendered. Everything runs on the main thread between ticks, so
/// sources and the mixer share state without locks. Rendering allocates nothing.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    // Chunks are mixed this many frames at a time through one reused float buffer.
    private const int BlockFrames = 1024;

    private readonly Engine.Engine engine;
    private readonly List<AudioSource> sources = new();
    private readonly float[] block = new float[BlockFrames * Channels];
    private readonly PeakLimiter peakLimiter = new();
    private float master = 1f;
    private double frameCarry;

    internal AudioMixer(Engine.Engine engine) => this.engine = engine;

    /// <summary>Gain applied to the whole mix, 0 to 1.</summary>
    public float masterVolume
    {
        get => master;
        set => master = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Off by default: loud moments clip at full scale. On, the mix is eased down before it reaches the
    /// clamp and comes back up within a quarter of a second.
    /// </summary>
    public bool limiter
    {
        get => limiterOn;
        set
        {
            if (limiterOn == value) return;
            limiterOn = value;
            peakLimiter.Reset();
        }
    }

    private bool limiterOn;

    /// <summary>Mix groups a source can belong to (<see cref="AudioSource.group"/>); each has a gain of its own.</summary>
    public const int GroupCount = 4;

    private readonly float[] groupGains = [1f, 1f, 1f, 1f];

    /// <summary>The gain of mix group <paramref name="group"/>, 0 to 1, on top of every source's own volume (the player's volume settings).</summary>
    public float GroupGain(int group) => group is >= 0 and < GroupCount ? groupGains[group] : 1f;

    public void SetGroupGain(int group, float gain)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(group);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(group, GroupCount);
        groupGains[group] = float.IsNaN(gain) ? 0f : Math.Clamp(gain, 0f, 1f);
    }

    /// <summary>Enabled sources on active objects, playing or not.</summary>
    public int SourceCount => sources.Count;

    /// <summary>Sources that were playing when the last render began.</summary>
    public int ActiveSourceCount { get; private set; }

    /// <summary>Largest absolute sample of the last render, 0 to 1 (1 when it clipped).</summary>
    public float PeakLevel { get; private set; }

    /// <summary>Samples of the last render that hit the clamp.</summary>
    public int ClippedSampleCount { get; private set; }

    /// <summary>Frames rendered since the mixer was made.</summary>
    public long FramesRendered { get; private set; }

    /// <summary>
    /// Mixes the next <c>Length / 2</c> frames as interleaved 16-bit stereo (left first), hard-clamped
    /// at full scale. A trailing odd sample is written as silence.
    /// </summary>
    public void Render(Span<short> interleavedStereo)
    {
        var frames = interleavedStereo.Length / Channels;
        BeginRender();
        for (var done = 0; done < frames;)
        {
            var n = Math.Min(BlockFrames, frames - done);
            var mix = MixBlock(n);
            var dst = interleavedStereo.Slice(done * Channels, n * Channels);
            for (var i = 0; i < mix.Length; i++) dst[i] = (short)MathF.Round(Clamp(mix[i]) * short.MaxValue);
            done += n;
        }
        if (interleavedStereo.Length % Channels != 0) interleavedStereo[^1] = 0;
    }

    /// <summary>The same mix as <see cref="Render"/>, as floats in [-1, 1].</summary>
    public void RenderFloat(Span<float> interleavedStereo)
    {
        var frames = interleavedStereo.Length / Channels;
        BeginRender();
        for (var done = 0; done < frames;)
        {
            var n = Math.Min(BlockFrames, frames - done);
            var mix = MixBlock(n);
            var dst = interleavedStereo.Slice(done * Channels, n * Channels);
            for (var i = 0; i < mix.Length; i++) dst[i] = Clamp(mix[i]);
            done += n;
        }
        if (interleavedStereo.Length % Channels != 0) interleavedStereo[^1] = 0f;
    }

    /// <summary>
    /// Whole frames that <paramref name="unscaledDeltaSeconds"/> of real time covers, carrying the
    /// fraction to the next call, so a host rendering once per tick keeps audio in step with its clock
    /// (60 ticks of 1/60 s give exactly 44100 frames).
    /// </summary>
    public int FramesDue(double unscaledDeltaSeconds)
    {
        if (double.IsNaN(unscaledDeltaSeconds) || unscaledDeltaSeconds <= 0) return 0;
        frameCarry += unscaledDeltaSeconds * SampleRate;
        var whole = Math.Floor(frameCarry + 1e-9);
        frameCarry = Math.Max(0.0, frameCarry - whole);
        return (int)Math.Min(whole, int.MaxValue / Channels);
    }

    internal void Register(AudioSource source)
    {
        if (source.MixerIndex >= 0) return;
        if (!ReferenceEquals(source.Engine, engine))
            throw new InvalidOperationException($"{source} belongs to another engine");
        source.MixerIndex = sources.Count;
        sources.Add(source);
    }

    internal void Unregister(AudioSource source)
    {
        var index = source.MixerIndex;
        if (index < 0) return;
        var lastIndex = sources.Count - 1;
        var last = sources[lastIndex];
        sources[index] = last;
        last.MixerIndex = index;
        sources.RemoveAt(lastIndex);
        source.MixerIndex = -1;
    }

    private void BeginRender()
    {
        var active = 0;
        for (var i = 0; i < sources.Count; i++)
            if (sources[i].isPlaying) active++;
        ActiveSourceCount = active;
        PeakLevel = 0f;
        ClippedSampleCount = 0;
    }

    private Span<float> MixBlock(int frames)
    {
        var mix = block.AsSpan(0, frames * Channels);
        mix.Clear();
        for (var i = 0; i < sources.Count; i++) sources[i].MixInto(mix, frames);
        if (master != 1f)
            for (var i = 0; i < mix.Length; i++) mix[i] *= master;
        if (limiterOn) peakLimiter.Process(mix);
        FramesRendered += frames;
        return mix;
    }

    private float Clamp(float v)
    {
        var a = MathF.Abs(v);
        if (a > 1f)
        {
            ClippedSampleCount++;
            v = v > 0f ? 1f : -1f;
            a = 1f;
        }
        if (a > PeakLevel) PeakLevel = a;
        return v;
    }
}
