using Platform.Drawing;

namespace Swordwake.Desktop;

/// <summary>
/// Cuts away what later opaque quads of the same frame paint over, as the sky's rows under the ground
/// strip's solid rows. A quad drawn with blending off sets its pixels whatever lay below, so rows or
/// columns of an earlier quad that lie wholly under such quads never show. Quads are cut in whole texels
/// (a stretched single texel by the pixel) and dropped when nothing of them is left, so every pixel still
/// shows the texel it did; a software renderer, bound by the pixels it fills, has fewer to fill.
/// </summary>
internal sealed class OverdrawCutter
{
    /// <summary>Pixel rectangles of the opaque quads drawn after the one being cut.</summary>
    private readonly List<RectInt> covers = new();

    /// <summary>Whether each quad of the list being cut is hidden altogether.</summary>
    private readonly List<bool> hidden = new();

    /// <summary>
    /// Cuts the quads of <paramref name="from"/> in place and adds what is left of them to
    /// <paramref name="into"/>, in their order.
    /// </summary>
    public void Cut(RenderList from, RenderList into, OpaqueRegions opaqueRegions)
    {
        covers.Clear();
        hidden.Clear();
        for (var i = 0; i < from.Count; i++) hidden.Add(false);
        // Back to front: a quad can only be hidden by what is drawn after it.
        for (var i = from.Count - 1; i >= 0; i--)
        {
            ref var command = ref from[i];
            if (!TexelGrid.OnWholePixels(command, singleTexelStretches: true)) continue;
            var rect = PixelRect(command);
            var opaque = CoversOpaquely(command, opaqueRegions);
            if (covers.Count > 0 && !CutHidden(ref command, rect)) hidden[i] = true;
            // Its whole rectangle covers what lies below: any part cut off is covered by later quads anyway.
            if (opaque) covers.Add(rect);
        }
        var items = from.Items;
        for (var i = 0; i < items.Length; i++)
            if (!hidden[i]) into.Add(items[i]);
    }

    /// <summary>Whether the quad sets every pixel of its rectangle outright (drawn with blending off, unclipped, unturned).</summary>
    private static bool CoversOpaquely(in DrawCommand command, OpaqueRegions opaqueRegions) =>
        !command.hasClip && RenderListPainter.DrawnOpaque(command, opaqueRegions);

    /// <summary>The pixels an unturned quad on whole pixels fills, as the painter snaps it.</summary>
    internal static RectInt PixelRect(in DrawCommand command)
    {
        var a = RenderListPainter.Snap(command.origin);
        var b = RenderListPainter.Snap(command.origin + command.axisX + command.axisY);
        int x0 = (int)MathF.Min(a.X, b.X), x1 = (int)MathF.Max(a.X, b.X);
        int y0 = (int)MathF.Min(a.Y, b.Y), y1 = (int)MathF.Max(a.Y, b.Y);
        return new RectInt(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Cuts the covered rows and columns off the quad; false when it is hidden altogether.</summary>
    private bool CutHidden(ref DrawCommand command, RectInt rect)
    {
        var changed = true;
        while (changed)
        {
            changed = false;
            foreach (var cover in covers)
            {
                if (Contains(cover, rect)) return false;
                if (cover.x <= rect.x && cover.xMax >= rect.xMax)
                {
                    if (cover.y <= rect.y && cover.yMax > rect.y) changed |= CutEdge(ref command, ref rect, Edge.Top, cover.yMax - rect.y);
                    if (cover.yMax >= rect.yMax && cover.y < rect.yMax) changed |= CutEdge(ref command, ref rect, Edge.Bottom, rect.yMax - cover.y);
                }
                if (cover.y <= rect.y && cover.yMax >= rect.yMax)
                {
                    if (cover.x <= rect.x && cover.xMax > rect.x) changed |= CutEdge(ref command, ref rect, Edge.Left, cover.xMax - rect.x);
                    if (cover.xMax >= rect.xMax && cover.x < rect.xMax) changed |= CutEdge(ref command, ref rect, Edge.Right, rect.xMax - cover.x);
                }
            }
        }
        return rect.width > 0 && rect.height > 0;
    }

    private static bool Contains(RectInt outer, RectInt inner) =>
        outer.x <= inner.x && outer.y <= inner.y && outer.xMax >= inner.xMax && outer.yMax >= inner.yMax;

    private enum Edge { Top, Bottom, Left, Right }

    /// <summary>
    /// Takes up to <paramref name="pixels"/> pixels off one edge of the quad's rectangle, in whole texels
    /// (a single texel stretched along that axis by the pixel). False when not even one could go.
    /// </summary>
    private static bool CutEdge(ref DrawCommand command, ref RectInt rect, Edge edge, int pixels)
    {
        var vertical = edge is Edge.Top or Edge.Bottom;
        var length = vertical ? rect.height : rect.width;
        var texels = vertical ? command.source.height : command.source.width;
        pixels = Math.Min(pixels, length);
        var perTexel = length / texels;
        var cutTexels = texels == 1 ? 0 : pixels / perTexel;
        var cutPixels = texels == 1 ? pixels : cutTexels * perTexel;
        if (cutPixels <= 0) return false;
        // Snap the quad first, so that the rectangle and the quad agree to the pixel.
        var origin = RenderListPainter.Snap(command.origin);
        var axisX = RenderListPainter.Snap(command.origin + command.axisX) - origin;
        var axisY = RenderListPainter.Snap(command.origin + command.axisY) - origin;
        command.origin = origin;
        command.axisX = axisX;
        command.axisY = axisY;
        // Which end of the source lies at this edge depends on the quad's mirroring.
        var axis = vertical ? axisY : axisX;
        var sign = vertical ? MathF.Sign(axis.Y) : MathF.Sign(axis.X);
        var atOrigin = vertical ? (edge == Edge.Top) == (sign > 0) : (edge == Edge.Left) == (sign > 0);
        var unit = axis / MathF.Abs(vertical ? axis.Y : axis.X);
        var source = command.source;
        if (atOrigin)
        {
            command.origin += unit * cutPixels;
            if (texels > 1)
            {
                source = vertical ? source with { y = source.y + cutTexels, height = source.height - cutTexels }
                                  : source with { x = source.x + cutTexels, width = source.width - cutTexels };
            }
        }
        else if (texels > 1)
        {
            source = vertical ? source with { height = source.height - cutTexels } : source with { width = source.width - cutTexels };
        }
        command.source = source;
        if (vertical) command.axisY = axis - unit * cutPixels;
        else command.axisX = axis - unit * cutPixels;
        rect = edge switch
        {
            Edge.Top => rect with { y = rect.y + cutPixels, height = rect.height - cutPixels },
            Edge.Bottom => rect with { height = rect.height - cutPixels },
            Edge.Left => rect with { x = rect.x + cutPixels, width = rect.width - cutPixels },
            _ => rect with { width = rect.width - cutPixels },
        };
        return true;
    }
}
