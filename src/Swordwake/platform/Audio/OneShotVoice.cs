namespace Platform.Audio;

/// <summary>One fire-and-forget playback of a clip on a source (see <see cref="AudioSource.PlayOneShot"/>).</summary>
internal struct OneShotVoice
{
    public AudioClip clip;
    public double position;
    public float volumeScale;
}
