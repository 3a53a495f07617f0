using Platform.Audio;
using Platform.Engine;

namespace Platform.Hosting;

/// <summary>Receives the mixer's interleaved stereo samples (for example a WAV file being recorded).</summary>
public delegate void AudioSink(ReadOnlySpan<short> samples);

/// <summary>
/// Runs the frame loop without a window or a sound card, at a fixed step; scenes loaded in the background
/// wait for their preparation, so runs are repeatable frame for frame. When the frames are done
/// (or the game quits) the quit notifications run exactly as when a window closes, so every component saves.
/// </summary>
public sealed class HeadlessHost
{
    private readonly Engine.Engine engine;
    private readonly double step;
    private short[] audioBuffer = new short[2 * 1024];
    private double audioFramesOwed;

    public HeadlessHost(Engine.Engine engine, double step = 1.0 / 60.0)
    {
        if (!(step > 0 && step <= 1)) throw new ArgumentOutOfRangeException(nameof(step), step, "step must be in (0, 1] s");
        this.engine = engine;
        this.step = step;
        // Frames, not the machine's speed, decide when a scene loaded in the background comes in.
        engine.Scenes.waitForPreparation = true;
    }

    /// <summary>Called before every tick (the automatic player injects its input here).</summary>
    public Action<Engine.Engine>? BeforeFrame { get; set; }

    /// <summary>Called after every frame, outside the frame's measurements (the soak monitor and the start-up marks).</summary>
    public Action<Engine.Engine>? AfterFrame { get; set; }

    /// <summary>Where the mixer's output goes; null renders it and throws it away (sources still advance).</summary>
    public AudioSink? AudioOut { get; set; }

    public FrameStats Stats { get; private set; } = new();

    /// <summary>Runs up to <paramref name="frames"/> frames and returns how many ran.</summary>
    public int Run(int frames)
    {
        Stats = new FrameStats(frames);
        var ran = 0;
        while (ran < frames && !engine.Application.QuitRequested)
        {
            BeforeFrame?.Invoke(engine);
            Stats.BeginFrame();
            engine.Tick(step);
            engine.EndOfFrame();
            Stats.EndFrame(engine);
            RenderAudio();
            AfterFrame?.Invoke(engine);
            ran++;
        }
        engine.RaiseApplicationQuit();
        return ran;
    }

    private void RenderAudio()
    {
        audioFramesOwed += step * AudioMixer.SampleRate;
        var count = (int)audioFramesOwed;
        audioFramesOwed -= count;
        if (count <= 0) return;
        if (audioBuffer.Length < count * 2) audioBuffer = new short[count * 2];
        var span = audioBuffer.AsSpan(0, count * 2);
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
