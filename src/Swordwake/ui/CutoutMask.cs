using Platform.UI;

namespace Utils.ScreenUtils;

/// <summary>
/// A dimming image with windows in it: drawn everywhere in its rectangle except over the rectangle of
/// <see cref="mask"/> (the thing the overlay points at) and over every active <see cref="CutoutWindow"/>
/// of its own, where the view and the touches go through. Without a shown mask it falls back to
/// <see cref="HoledImage.holeScreenRect"/>.
/// </summary>
public sealed class CutoutMask : HoledImage
{
    public RectTransform? mask;
    private readonly List<CutoutWindow> windows = new();

    public int WindowCount => windows.Count;

    internal void AddWindow(CutoutWindow window)
    {
        if (!windows.Contains(window)) windows.Add(window);
    }

    internal void RemoveWindow(CutoutWindow window) => windows.Remove(window);

    protected override Rect? GetHole() =>
        mask is { IsDestroyed: false } m && m.gameObject.activeInHierarchy ? m.GetScreenRect() : holeScreenRect;

    protected override void GetHoles(List<Rect> into)
    {
        base.GetHoles(into);
        foreach (var window in windows)
            if (window.TryGetScreenRect(out var rect)) into.Add(rect);
    }
}
