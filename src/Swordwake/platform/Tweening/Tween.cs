using Platform.Engine;

namespace Platform.Tweening;

/// <summary>
/// A running change of something over time: the handle game code keeps to pause, resume or kill it.
/// A tween waits out its delay, then begins (takes its start value, runs OnStart), moves for
/// <see cref="Duration"/> seconds and completes: the value is then exactly the end value and OnComplete
/// runs once. Options are set with the fluent methods of <see cref="TweenOptions"/>.
/// Handles are never recycled, so holding one after it ended is harmless.
/// </summary>
public abstract class Tween
{
    private double delayDone;
    private double moved;
    private bool begun;
    private bool finished;
    private bool killed;
    private bool paused;
    private float delay;
    private float speed = 1f;

    private protected Tween(TweenManager manager, object? target, float duration)
    {
        Manager = manager;
        Target = target;
        Duration = NonNegative(duration);
    }

    /// <summary>The key object: what <see cref="TweenManager.Kill"/> and friends look tweens up by.</summary>
    public object? Target { get; }

    /// <summary>Seconds of movement, after the delay (a sequence: its whole length).</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds moved so far, not counting the delay.</summary>
    public float Elapsed => (float)moved;

    public float Delay => delay;
    public float Speed => speed;
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public bool IgnoresTimeScale { get; private set; }

    /// <summary>Neither killed nor finished.</summary>
    public bool IsActive => !killed && !finished;

    /// <summary>Reached its end (by running out or by a kill with completion).</summary>
    public bool IsComplete => finished;

    /// <summary>Past its delay: start value taken, OnStart has run.</summary>
    public bool HasStarted => begun;

    /// <summary>Active and not paused (a tween in a sequence plays while its sequence does).</summary>
    public bool IsPlaying => IsActive && !paused && (Parent is null || Parent.IsPlaying);

    internal TweenManager Manager { get; }
    internal Sequence? Parent { get; set; }
    internal bool IsPaused => paused;
    internal Action? StartCallback { get; set; }
    internal Action? CompleteCallback { get; set; }

    /// <summary>Delay plus movement done, in the tween's own seconds (what a sequence drives).</summary>
    internal double Position => delayDone + moved;

    public void Pause()
    {
        if (IsActive) paused = true;
    }

    /// <summary>Resumes a paused tween.</summary>
    public void Play() => paused = false;

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end value and runs its
    /// completion callback (a sequence runs all it has left, in order); without, nothing more is called.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            CompleteNow();
            if (!IsActive) return;
        }
        KillSilently();
    }

    // Options (through TweenOptions) --------------------------------------------------------------

    internal void SetEaseCore(Ease value) => Ease = value;
    internal void SetDelayCore(float seconds) => delay = NonNegative(seconds);
    internal void SetIgnoreTimeScaleCore(bool value) => IgnoresTimeScale = value;

    internal void SetSpeedCore(float factor)
    {
        if (float.IsNaN(factor) || factor < 0f) throw new ArgumentOutOfRangeException(nameof(factor), factor, "tween speed must be 0 or more");
        speed = factor;
    }

    // Stepping ------------------------------------------------------------------------------------

    /// <summary>True when the target is a destroyed object or component: the tween is dropped.</summary>
    internal bool TargetIsGone => Target switch
    {
        Transform t => t.IsDestroyed || t.gameObject.IsDestroyed,
        Component c => c.IsDestroyed,
        GameObject g => g.IsDestroyed,
        _ => false,
    };

    /// <summary>Steps by <paramref name="dt"/> own seconds; a failure of the value's setter ends this tween only.</summary>
    internal void SafeStep(double dt)
    {
        try
        {
            StepBy(dt);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"tween of {Describe()}");
            KillSilently();
        }
    }

    private void StepBy(double dt)
    {
        if (!IsActive) return;
        if (!begun)
        {
            var left = delay - delayDone;
            if (dt < left - Slack(delay))
            {
                delayDone += dt;
                return;
            }
            dt = Math.Max(0.0, dt - left);
            delayDone = delay;
            Begin();
            if (!IsActive) return;
        }
        moved += dt;
        if (moved >= Duration - Slack(Duration))
        {
            moved = Duration;
            Finish();
            return;
        }
        Apply(EaseCurves.Evaluate(Ease, moved / Duration));
    }

    /// <summary>Jumps to the end: begins first if it had not, then finishes.</summary>
    internal void CompleteNow()
    {
        if (!IsActive) return;
        if (!begun)
        {
            delayDone = delay;
            Begin();
            if (!IsActive) return;
        }
        moved = Duration;
        Finish();
    }

    internal void KillSilently()
    {
        if (!IsActive) return;
        killed = true;
        OnKilled();
    }

    private void Begin()
    {
        begun = true;
        try
        {
            Capture();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"tween start value of {Describe()}");
            KillSilently();
            return;
        }
        Fire(StartCallback, "OnStart");
    }

    private void Finish()
    {
        finished = true;
        try
        {
            ApplyEnd();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"tween end value of {Describe()}");
        }
        Fire(CompleteCallback, "OnComplete");
    }

    /// <summary>Runs a callback into game code; a throw ends that callback only.</summary>
    private protected void Fire(Action? callback, string what)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"tween {what} of {Describe()}");
        }
    }

    /// <summary>Takes the start value (when the delay has passed).</summary>
    private protected abstract void Capture();

    /// <summary>Sets the value for eased progress strictly between start and end.</summary>
    private protected abstract void Apply(double easedProgress);

    /// <summary>Sets exactly the end value; called once, at completion.</summary>
    private protected abstract void ApplyEnd();

    private protected virtual void OnKilled() { }

    private string Describe() => Target?.ToString() ?? "nothing";

    // Frame times are floats summed in doubles; a hair of slack keeps "60 frames of 1/60 s" one second.
    private static double Slack(float seconds) => 1e-6 * (1.0 + seconds);

    private static float NonNegative(float seconds) => float.IsNaN(seconds) || seconds < 0f ? 0f : seconds;
}
