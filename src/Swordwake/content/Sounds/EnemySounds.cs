namespace Content.Sounds;

/// <summary>The enemies: the blows that kill them, their footsteps, the dwarf's blast and the monster's ghostly end.</summary>
internal static class EnemySounds
{
    /// <summary>
    /// A punch landing: a crack, a thump and a little crunch. The three differ in weight and in the
    /// crunch's colour, so a string of kills never sounds mechanical.
    /// </summary>
    public static SoundBuffer Hit(int variant)
    {
        var b = new SoundBuffer(0.32);
        var seed = (uint)(110 + 10 * variant);
        var crack = new StateVariableFilter();
        Synth.Noise(b, 0, 0.1, seed, Env.Perc(0.0005, 0.022 + 0.008 * variant),
            (x, t) => crack.LowPass(x, Sweep.Exp(6000, 900, 0.05)(t)));
        Synth.Tone(b, 0, 0.25, Waves.Sine, Sweep.Exp(240 - 30 * variant, 52, 0.12), Env.Perc(0.001, 0.07).Times(1.1));
        var crunch = new StateVariableFilter();
        var centre = variant switch { 1 => 1700.0, 2 => 2600.0, _ => 1100.0 };
        Synth.Noise(b, 0.008, 0.08, seed + 1, Env.Perc(0.001, 0.018).Times(0.6),
            (x, t) => crunch.BandPass(x, Sweep.Exp(centre, centre * 0.5, 0.06)(t), 2.5));
        if (variant == 2)
        {
            // A bony snap on top.
            var snap = new StateVariableFilter();
            Synth.Noise(b, 0.02, 0.02, seed + 2, Env.Perc(0.0003, 0.004).Times(0.6), (x, _) => snap.HighPass(x, 3500));
        }
        return b.Normalize(0.6f).Soften(0.0003);
    }

    /// <summary>A boot on packed earth: a dull thud with a scuff of grit; three slightly different feet.</summary>
    public static SoundBuffer Step(int variant)
    {
        var b = new SoundBuffer(0.13);
        var seed = (uint)(140 + 10 * variant);
        var thud = new StateVariableFilter();
        Synth.Noise(b, 0, 0.1, seed, Env.Perc(0.002, 0.022), (x, _) => thud.LowPass(x, 650 + 180 * variant, 0.9));
        Synth.Tone(b, 0, 0.1, Waves.Sine, Sweep.Exp(115 - 8 * variant, 70, 0.05), Env.Perc(0.002, 0.03).Times(0.7));
        var grit = new NoiseSource(seed + 5);
        for (var i = 0; i < 4; i++)
        {
            var hiss = new StateVariableFilter();
            Synth.Noise(b, 0.004 + grit.NextUnit() * 0.03, 0.012, seed + 6 + (uint)i, Env.Perc(0.0005, 0.003).Times(0.18),
                (x, _) => hiss.HighPass(x, 3000));
        }
        return b.Normalize(0.9f).Soften(0.0005, 0.02);
    }

    /// <summary>An explosion: a sharp crack, a roaring burst that darkens as it fades, and a deep rolling tail.</summary>
    public static SoundBuffer Boom()
    {
        var b = new SoundBuffer(1.7);
        var crack = new StateVariableFilter();
        Synth.Noise(b, 0, 0.06, 171, Env.Perc(0.0004, 0.012).Times(0.8), (x, _) => crack.HighPass(x, 1200));
        var burst = new StateVariableFilter();
        Synth.Noise(b, 0, 1.6, 172, Env.Perc(0.003, 0.3), (x, t) => burst.LowPass(x, Sweep.Exp(3200, 160, 0.9)(t)));
        Synth.Tone(b, 0, 1.2, Waves.Sine, Sweep.Exp(95, 28, 0.8), Env.Perc(0.004, 0.35).Times(0.9));
        var rumble = new StateVariableFilter();
        var roll = new NoiseSource(173);
        var wobble = 1.0;
        Synth.Noise(b, 0.05, 1.6, 174, Env.Perc(0.15, 0.45).Times(0.55), (x, _) =>
        {
            wobble += (roll.Range(0.4f, 1.4f) - wobble) * 0.0006;
            return rumble.LowPass(x, 190, 1.1) * (float)wobble;
        });
        return b.Normalize(0.7f).Soften(0.0003, 0.15);
    }

    /// <summary>A ghost's dying wail: two voices sliding down together, wavering, with a breathy rush and a puff at the start.</summary>
    public static SoundBuffer GhostKill()
    {
        const double length = 1.15;
        var b = new SoundBuffer(length + 0.05);
        var puff = new StateVariableFilter();
        Synth.Noise(b, 0, 0.15, 191, Env.Perc(0.002, 0.05).Times(0.6), (x, _) => puff.LowPass(x, 1400));
        var wail = Sweep.Exp(1150, 190, length).Vibrato(0.7, 6.5, 0.05);
        Synth.Tone(b, 0, length, Waves.Triangle, wail, Env.Swell(length, 0.12).Times(0.45));
        Synth.Tone(b, 0, length, Waves.Sine, t => wail(t) * 1.013, Env.Swell(length, 0.12).Times(0.35));
        var breath = new StateVariableFilter();
        Synth.Noise(b, 0, length, 192, Env.Swell(length, 0.2).Times(0.5), (x, t) => breath.BandPass(x, 2 * wail(t), 3));
        return b.Normalize(0.55f).Soften();
    }
}
