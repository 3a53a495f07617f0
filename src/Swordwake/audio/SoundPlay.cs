namespace Sounds;

/// <summary>
/// One sound the registry was asked to play: by name, at the caller's volume (before the switches) and
/// pitch, looping or not, in which engine frame.
/// </summary>
public readonly record struct SoundPlay(string Name, float Volume, float Pitch, bool Loop, int Frame)
{
    public override string ToString() => $"'{Name}' volume {Volume} pitch {Pitch}{(Loop ? " looping" : "")} at frame {Frame}";
}
