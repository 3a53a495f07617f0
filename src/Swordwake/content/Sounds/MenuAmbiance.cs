namespace Content.Sounds;

/// <summary>
/// The menu's calm loop (16 s): slow swelling chords, a soft wind and now and then a distant chime.
/// Drawn into a looping buffer, so the last chord's tail and the wind flow on into the start.
/// </summary>
internal static class MenuAmbiance
{
    public const double Seconds = 16;
    private const double ChordSeconds = 4;

    private static readonly int[][] Chords =
    {
        new[] { 45, 52, 59, 60, 64 }, // A minor with a ninth
        new[] { 41, 48, 57, 60, 64 }, // F major seventh
        new[] { 48, 55, 62, 64, 67 }, // C with a ninth
        new[] { 43, 50, 59, 62, 64 }, // G with a sixth
    };

    /// <summary>Chimes of the A minor pentatonic: when, and which note.</summary>
    private static readonly (double At, int Midi)[] Chimes =
    {
        (0.9, 88), (3.1, 81), (5.6, 91), (8.4, 84), (10.2, 86), (13.3, 76),
    };

    public static SoundBuffer Draw()
    {
        var frames = SoundBuffer.FramesIn(Seconds);
        // Every part only adds to what is there: the pad's chords into one buffer, the wind and the bells into
        // another beside it, then summed (two loop-long buffers, not one a part, keep the start-up's peak down).
        var air = Task.Run(() =>
        {
            var sky = new SoundBuffer(frames, 2, loops: true);
            Wind(sky);
            Bells(sky);
            return sky;
        });
        var mix = new SoundBuffer(frames, 2, loops: true);
        for (var chord = 0; chord < Chords.Length; chord++) Pad(mix, chord);
        mix.Mix(air.GetAwaiter().GetResult(), 0);
        return mix.Normalize(0.45f);
    }

    /// <summary>One chord of the pad, swelling in and fading into the next.</summary>
    private static void Pad(SoundBuffer pad, int chord)
    {
        var start = chord * ChordSeconds;
        var held = ChordSeconds - 0.4;
        foreach (var midi in Chords[chord])
        {
            var hz = Sweep.Note(midi);
            var level = midi < 50 ? 0.22 : 0.14;
            // Two slightly detuned voices either side: a slow, wide beating like a soft organ.
            var envelope = Env.Adsr(1.6, 1.5, 0.8, 2.2, held).Times(level);
            Synth.Tone(pad, start, held + 2.2, Waves.Triangle, Sweep.Constant(hz * 1.0023), envelope, -0.35f);
            Synth.Tone(pad, start, held + 2.2, Waves.Triangle, Sweep.Constant(hz / 1.0023), envelope, 0.35f);
            Synth.Tone(pad, start, held + 2.2, Waves.Sine, Sweep.Constant(hz * 2), envelope.Times(0.15));
        }
    }

    /// <summary>
    /// Wind: overlapping four-second gusts of dark, band-limited noise, each shaped by a raised cosine;
    /// half-overlapped, their windows add up to a steady level with gentle swells.
    /// </summary>
    private static void Wind(SoundBuffer wind)
    {
        var gusts = new NoiseSource(401);
        const double gust = 4;
        for (var i = 0; i < (int)(Seconds / (gust / 2)); i++)
        {
            var centre = 380 + gusts.NextUnit() * 420;
            var level = 0.1 + gusts.NextUnit() * 0.06;
            var pan = gusts.Range(-0.5f, 0.5f);
            var band = new StateVariableFilter();
            Synth.Noise(wind, i * gust / 2, gust, 410 + (uint)i, Env.Swell(gust).Times(level),
                (x, t) => band.BandPass(x, centre * (1 + 0.25 * Math.Sin(Math.PI * t / gust)), 0.7), pan);
        }
    }

    private static void Bells(SoundBuffer bells)
    {
        var sway = new NoiseSource(402);
        foreach (var (at, midi) in Chimes)
        {
            var hz = Sweep.Note(midi);
            Synth.Ring(bells, at, 3.5, new[] { (hz, 0.1, 1.6), (hz * 2.76, 0.035, 0.8), (hz * 5.4, 0.012, 0.4) }, sway.Range(-0.6f, 0.6f));
        }
    }
}
