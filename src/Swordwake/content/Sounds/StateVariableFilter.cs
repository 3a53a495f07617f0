using System.Runtime.CompilerServices;

namespace Content.Sounds;

/// <summary>
/// A two-pole state-variable filter (trapezoidal, so it stays stable while its cutoff sweeps every
/// sample): low-pass, band-pass and high-pass outputs of one input.
/// </summary>
internal sealed class StateVariableFilter
{
    // A sweeping cutoff is followed in steps of a fifth of a percent (about three cents): unheard, and
    // it spares working the coefficients out again at every sample.
    private const double RetuneStep = 0.002;

    private double ic1, ic2;
    private double cutoff = -1, resonance = -1, k, a1, a2, a3;

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    /// <summary>Filters one sample; <paramref name="q"/> of 0.707 is flat, higher rings at the cutoff.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(float input, double cutoffHz, double q = 0.707)
    {
        if (q != resonance || Math.Abs(cutoffHz - cutoff) > cutoff * RetuneStep) Tune(cutoffHz, q);
        var v3 = input - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        Low = (float)v2;
        Band = (float)v1;
        High = (float)(input - k * v1 - v2);
    }

    private void Tune(double cutoffHz, double q)
    {
        cutoff = cutoffHz;
        resonance = q;
        var fc = Math.Clamp(cutoffHz, 10.0, SoundBuffer.Rate * 0.45);
        var g = Math.Tan(Math.PI * fc / SoundBuffer.Rate);
        k = 1.0 / Math.Max(0.05, q);
        a1 = 1.0 / (1.0 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float LowPass(float input, double cutoffHz, double q = 0.707)
    {
        Process(input, cutoffHz, q);
        return Low;
    }

    public float BandPass(float input, double cutoffHz, double q = 0.707)
    {
        Process(input, cutoffHz, q);
        return Band;
    }

    public float HighPass(float input, double cutoffHz, double q = 0.707)
    {
        Process(input, cutoffHz, q);
        return High;
    }
}
