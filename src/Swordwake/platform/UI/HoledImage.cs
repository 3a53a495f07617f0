using System.Numerics;
using Platform.Drawing;

namespace Platform.UI;

/// <summary>
/// An image drawn over its whole rectangle except its holes: the picture is drawn once under each of
/// the clips that together cover the rectangle outside the holes and never overlap, so a translucent
/// image stays even. Touches over a hole pass through to what lies below. Without a hole it is a plain image.
/// </summary>
public class HoledImage : Image
{
    private readonly List<Rect> holes = new();
    private readonly List<Rect> pixelHoles = new();
    private readonly List<int> edges = new();
    private readonly List<(int from, int to)> spans = new();

    /// <summary>The hole on the virtual screen (pixels from the bottom-left), or null for none.</summary>
    public Rect? holeScreenRect { get; set; }

    /// <summary>The hole to leave out this frame; subclasses may take it from elsewhere.</summary>
    protected virtual Rect? GetHole() => holeScreenRect;

    /// <summary>Every hole to leave out this frame (by default the one of <see cref="GetHole"/>).</summary>
    protected virtual void GetHoles(List<Rect> into)
    {
        if (GetHole() is { } hole) into.Add(hole);
    }

    /// <summary>Corner radius of every hole in screen pixels; 0 (with no feather or join) keeps square, hard-cut holes.</summary>
    public float holeCornerRadius { get; set; }

    /// <summary>Width in screen pixels of the band across a hole's edge over which the image fades in.</summary>
    public float holeFeather { get; set; }

    /// <summary>How broadly, in screen pixels, holes that meet are blended into one shape (the fillet at their seam).</summary>
    public float holeJoin { get; set; }

    private bool SoftEdges => holeCornerRadius > 0f || holeFeather > 0f || holeJoin > 0f;

    private SoftHoleShade? softShade;

    internal override void AddCommands(UIDrawContext context, in UIFrame frame, float alpha)
    {
        if (!TryHolePixels(frame.ScreenRect, out var x0, out var y0, out var x1, out var y1))
        {
            base.AddCommands(context, frame, alpha);
            return;
        }
        if (!SoftEdges)
        {
            AddCommandsAroundHoles(context, frame, alpha, x0, y0, x1, y1);
            return;
        }
        // Hard-cut around the holes' soft surroundings, and the soft shade picture inside them.
        var reach = SoftHoleShade.Reach(holeFeather, holeJoin);
        var region = SoftRegion(x0, y0, x1, y1, reach);
        pixelHoles.Clear();
        pixelHoles.Add(Rect.MinMax(region.x, region.y, region.xMax, region.yMax));
        AddCommandsAroundHoles(context, frame, alpha, x0, y0, x1, y1);
        var tint = UIDrawContext.Tint(color, StateTint, alpha);
        if (tint.a == 0) return;
        softShade ??= new SoftHoleShade();
        softShade.Draw(context, region, x1 - x0, y1 - y0, holes, holeCornerRadius, holeFeather, holeJoin, tint);
    }

    /// <summary>The holes' bounds grown by the soft edge's reach, in whole pixels inside the image.</summary>
    private RectInt SoftRegion(int x0, int y0, int x1, int y1, int reach)
    {
        var left = x1;
        var bottom = y1;
        var right = x0;
        var top = y0;
        foreach (var h in holes)
        {
            left = Math.Min(left, (int)MathF.Floor(h.xMin) - reach);
            bottom = Math.Min(bottom, (int)MathF.Floor(h.yMin) - reach);
            right = Math.Max(right, (int)MathF.Ceiling(h.xMax) + reach);
            top = Math.Max(top, (int)MathF.Ceiling(h.yMax) + reach);
        }
        left = Math.Clamp(left, x0, x1);
        right = Math.Clamp(right, left, x1);
        bottom = Math.Clamp(bottom, y0, y1);
        top = Math.Clamp(top, bottom, y1);
        return new RectInt(left, bottom, right - left, top - bottom);
    }

    private void AddCommandsAroundHoles(UIDrawContext context, in UIFrame frame, float alpha, int x0, int y0, int x1, int y1)
    {
        var outer = context.Clip;
        try
        {
            // Bands between the holes' top and bottom edges; in each band, the runs no hole covers.
            CollectEdges(y0, y1);
            for (var e = 0; e + 1 < edges.Count; e++)
            {
                var bandLow = edges[e];
                var bandHigh = edges[e + 1];
                if (bandHigh <= bandLow) continue;
                FreeSpans(x0, x1, bandLow, bandHigh);
                foreach (var (from, to) in spans)
                {
                    var clip = outer.Intersect(Rect.MinMax(from, bandLow, to, bandHigh));
                    if (clip.IsEmpty) continue;
                    context.Clip = clip;
                    base.AddCommands(context, frame, alpha);
                }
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
        if (!TryHolePixels(frame.ScreenRect, out _, out _, out _, out _)) return true;
        foreach (var hole in pixelHoles)
            if (hole.Contains(screenPoint)) return false;
        return true;
    }

    /// <summary>The rectangle and the holes inside it in whole pixels; false when nothing is left out.</summary>
    private bool TryHolePixels(Rect rect, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = UIPixels.Round(rect.xMin);
        y0 = UIPixels.Round(rect.yMin);
        x1 = UIPixels.Round(rect.xMax);
        y1 = UIPixels.Round(rect.yMax);
        holes.Clear();
        pixelHoles.Clear();
        GetHoles(holes);
        foreach (var h in holes)
        {
            var hx0 = Math.Clamp(UIPixels.Round(h.xMin), x0, x1);
            var hy0 = Math.Clamp(UIPixels.Round(h.yMin), y0, y1);
            var hx1 = Math.Clamp(UIPixels.Round(h.xMax), x0, x1);
            var hy1 = Math.Clamp(UIPixels.Round(h.yMax), y0, y1);
            if (hx1 > hx0 && hy1 > hy0) pixelHoles.Add(Rect.MinMax(hx0, hy0, hx1, hy1));
        }
        return pixelHoles.Count > 0;
    }

    private void CollectEdges(int y0, int y1)
    {
        edges.Clear();
        edges.Add(y0);
        edges.Add(y1);
        foreach (var hole in pixelHoles)
        {
            edges.Add((int)hole.yMin);
            edges.Add((int)hole.yMax);
        }
        edges.Sort();
    }

    /// <summary>The runs of [x0, x1) that no hole spanning the band covers, left to right.</summary>
    private void FreeSpans(int x0, int x1, int bandLow, int bandHigh)
    {
        spans.Clear();
        var x = x0;
        while (x < x1)
        {
            // The nearest hole edge in this band at or after x decides where the free run ends.
            var runEnd = x1;
            var coveredUntil = x;
            foreach (var hole in pixelHoles)
            {
                if (hole.yMin > bandLow || hole.yMax < bandHigh) continue;
                var left = (int)hole.xMin;
                var right = (int)hole.xMax;
                if (left <= x && right > x) coveredUntil = Math.Max(coveredUntil, right);
                else if (left > x) runEnd = Math.Min(runEnd, left);
            }
            if (coveredUntil > x)
            {
                x = coveredUntil;
                continue;
            }
            spans.Add((x, runEnd));
            x = runEnd;
        }
    }
}
