using Platform.Drawing;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// Adds the UI to the frame's render list: canvases by sorting order (ties in the order they came),
/// each canvas's tree in hierarchy order with children after their parent. Inactive objects, disabled
/// graphics and transparent ones draw nothing; canvas groups multiply the alpha of everything below
/// them and masks clip it.
/// </summary>
internal sealed class UIRenderer
{
    private readonly UISystem ui;
    private readonly UIDrawContext context;

    public UIRenderer(UISystem ui, Texture2D white, int screenWidth, int screenHeight)
    {
        this.ui = ui;
        context = new UIDrawContext(ui, white, screenWidth, screenHeight);
    }

    public void Collect(RenderList list)
    {
        context.List = list;
        var canvases = ui.SortedCanvases();
        var screen = ui.ScreenFrame;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.isActiveAndEnabled || !UIHierarchy.IsRootCanvas(canvas)) continue;
            Node(canvas.gameObject, screen, 1f, UIClip.None, true);
        }
        ui.Focus.Draw(context);
        context.List = null;
    }

    private void Node(GameObject go, in UIFrame parentFrame, float alpha, UIClip clip, bool canvasRoot)
    {
        if (!go.ActiveSelfRaw || go.IsDestroyed) return;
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
                case CanvasGroup { enabled: true } group:
                    alpha *= group.alpha;
                    break;
                case RectMask { enabled: true }:
                    masked = true;
                    break;
            }
        }
        if (alpha <= 0f) return;

        context.Clip = clip;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { enabled: true, IsDestroyed: false } g) continue;
            try { g.AddCommands(context, frame, alpha); }
            catch (Exception e) { Log.Exception(e, $"{g} drawing"); }
        }

        var childClip = masked ? clip.Intersect(frame.ScreenRect) : clip;
        if (childClip.IsEmpty) return;
        var t = go.transform;
        for (var i = 0; i < t.childCount; i++) Node(t.GetChild(i).gameObject, frame, alpha, childClip, false);
    }
}
