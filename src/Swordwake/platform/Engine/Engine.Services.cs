using Platform.Audio;
using Platform.Services;

namespace Platform.Engine;

public sealed partial class Engine
{
    private Application? application;
    private AudioMixer? mixer;

    /// <summary>Data folders, quitting, links and screen capture.</summary>
    public Application Application => application ??= new Application(this);

    /// <summary>Every audio source of this engine, mixed to PCM on request.</summary>
    public AudioMixer Audio => mixer ??= new AudioMixer(this);
}
