using System.Collections;
using Platform.Engine;

namespace Platform.Routines;

/// <summary>A running routine: an iterator started on a behaviour, with the routines it is nested in.</summary>
public sealed class Routine
{
    internal readonly List<IEnumerator> Stack = new(2);

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Add(body);
    }

    public Behaviour Owner { get; }

    /// <summary>False once the routine has finished, was stopped, or its behaviour stopped it.</summary>
    public bool IsRunning { get; internal set; } = true;

    internal WaitKind Wait { get; set; }
    internal double ResumeAt { get; set; }
    internal Func<bool>? Condition { get; set; }
    internal Routine? Awaited { get; set; }
    internal int LastStepFrame { get; set; } = -1;
}

internal enum WaitKind { NextFrame, GameSeconds, RealSeconds, Until, While, EndOfFrame, Routine }
