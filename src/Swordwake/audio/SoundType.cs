namespace Sounds;

/// <summary>Which switch governs a sound: the music switch or the sound-effect switch.</summary>
public enum SoundType
{
    Music = 0,
    Effect = 1,
}
