using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// What a pointer handler is told: where the pointer is now, how far it moved since the last event,
/// and where the press began (virtual pixels from the bottom-left). One instance is reused for every
/// event, so handlers copy what they want to keep.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    public bool dragging { get; internal set; }

    /// <summary>The object of the graphic the press went down on.</summary>
    public GameObject? pointerPressRaycast { get; internal set; }
}
