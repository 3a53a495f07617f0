using System.Numerics;
using Platform.Drawing;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// Something the UI draws inside its object's rectangle, tinted by <see cref="color"/>. Graphics with
/// <see cref="raycastTarget"/> catch touches (the topmost one gets the press).
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color color { get; set; } = Color.white;

    /// <summary>Whether touches stop at this graphic. Flash layers and decorations turn it off.</summary>
    public bool raycastTarget { get; set; } = true;

    public RectTransform? rectTransform => UIHierarchy.Find<RectTransform>(gameObject);

    /// <summary>Set by a button that uses this graphic: a tint for its pressed or disabled look.</summary>
    internal Color StateTint { get; set; } = Color.white;

    /// <summary>The rectangle on the virtual screen.</summary>
    public Rect GetScreenRect() => UIHierarchy.FrameOf(transform).ScreenRect;

    internal abstract void AddCommands(UIDrawContext context, in UIFrame frame, float alpha);

    internal virtual bool HitTest(Vector2 screenPoint, in UIFrame frame) => frame.ScreenRect.Contains(screenPoint);
}
