using System.Numerics;
using Platform.Drawing;

namespace Platform.Tweening;

/// <summary>
/// Runs every tween of one engine, once a frame in the tweens phase, on game time (or unscaled time for
/// tweens that ignore the time scale). Tweens are keyed by their target so that all tweens of an object
/// can be paused, resumed or killed together. A tween made during the tweens phase (in a callback)
/// starts advancing the next frame; one made earlier in the frame advances in this frame's phase.
/// Tweens of a destroyed object or component are dropped, without completing, at the next advance;
/// deactivating an object does not stop them.
/// </summary>
public sealed class TweenManager
{
    private readonly Engine.Engine engine;
    private readonly List<Tween> running = new();
    private readonly List<Tween> joining = new();

    internal TweenManager(Engine.Engine engine) => this.engine = engine;

    /// <summary>Live tweens and sequences running on their own (tweens inside sequences not counted).</summary>
    public int Count
    {
        get
        {
            var count = 0;
            for (var i = 0; i < running.Count; i++) if (IsLiveTopLevel(running[i])) count++;
            for (var i = 0; i < joining.Count; i++) if (IsLiveTopLevel(joining[i])) count++;
            return count;
        }
    }

    // Making tweens ---------------------------------------------------------------------------------

    public Tween<float> To(object? target, Func<float> getter, Action<float> setter, float to, float duration) =>
        Add(new Tween<float>(this, target, getter, setter, to, duration, Lerps.Float));

    public Tween<float> To(object? target, Func<float> getter, Action<float> setter, float from, float to, float duration) =>
        To(target, getter, setter, to, duration).From(from);

    public Tween<Vector2> To(object? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Add(new Tween<Vector2>(this, target, getter, setter, to, duration, Lerps.Vector2));

    public Tween<Vector3> To(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Add(new Tween<Vector3>(this, target, getter, setter, to, duration, Lerps.Vector3));

    public Tween<Color> To(object? target, Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Add(new Tween<Color>(this, target, getter, setter, to, duration, Lerps.Color));

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/> of game time (a tween with no value).</summary>
    public Tween DelayedCall(float seconds, Action callback, object? target = null) =>
        Add(new DelayedCallTween(this, target, seconds, callback));

    /// <summary>An empty sequence, to be filled before it begins.</summary>
    public Sequence Sequence(object? target = null) => Add(new Sequence(this, target));

    private T Add<T>(T tween) where T : Tween
    {
        joining.Add(tween);
        return tween;
    }

    // By target ---------------------------------------------------------------------------------------

    /// <summary>Kills every tween keyed by <paramref name="target"/> (also inside sequences); returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return KillIn(running, running.Count, target, complete) + KillIn(joining, joining.Count, target, complete);
    }

    /// <summary>Pauses every running tween and sequence keyed by <paramref name="target"/>; returns how many.</summary>
    public int Pause(object target) => SetPaused(target, true);

    /// <summary>Resumes every paused tween and sequence keyed by <paramref name="target"/>; returns how many.</summary>
    public int Play(object target) => SetPaused(target, false);

    /// <summary>Kills every tween. Tweens made by completion callbacks meanwhile live on.</summary>
    public int KillAll(bool complete = false) =>
        KillIn(running, running.Count, null, complete) + KillIn(joining, joining.Count, null, complete);

    /// <summary>Whether a live tween (paused or not, also inside a sequence) is keyed by <paramref name="target"/>.</summary>
    public bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return AnyFor(running, target) || AnyFor(joining, target);
    }

    // The frame ---------------------------------------------------------------------------------------

    internal void Advance()
    {
        for (var i = 0; i < joining.Count; i++)
            if (IsLiveTopLevel(joining[i])) running.Add(joining[i]);
        joining.Clear();

        var scaled = (double)engine.Time.deltaTime;
        var unscaled = (double)engine.Time.unscaledDeltaTime;
        // Callbacks only add to `joining`, never to `running`: indices stay valid.
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (!IsLiveTopLevel(tween)) continue;
            if (tween.TargetIsGone)
            {
                tween.KillSilently();
                continue;
            }
            if (tween.IsPaused) continue;
            var dt = (tween.IgnoresTimeScale ? unscaled : scaled) * tween.Speed;
            if (dt > 0.0) tween.SafeStep(dt);
        }

        var kept = 0;
        for (var i = 0; i < running.Count; i++)
            if (IsLiveTopLevel(running[i])) running[kept++] = running[i];
        running.RemoveRange(kept, running.Count - kept);
    }

    private static bool IsLiveTopLevel(Tween t) => t.IsActive && t.Parent is null;

    // `count` is fixed by the caller: tweens that callbacks make meanwhile are not visited.
    private static int KillIn(List<Tween> list, int count, object? target, bool complete)
    {
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            var t = list[i];
            if (!IsLiveTopLevel(t)) continue;
            if (target is null || ReferenceEquals(t.Target, target))
            {
                t.Kill(complete);
                killed++;
            }
            else if (t is Sequence s)
            {
                killed += s.KillChildren(target, complete);
            }
        }
        return killed;
    }

    private int SetPaused(object target, bool paused)
    {
        ArgumentNullException.ThrowIfNull(target);
        return SetPausedIn(running, target, paused) + SetPausedIn(joining, target, paused);
    }

    private static int SetPausedIn(List<Tween> list, object target, bool paused)
    {
        var changed = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!IsLiveTopLevel(t) || !ReferenceEquals(t.Target, target) || t.IsPaused == paused) continue;
            if (paused) t.Pause();
            else t.Play();
            changed++;
        }
        return changed;
    }

    private static bool AnyFor(List<Tween> list, object target)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!IsLiveTopLevel(t)) continue;
            if (ReferenceEquals(t.Target, target)) return true;
            if (t is Sequence s && s.HasActiveChild(target)) return true;
        }
        return false;
    }
}
