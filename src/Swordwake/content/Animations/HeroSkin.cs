using Content.Art;
using Platform.Drawing;

namespace Content.Animations;

/// <summary>
/// The pictures of one hero skin: every pose of the hero's clips, found in the art as "prefix-pose".
/// The default skin "Knight" uses the prefix "hero".
/// </summary>
public sealed class HeroSkin
{
    /// <summary>Every pose the hero's clips show; a skin must draw them all.</summary>
    public static readonly IReadOnlyList<string> Poses =
    [
        "stand", "stand-breathe", "crouch", "draw", "ready", "ready-breathe", "wind-up", "strike", "follow-through",
        "overshoot", "stumble", "raise", "raise-charged", "planted", "kneel", "hurt", "fall", "down",
    ];

    private readonly GameArt art;

    public HeroSkin(GameArt art, string prefix)
    {
        this.art = art;
        Prefix = prefix;
    }

    public static HeroSkin Knight(GameArt art) => new(art, "hero");

    public string Prefix { get; }

    public Sprite Picture(string pose) => art.Sprite($"{Prefix}-{pose}");
}
