namespace Content.Sounds;

/// <summary>The hero's blade and the hero's end: drawing the sword, slashes, the whoosh of a miss, the death.</summary>
internal static class HeroSounds
{
    /// <summary>
    /// The blade scraping out of its scabbard: rough metal-on-leather noise climbing in pitch, with the
    /// steel singing faintly through it. Played slowed down, it becomes a heavy blade's draw.
    /// </summary>
    public static SoundBuffer SwordPulling()
    {
        const double length = 0.46;
        var b = new SoundBuffer(length + 0.05);
        var scrape = new StateVariableFilter();
        var narrow = new StateVariableFilter();
        var grit = new NoiseSource(51);
        float roughness = 1f, catching = 1f;
        Synth.Noise(b, 0, length, 52, Env.Swell(length, 0.75), (x, t) =>
        {
            // The blade catches and slips along the scabbard's mouth: the level shudders irregularly.
            if (grit.NextUnit() < 0.004f) catching = grit.Range(0.35f, 1f);
            roughness += (catching - roughness) * 0.02f;
            var centre = Sweep.Linear(2000, 5600, length)(t);
            return narrow.BandPass(scrape.BandPass(x, centre, 3.5), centre, 2) * roughness;
        });
        var singing = new (double hz, double level)[] { (2930, 0.22), (4410, 0.16), (6130, 0.1) };
        foreach (var (hz, level) in singing)
            Synth.Tone(b, 0, length, Waves.Sine, Sweep.Linear(hz * 0.93, hz, length), Env.Swell(length, 0.8).Times(level));
        return b.Normalize(0.65f).Soften();
    }

    /// <summary>The "shing" of a drawn blade: a bright strike, then steel ringing in several beating partials.</summary>
    public static SoundBuffer SwordPulled()
    {
        var b = new SoundBuffer(1.1);
        var strike = new StateVariableFilter();
        Synth.Noise(b, 0, 0.05, 61, Env.Perc(0.0005, 0.012).Times(0.7), (x, _) => strike.HighPass(x, 5000));
        Synth.Ring(b, 0, 1.1, new[]
        {
            (1870.0, 0.55, 0.45), (2950.0, 0.7, 0.34), (2957.0, 0.35, 0.34), (4420.0, 0.5, 0.24),
            (6230.0, 0.38, 0.16), (6241.0, 0.2, 0.16), (8010.0, 0.22, 0.09),
        });
        return b.Normalize(0.6f).Soften(0.0005, 0.05);
    }

    /// <summary>The slash that kills: a fast falling whoosh, then the cut's wet thump and a glint of steel.</summary>
    public static SoundBuffer SwordSlash()
    {
        var b = new SoundBuffer(0.38);
        var whoosh = new StateVariableFilter();
        Synth.Noise(b, 0, 0.15, 71, Env.Swell(0.15, 0.4).Times(0.8), (x, t) => whoosh.BandPass(x, Sweep.Exp(4800, 900, 0.13)(t), 1.3));
        Cut(b, 0.06, 72, 1f);
        Synth.Ring(b, 0.055, 0.2, new[] { (3120.0, 0.18, 0.05), (4730.0, 0.13, 0.03) });
        return b.Normalize(0.6f).Soften();
    }

    /// <summary>A big swing through the air, rising and falling, with a low push of wind under it.</summary>
    public static SoundBuffer PowerAttackHit()
    {
        const double length = 0.46;
        var b = new SoundBuffer(length + 0.04);
        var band = new StateVariableFilter();
        var narrow = new StateVariableFilter();
        var low = new StateVariableFilter();
        // Two band-pass stages make the moving band stand out as the blade's whistle through the air.
        Synth.Noise(b, 0, length, 81, Env.Swell(length, 0.35), (x, t) => narrow.BandPass(band.BandPass(x, SwingPath(t), 1.8), SwingPath(t), 1.8));
        Synth.Noise(b, 0, length, 82, Env.Swell(length, 0.35).Times(0.12), (x, _) => low.LowPass(x, 300, 0.9));
        return b.Normalize(0.6f).Soften();

        static double SwingPath(double t) => t < 0.14 ? Sweep.Exp(600, 2600, 0.14)(t) : Sweep.Exp(2600, 450, length - 0.14)(t - 0.14);
    }

    /// <summary>A heavy slash landing: whoosh, a deep boom, crunch and ringing steel.</summary>
    public static SoundBuffer PowerAttackKill()
    {
        var b = new SoundBuffer(0.85);
        var whoosh = new StateVariableFilter();
        Synth.Noise(b, 0, 0.12, 91, Env.Swell(0.12, 0.5).Times(0.7), (x, t) => whoosh.BandPass(x, Sweep.Exp(3600, 700, 0.1)(t), 1.2));
        Synth.Tone(b, 0.08, 0.6, Waves.Sine, Sweep.Exp(130, 38, 0.3), Env.Perc(0.002, 0.17));
        Cut(b, 0.08, 92, 0.9f);
        Synth.Ring(b, 0.08, 0.7, new[] { (2210.0, 0.3, 0.26), (3480.0, 0.24, 0.18), (5030.0, 0.15, 0.1) });
        return b.Normalize(0.7f).Soften();
    }

    /// <summary>A blow, a grunt-like thump and the sinking, wavering tone of a life lost.</summary>
    public static SoundBuffer Death()
    {
        var b = new SoundBuffer(1.05);
        Cut(b, 0, 101, 0.9f);
        Synth.Tone(b, 0.05, 1.0, Waves.Pulse(0.25), Sweep.Exp(520, 65, 0.9).Vibrato(0.8, 9),
            Env.Adsr(0.01, 0.3, 0.6, 0.2, 0.75).Times(0.35));
        Synth.Tone(b, 0.05, 1.0, Waves.Triangle, Sweep.Exp(260, 33, 0.9), Env.Adsr(0.01, 0.3, 0.6, 0.2, 0.75).Times(0.3));
        return b.Normalize(0.7f).Soften();
    }

    /// <summary>What a blade meeting a body sounds like here: a short crunch and a low thump.</summary>
    private static void Cut(SoundBuffer b, double at, uint seed, float level)
    {
        var crunch = new StateVariableFilter();
        Synth.Noise(b, at, 0.08, seed, Env.Perc(0.0008, 0.03).Times(0.8 * level), (x, t) => crunch.LowPass(x, Sweep.Exp(5000, 1200, 0.04)(t)));
        Synth.Tone(b, at, 0.16, Waves.Sine, Sweep.Exp(190, 55, 0.11), Env.Perc(0.002, 0.06).Times(0.9 * level));
    }
}
