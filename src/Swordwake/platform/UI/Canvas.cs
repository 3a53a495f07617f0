using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// A screen-space overlay over the whole virtual screen; UI objects are its children at any depth.
/// Canvases with a higher <see cref="sortingOrder"/> draw on top and catch touches first; ties go
/// by the order the canvases came into the scene. A canvas below another canvas is just a part of it.
/// </summary>
public sealed class Canvas : Behaviour
{
    private int order;

    public int sortingOrder
    {
        get => order;
        set
        {
            if (order == value) return;
            order = value;
            if (Registered) Engine.UI.MarkCanvasOrderDirty();
        }
    }

    internal int Sequence { get; set; } = -1;
    internal bool Registered { get; set; }

    /// <summary>True when no canvas sits above this one.</summary>
    public bool isRootCanvas => UIHierarchy.IsRootCanvas(this);

    protected override void OnEnable() => Engine.UI.Register(this);
    protected override void OnDisable() => Engine.UI.Unregister(this);
}
