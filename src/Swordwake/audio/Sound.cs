using Platform.Audio;

namespace Sounds;

/// <summary>One named entry of the sound table, as the scene sets it; the registry adds its source when it wakes.</summary>
public sealed class Sound
{
    /// <summary>The key by which the game plays the sound.</summary>
    public string name = "";

    public AudioClip? clip;

    /// <summary>Decides which switch governs its volume.</summary>
    public SoundType soundType = SoundType.Effect;

    /// <summary>The volume the music switch brings a playing music sound back to.</summary>
    public float defaultVolume = 1f;

    /// <summary>The sound's own source on the registry's object; made when the registry wakes.</summary>
    public AudioSource? source { get; internal set; }

    public override string ToString() => $"{name} ({soundType})";
}
