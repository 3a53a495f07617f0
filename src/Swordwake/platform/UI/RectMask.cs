using Platform.Engine;

namespace Platform.UI;

/// <summary>Clips this object's children to its rectangle: drawing and touches outside it are cut away.</summary>
public sealed class RectMask : Behaviour
{
}
