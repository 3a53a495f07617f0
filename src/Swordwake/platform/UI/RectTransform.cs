using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// Lays a UI object out inside its parent's rectangle (the whole screen for a canvas): anchors are
/// fractions of the parent's rectangle, <see cref="anchoredPosition"/> moves the pivot away from the
/// anchors' reference point, and <see cref="sizeDelta"/> is the size beyond the anchors' span. The
/// object's <c>transform.localScale</c> scales the rectangle about its pivot (so panels can pop),
/// and so do the parents' scales. The transform's position and rotation play no part in UI layout.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchoredPosition { get; set; }
    public Vector2 sizeDelta { get; set; } = new(100f, 100f);

    /// <summary>What a layout pass worked out for this object, made the first time one walks it.</summary>
    internal LayoutMemo? Memo { get; set; }

    /// <summary>The rectangle in its own unscaled pixels, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var r = UIHierarchy.FrameOf(transform).Rect;
            return new Rect(-pivot.X * r.width, -pivot.Y * r.height, r.width, r.height);
        }
    }

    /// <summary>Where the rectangle is on the virtual screen, in pixels from the bottom-left, scales applied.</summary>
    public Rect GetScreenRect() => UIHierarchy.FrameOf(transform).ScreenRect;

    public bool Contains(Vector2 screenPoint) => GetScreenRect().Contains(screenPoint);

    /// <summary>Stretches over the whole parent rectangle.</summary>
    public void FillParent()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
    }

    /// <summary>Pins the rectangle to one anchor point with a fixed size.</summary>
    public void SetAnchor(Vector2 anchor, Vector2 size, Vector2 position)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        sizeDelta = size;
        anchoredPosition = position;
    }
}
