using Sounds;

namespace Content.Sounds;

/// <summary>One entry of the game's sound table: its name, its switch, its default volume and how it is drawn.</summary>
internal sealed record SoundRecipe(string Name, SoundType Type, float DefaultVolume, Func<SoundBuffer> Draw)
{
    /// <summary>An effect: the sound-effect switch governs it; its default volume is never used.</summary>
    public static SoundRecipe Effect(string name, Func<SoundBuffer> draw) => new(name, SoundType.Effect, 1f, draw);
}
