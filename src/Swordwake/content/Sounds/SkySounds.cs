namespace Content.Sounds;

/// <summary>The sky over the field: thunder in the rain and a flock of birds taking off.</summary>
internal static class SkySounds
{
    /// <summary>A close lightning strike: a splitting crack, then thunder rolling away in uneven waves.</summary>
    public static SoundBuffer Thunder()
    {
        const double length = 3.6;
        var b = new SoundBuffer(length);
        var crack = new StateVariableFilter();
        Synth.Noise(b, 0, 0.2, 201, Env.Perc(0.001, 0.04).Times(0.8), (x, _) => crack.HighPass(x, 1800));
        var snap = new StateVariableFilter();
        Synth.Noise(b, 0, 0.5, 202, Env.Perc(0.002, 0.12), (x, _) => snap.LowPass(x, 3500));

        // The roll: a few swells of deep noise at uneven times, each one darker and softer than the last.
        var rolls = new NoiseSource(203);
        var at = 0.08;
        for (var i = 0; i < 6 && at < length - 0.6; i++)
        {
            var swell = 0.5 + rolls.NextUnit() * 0.9;
            var level = 0.9 * Math.Pow(0.78, i);
            var cutoff = 900 * Math.Pow(0.8, i);
            var rumble = new StateVariableFilter();
            Synth.Noise(b, at, swell, 210 + (uint)i, Env.Swell(swell, 0.3).Times(level), (x, _) => rumble.LowPass(x, cutoff, 0.8));
            at += swell * (0.35 + rolls.NextUnit() * 0.4);
        }
        var tail = new StateVariableFilter();
        Synth.Noise(b, 0.1, length - 0.1, 204, Env.Perc(0.3, 0.9).Times(0.6), (x, _) => tail.LowPass(x, 140, 0.9));
        return b.Normalize(0.85f).Soften(0.0005, 0.4);
    }

    /// <summary>
    /// Wings: half a dozen birds beating their wings at their own rates, flapping away and fading,
    /// with a couple of chirps.
    /// </summary>
    public static SoundBuffer BirdFlock()
    {
        const double length = 1.8;
        var b = new SoundBuffer(length);
        var flock = new NoiseSource(221);
        for (var bird = 0; bird < 6; bird++)
        {
            var start = flock.NextUnit() * 0.3;
            var rate = 8 + flock.NextUnit() * 5;
            var centre = 700 + flock.NextUnit() * 900;
            var loudness = 0.6 + flock.NextUnit() * 0.4;
            for (var flap = 0; start + flap / rate < length - 0.08; flap++)
            {
                var t = flap / rate;
                var away = Math.Exp(-t / 0.6); // flying off
                var jitter = (flock.NextUnit() - 0.5) * 0.012;
                var wing = new StateVariableFilter();
                var soft = new StateVariableFilter();
                Synth.Noise(b, start + t + jitter, 0.07, 230 + (uint)(bird * 40 + flap), Env.Perc(0.005, 0.018).Times(loudness * away),
                    (x, _) => soft.LowPass(wing.BandPass(x, centre, 1.1), 2400));
            }
        }
        foreach (var chirpAt in new[] { 0.1, 0.42 })
        {
            Synth.Tone(b, chirpAt, 0.06, Waves.Sine, t => t < 0.025 ? Sweep.Exp(2900, 4300, 0.025)(t) : Sweep.Exp(4300, 3300, 0.035)(t - 0.025),
                Env.Perc(0.003, 0.02).Times(0.25));
        }
        return b.Normalize(0.8f).Soften(0.001, 0.1);
    }
}
