using Platform.Drawing;

namespace Swordwake.Desktop;

/// <summary>
/// Remembers which source rectangles of the game's textures are wholly opaque. An opaque picture drawn
/// untinted covers what lies below exactly as blending would (source times one plus nothing), so the
/// painter may draw it with blending off, which a software renderer does markedly faster.
/// </summary>
internal sealed class OpaqueRegions
{
    /// <summary>More entries than the game's pictures need: throw-away textures leave theirs behind, so start afresh.</summary>
    public const int MaxEntries = 4096;

    // Sized for the most it holds up front: growing would copy its arrays (large ones) again and again as pieces come and go.
    private readonly Dictionary<(int texture, RectInt rect), (int version, bool opaque, RectInt visible)> known = new(MaxEntries);

    public int Count => known.Count;

    /// <summary>True when every texel of <paramref name="rect"/> (cut to the texture) has full alpha.</summary>
    public bool IsOpaque(Texture2D texture, RectInt rect) => Look(texture, rect).opaque;

    /// <summary>
    /// The smallest rectangle holding every texel of <paramref name="rect"/> (cut to the texture) that is not
    /// wholly transparent; empty (zero size) when none is. Blending leaves a pixel as it was under such a
    /// texel, so a quad may be cut down to these texels.
    /// </summary>
    public RectInt VisibleTexels(Texture2D texture, RectInt rect) => Look(texture, rect).visible;

    private (bool opaque, RectInt visible) Look(Texture2D texture, RectInt rect)
    {
        var key = (texture.Id, rect);
        if (known.TryGetValue(key, out var entry) && entry.version == texture.Version) return (entry.opaque, entry.visible);
        var (opaque, visible) = Scan(texture, rect);
        if (known.Count >= MaxEntries) known.Clear();
        known[key] = (texture.Version, opaque, visible);
        return (opaque, visible);
    }

    // The texture answers from its pixels, or from what it remembers of them once the window let them go.
    private static (bool opaque, RectInt visible) Scan(Texture2D texture, RectInt rect) => texture.AlphaOf(rect);

    /// <summary>
    /// The texels a quad can sample: its source when it is unturned on whole pixels and drawn one texel to
    /// a whole number of pixels (every pixel centre then falls well inside a texel of the source), else the
    /// source with a texel more on every side, for the rounding of pixels along its edges.
    /// </summary>
    public static RectInt SampledRegion(in DrawCommand command)
    {
        var source = command.source;
        if (TexelGrid.OnWholePixels(command, singleTexelStretches: false)) return source;
        return new RectInt(source.x - 1, source.y - 1, source.width + 2, source.height + 2);
    }
}
