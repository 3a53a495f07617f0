using Platform.Engine;

namespace Game.Tutorials;

/// <summary>The mask that frames the hero, scaled in for the tutorial and the shop.</summary>
public sealed class HeroMask : Behaviour
{
    public void SlideIn(float delay) { }
}
