namespace Platform.Audio;

/// <summary>
/// A gentle block limiter: when the mix would go past the ceiling, the gain glides down to fit it,
/// reaching the lower gain by the first frame that would have passed the ceiling (at once when that
/// is the block's first frame), so nothing reaches the mixer's hard clamp; then it recovers over a
/// fraction of a second.
/// </summary>
internal sealed class PeakLimiter
{
    private const float Ceiling = 0.98f;
    private const double ReleaseSeconds = 0.25;

    // Fraction of the distance back to full gain that remains after one frame.
    private static readonly double ReleasePerFrame = Math.Exp(-1.0 / (ReleaseSeconds * AudioMixer.SampleRate));

    private float gain = 1f;

    public void Reset() => gain = 1f;

    public void Process(Span<float> stereo)
    {
        var frames = stereo.Length / 2;
        if (frames == 0) return;
        var peak = 0f;
        for (var i = 0; i < stereo.Length; i++)
        {
            var a = MathF.Abs(stereo[i]);
            if (a > peak) peak = a;
        }
        var wanted = peak > Ceiling ? Ceiling / peak : 1f;
        if (wanted >= 1f && gain >= 1f) return;

        if (wanted < gain)
        {
            Duck(stereo, wanted);
            return;
        }

        var end = (float)(wanted - (wanted - gain) * Math.Pow(ReleasePerFrame, frames));
        if (end > 0.999f) end = 1f; // back to unity rather than creeping towards it for ever
        var step = (end - gain) / frames;
        var g = gain;
        for (var f = 0; f < frames; f++)
        {
            g += step;
            stereo[2 * f] *= g;
            stereo[2 * f + 1] *= g;
        }
        gain = end;
    }

    /// <summary>
    /// Glides from the present gain to <paramref name="wanted"/> over the frames that still fit under
    /// the ceiling at the present gain, then holds it: each frame's gain is at most the present one
    /// before the first loud frame and exactly the fitting one from there on.
    /// </summary>
    private void Duck(Span<float> stereo, float wanted)
    {
        var frames = stereo.Length / 2;
        var loudAt = frames;
        for (var f = 0; f < frames; f++)
        {
            if (MathF.Max(MathF.Abs(stereo[2 * f]), MathF.Abs(stereo[2 * f + 1])) * gain <= Ceiling) continue;
            loudAt = f;
            break;
        }
        for (var f = 0; f < frames; f++)
        {
            var g = f < loudAt ? gain + (wanted - gain) * f / loudAt : wanted;
            stereo[2 * f] *= g;
            stereo[2 * f + 1] *= g;
        }
        gain = wanted;
    }
}
