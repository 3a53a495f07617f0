/*
 * Each extension passes the engine's tween manager a getter, a setter and an end value, with the
 * widget as key, so killing or pausing by that widget reaches these tweens. The getter is read
 * when the tween begins, not at the call.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.UI;

namespace Platform.Tweening;

/// <summary>Tweens of UI widgets: image and text colours, anchored positions and group alpha, keyed by the widget.</summary>
public static class UITweenExtensions
{
    /// <summary>
    /// Writes alpha too, so beside a TweenFade on the same graphic the later setter in a frame
    /// decides the alpha.
    /// </summary>
    public static Tween<Color> TweenColor(this Graphic graphic, Color to, float duration) =>
        graphic.Engine.Tweens.To(graphic, () => graphic.color, c => graphic.color = c, to, duration);

    /// <summary>The colour's alpha only; its colour channels are left as they are each frame.</summary>
    public static Tween<float> TweenFade(this Graphic graphic, float alpha, float duration) =>
        graphic.Engine.Tweens.To(graphic, () => graphic.color.a, a => graphic.color = graphic.color.WithAlpha(a), alpha, duration);

    public static Tween<Vector2> TweenAnchorPos(this RectTransform rect, Vector2 to, float duration) =>
        rect.Engine.Tweens.To(rect, () => rect.anchoredPosition, p => rect.anchoredPosition = p, to, duration);

    /// <summary>
    /// Re-reads the position at each write, so a TweenAnchorPosY can run alongside: writing 12 over
    /// (10, 5) gives (12, 5).
    /// </summary>
    public static Tween<float> TweenAnchorPosX(this RectTransform rect, float to, float duration) =>
        rect.Engine.Tweens.To(rect, () => rect.anchoredPosition.X,
            x => rect.anchoredPosition = rect.anchoredPosition with { X = x }, to, duration);

    public static Tween<float> TweenAnchorPosY(this RectTransform rect, float to, float duration) =>
        rect.Engine.Tweens.To(rect, () => rect.anchoredPosition.Y,
            y => rect.anchoredPosition = rect.anchoredPosition with { Y = y }, to, duration);

    /// <summary>
    /// The group's setter clamps to 0..1, so an end of 1.5 is stored as 1.
    /// </summary>
    public static Tween<float> TweenFade(this CanvasGroup group, float alpha, float duration) =>
        group.Engine.Tweens.To(group, () => group.alpha, a => group.alpha = a, alpha, duration);
}
