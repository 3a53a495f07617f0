using Platform.Drawing;

namespace Content.Art;

/// <summary>Every sprite of the game, made once from the pixel pictures at load.</summary>
public sealed class GameArt
{
    /// <summary>One art pixel is one pixel of the 270 x 480 screen; the screen is one world unit wide.</summary>
    public const float PixelsPerUnit = 270f;

    private readonly IReadOnlyDictionary<string, Sprite> sprites;

    private GameArt(IReadOnlyDictionary<string, Sprite> sprites) => this.sprites = sprites;

    public static GameArt Build() => new(new Dictionary<string, Sprite>());

    public Sprite Sprite(string name) =>
        sprites.TryGetValue(name, out var sprite) ? sprite : throw new KeyNotFoundException($"no sprite named '{name}'");

    public bool Has(string name) => sprites.ContainsKey(name);
}
