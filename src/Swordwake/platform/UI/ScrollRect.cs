using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// A scroll view: dragging inside it moves <see cref="content"/> within <see cref="viewport"/> (its own
/// rectangle when not set), clamped at the ends. The normalized positions run from 0 (content's
/// bottom or left edge at the viewport's) to 1 (top or right edge). Scrollbars are kept in step both
/// ways: moving a bar (by hand or from code) moves the content, and dragging the content moves the
/// bars. Put a <see cref="RectMask"/> on the viewport to clip the content.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const int X = 0, Y = 1;
    private float syncedH = float.NaN, syncedV = float.NaN;

    public RectTransform? content { get; set; }
    public RectTransform? viewport { get; set; }
    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;
    public Scrollbar? horizontalScrollbar { get; set; }
    public Scrollbar? verticalScrollbar { get; set; }

    public bool isDragging { get; private set; }

    public float horizontalNormalizedPosition
    {
        get => Normalized(X);
        set
        {
            SetNormalized(X, value);
            if (horizontalScrollbar is { } bar) syncedH = Follow(bar, Normalized(X));
        }
    }

    public float verticalNormalizedPosition
    {
        get => Normalized(Y);
        set
        {
            SetNormalized(Y, value);
            if (verticalScrollbar is { } bar) syncedV = Follow(bar, Normalized(Y));
        }
    }

    public void OnBeginDrag(PointerEventData eventData) => isDragging = true;

    public void OnEndDrag(PointerEventData eventData) => isDragging = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (content is null) return;
        if (horizontal) DragAxis(X, eventData.delta.X);
        if (vertical) DragAxis(Y, eventData.delta.Y);
    }

    protected override void OnEnable() => Engine.UI.Register(this);

    protected override void OnDisable()
    {
        isDragging = false;
        Engine.UI.Unregister(this);
    }

    /// <summary>Keeps content and scrollbars in step; the UI runs it before drawing.</summary>
    internal void Sync()
    {
        if (content is null || content.IsDestroyed) return;
        if (horizontalScrollbar is { } h) syncedH = SyncAxis(X, h, syncedH);
        if (verticalScrollbar is { } v) syncedV = SyncAxis(Y, v, syncedV);
    }

    private float SyncAxis(int axis, Scrollbar bar, float synced)
    {
        GetRects(out var view, out var c);
        var viewSize = axis == X ? view.width : view.height;
        var contentSize = axis == X ? c.width : c.height;
        bar.size = contentSize > 0f ? Mathf.Clamp01(viewSize / contentSize) : 1f;
        // A bar moved since the last look leads; otherwise (and the first time) the content does.
        // Quietly: this runs while the frame is collected, where no game code should run.
        if (!float.IsNaN(synced) && bar.value != synced)
        {
            SetNormalized(axis, bar.value);
            return bar.value;
        }
        bar.SetValueWithoutNotify(Normalized(axis));
        return bar.value;
    }

    private static float Follow(Scrollbar bar, float n)
    {
        bar.value = n;
        return bar.value;
    }

    private void DragAxis(int axis, float delta)
    {
        if (delta == 0f || content is null) return;
        GetRects(out var view, out var c);
        var range = axis == X ? c.width - view.width : c.height - view.height;
        if (range <= 0f) return;
        var min = (axis == X ? c.xMin : c.yMin) + delta;
        var n = ((axis == X ? view.xMin : view.yMin) - min) / range;
        SetNormalized(axis, n);
        var bar = axis == X ? horizontalScrollbar : verticalScrollbar;
        if (bar is null) return;
        var synced = Follow(bar, Normalized(axis));
        if (axis == X) syncedH = synced;
        else syncedV = synced;
    }

    private float Normalized(int axis)
    {
        if (content is null) return 0f;
        GetRects(out var view, out var c);
        var range = axis == X ? c.width - view.width : c.height - view.height;
        if (range <= 0.001f) return 0f;
        var n = ((axis == X ? view.xMin : view.yMin) - (axis == X ? c.xMin : c.yMin)) / range;
        return Mathf.Clamp01(n);
    }

    private void SetNormalized(int axis, float n)
    {
        if (content is null) return;
        n = float.IsNaN(n) ? 0f : Mathf.Clamp01(n);
        GetRects(out var view, out var c);
        var range = axis == X ? c.width - view.width : c.height - view.height;
        if (range <= 0f) return;
        var desired = (axis == X ? view.xMin : view.yMin) - n * range;
        var shift = desired - (axis == X ? c.xMin : c.yMin);
        var parent = content.transform.parent;
        var scale = parent is null ? Vector2.One : UIHierarchy.FrameOf(parent).Scale;
        var k = axis == X ? scale.X : scale.Y;
        if (k == 0f) return;
        var p = content.anchoredPosition;
        content.anchoredPosition = axis == X ? new Vector2(p.X + shift / k, p.Y) : new Vector2(p.X, p.Y + shift / k);
    }

    private void GetRects(out Rect view, out Rect c)
    {
        var v = viewport ?? UIHierarchy.Find<RectTransform>(gameObject);
        view = v is null ? UIHierarchy.FrameOf(transform).ScreenRect : v.GetScreenRect();
        c = content is null ? view : content.GetScreenRect();
    }
}
