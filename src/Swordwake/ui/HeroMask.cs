using System.Numerics;
using Platform.Engine;
using Platform.Tweening;

namespace UI.WorldSpace;

/// <summary>The frame around the hero: it scales in to its target size to single the hero out, and back out again.</summary>
public sealed class HeroMask : Behaviour
{
    public float slideDuration;
    public Vector2 targetScale;
    private Vector2 initialScale;
    private Tween? slide;

    protected override void Start() => initialScale = new Vector2(transform.localScale.X, transform.localScale.Y);

    public void SlideIn(float delay) => Slide(targetScale, delay);

    public void SlideOut() => Slide(initialScale, 0f);

    private void Slide(Vector2 scale, float delay)
    {
        // The latest request wins: a delayed slide-in must not come after the slide-out that followed it.
        slide?.Kill();
        slide = transform.TweenScale(new Vector3(scale, 0f), slideDuration).SetEase(Ease.Linear).SetDelay(delay);
    }
}
