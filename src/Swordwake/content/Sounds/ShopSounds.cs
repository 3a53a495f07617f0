namespace Content.Sounds;

/// <summary>Rewards and the shop: the coin, putting an item on and taking it off, a life unlocked.</summary>
internal static class ShopSounds
{
    /// <summary>Two quick square notes a fourth apart, the second ringing out: a coin into the purse.</summary>
    public static SoundBuffer Coin()
    {
        var b = new SoundBuffer(0.55);
        Synth.Tone(b, 0, 0.075, Waves.Square, Sweep.Constant(Sweep.Note(83)), Env.Adsr(0.001, 1, 1, 0.004, 0.07).Times(0.5)); // B5
        Synth.Tone(b, 0.075, 0.47, Waves.Square, Sweep.Constant(Sweep.Note(88)), Env.Perc(0.001, 0.14).Times(0.5));           // E6
        return b.Normalize(0.7f).Soften(0.0005, 0.02);
    }

    /// <summary>Two bright metal clinks and a rising blip: a piece of armour buckled on.</summary>
    public static SoundBuffer EquipItem()
    {
        var b = new SoundBuffer(0.42);
        Synth.Ring(b, 0, 0.3, new[] { (1250.0, 1.0, 0.07), (2710.0, 0.7, 0.05), (4130.0, 0.5, 0.03), (6020.0, 0.25, 0.02) });
        Synth.Ring(b, 0.07, 0.3, new[] { (1490.0, 0.8, 0.09), (3220.0, 0.6, 0.06), (4910.0, 0.4, 0.04) });
        Clack(b, 0, 31, 0.6f);
        Clack(b, 0.07, 32, 0.5f);
        Synth.Tone(b, 0.12, 0.26, Waves.Pulse(0.25), Sweep.Exp(Sweep.Note(72), Sweep.Note(79), 0.08), Env.Perc(0.003, 0.07).Times(0.3));
        return b.Normalize(0.75f).Soften();
    }

    /// <summary>A duller clank, a thump and a falling blip: the item taken off and put away.</summary>
    public static SoundBuffer UnequipItem()
    {
        var b = new SoundBuffer(0.4);
        Synth.Ring(b, 0, 0.25, new[] { (930.0, 1.0, 0.05), (1960.0, 0.6, 0.035), (3070.0, 0.3, 0.02) });
        Synth.Ring(b, 0.08, 0.25, new[] { (760.0, 0.8, 0.05), (1610.0, 0.5, 0.03) });
        Clack(b, 0, 33, 0.5f);
        var thump = new StateVariableFilter();
        Synth.Noise(b, 0.08, 0.1, 34, Env.Perc(0.002, 0.03).Times(0.7), (x, _) => thump.LowPass(x, 500));
        Synth.Tone(b, 0.12, 0.25, Waves.Pulse(0.25), Sweep.Exp(Sweep.Note(79), Sweep.Note(70), 0.1), Env.Perc(0.003, 0.07).Times(0.3));
        return b.Normalize(0.75f).Soften();
    }

    /// <summary>A quick rising arpeggio with sparkles and a shimmering chord: a life won.</summary>
    public static SoundBuffer UnlockLife()
    {
        var b = new SoundBuffer(1.5);
        int[] notes = { 72, 76, 79, 84, 88, 91 }; // C5 E5 G5 C6 E6 G6
        for (var i = 0; i < notes.Length; i++)
            Synth.Tone(b, i * 0.06, 0.5, Waves.Pulse(0.25), Sweep.Constant(Sweep.Note(notes[i])), Env.Perc(0.002, 0.12).Times(0.3));
        var chordAt = notes.Length * 0.06;
        foreach (var note in new[] { 84, 88, 91 })
            Synth.Tone(b, chordAt, 1.1, Waves.Triangle, Sweep.Constant(Sweep.Note(note)).Vibrato(0.12, 6, 0.1), Env.Perc(0.01, 0.35).Times(0.3));
        var sparkle = new NoiseSource(41);
        for (var i = 0; i < 14; i++)
        {
            var at = 0.05 + sparkle.NextUnit() * 1.0;
            var hz = 2800 + sparkle.NextUnit() * 3600;
            Synth.Tone(b, at, 0.12, Waves.Sine, Sweep.Constant(hz), Env.Perc(0.001, 0.03).Times(0.12 * (1.1 - at)));
        }
        return b.Normalize(0.75f).Soften();
    }

    /// <summary>The click of metal touching metal at the start of a clink.</summary>
    private static void Clack(SoundBuffer b, double at, uint seed, float level)
    {
        var bright = new StateVariableFilter();
        Synth.Noise(b, at, 0.02, seed, Env.Perc(0.0003, 0.003).Times(level), (x, _) => bright.HighPass(x, 3000));
    }
}
