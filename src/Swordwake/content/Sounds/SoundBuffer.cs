using System.Runtime.CompilerServices;
using Platform.Audio;

namespace Content.Sounds;

/// <summary>
/// Samples being drawn by a recipe: mono or stereo at 44100 Hz. A looping buffer wraps what is added
/// past its end round to its start, so tails of the last notes ring on into the first and the loop
/// point has no seam.
/// </summary>
internal sealed class SoundBuffer
{
    public const int Rate = AudioMixer.SampleRate;

    public SoundBuffer(double seconds, int channels = 1, bool loops = false)
        : this(FramesIn(seconds), channels, loops)
    {
    }

    public SoundBuffer(int frames, int channels, bool loops)
    {
        if (frames <= 0) throw new ArgumentOutOfRangeException(nameof(frames), frames, "a sound needs at least one frame");
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "mono or stereo");
        Frames = frames;
        Channels = channels;
        Loops = loops;
        Data = new float[frames * channels];
    }

    public int Frames { get; }
    public int Channels { get; }
    public bool Loops { get; }
    public float[] Data { get; }

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Constant-power gains of a position from -1 (left) to 1 (right); 1 and 1 in the middle.</summary>
    public static (float Left, float Right) PanGains(float pan)
    {
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (MathF.Cos(angle) * MathF.Sqrt(2f), MathF.Sin(angle) * MathF.Sqrt(2f));
    }

    /// <summary>
    /// Adds a run of mono samples from <paramref name="frame"/> on, with fixed channel gains; the run
    /// wraps round a looping buffer and is cut at the end of a one-time one.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddRun(int frame, ReadOnlySpan<float> run, float leftGain, float rightGain)
    {
        while (run.Length > 0)
        {
            if (Loops)
            {
                frame %= Frames;
                if (frame < 0) frame += Frames;
            }
            else if (frame < 0)
            {
                var skip = Math.Min(run.Length, -frame);
                run = run[skip..];
                frame += skip;
                continue;
            }
            else if (frame >= Frames)
            {
                return;
            }
            var n = Math.Min(run.Length, Frames - frame);
            if (Channels == 1)
            {
                var dst = Data.AsSpan(frame, n);
                for (var i = 0; i < n; i++) dst[i] += run[i];
            }
            else
            {
                var dst = Data.AsSpan(2 * frame, 2 * n);
                for (var i = 0; i < n; i++)
                {
                    dst[2 * i] += run[i] * leftGain;
                    dst[2 * i + 1] += run[i] * rightGain;
                }
            }
            run = run[n..];
            frame += n;
        }
    }

    /// <summary>Adds another buffer (same channel count) from <paramref name="atFrame"/>, times <paramref name="gain"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mix(SoundBuffer other, int atFrame, float gain = 1f)
    {
        if (other.Channels != Channels) throw new ArgumentException("mixing buffers of different channel counts", nameof(other));
        ReadOnlySpan<float> source = other.Data;
        var frame = atFrame;
        while (source.Length > 0)
        {
            if (Loops)
            {
                frame %= Frames;
                if (frame < 0) frame += Frames;
            }
            else if (frame < 0 || frame >= Frames)
            {
                return; // one-time buffers are only mixed from inside them
            }
            var n = Math.Min(source.Length / Channels, Frames - frame);
            var dst = Data.AsSpan(frame * Channels, n * Channels);
            var src = source[..(n * Channels)];
            for (var i = 0; i < dst.Length; i++) dst[i] += src[i] * gain;
            source = source[(n * Channels)..];
            frame += n;
        }
    }

    /// <summary>The buffer folded to mono (the average of its channels).</summary>
    public float[] ToMono()
    {
        if (Channels == 1) return (float[])Data.Clone();
        var mono = new float[Frames];
        for (var f = 0; f < Frames; f++) mono[f] = 0.5f * (Data[2 * f] + Data[2 * f + 1]);
        return mono;
    }

    /// <summary>Largest absolute sample.</summary>
    public float Peak()
    {
        var peak = 0f;
        foreach (var v in Data) peak = MathF.Max(peak, MathF.Abs(v));
        return peak;
    }

    /// <summary>Scales the whole buffer so that its largest sample is <paramref name="peak"/>.</summary>
    public SoundBuffer Normalize(float peak)
    {
        var current = Peak();
        if (current <= 0f) return this;
        Scale(peak / current);
        return this;
    }

    public SoundBuffer Scale(float gain)
    {
        for (var i = 0; i < Data.Length; i++) Data[i] *= gain;
        return this;
    }

    /// <summary>A short linear fade at both ends, so a one-time sound neither starts nor stops with a click.</summary>
    public SoundBuffer Soften(double fadeInSeconds = 0.002, double fadeOutSeconds = 0.01)
    {
        var inFrames = Math.Min(Frames, FramesIn(fadeInSeconds));
        var outFrames = Math.Min(Frames, FramesIn(fadeOutSeconds));
        for (var f = 0; f < inFrames; f++) ScaleFrame(f, f / (float)inFrames);
        for (var f = 0; f < outFrames; f++) ScaleFrame(Frames - 1 - f, f / (float)outFrames);
        return this;
    }

    /// <summary>The clip of this buffer's samples as they are now.</summary>
    public AudioClip ToClip(string name) => AudioClip.Create(name, Data, Channels, Rate);

    private void ScaleFrame(int frame, float gain)
    {
        for (var c = 0; c < Channels; c++) Data[frame * Channels + c] *= gain;
    }
}
