using Platform.Engine;

namespace Platform.Animation;

/// <summary>
/// Advances every enabled animator of one engine in the frame's animators phase, in the order they
/// were enabled, and delivers their events. Animators enabled during the phase start next frame;
/// those disabled during it drop out at once.
/// </summary>
public sealed class AnimatorSystem
{
    private readonly Engine.Engine engine;
    private readonly List<Animator?> active = new();
    private readonly HashSet<string> warnedNames = new(StringComparer.Ordinal);
    private bool advancing;
    private int removed;

    internal AnimatorSystem(Engine.Engine engine) => this.engine = engine;

    /// <summary>Animators enabled now.</summary>
    public int Count => active.Count - removed;

    internal void Advance()
    {
        var dt = engine.Time.deltaTime;
        advancing = true;
        try
        {
            var count = active.Count;
            for (var i = 0; i < count; i++)
            {
                var animator = active[i];
                if (animator is null) continue;
                try
                {
                    animator.Advance(dt);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{animator}.Advance");
                }
            }
        }
        finally
        {
            advancing = false;
            if (removed > 0) Compact();
        }
    }

    internal void Register(Animator animator)
    {
        if (animator.SystemIndex >= 0) return;
        animator.SystemIndex = active.Count;
        active.Add(animator);
    }

    internal void Unregister(Animator animator)
    {
        var i = animator.SystemIndex;
        if (i < 0) return;
        active[i] = null;
        animator.SystemIndex = -1;
        removed++;
        if (!advancing) Compact();
    }

    /// <summary>Calls the event's handler on every behaviour of the animator's object; each call is guarded.</summary>
    internal void Dispatch(Animator animator, AnimationEvent evt)
    {
        var components = animator.gameObject.ComponentList;
        var received = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            var handler = AnimationEventHandlers.Find(b.GetType(), evt.functionName);
            if (handler is null) continue;
            received = true;
            try
            {
                handler(b, evt);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{b}.{evt.functionName} (animation event)");
            }
        }
        if (!received && warnedNames.Add(evt.functionName))
            Log.Warning($"animation event '{evt.functionName}' on {animator.gameObject.name} has no handler");
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var a = active[i];
            if (a is null) continue;
            a.SystemIndex = kept;
            active[kept++] = a;
        }
        active.RemoveRange(kept, active.Count - kept);
        removed = 0;
    }
}
