using System.Numerics;

namespace Platform.UI;

/// <summary>
/// An image drawn over its whole rectangle except a hole: the picture is drawn once under each of
/// the (up to four) clips around the hole, which never overlap, so a translucent image stays even.
/// Touches over the hole pass through to what lies below. Without a hole it is a plain image.
/// </summary>
public class HoledImage : Image
{
    /// <summary>The hole on the virtual screen (pixels from the bottom-left), or null for none.</summary>
    public Rect? holeScreenRect { get; set; }

    /// <summary>The hole to leave out this frame; subclasses may take it from elsewhere.</summary>
    protected virtual Rect? GetHole() => holeScreenRect;

    internal override void AddCommands(UIDrawContext context, in UIFrame frame, float alpha)
    {
        if (!TryHolePixels(frame.ScreenRect, out var x0, out var y0, out var x1, out var y1, out var hole))
        {
            base.AddCommands(context, frame, alpha);
            return;
        }
        var outer = context.Clip;
        Span<Rect> pieces = stackalloc Rect[]
        {
            Rect.MinMax(x0, y0, x1, hole.yMin),             // below
            Rect.MinMax(x0, hole.yMax, x1, y1),             // above
            Rect.MinMax(x0, hole.yMin, hole.xMin, hole.yMax), // left
            Rect.MinMax(hole.xMax, hole.yMin, x1, hole.yMax), // right
        };
        try
        {
            foreach (var piece in pieces)
            {
                if (piece.width <= 0 || piece.height <= 0) continue;
                var clip = outer.Intersect(piece);
                if (clip.IsEmpty) continue;
                context.Clip = clip;
                base.AddCommands(context, frame, alpha);
            }
        }
        finally
        {
            context.Clip = outer;
        }
    }

    internal override bool HitTest(Vector2 screenPoint, in UIFrame frame)
    {
        if (!base.HitTest(screenPoint, frame)) return false;
        return !TryHolePixels(frame.ScreenRect, out _, out _, out _, out _, out var hole) || !hole.Contains(screenPoint);
    }

    /// <summary>The rectangle and the hole inside it in whole pixels; false when nothing is left out.</summary>
    private bool TryHolePixels(Rect rect, out int x0, out int y0, out int x1, out int y1, out Rect hole)
    {
        x0 = UIPixels.Round(rect.xMin);
        y0 = UIPixels.Round(rect.yMin);
        x1 = UIPixels.Round(rect.xMax);
        y1 = UIPixels.Round(rect.yMax);
        hole = default;
        if (GetHole() is not { } h) return false;
        var hx0 = Math.Clamp(UIPixels.Round(h.xMin), x0, x1);
        var hy0 = Math.Clamp(UIPixels.Round(h.yMin), y0, y1);
        var hx1 = Math.Clamp(UIPixels.Round(h.xMax), x0, x1);
        var hy1 = Math.Clamp(UIPixels.Round(h.yMax), y0, y1);
        if (hx1 <= hx0 || hy1 <= hy0) return false;
        hole = Rect.MinMax(hx0, hy0, hx1, hy1);
        return true;
    }
}
