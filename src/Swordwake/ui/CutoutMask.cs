using Platform.UI;

namespace Utils.ScreenUtils;

/// <summary>
/// A dimming image with a window in it: drawn everywhere in its rectangle except over the rectangle of
/// <see cref="mask"/> (the thing the overlay points at), where the view and the touches go through.
/// Without a shown mask it falls back to <see cref="HoledImage.holeScreenRect"/>.
/// </summary>
public sealed class CutoutMask : HoledImage
{
    public RectTransform? mask;

    protected override Rect? GetHole() =>
        mask is { IsDestroyed: false } m && m.gameObject.activeInHierarchy ? m.GetScreenRect() : holeScreenRect;
}
