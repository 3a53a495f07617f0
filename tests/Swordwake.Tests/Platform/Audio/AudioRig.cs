namespace Swordwake.Tests.Platform.Audio;

using global::Platform.Audio;
using global::Platform.Engine;

/// <summary>An engine of its own plus clip makers and render helpers for the audio tests.</summary>
internal sealed class AudioRig
{
    public const int Rate = AudioMixer.SampleRate;

    public Engine Engine { get; } = new(new Logger(null, capture: true));
    public AudioMixer Mixer => Engine.Audio;

    public AudioSource Source(AudioClip clip, float volume = 1f, float pitch = 1f, bool loop = false, bool play = true)
    {
        var source = new GameObject(Engine, clip.name).AddComponent<AudioSource>();
        source.clip = clip;
        source.volume = volume;
        source.pitch = pitch;
        source.loop = loop;
        if (play) source.Play();
        return source;
    }

    public short[] Render(int frames)
    {
        var pcm = new short[frames * 2];
        Mixer.Render(pcm);
        return pcm;
    }

    /// <summary>Renders in chunks of <paramref name="chunk"/> frames and joins them.</summary>
    public short[] RenderInChunks(int frames, int chunk)
    {
        var pcm = new short[frames * 2];
        for (var done = 0; done < frames; done += chunk)
            Mixer.Render(pcm.AsSpan(done * 2, Math.Min(chunk, frames - done) * 2));
        return pcm;
    }

    public static AudioClip Constant(float value, int frames, int frequency = Rate, string name = "constant") =>
        AudioClip.Create(name, Enumerable.Repeat(value, frames).ToArray(), 1, frequency);

    /// <summary>Mono clip whose frame i holds <see cref="RampValue"/>(i, frames): the position can be read off the output.</summary>
    public static AudioClip Ramp(int frames) =>
        AudioClip.Create("ramp", Enumerable.Range(0, frames).Select(i => RampValue(i, frames)).ToArray(), 1, Rate);

    public static float RampValue(int i, int frames) => (float)(i + 1) / (frames + 1);

    public static AudioClip Sine(double hz, int frames, float amplitude = 0.5f) =>
        AudioClip.Create("sine", Enumerable.Range(0, frames).Select(i => amplitude * (float)Math.Sin(2 * Math.PI * hz * i / Rate)).ToArray(), 1, Rate);

    /// <summary>The 16-bit value the mixer writes for a float sample.</summary>
    public static short Pcm(float v) => (short)MathF.Round(Math.Clamp(v, -1f, 1f) * short.MaxValue);

    public static short Left(short[] pcm, int frame) => pcm[2 * frame];
    public static short Right(short[] pcm, int frame) => pcm[2 * frame + 1];

    /// <summary>Frames with any non-zero sample.</summary>
    public static int SoundingFrames(short[] pcm)
    {
        var count = 0;
        for (var f = 0; f < pcm.Length / 2; f++)
            if (pcm[2 * f] != 0 || pcm[2 * f + 1] != 0) count++;
        return count;
    }

    public static bool IsSilent(short[] pcm) => pcm.All(s => s == 0);
}
