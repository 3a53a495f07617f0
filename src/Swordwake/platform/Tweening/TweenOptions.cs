namespace Platform.Tweening;

/// <summary>
/// Fluent options of tweens and sequences. Each returns the tween it was called on, with its own type,
/// so <c>transform.TweenMoveX(1f, 0.5f).SetEase(Ease.Linear).OnComplete(Attack)</c> keeps the handle.
/// Set them before the tween begins; delay and callbacks set later apply only if still ahead.
/// </summary>
public static class TweenOptions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.SetEaseCore(ease);
        return tween;
    }

    /// <summary>Seconds to wait before the tween begins (takes its start value and runs OnStart).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.SetDelayCore(seconds);
        return tween;
    }

    /// <summary>Runs once, when the delay has passed and the tween begins moving.</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    /// <summary>Runs once, after the value has reached exactly its end.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>This tween's own speed factor (2 runs twice as fast); may be changed while it runs.</summary>
    public static T SetSpeed<T>(this T tween, float factor) where T : Tween
    {
        tween.SetSpeedCore(factor);
        return tween;
    }

    /// <summary>With true the tween runs on unscaled frame time, so pausing the game does not stop it.</summary>
    public static T SetIgnoreTimeScale<T>(this T tween, bool ignore) where T : Tween
    {
        tween.SetIgnoreTimeScaleCore(ignore);
        return tween;
    }
}
