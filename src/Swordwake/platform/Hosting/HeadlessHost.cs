using Platform.Audio;
using Platform.Engine;

namespace Platform.Hosting;

/// <summary>Receives the mixer's interleaved stereo samples (for example a WAV file being recorded).</summary>
public delegate void AudioSink(ReadOnlySpan<short> samples);

/// <summary>
/// Runs the game without a window or a sound card through the <see cref="FrameDriver"/>, with a clock that
/// moves one step a frame: every frame is one update step, and a seeded run is the same frame for frame on
/// any machine. When the frames are done (or the game quits) the quit notifications run exactly as when a
/// window closes, so every component saves.
/// </summary>
public sealed class HeadlessHost
{
    private readonly Engine.Engine engine;
    private readonly double step;
    private short[] audioBuffer = new short[2 * 1024];

    public HeadlessHost(Engine.Engine engine, double step = FrameDriver.DefaultStep)
    {
        if (!(step > 0 && step <= 1)) throw new ArgumentOutOfRangeException(nameof(step), step, "step must be in (0, 1] s");
        this.engine = engine;
        this.step = step;
    }

    /// <summary>Called before every update step (the automatic player injects its input here).</summary>
    public Action<Engine.Engine>? BeforeFrame { get; set; }

    /// <summary>Called after every update step, outside its measurement (the soak monitor).</summary>
    public Action<Engine.Engine>? AfterFrame { get; set; }

    /// <summary>Called once a frame is done, where a window shows it (the start-up marks).</summary>
    public Action<Engine.Engine>? AfterPresent { get; set; }

    /// <summary>Where the mixer's output goes; null renders it and throws it away (sources still advance).</summary>
    public AudioSink? AudioOut { get; set; }

    public FrameStats Stats { get; private set; } = new();

    /// <summary>Runs up to <paramref name="frames"/> update steps and returns how many ran.</summary>
    public int Run(int frames)
    {
        var driver = new FrameDriver(engine, new FixedStepClock(step), step)
        {
            StepLimit = frames,
            BeforeStep = BeforeFrame,
            AfterStep = AfterFrame,
            PumpAudio = RenderAudio,
            AfterPresent = AfterPresent,
        };
        Stats = driver.Stats;
        while (!driver.Finished) driver.RunFrame();
        engine.RaiseApplicationQuit();
        return driver.StepsDone;
    }

    private void RenderAudio(Engine.Engine engine, double seconds)
    {
        // The mixer carries the fractions between steps: the window without a sound card renders the same count.
        var count = engine.Audio.FramesDue(seconds);
        if (count <= 0) return;
        if (audioBuffer.Length < count * AudioMixer.Channels) audioBuffer = new short[count * AudioMixer.Channels];
        var span = audioBuffer.AsSpan(0, count * AudioMixer.Channels);
        try
        {
            engine.Audio.Render(span);
            AudioOut?.Invoke(span);
        }
        catch (Exception e)
        {
            Log.Exception(e, "audio");
        }
    }
}
