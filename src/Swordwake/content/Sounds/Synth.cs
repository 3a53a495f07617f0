using System.Runtime.CompilerServices;

namespace Content.Sounds;

/// <summary>
/// The voices the recipes draw with: tones, filtered noise and metallic rings, added into a buffer.
/// Pitch and level are read every <see cref="ControlFrames"/> frames (a third of a millisecond) and the
/// level is glided between readings, which keeps synthesis quick without audible steps.
/// </summary>
internal static class Synth
{
    private const int ControlFrames = 16;

    /// <summary>
    /// A tone from <paramref name="start"/> for <paramref name="length"/> seconds whose frequency and level
    /// follow functions of the seconds since it began.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Tone(SoundBuffer into, double start, double length, Wave wave,
        Func<double, double> hz, Func<double, double> level, float pan = 0f, double phase = 0)
    {
        var first = SoundBuffer.FramesIn(start);
        var frames = SoundBuffer.FramesIn(length);
        var (left, right) = SoundBuffer.PanGains(pan);
        Span<float> run = stackalloc float[ControlFrames];
        var gainBefore = level(0);
        for (var done = 0; done < frames; done += ControlFrames)
        {
            var n = Math.Min(ControlFrames, frames - done);
            var step = hz((done + 0.5 * n) / SoundBuffer.Rate) / SoundBuffer.Rate;
            var gainAfter = level((done + n) / (double)SoundBuffer.Rate);
            if (gainBefore == 0 && gainAfter == 0)
            {
                phase += step * n;
                phase -= Math.Floor(phase);
            }
            else
            {
                var glide = (gainAfter - gainBefore) / n;
                for (var i = 0; i < n; i++)
                {
                    run[i] = (float)(wave(phase, step) * (gainBefore + glide * i));
                    phase += step;
                    if (phase >= 1) phase -= Math.Floor(phase);
                }
                into.AddRun(first + done, run[..n], left, right);
            }
            gainBefore = gainAfter;
        }
    }

    /// <summary>
    /// White noise shaped by <paramref name="shape"/> (given each sample and its time, typically a filter
    /// the caller holds) and scaled by <paramref name="level"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Noise(SoundBuffer into, double start, double length, uint seed,
        Func<double, double> level, Func<float, double, float>? shape = null, float pan = 0f)
    {
        var noise = new NoiseSource(seed);
        var first = SoundBuffer.FramesIn(start);
        var frames = SoundBuffer.FramesIn(length);
        var (left, right) = SoundBuffer.PanGains(pan);
        Span<float> run = stackalloc float[ControlFrames];
        var gainBefore = level(0);
        for (var done = 0; done < frames; done += ControlFrames)
        {
            var n = Math.Min(ControlFrames, frames - done);
            var gainAfter = level((done + n) / (double)SoundBuffer.Rate);
            var glide = (gainAfter - gainBefore) / n;
            for (var i = 0; i < n; i++)
            {
                var x = noise.Next();
                // The filter runs through silence too, so it is settled when the level rises.
                if (shape is not null) x = shape(x, (done + i) / (double)SoundBuffer.Rate);
                run[i] = (float)(x * (gainBefore + glide * i));
            }
            into.AddRun(first + done, run[..n], left, right);
            gainBefore = gainAfter;
        }
    }

    /// <summary>
    /// Struck metal: sine partials at unrelated frequencies, each dying away at its own rate
    /// (higher ones faster), begun with a tiny attack so they do not click.
    /// </summary>
    public static void Ring(SoundBuffer into, double start, double length, IReadOnlyList<(double hz, double level, double decay)> partials, float pan = 0f)
    {
        foreach (var (hz, level, decay) in partials)
            Tone(into, start, length, Waves.Sine, Sweep.Constant(hz), Env.Perc(0.001, decay).Times(level), pan);
    }
}
