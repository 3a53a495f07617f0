using Platform.Drawing;

namespace Platform.UI;

/// <summary>The clip rectangle masks impose on what is below them, in whole virtual pixels (y up).</summary>
internal readonly struct UIClip
{
    private UIClip(int xMin, int yMin, int xMax, int yMax)
    {
        Active = true;
        XMin = xMin;
        YMin = yMin;
        XMax = Math.Max(xMin, xMax);
        YMax = Math.Max(yMin, yMax);
    }

    public static UIClip None => default;

    public bool Active { get; }
    public int XMin { get; }
    public int YMin { get; }
    public int XMax { get; }
    public int YMax { get; }

    public bool IsEmpty => Active && (XMax <= XMin || YMax <= YMin);

    /// <summary>This clip narrowed to <paramref name="screenRect"/> (rounded to whole pixels).</summary>
    public UIClip Intersect(Rect screenRect)
    {
        var x0 = UIPixels.Round(screenRect.xMin);
        var y0 = UIPixels.Round(screenRect.yMin);
        var x1 = UIPixels.Round(screenRect.xMax);
        var y1 = UIPixels.Round(screenRect.yMax);
        if (!Active) return new UIClip(x0, y0, x1, y1);
        return new UIClip(Math.Max(x0, XMin), Math.Max(y0, YMin), Math.Min(x1, XMax), Math.Min(y1, YMax));
    }

    public bool Contains(System.Numerics.Vector2 point) =>
        !Active || (point.X >= XMin && point.Y >= YMin && point.X < XMax && point.Y < YMax);

    /// <summary>False when the quad (y-down pixels) lies wholly outside the clip.</summary>
    public bool Overlaps(float x, float yDown, float width, float height, int screenHeight)
    {
        if (!Active) return true;
        var top = screenHeight - YMax;
        var bottom = screenHeight - YMin;
        return x < XMax && x + width > XMin && yDown < bottom && yDown + height > top;
    }

    /// <summary>The clip as a draw command wants it: y down from the top-left.</summary>
    public RectInt ToDrawClip(int screenHeight) => new(XMin, screenHeight - YMax, XMax - XMin, YMax - YMin);
}
