using System.Numerics;
using Platform.Engine;

namespace Platform.Tweening;

/// <summary>Tweens of a transform's position and scale, keyed by the transform.</summary>
public static class TransformTweenExtensions
{
    /// <summary>World position.</summary>
    public static Tween<Vector3> TweenMove(this Transform transform, Vector3 to, float duration) =>
        transform.Engine.Tweens.To(transform, () => transform.position, p => transform.position = p, to, duration);

    /// <summary>World x; y and z are left as they are each frame.</summary>
    public static Tween<float> TweenMoveX(this Transform transform, float to, float duration) =>
        transform.Engine.Tweens.To(transform, () => transform.position.X, x =>
        {
            var p = transform.position;
            p.X = x;
            transform.position = p;
        }, to, duration);

    /// <summary>World y; x and z are left as they are each frame.</summary>
    public static Tween<float> TweenMoveY(this Transform transform, float to, float duration) =>
        transform.Engine.Tweens.To(transform, () => transform.position.Y, y =>
        {
            var p = transform.position;
            p.Y = y;
            transform.position = p;
        }, to, duration);

    public static Tween<Vector3> TweenLocalMove(this Transform transform, Vector3 to, float duration) =>
        transform.Engine.Tweens.To(transform, () => transform.localPosition, p => transform.localPosition = p, to, duration);

    public static Tween<float> TweenLocalMoveX(this Transform transform, float to, float duration) =>
        transform.Engine.Tweens.To(transform, () => transform.localPosition.X,
            x => transform.localPosition = transform.localPosition with { X = x }, to, duration);

    public static Tween<float> TweenLocalMoveY(this Transform transform, float to, float duration) =>
        transform.Engine.Tweens.To(transform, () => transform.localPosition.Y,
            y => transform.localPosition = transform.localPosition with { Y = y }, to, duration);

    /// <summary>Local scale.</summary>
    public static Tween<Vector3> TweenScale(this Transform transform, Vector3 to, float duration) =>
        transform.Engine.Tweens.To(transform, () => transform.localScale, s => transform.localScale = s, to, duration);

    /// <summary>Local scale to the same factor on every axis.</summary>
    public static Tween<Vector3> TweenScale(this Transform transform, float to, float duration) =>
        transform.TweenScale(new Vector3(to), duration);
}
