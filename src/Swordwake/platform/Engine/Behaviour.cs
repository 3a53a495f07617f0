using System.Collections;
using Platform.Routines;

namespace Platform.Engine;

/// <summary>
/// A component with a life cycle: wake, enable, start, a per-frame update, disable and destroy, the app's
/// pause/focus/quit notifications, and routines. Override the callbacks you need.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledFlag = true;

    internal LifeState State { get; set; } = LifeState.Created;
    internal bool IsEnabledNotified { get; set; }
    // The engine's list marks, in one byte: behaviours are many, and a fight makes new ones all the time.
    private ListMarks marks;

    internal bool InUpdaters { get => Has(ListMarks.InUpdaters); set => Mark(ListMarks.InUpdaters, value); }

    // When it woke among all of its engine's behaviours: the order of the start list (32 bits, as CreationOrder).
    internal int WakeOrder { get; set; }
    internal bool InStartList { get => Has(ListMarks.InStartList); set => Mark(ListMarks.InStartList, value); }

    /// <summary>Awake, not started, and off the start list until it is next enabled in an active object.</summary>
    internal bool StartParked { get => Has(ListMarks.StartParked); set => Mark(ListMarks.StartParked, value); }

    private bool Has(ListMarks mark) => (marks & mark) != 0;
    private void Mark(ListMarks mark, bool on) => marks = on ? marks | mark : marks & ~mark;

    /// <summary>Whether this behaviour wants Update calls: only those join the update list when enabled.</summary>
    internal bool HasUpdate => WantsUpdate;

    /// <summary>
    /// True in a behaviour that overrides <see cref="Update"/>: only those join the engine's per-frame list,
    /// so the many behaviours that never update cost nothing a frame.
    /// </summary>
    protected virtual bool WantsUpdate => false;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (State is LifeState.Created or LifeState.Destroyed) return;
            Engine.RefreshEnabled(this);
        }
    }

    public bool isActiveAndEnabled => enabledFlag && !IsDestroyed && gameObject.activeInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallPause(bool paused) => OnApplicationPause(paused);
    internal void CallFocus(bool focused) => OnApplicationFocus(focused);
    internal void CallQuit() => OnApplicationQuit();

    // Routines ---------------------------------------------------------------------------------

    /// <summary>Starts a routine on this behaviour; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null) Engine.Routines.Stop(routine);
    }

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public Routine Invoke(Action action, float seconds) => StartRoutine(DelayedCall(action, seconds));

    private static IEnumerator DelayedCall(Action action, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}

internal enum LifeState : byte { Created, Awake, Started, Destroyed }
