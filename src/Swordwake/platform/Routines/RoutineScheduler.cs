using System.Collections;
using Platform.Engine;

namespace Platform.Routines;

/// <summary>
/// Steps every routine of one engine. A routine's first step runs when it is started; later steps run
/// in the frame's routine phase (or after drawing, for end-of-frame waits), in the order they started.
/// An exception ends that routine only.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Engine.Engine engine;
    private readonly List<Routine> running = new();
    private bool hasStopped;

    internal RoutineScheduler(Engine.Engine engine) => this.engine = engine;

    public int Count => running.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            // An inactive object cannot run routines.
            Log.Warning($"routine not started on inactive {owner}");
            routine.IsRunning = false;
            return routine;
        }
        running.Add(routine);
        Step(routine);
        return routine;
    }

    internal void Stop(Routine routine)
    {
        if (!routine.IsRunning) return;
        routine.IsRunning = false;
        hasStopped = true;
    }

    internal void StopAll(Behaviour owner)
    {
        for (var i = 0; i < running.Count; i++)
            if (running[i].Owner == owner && running[i].IsRunning) Stop(running[i]);
    }

    internal void ResumeFrame()
    {
        var frame = engine.Time.frameCount;
        var now = engine.Time.timeAsDouble;
        var realNow = engine.Time.unscaledTime;
        // Routines started during this phase have already run their first step.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsRunning || r.LastStepFrame == frame) continue;
            if (IsDue(r, now, realNow)) Step(r);
        }
        Compact();
    }

    internal void ResumeEndOfFrame()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsRunning && r.Wait == WaitKind.EndOfFrame) Step(r);
        }
        Compact();
    }

    /// <summary>
    /// Waits end a microsecond early at most: a wait of 0.5 s at 60 frames a second ends after 30 frames,
    /// although thirty steps of 1/60 s added up fall a hair short of 0.5 (and 0.2f is a hair above 0.2).
    /// </summary>
    private const double DueTolerance = 1e-6;

    private static bool IsDue(Routine r, double now, double realNow)
    {
        switch (r.Wait)
        {
            case WaitKind.NextFrame: return true;
            case WaitKind.GameSeconds: return now >= r.ResumeAt - DueTolerance;
            case WaitKind.RealSeconds: return realNow >= r.ResumeAt - DueTolerance;
            case WaitKind.Until: return SafeTest(r, true);
            case WaitKind.While: return !SafeTest(r, false);
            case WaitKind.Routine: return r.Awaited is null || !r.Awaited.IsRunning;
            default: return false; // end of frame: handled after drawing
        }
    }

    private static bool SafeTest(Routine r, bool onError)
    {
        try
        {
            return r.Condition!();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{r.Owner} routine condition");
            r.IsRunning = false;
            return onError;
        }
    }

    /// <summary>Runs the routine until its next wait.</summary>
    private void Step(Routine r)
    {
        r.LastStepFrame = engine.Time.frameCount;
        while (r.IsRunning)
        {
            var top = r.Stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{r.Owner} routine");
                Stop(r);
                return;
            }
            if (!r.IsRunning) return; // stopped from inside its own step
            if (!moved)
            {
                r.Stack.RemoveAt(r.Stack.Count - 1);
                if (r.Stack.Count == 0)
                {
                    Stop(r);
                    return;
                }
                continue; // the enclosing routine goes on at once
            }
            if (SetWait(r, top.Current)) return;
        }
    }

    /// <summary>Records what the routine waits for; false when it should go on at once (nested).</summary>
    private bool SetWait(Routine r, object? yielded)
    {
        r.Condition = null;
        r.Awaited = null;
        switch (yielded)
        {
            case null:
                r.Wait = WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                r.Wait = WaitKind.GameSeconds;
                r.ResumeAt = engine.Time.timeAsDouble + w.seconds;
                return true;
            case WaitForSecondsRealtime w:
                r.Wait = WaitKind.RealSeconds;
                r.ResumeAt = engine.Time.unscaledTime + w.seconds;
                return true;
            case WaitUntil w:
                r.Wait = WaitKind.Until;
                r.Condition = w.Condition;
                return true;
            case WaitWhile w:
                r.Wait = WaitKind.While;
                r.Condition = w.Condition;
                return true;
            case WaitForEndOfFrame:
                r.Wait = WaitKind.EndOfFrame;
                return true;
            case Routine other:
                r.Wait = WaitKind.Routine;
                r.Awaited = other;
                return true;
            case IEnumerator nested:
                r.Stack.Add(nested);
                return false;
            default:
                r.Wait = WaitKind.NextFrame; // anything else: wait a frame
                return true;
        }
    }

    private void Compact()
    {
        if (!hasStopped) return;
        hasStopped = false;
        running.RemoveAll(static r => !r.IsRunning);
    }
}
