using System.Numerics;
using Platform.Engine;

namespace UI.WorldSpace;

/// <summary>The mask that frames the hero, scaling in for the tutorial and the shop and back out after.</summary>
public sealed class HeroMask : Behaviour
{
    public float slideDuration;
    public Vector2 targetScale;

    public void SlideIn(float delay) { }

    public void SlideOut() { }
}
