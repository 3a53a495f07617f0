using Platform.Drawing;

namespace Platform.Tweening;

/// <summary>Tweens of a sprite renderer's tint, keyed by the renderer.</summary>
public static class SpriteTweenExtensions
{
    public static Tween<Color> TweenColor(this SpriteRenderer renderer, Color to, float duration) =>
        renderer.Engine.Tweens.To(renderer, () => renderer.color, c => renderer.color = c, to, duration);

    /// <summary>The tint's alpha only; its colour channels are left as they are each frame.</summary>
    public static Tween<float> TweenFade(this SpriteRenderer renderer, float alpha, float duration) =>
        renderer.Engine.Tweens.To(renderer, () => renderer.color.a, a => renderer.color = renderer.color.WithAlpha(a), alpha, duration);
}
