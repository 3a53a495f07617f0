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
    private readonly Dictionary<(int texture, RectInt rect), (int version, bool opaque, RectInt visible, bool white)> known = new(MaxEntries);

    public int Count => known.Count;

    /// <summary>True when every texel of <paramref name="rect"/> (cut to the texture) has full alpha.</summary>
    public bool IsOpaque(Texture2D texture, RectInt rect) => Look(texture, rect).opaque;

    /// <summary>
    /// The smallest rectangle holding every texel of <paramref name="rect"/> (cut to the texture) that is not
    /// wholly transparent; empty (zero size) when none is. Blending leaves a pixel as it was under such a
    /// texel, so a quad may be cut down to these texels.
    /// </summary>
    public RectInt VisibleTexels(Texture2D texture, RectInt rect) => Look(texture, rect).visible;

    /// <summary>
    /// True when every texel of <paramref name="rect"/> (cut to the texture) is opaque white, so a tinted quad
    /// of them shows the tint alone. Known only of textures that hold their pixels (as the plain white one
    /// the boards and shades are drawn with); false for the others and for an empty cut.
    /// </summary>
    public bool IsPlainWhite(Texture2D texture, RectInt rect) => Look(texture, rect).white;

    private (bool opaque, RectInt visible, bool white) Look(Texture2D texture, RectInt rect)
    {
        var key = (texture.Id, rect);
        if (known.TryGetValue(key, out var entry) && entry.version == texture.Version) return (entry.opaque, entry.visible, entry.white);
        var (opaque, visible) = Scan(texture, rect);
        var white = opaque && AllWhite(texture, rect);
        if (known.Count >= MaxEntries) known.Clear();
        known[key] = (texture.Version, opaque, visible, white);
        return (opaque, visible, white);
    }

    private static bool AllWhite(Texture2D texture, RectInt rect)
    {
        // Asking for pixels let go would make them again: a texture without them is not looked at.
        if (!texture.HasPixels) return false;
        var pixels = texture.pixels;
        int x0 = Math.Max(0, rect.x), y0 = Math.Max(0, rect.y);
        int x1 = Math.Min(texture.width, rect.xMax), y1 = Math.Min(texture.height, rect.yMax);
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (pixels[y * texture.width + x] != Color32.White) return false;
        return x1 > x0 && y1 > y0;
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
