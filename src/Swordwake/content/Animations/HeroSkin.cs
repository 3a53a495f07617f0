using Content.Art;
using Platform.Drawing;

namespace Content.Animations;

/// <summary>
/// The pictures of one hero skin: every pose of the hero's clips, found in the art as "prefix-pose".
/// The default skin "Knight" uses the prefix "hero"; every piece of equipment worn over a skin is a skin of
/// its own, with the same poses (see <see cref="Piece"/>).
/// </summary>
public sealed class HeroSkin
{
    /// <summary>Every pose the hero's clips show; a skin must draw them all.</summary>
    public static readonly IReadOnlyList<string> Poses =
    [
        "stand", "stand-breathe", "crouch", "draw", "ready", "ready-breathe", "wind-up", "strike", "follow-through",
        "overshoot", "stumble", "stagger", "raise", "raise-charged", "planted", "kneel", "hurt", "fall", "down",
    ];

    private readonly GameArt art;

    public HeroSkin(GameArt art, string prefix)
    {
        this.art = art;
        Prefix = prefix;
    }

    public static HeroSkin Knight(GameArt art) => new(art, HeroKnightPictures.Prefix);

    /// <summary>The "Hammer Knight" skin, whose pictures are "hammer-stand" and so on.</summary>
    public static HeroSkin Hammer(GameArt art) => new(art, HammerKnightPictures.Prefix);

    public string Prefix { get; }

    public Sprite Picture(string pose) => art.Sprite($"{Prefix}-{pose}");

    /// <summary>The pictures of a piece of equipment (e.g. "Helmet") as worn over this skin: "hero-helmet-stand" and so on.</summary>
    public HeroSkin Piece(string piece) => new(art, $"{Prefix}-{piece.ToLowerInvariant()}");
}
