using System.Numerics;
using Platform.Engine;
using Platform.Input;

namespace Platform.UI;

/// <summary>
/// Turns the primary pointer into UI events. A press goes to the topmost graphic that catches
/// touches; each handler is the first enabled component with that interface on the graphic's object
/// or its parents. A click is told when the pointer comes up over the same click handler it went down
/// on. Once the held pointer has moved past the drag threshold, the drag handler gets the movement;
/// if it belongs to another object than the press (a button inside a scroll view), the press is
/// called off so that a swipe never clicks.
/// </summary>
internal sealed class PointerDispatcher
{
    private readonly UISystem ui;
    private readonly PointerEventData data = new();
    private IPointerDownHandler? down;
    private IPointerUpHandler? up;
    private IPointerClickHandler? click;
    private IDragHandler? drag;
    private IBeginDragHandler? beginDrag;
    private IEndDragHandler? endDrag;
    private bool pressActive;
    private bool dragging;
    private Vector2 last;

    public PointerDispatcher(UISystem ui) => this.ui = ui;

    public void Process(InputState input)
    {
        var m = input.mousePosition;
        var p = new Vector2(m.X, m.Y);
        if (input.GetMouseButtonDown(0)) Down(p);
        else if (input.GetMouseButton(0) && pressActive) Move(p);
        else if (input.GetMouseButtonUp(0) && pressActive) Up(p);
        last = p;
    }

    private void Down(Vector2 p)
    {
        Clear();
        pressActive = true;
        data.position = p;
        data.pressPosition = p;
        data.delta = Vector2.Zero;
        data.dragging = false;
        var hit = ui.Raycast(p);
        data.pointerPressRaycast = hit?.gameObject;
        if (hit is null) return;
        var go = hit.gameObject;
        down = UIHierarchy.FindHandler<IPointerDownHandler>(go);
        up = UIHierarchy.FindHandler<IPointerUpHandler>(go);
        click = UIHierarchy.FindHandler<IPointerClickHandler>(go);
        drag = UIHierarchy.FindHandler<IDragHandler>(go);
        if (drag is Component dc)
        {
            // Beginning and end of a drag go to the object that drags.
            beginDrag = UIHierarchy.Find<IBeginDragHandler>(dc.gameObject);
            endDrag = UIHierarchy.Find<IEndDragHandler>(dc.gameObject);
        }
        if (down is not null && Live(down))
        {
            try { down.OnPointerDown(data); }
            catch (Exception e) { Log.Exception(e, $"{down}.OnPointerDown"); }
        }
    }

    private void Move(Vector2 p)
    {
        if (p == last || drag is null) return;
        data.position = p;
        data.delta = p - last;
        if (!dragging)
        {
            if (Vector2.Distance(p, data.pressPosition) < ui.dragThreshold) return;
            dragging = true;
            data.dragging = true;
            // The first drag step carries everything since the press, so dragged things keep up with the finger.
            data.delta = p - data.pressPosition;
            if (OtherObject(down) || OtherObject(click)) CancelPress();
            if (beginDrag is not null && Live(beginDrag))
            {
                try { beginDrag.OnBeginDrag(data); }
                catch (Exception e) { Log.Exception(e, $"{beginDrag}.OnBeginDrag"); }
            }
        }
        CallDrag();
    }

    private void Up(Vector2 p)
    {
        if (dragging && p != last)
        {
            data.position = p;
            data.delta = p - last;
            CallDrag();
        }
        data.position = p;
        data.delta = Vector2.Zero;
        if (up is not null && Live(up))
        {
            try { up.OnPointerUp(data); }
            catch (Exception e) { Log.Exception(e, $"{up}.OnPointerUp"); }
        }
        if (click is not null && Live(click))
        {
            var now = UIHierarchy.FindHandler<IPointerClickHandler>(ui.Raycast(p)?.gameObject);
            if (ReferenceEquals(now, click))
            {
                try { click.OnPointerClick(data); }
                catch (Exception e) { Log.Exception(e, $"{click}.OnPointerClick"); }
            }
        }
        if (dragging && endDrag is not null && Live(endDrag))
        {
            try { endDrag.OnEndDrag(data); }
            catch (Exception e) { Log.Exception(e, $"{endDrag}.OnEndDrag"); }
        }
        Clear();
    }

    private void CallDrag()
    {
        if (drag is null || !Live(drag)) return;
        try { drag.OnDrag(data); }
        catch (Exception e) { Log.Exception(e, $"{drag}.OnDrag"); }
    }

    private void CancelPress()
    {
        if (up is not null && Live(up))
        {
            try { up.OnPointerUp(data); }
            catch (Exception e) { Log.Exception(e, $"{up}.OnPointerUp"); }
        }
        down = null;
        up = null;
        click = null;
    }

    private bool OtherObject(object? handler) =>
        handler is Component h && drag is Component d && !ReferenceEquals(h.gameObject, d.gameObject);

    private static bool Live(object handler) => handler is not Component c || (!c.IsDestroyed && (c is not Behaviour b || b.isActiveAndEnabled));

    private void Clear()
    {
        down = null;
        up = null;
        click = null;
        drag = null;
        beginDrag = null;
        endDrag = null;
        pressActive = false;
        dragging = false;
        data.dragging = false;
    }
}
