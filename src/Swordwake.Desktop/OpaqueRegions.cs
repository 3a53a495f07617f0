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

    private readonly Dictionary<(int texture, RectInt rect), (int version, bool opaque)> known = new();

    public int Count => known.Count;

    /// <summary>True when every texel of <paramref name="rect"/> (cut to the texture) has full alpha.</summary>
    public bool IsOpaque(Texture2D texture, RectInt rect)
    {
        var key = (texture.Id, rect);
        if (known.TryGetValue(key, out var entry) && entry.version == texture.Version) return entry.opaque;
        var opaque = Scan(texture, rect);
        if (known.Count >= MaxEntries) known.Clear();
        known[key] = (texture.Version, opaque);
        return opaque;
    }

    // The texture answers from its pixels, or from what it remembers of them once the window let them go.
    private static bool Scan(Texture2D texture, RectInt rect) => texture.IsOpaque(rect);

    /// <summary>
    /// The texels a quad can sample: its source when it is unturned on whole pixels and drawn one texel to
    /// a whole number of pixels (every pixel centre then falls well inside a texel of the source), else the
    /// source with a texel more on every side, for the rounding of pixels along its edges.
    /// </summary>
    public static RectInt SampledRegion(in DrawCommand command)
    {
        var source = command.source;
        if (command.axisX.Y == 0f && command.axisY.X == 0f)
        {
            var width = MathF.Abs(RenderListPainter.Snap(command.origin + command.axisX).X - RenderListPainter.Snap(command.origin).X);
            var height = MathF.Abs(RenderListPainter.Snap(command.origin + command.axisY).Y - RenderListPainter.Snap(command.origin).Y);
            if (WholeMultiple(width, source.width) && WholeMultiple(height, source.height)) return source;
        }
        return new RectInt(source.x - 1, source.y - 1, source.width + 2, source.height + 2);
    }

    private static bool WholeMultiple(float pixels, int texels) =>
        texels > 0 && pixels >= texels && pixels % texels == 0f;
}
