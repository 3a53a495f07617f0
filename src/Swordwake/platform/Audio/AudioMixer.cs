namespace Platform.Audio;

/// <summary>Mixes every playing audio source of one engine into PCM (placeholder until audio lands).</summary>
public sealed class AudioMixer
{
    private readonly Engine.Engine engine;
    internal AudioMixer(Engine.Engine engine) => this.engine = engine;
    public const int SampleRate = 44100;
    /// <summary>Renders interleaved stereo 16-bit samples for <paramref name="frames"/> sample frames.</summary>
    public void Render(Span<short> interleavedStereo) { _ = engine; interleavedStereo.Clear(); }
}
