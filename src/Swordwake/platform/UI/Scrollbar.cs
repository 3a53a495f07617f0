using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// A bar whose handle shows a position from 0 to 1 (<see cref="value"/>) and a visible share
/// (<see cref="size"/>). The handle is placed by its anchors inside its parent (the sliding area), so
/// give it a zero sizeDelta, or a negative one for padding. Dragging the handle or the bar moves the value.
/// </summary>
public sealed class Scrollbar : Behaviour, IBeginDragHandler, IDragHandler
{
    private float current;
    private float share = 0.2f;
    private RectTransform? handle;
    private ScrollbarDirection way = ScrollbarDirection.BottomToTop;
    private float dragStartValue;
    private Vector2 dragStartPosition;

    public UIEvent<float> onValueChanged { get; } = new("Scrollbar.onValueChanged");

    public bool interactable { get; set; } = true;

    public float value
    {
        get => current;
        set
        {
            var v = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
            if (v == current) return;
            current = v;
            UpdateVisuals();
            onValueChanged.Invoke(v);
        }
    }

    public float size
    {
        get => share;
        set
        {
            share = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
            UpdateVisuals();
        }
    }

    public ScrollbarDirection direction
    {
        get => way;
        set
        {
            way = value;
            UpdateVisuals();
        }
    }

    public RectTransform? handleRect
    {
        get => handle;
        set
        {
            handle = value;
            UpdateVisuals();
        }
    }

    public bool IsInteractable() => interactable && UIHierarchy.GroupsAllowInteraction(gameObject);

    /// <summary>Sets the value without telling the listeners (a scroll view keeping itself in step).</summary>
    public void SetValueWithoutNotify(float v)
    {
        current = float.IsNaN(v) ? 0f : Mathf.Clamp01(v);
        UpdateVisuals();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Measured from where the press began, so the handle keeps up with the finger from the start.
        dragStartValue = current;
        dragStartPosition = eventData.pressPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable() || handle?.transform.parent is not { } area) return;
        var track = UIHierarchy.FrameOf(area).ScreenRect;
        var horizontal = way is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft;
        var travel = (horizontal ? track.width : track.height) * (1f - share);
        if (travel <= 0f) return;
        var moved = eventData.position - dragStartPosition;
        var d = (horizontal ? moved.X : moved.Y) / travel;
        if (way is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom) d = -d;
        value = dragStartValue + d;
    }

    protected override void OnEnable() => UpdateVisuals();

    private void UpdateVisuals()
    {
        if (handle is null || handle.IsDestroyed) return;
        var reversed = way is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;
        var start = (reversed ? 1f - current : current) * (1f - share);
        if (way is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft)
        {
            handle.anchorMin = new Vector2(start, 0f);
            handle.anchorMax = new Vector2(start + share, 1f);
        }
        else
        {
            handle.anchorMin = new Vector2(0f, start);
            handle.anchorMax = new Vector2(1f, start + share);
        }
    }
}
