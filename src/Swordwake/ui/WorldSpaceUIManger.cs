using Platform.Engine;

namespace UI.WorldSpace;

/// <summary>The overlay drawn over the play field during the tutorial.</summary>
public sealed class WorldSpaceUIManger : Behaviour
{
    public void FadeIn() { }
}
