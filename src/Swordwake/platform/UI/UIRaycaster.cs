using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// Finds the topmost graphic that catches touches under a screen point: canvases from the highest
/// sorting order down, and inside one, later siblings before earlier ones and children before their
/// parent (the reverse of drawing). Inactive objects, disabled graphics, graphics that do not catch
/// touches, anything under a canvas group that lets touches through and anything a mask cuts away
/// are passed over.
/// </summary>
internal sealed class UIRaycaster
{
    private readonly UISystem ui;

    public UIRaycaster(UISystem ui) => this.ui = ui;

    public Graphic? Raycast(Vector2 point)
    {
        var canvases = ui.SortedCanvases();
        var screen = ui.ScreenFrame;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.isActiveAndEnabled || !UIHierarchy.IsRootCanvas(canvas)) continue;
            var hit = Node(canvas.gameObject, screen, point, true);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static Graphic? Node(GameObject go, in UIFrame parentFrame, Vector2 point, bool canvasRoot)
    {
        if (!go.ActiveSelfRaw || go.IsDestroyed) return null;
        var components = go.ComponentList;
        var frame = parentFrame;
        var masked = false;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case RectTransform rt when !canvasRoot:
                    frame = parentFrame.Child(rt, UIHierarchy.Scale2(go.transform));
                    break;
                case CanvasGroup { enabled: true, blocksRaycasts: false }:
                    return null;
                case RectMask { enabled: true }:
                    masked = true;
                    break;
            }
        }
        if (masked && !frame.ScreenRect.Contains(point)) return null;

        var t = go.transform;
        for (var i = t.childCount - 1; i >= 0; i--)
        {
            var hit = Node(t.GetChild(i).gameObject, frame, point, false);
            if (hit is not null) return hit;
        }
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { enabled: true, raycastTarget: true, IsDestroyed: false } g && g.HitTest(point, frame)) return g;
        }
        return null;
    }
}
