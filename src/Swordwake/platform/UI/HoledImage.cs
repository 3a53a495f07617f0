using System.Numerics;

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

    internal override void AddCommands(UIDrawContext context, in UIFrame frame, float alpha)
    {
        if (!TryHolePixels(frame.ScreenRect, out var x0, out var y0, out var x1, out var y1))
        {
            base.AddCommands(context, frame, alpha);
            return;
        }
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
