using Platform.Audio;
using Platform.Engine;
using Raylib_cs;

namespace Swordwake.Desktop;

/// <summary>
/// Plays the engine's own mixer through one raw raylib stream (44.1 kHz, stereo, 16-bit), refilled
/// on the main thread whenever a buffer has been played. Without a sound device the mixer is still
/// run for as many samples as the update steps call for, the same count the headless host renders.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    public const int ChunkFrames = 4096;

    private readonly short[] chunk = new short[ChunkFrames * AudioMixer.Channels];
    private AudioStream stream;
    private bool deviceOpen;

    private AudioOutput() { }

    /// <summary>True when a sound device is playing the stream.</summary>
    public bool IsOn { get; private set; }

    public static AudioOutput Open(Logger logger)
    {
        var output = new AudioOutput();
        // Raylib's own warning about a missing device would be a second line saying the same as ours.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Without a sound card ALSA prints its own error lines on the way to failing; ours below is the one that counts.
        AlsaErrors.Silenced(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady())
        {
            output.deviceOpen = true;
            // Chunks larger than raylib's default buffer are refused, so the buffer is sized to the chunk first.
            Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
            output.stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 16, 2);
            if (Raylib.IsAudioStreamValid(output.stream))
            {
                Raylib.PlayAudioStream(output.stream);
                output.IsOn = true;
            }
        }
        if (!output.IsOn) logger.Write(LogLevel.Warning, "no sound device could be opened: the game plays silently");
        return output;
    }

    /// <summary>After every update step, on the main thread: feeds the device, or keeps the mixer on the steps' time without one.</summary>
    public void Pump(Platform.Engine.Engine engine, double frameSeconds)
    {
        try
        {
            if (IsOn) Feed(engine);
            else KeepTime(engine, frameSeconds);
        }
        catch (Exception e)
        {
            engine.Logger.Write(LogLevel.Error, $"audio threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }

    private void Feed(Platform.Engine.Engine engine)
    {
        // The stream has two buffers; both may be free after a stall. The bound only guards against a
        // device that never reports them taken.
        for (var i = 0; i < 4 && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            engine.Audio.Render(chunk);
            fixed (short* p = chunk) Raylib.UpdateAudioStream(stream, p, ChunkFrames);
        }
    }

    private void KeepTime(Platform.Engine.Engine engine, double frameSeconds)
    {
        // The mixer carries the fractions between frames, the same count the headless runner renders.
        var due = engine.Audio.FramesDue(frameSeconds);
        while (due > 0)
        {
            var frames = Math.Min(due, ChunkFrames);
            engine.Audio.Render(chunk.AsSpan(0, frames * AudioMixer.Channels));
            due -= frames;
        }
    }

    public void Dispose()
    {
        if (IsOn)
        {
            IsOn = false;
            Raylib.UnloadAudioStream(stream);
        }
        if (deviceOpen)
        {
            deviceOpen = false;
            Raylib.CloseAudioDevice();
        }
    }
}
