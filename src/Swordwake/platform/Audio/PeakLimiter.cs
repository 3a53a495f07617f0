namespace Platform.Audio;

/// <summary>
/// A gentle block limiter: when the mix would go past the ceiling, the gain glides down across the
/// block to fit it, then recovers over a fraction of a second. No look-ahead, so the first frames of a
/// sudden peak may still reach the mixer's hard clamp.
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

        var end = wanted < gain
            ? wanted
            : (float)(wanted - (wanted - gain) * Math.Pow(ReleasePerFrame, frames));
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
}
