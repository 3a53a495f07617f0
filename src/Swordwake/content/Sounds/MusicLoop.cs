namespace Content.Sounds;

/// <summary>
/// The fight's tune: sixteen bars of A minor at 140 beats a minute (27.4 s), a pulse-wave lead with an
/// echo, a thin arpeggio, a triangle bass and chip drums. Every part is drawn into a looping buffer, so
/// the notes that ring past the last bar sound on into the first and the loop has no seam.
/// </summary>
internal static class MusicLoop
{
    /// <summary>A sixteenth note at 140 beats a minute, in whole frames so the bars never drift.</summary>
    public const int StepFrames = 4725;
    public const int StepsPerBar = 16;
    public const int Bars = 16;
    public const int Frames = StepFrames * StepsPerBar * Bars;

    private static readonly double Step = StepFrames / (double)SoundBuffer.Rate;

    private static readonly string[] Melody =
    {
        // A: the theme, twice, the second time reaching higher.
        "E5:2 A4:2 C5:2 E5:2 A5:4 G5:2 E5:2",
        "F5:4 E5:2 D5:2 C5:4 A4:4",
        "G4:2 C5:2 E5:2 G5:2 F5:2 E5:2 D5:2 C5:2",
        "D5:4 B4:2 D5:2 G5:6 -:2",
        "E5:2 A4:2 C5:2 E5:2 A5:4 B5:2 C6:2",
        "A5:4 G5:2 F5:2 E5:2 F5:2 A5:4",
        "G5:3 F5:1 E5:2 D5:2 B4:4 D5:4",
        "E5:2 B4:2 G#4:2 B4:2 E5:6 -:2",
        // B: climbing answers, then a run over the dominant back into the theme.
        "C5:4 A4:2 C5:2 F5:4 E5:2 F5:2",
        "G5:4 D5:2 G5:2 B5:4 A5:2 G5:2",
        "E5:4 G5:4 B5:6 A5:2",
        "A5:8 E5:4 C5:4",
        "D5:2 F5:2 A5:2 D6:2 C6:2 A5:2 F5:2 A5:2",
        "B5:4 G5:2 B5:2 D6:4 B5:2 G5:2",
        "C6:4 B5:2 A5:2 G5:2 E5:2 C5:2 E5:2",
        "E5:2 G#5:2 B5:2 E6:2 D6:2 B5:2 G#5:2 B5:2",
    };

    private static readonly string[] Harmony = { "Am", "F", "C", "G", "Am", "F", "G", "E", "F", "G", "Em", "Am", "Dm", "G", "C", "E" };

    /// <summary>Each chord's bass root and the three notes the arpeggio walks through (MIDI numbers).</summary>
    private static readonly Dictionary<string, (int Root, int[] Arpeggio)> Chords = new()
    {
        ["Am"] = (45, new[] { 57, 60, 64 }),
        ["F"] = (41, new[] { 57, 60, 65 }),
        ["C"] = (48, new[] { 55, 60, 64 }),
        ["G"] = (43, new[] { 55, 59, 62 }),
        ["E"] = (40, new[] { 56, 59, 64 }),
        ["Em"] = (40, new[] { 55, 59, 64 }),
        ["Dm"] = (50, new[] { 57, 62, 65 }),
    };

    public static SoundBuffer Draw()
    {
        // The lead is drawn alone (its echo repeats the lead only); the other parts only add to what is
        // there, so they share one buffer: two loop-long buffers instead of four keep the start-up's peak down.
        var lead = Task.Run(Lead);
        var band = Loop();
        Arpeggio(band);
        Bass(band);
        Drums(band);
        var mix = lead.GetAwaiter().GetResult();
        mix.Mix(band, 0);
        return mix.Normalize(0.75f);
    }

    private static SoundBuffer Loop() => new(Frames, 2, loops: true);

    private static double At(int bar, int step) => (bar * StepsPerBar + step) * Step;

    private static SoundBuffer Lead()
    {
        var lead = Loop();
        for (var bar = 0; bar < Bars; bar++)
        {
            // The theme in a thin pulse, the answer in a hollower, rounder one.
            var wave = Waves.Pulse(bar < 8 ? 0.25 : 0.5);
            foreach (var note in NoteLine.Parse(Melody[bar], StepsPerBar))
            {
                if (note.Midi is not { } midi) continue;
                var held = note.Steps * Step - 0.012;
                var pitch = Sweep.Constant(Sweep.Note(midi));
                if (note.Steps >= 4) pitch = pitch.Vibrato(0.18, 5.5, 0.18);
                Synth.Tone(lead, At(bar, note.Step), held + 0.08, wave, pitch, Env.Adsr(0.004, 0.1, 0.65, 0.05, held).Times(0.3), -0.15f);
            }
        }
        return Echo(lead, 3 * StepFrames);
    }

    /// <summary>Two softer repeats of a part, first on the right and then on the left, wrapping round the loop.</summary>
    private static SoundBuffer Echo(SoundBuffer part, int delayFrames)
    {
        var dry = part.ToMono();
        part.AddRun(delayFrames, dry, 0f, 0.3f);
        part.AddRun(2 * delayFrames, dry, 0.12f, 0f);
        return part;
    }

    private static void Arpeggio(SoundBuffer arp)
    {
        int[] walk = { 0, 1, 2, 3 };
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[Harmony[bar]].Arpeggio;
            for (var step = 0; step < StepsPerBar; step++)
            {
                var index = walk[step % walk.Length];
                var midi = index < 3 ? chord[index] : chord[0] + 12;
                var level = step % 2 == 0 ? 0.12 : 0.08;
                Synth.Tone(arp, At(bar, step), Step * 1.5, Waves.Pulse(0.125), Sweep.Constant(Sweep.Note(midi)), Env.Perc(0.002, 0.045).Times(level), 0.35f);
            }
        }
    }

    private static void Bass(SoundBuffer bass)
    {
        int[] bounce = { 0, 12, 0, 12, 0, 12, 0, 12 };
        int[] walkToTonic = { 0, 0, 4, 4, 7, 7, 10, 10 }; // over E: E E G# G# B B D D, leading home to A
        for (var bar = 0; bar < Bars; bar++)
        {
            var (root, _) = Chords[Harmony[bar]];
            var line = Harmony[bar] == "E" ? walkToTonic : bounce;
            for (var eighth = 0; eighth < 8; eighth++)
            {
                var held = 2 * Step - 0.015;
                Synth.Tone(bass, At(bar, 2 * eighth), held + 0.03, Waves.Triangle, Sweep.Constant(Sweep.Note(root + line[eighth])),
                    Env.Adsr(0.003, 0.08, 0.75, 0.02, held).Times(0.5));
            }
        }
    }

    private static void Drums(SoundBuffer drums)
    {
        for (var bar = 0; bar < Bars; bar++)
        {
            var fill = bar % 8 == 7;
            if (bar % 8 == 0) Crash(drums, At(bar, 0));
            foreach (var step in fill ? new[] { 0, 6, 8 } : new[] { 0, 8, 10 }) Kick(drums, At(bar, step));
            foreach (var step in fill ? new[] { 4, 12, 13, 14, 15 } : new[] { 4, 12 }) Snare(drums, At(bar, step), step > 12 ? 0.7 : 1);
            for (var step = 0; step < StepsPerBar; step += 2)
            {
                if (fill && step >= 12) continue;
                if (step == 14 && bar % 2 == 1) OpenHat(drums, At(bar, step));
                else Hat(drums, At(bar, step), step % 4 == 0 ? 1 : 0.7);
            }
        }
    }

    private static void Kick(SoundBuffer into, double at)
    {
        Synth.Tone(into, at, 0.2, Waves.Sine, Sweep.Exp(165, 45, 0.06), Env.Perc(0.001, 0.085).Times(0.75));
        var click = new StateVariableFilter();
        Synth.Noise(into, at, 0.01, 301, Env.Perc(0.0003, 0.002).Times(0.2), (x, _) => click.LowPass(x, 3000));
    }

    private static void Snare(SoundBuffer into, double at, double level)
    {
        var body = new StateVariableFilter();
        Synth.Noise(into, at, 0.2, 302, Env.Perc(0.001, 0.07).Times(0.4 * level), (x, _) => body.LowPass(x, 6500));
        Synth.Tone(into, at, 0.12, Waves.Triangle, Sweep.Exp(230, 150, 0.04), Env.Perc(0.001, 0.045).Times(0.3 * level));
    }

    private static void Hat(SoundBuffer into, double at, double level)
    {
        var hiss = new StateVariableFilter();
        Synth.Noise(into, at, 0.06, 303, Env.Perc(0.0005, 0.014).Times(0.14 * level), (x, _) => hiss.HighPass(x, 7000), -0.25f);
    }

    private static void OpenHat(SoundBuffer into, double at)
    {
        var hiss = new StateVariableFilter();
        Synth.Noise(into, at, 0.3, 304, Env.Perc(0.001, 0.075).Times(0.11), (x, _) => hiss.HighPass(x, 6000), -0.25f);
    }

    private static void Crash(SoundBuffer into, double at)
    {
        var wash = new StateVariableFilter();
        Synth.Noise(into, at, 1.8, 305, Env.Perc(0.002, 0.5).Times(0.13), (x, _) => wash.HighPass(x, 4000), 0.2f);
    }
}
