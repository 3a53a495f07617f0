using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Where one UI object sits: its rectangle in its own coordinates and the scale-and-offset that maps
/// those coordinates to the screen (UI objects scale about their pivot but never turn).
/// </summary>
internal readonly struct UIFrame
{
    public UIFrame(Vector2 origin, Vector2 scale, Rect rect)
    {
        Origin = origin;
        Scale = scale;
        Rect = rect;
    }

    public Vector2 Origin { get; }
    public Vector2 Scale { get; }
    /// <summary>The rectangle in this object's own coordinates (unscaled pixels).</summary>
    public Rect Rect { get; }

    public static UIFrame Screen(float width, float height) => new(Vector2.Zero, Vector2.One, new Rect(0, 0, width, height));

    public Vector2 ToScreen(Vector2 local) => Origin + Scale * local;

    public Vector2 ToLocal(Vector2 screen) => new(
        Scale.X == 0f ? 0f : (screen.X - Origin.X) / Scale.X,
        Scale.Y == 0f ? 0f : (screen.Y - Origin.Y) / Scale.Y);

    /// <summary>The rectangle on the screen (a negative scale turns it around; the result is always upright).</summary>
    public Rect ScreenRect
    {
        get
        {
            var a = ToScreen(Rect.min);
            var b = ToScreen(Rect.max);
            return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        }
    }

    /// <summary>The frame of a child laid out by <paramref name="rt"/> inside this one.</summary>
    public UIFrame Child(RectTransform rt, Vector2 localScale)
    {
        var parent = Rect;
        var aMin = parent.min + rt.anchorMin * parent.size;
        var aMax = parent.min + rt.anchorMax * parent.size;
        var size = aMax - aMin + rt.sizeDelta;
        var pivotPos = aMin + (aMax - aMin) * rt.pivot + rt.anchoredPosition;
        var min = pivotPos - rt.pivot * size;
        // Scaling about the pivot: screen = origin + scale * (pivot + s * (p - pivot)).
        var origin = Origin + Scale * pivotPos * (Vector2.One - localScale);
        return new UIFrame(origin, Scale * localScale, new Rect(min.X, min.Y, size.X, size.Y));
    }
}
