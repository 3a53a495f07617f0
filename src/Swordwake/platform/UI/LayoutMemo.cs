namespace Platform.UI;

/// <summary>
/// What one layout pass (see <see cref="UIHierarchy.NewLayoutPass"/>) worked out for one object, kept for the
/// rest of that pass: the buttons of one panel share their parents' frames.
/// </summary>
internal sealed class LayoutMemo
{
    public int Pass;
    public UIFrame Frame;
    public bool UnderCanvas;
}
