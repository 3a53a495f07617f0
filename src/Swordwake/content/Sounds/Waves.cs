namespace Content.Sounds;

/// <summary>
/// The oscillators' waveforms. Square and pulse round their jumps off over one sample
/// (poly-BLEP), so high notes do not fold back into harsh whistles; pulses are centred on zero.
/// </summary>
internal static class Waves
{
    public static readonly Wave Sine = (p, _) => MathF.Sin((float)(2 * Math.PI * p));

    public static readonly Wave Triangle = (p, _) => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);

    public static readonly Wave Square = Pulse(0.5);

    /// <summary>A pulse high for <paramref name="duty"/> of each cycle: 0.5 hollow, 0.25 and 0.125 ever thinner.</summary>
    public static Wave Pulse(double duty) => (p, dt) =>
    {
        var v = p < duty ? 1.0 : -1.0;
        v += Blep(p, dt);
        v -= Blep((p - duty + 1) % 1, dt);
        return (float)(v - (2 * duty - 1));
    };

    /// <summary>The correction that turns a jump of 2 at phase 0 into a short smooth step.</summary>
    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
