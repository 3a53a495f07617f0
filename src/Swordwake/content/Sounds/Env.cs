namespace Content.Sounds;

/// <summary>Level envelopes: functions of the seconds since a sound began, 0 to 1.</summary>
internal static class Env
{
    /// <summary>A linear rise over <paramref name="attack"/>, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static Func<double, double> Perc(double attack, double decay) => t =>
        t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>Rise, fall to a sustained level while the note is held, then a linear release.</summary>
    public static Func<double, double> Adsr(double attack, double decay, double sustain, double release, double held) => t =>
    {
        if (t < 0) return 0;
        double level;
        if (t < attack) level = t / attack;
        else level = sustain + (1 - sustain) * Math.Exp(-(t - attack) / decay);
        if (t <= held) return level;
        var gone = (t - held) / release;
        return gone >= 1 ? 0 : LevelAt(held) * (1 - gone);

        double LevelAt(double at) => at < attack ? at / attack : sustain + (1 - sustain) * Math.Exp(-(at - attack) / decay);
    };

    /// <summary>A smooth bump (a raised-cosine window) over <paramref name="length"/> seconds, widest at <paramref name="peakAt"/> of it.</summary>
    public static Func<double, double> Swell(double length, double peakAt = 0.5) => t =>
    {
        if (t <= 0 || t >= length) return 0;
        var x = t / length;
        var u = x < peakAt ? x / peakAt * 0.5 : 0.5 + (x - peakAt) / (1 - peakAt) * 0.5;
        return 0.5 - 0.5 * Math.Cos(2 * Math.PI * u);
    };

    /// <summary>Another envelope scaled by <paramref name="gain"/>.</summary>
    public static Func<double, double> Times(this Func<double, double> envelope, double gain) => t => envelope(t) * gain;
}
