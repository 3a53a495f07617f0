using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Utils.ScreenUtils;

/// <summary>
/// A window in a <see cref="CutoutMask"/> that goes along with a thing in the world: a rectangle of
/// <see cref="size"/> world units centred on this object, left undimmed while the object is active.
/// </summary>
public sealed class CutoutWindow : Behaviour
{
    private CutoutMask? cutoutMask;
    public Vector2 size;

    /// <summary>The dimming image this window is cut into; the window joins it while active.</summary>
    public CutoutMask? cutout
    {
        get => cutoutMask;
        set
        {
            if (ReferenceEquals(cutoutMask, value)) return;
            cutoutMask?.RemoveWindow(this);
            cutoutMask = value;
            if (isActiveAndEnabled) value?.AddWindow(this);
        }
    }

    protected override void OnEnable() => cutout?.AddWindow(this);
    protected override void OnDisable() => cutout?.RemoveWindow(this);
    protected override void OnDestroy() => cutout?.RemoveWindow(this);

    /// <summary>The window on the virtual screen through the main camera; false without a camera.</summary>
    public bool TryGetScreenRect(out Rect rect)
    {
        rect = default;
        var camera = Engine.MainCamera;
        if (camera is null) return false;
        var centre = transform.position;
        var half = new Vector3(size.X / 2f, size.Y / 2f, 0f);
        var low = camera.WorldToScreenPoint(centre - half);
        var high = camera.WorldToScreenPoint(centre + half);
        rect = Rect.MinMax(low.X, low.Y, high.X, high.Y);
        return true;
    }
}
