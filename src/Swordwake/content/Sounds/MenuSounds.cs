namespace Content.Sounds;

/// <summary>The screens' sounds: a button's click, a board sweeping in and the game-over jingle.</summary>
internal static class MenuSounds
{
    /// <summary>A short dry tick, bright on top with a little body.</summary>
    public static SoundBuffer Click()
    {
        var b = new SoundBuffer(0.07);
        Synth.Tone(b, 0, 0.05, Waves.Sine, Sweep.Exp(2400, 1700, 0.01), Env.Perc(0.0004, 0.006));
        Synth.Tone(b, 0, 0.06, Waves.Triangle, Sweep.Exp(900, 700, 0.02), Env.Perc(0.001, 0.014).Times(0.6));
        var air = new StateVariableFilter();
        Synth.Noise(b, 0, 0.01, 11, Env.Perc(0.0002, 0.002).Times(0.5), (x, _) => air.HighPass(x, 4000));
        return b.Normalize(0.8f).Soften(0.0003, 0.01);
    }

    /// <summary>A soft swish rising through the band, ending in a round pop: a board sliding into place.</summary>
    public static SoundBuffer Appear()
    {
        var b = new SoundBuffer(0.42);
        var swish = new StateVariableFilter();
        Synth.Noise(b, 0, 0.32, 21, Env.Swell(0.32, 0.65), (x, t) => swish.BandPass(x, Sweep.Exp(450, 3800, 0.3)(t), 1.6));
        Synth.Tone(b, 0.2, 0.22, Waves.Sine, Sweep.Exp(520, 1040, 0.06), Env.Perc(0.004, 0.05).Times(0.45));
        Synth.Tone(b, 0.2, 0.22, Waves.Triangle, Sweep.Exp(1040, 2080, 0.06), Env.Perc(0.003, 0.03).Times(0.12));
        return b.Normalize(0.7f).Soften();
    }

    /// <summary>
    /// Three falling notes and a long wavering fourth over a bass that falls with them: the classic
    /// "you lost" sigh.
    /// </summary>
    public static SoundBuffer GameOver()
    {
        var b = new SoundBuffer(2.3);
        int[] lead = { 76, 75, 74 }; // E5, D#5, D5, then C#5 held
        int[] bass = { 57, 56, 55 }; // A3, G#3, G3, then F#3 held
        const double step = 0.3;
        for (var i = 0; i < lead.Length; i++)
        {
            var droop = Sweep.Exp(Sweep.Note(lead[i]), Sweep.Note(lead[i]) * 0.985, 0.26);
            Synth.Tone(b, i * step, step, Waves.Pulse(0.25), droop, Env.Adsr(0.006, 0.12, 0.55, 0.03, step - 0.05).Times(0.35));
            Synth.Tone(b, i * step, step, Waves.Triangle, Sweep.Constant(Sweep.Note(bass[i])), Env.Adsr(0.006, 0.2, 0.7, 0.03, step - 0.05).Times(0.5));
        }
        var last = lead.Length * step;
        var held = 1.3;
        Synth.Tone(b, last, held + 0.4, Waves.Pulse(0.25), Sweep.Constant(Sweep.Note(73)).Vibrato(0.35, 5.5, 0.25),
            Env.Adsr(0.006, 0.4, 0.6, 0.4, held).Times(0.35));
        Synth.Tone(b, last, held + 0.4, Waves.Triangle, Sweep.Constant(Sweep.Note(54)), Env.Adsr(0.006, 0.5, 0.7, 0.4, held).Times(0.5));
        return b.Normalize(0.8f).Soften();
    }
}
