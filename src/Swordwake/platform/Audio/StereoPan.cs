namespace Platform.Audio;

/// <summary>
/// The pan law of the mixer: a constant-power (sine/cosine) law scaled so that a centred sound plays at
/// exactly its own volume in both channels. Pan p in [-1, 1] (-1 all left) turns an angle
/// t = (p + 1) * pi / 4; the left channel gets sqrt(2) * cos t and the right sqrt(2) * sin t, so
/// left^2 + right^2 stays 2 wherever the sound stands and it neither swells nor fades as it moves.
/// The near channel rises above the volume by at most sqrt(2) (3 dB) at a full pan.
/// </summary>
public static class StereoPan
{
    private const float QuarterPi = MathF.PI / 4f;

    public static (float left, float right) Gains(float pan)
    {
        if (pan == 0f || float.IsNaN(pan)) return (1f, 1f);
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * QuarterPi;
        return (MathF.Sqrt(2f) * MathF.Cos(angle), MathF.Sqrt(2f) * MathF.Sin(angle));
    }
}
