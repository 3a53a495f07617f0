namespace Sounds;

/// <summary>
/// One sound the registry was asked to play: by name, at the caller's volume (before the switches) and
/// pitch, looping or not, in which engine frame, and where between the speakers (0 centred).
/// </summary>
public readonly record struct SoundPlay(string Name, float Volume, float Pitch, bool Loop, int Frame, float Pan = 0f)
{
    public override string ToString() =>
        $"'{Name}' volume {Volume} pitch {Pitch}{(Loop ? " looping" : "")}{(Pan != 0f ? $" pan {Pan}" : "")} at frame {Frame}";
}
