namespace Platform.UI;

/// <summary>
/// What one layout pass (see <see cref="UIHierarchy.NewLayoutPass"/>) worked out for one object, kept for the
/// rest of that pass: the buttons of one panel share their parents' frames and active states.
/// </summary>
internal sealed class LayoutMemo
{
    public int FramePass;
    public UIFrame Frame;
    public bool UnderCanvas;
    public int ActivePass;
    public bool ChainActive;
}
