namespace Content.Sounds;

/// <summary>Frequency paths: functions of the seconds since a sound began, in hertz.</summary>
internal static class Sweep
{
    public static Func<double, double> Constant(double hz) => _ => hz;

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> in equal musical steps over <paramref name="seconds"/>, then held.</summary>
    public static Func<double, double> Exp(double from, double to, double seconds) => t =>
        from * Math.Pow(to / from, Math.Clamp(t / seconds, 0, 1));

    public static Func<double, double> Linear(double from, double to, double seconds) => t =>
        from + (to - from) * Math.Clamp(t / seconds, 0, 1);

    /// <summary>A vibrato of <paramref name="semitones"/> at <paramref name="rateHz"/>, fading in after <paramref name="delay"/>.</summary>
    public static Func<double, double> Vibrato(this Func<double, double> path, double semitones, double rateHz, double delay = 0) => t =>
    {
        var depth = t <= delay ? 0 : Math.Min(1, (t - delay) / 0.15) * semitones;
        return path(t) * Math.Pow(2, depth * Math.Sin(2 * Math.PI * rateHz * t) / 12);
    };

    /// <summary>The frequency of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static double Note(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);
}
