using System.Numerics;
using Platform.Animation;
using Platform.Input;
using Platform.Routines;
using Platform.Scenes;
using Platform.Tweening;
using Platform.UI;

namespace Platform.Engine;

/// <summary>
/// One running world: its objects, clock, input, routines, animators, tweens and scenes. A host (the
/// desktop window or the headless runner) calls <see cref="Tick"/> once a frame and, after drawing,
/// <see cref="EndOfFrame"/>. Nothing here draws or plays sound; hosts read the state.
/// </summary>
public sealed partial class Engine
{
    private readonly List<GameObject> roots = new();
    private readonly List<Behaviour> allBehaviours = new();
    private readonly List<Behaviour> updateList = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<Behaviour> pendingWake = new();
    private readonly List<GameObject> pendingDestroy = new();
    private int buildDepth;
    private bool listsDirty;

    /// <param name="logger">Where this engine's lines go; by default a log of its own on the standard error stream.</param>
    public Engine(Logger? logger = null)
    {
        Logger = logger ?? Logger.ToStandardError();
        Seeds = new SeedSource();
        Time = new GameTime();
        Input = new InputState();
        Routines = new RoutineScheduler(this);
        Tweens = new TweenManager(this);
        Animators = new AnimatorSystem(this);
        UI = new UISystem(this);
        Scenes = new SceneManager(this);
        // The thread that makes an engine works for it until it makes or enters another.
        MakeCurrent();
    }

    public Logger Logger { get; }

    /// <summary>The seeds of this engine's generators; <see cref="SeedSource.Reset"/> with a master seed makes a run repeatable.</summary>
    public SeedSource Seeds { get; }

    public GameTime Time { get; }
    public InputState Input { get; }
    public RoutineScheduler Routines { get; }
    public TweenManager Tweens { get; }
    public AnimatorSystem Animators { get; }
    public UISystem UI { get; }
    public SceneManager Scenes { get; }

    /// <summary>Objects at the scene root, in scene order.</summary>
    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Live behaviours, in the order they were created (scene order).</summary>
    public IReadOnlyList<Behaviour> Behaviours => allBehaviours;

    /// <summary>The first live, active behaviour of type <typeparamref name="T"/> in scene order, or null.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var b in allBehaviours)
            if (b is T found && !b.IsDestroyed && b.gameObject.activeInHierarchy) return found;
        return null;
    }

    /// <summary>Number of scene objects that exist now (for the report).</summary>
    public int LiveObjectCount { get; private set; }

    public int FrameCount => Time.frameCount;

    /// <summary>
    /// The frame, in this order: read input (and hand presses to the UI) -> Start of components due ->
    /// Update of every active component in scene order -> routines resume -> animators advance and
    /// fire their events -> tweens advance and fire callbacks -> deferred destructions (OnDestroy) ->
    /// a pending scene activation. One tick is one fixed update step of the host's frame driver
    /// (Platform.Hosting.FrameDriver), which draws after the step it shows and calls <see cref="EndOfFrame"/> after every step.
    /// </summary>
    public void Tick(double unscaledDeltaSeconds)
    {
        using (Enter())
        {
            Time.Advance(unscaledDeltaSeconds);
            Input.BeginFrame();
            try { UI.ProcessInput(); } catch (Exception e) { Log.Exception(e, "UI input"); }
            RunPendingStarts();
            RunUpdates();
            Routines.ResumeFrame();
            try { Animators.Advance(); } catch (Exception e) { Log.Exception(e, "animators"); }
            try { Tweens.Advance(); } catch (Exception e) { Log.Exception(e, "tweens"); }
            FlushDestroyed();
            try { Scenes.AfterFrame(); } catch (Exception e) { Log.Exception(e, "scene loading"); }
            FlushDestroyed();
            CompactLists();
        }
    }

    /// <summary>After drawing: routines waiting for the end of the frame resume.</summary>
    public void EndOfFrame()
    {
        using (Enter())
        {
            Routines.ResumeEndOfFrame();
            FlushDestroyed();
        }
    }

    // Building -------------------------------------------------------------------------------------

    /// <summary>
    /// Runs <paramref name="build"/> with wake deferred: every behaviour added meanwhile wakes, in the
    /// order it was added, once the outermost build has finished.
    /// </summary>
    public T Build<T>(Func<T> build)
    {
        // Scenes are built outside a frame too: what they make (and log) belongs to this engine.
        using var scope = Enter();
        buildDepth++;
        T result;
        try
        {
            result = build();
        }
        finally
        {
            buildDepth--;
        }
        if (buildDepth == 0) WakePending();
        return result;
    }

    public GameObject Instantiate(Template template, Transform? parent = null) => Instantiate(template, null, parent);

    public GameObject Instantiate(Template template, Vector3 position, Transform? parent = null) =>
        Instantiate(template, (Vector3?)position, parent);

    // Templates may be built outside a frame (scene set-up); Build makes them, and their log lines, this engine's.
    private GameObject Instantiate(Template template, Vector3? position, Transform? parent) =>
        Build(() =>
        {
            var go = template.Create(this);
            if (parent is not null) go.transform.SetParent(parent, false);
            if (position is { } p) go.transform.position = p;
            return go;
        });

    /// <summary>Destroys the object (and its children) at the end of the frame.</summary>
    public void Destroy(GameObject target)
    {
        if (target.IsDestroyed || target.DestroyPending) return;
        target.DestroyPending = true;
        pendingDestroy.Add(target);
    }

    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    internal void Register(GameObject go)
    {
        roots.Add(go);
        LiveObjectCount++;
        if (Scenes.SceneBeingBuilt is { } s) go.scene = s;
        else go.scene = Scenes.ActiveScene;
    }

    internal void OnBehaviourAdded(Behaviour b)
    {
        allBehaviours.Add(b);
        if (b.HasUpdate)
        {
            updateList.Add(b);
            b.InUpdateList = true;
        }
        if (buildDepth > 0)
        {
            pendingWake.Add(b);
            return;
        }
        if (b.gameObject.activeInHierarchy) Wake(b);
    }

    private void WakePending()
    {
        // Waking may build more objects; those join the end of the list.
        for (var i = 0; i < pendingWake.Count; i++)
        {
            var b = pendingWake[i];
            if (b.State == LifeState.Created && !b.IsDestroyed && b.gameObject.activeInHierarchy) Wake(b);
        }
        pendingWake.Clear();
    }

    private void Wake(Behaviour b)
    {
        b.State = LifeState.Awake;
        RunHook(b, Hook.Awake);
        pendingStart.Add(b);
        if (b.enabled && !b.IsDestroyed && b.gameObject.activeInHierarchy) NotifyEnable(b);
    }

    // Activation ------------------------------------------------------------------------------------

    internal void OnActiveChanged(GameObject go, bool wasActive)
    {
        var nowActive = go.activeInHierarchy;
        if (nowActive == wasActive) return;
        ApplyActivation(go, nowActive);
    }

    internal void OnParentChanged(GameObject go, bool wasActive)
    {
        var isRoot = go.transform.parent is null;
        var listed = roots.Contains(go);
        if (isRoot && !listed) roots.Add(go);
        else if (!isRoot && listed) roots.Remove(go);
        if (go.IsDestroyed) return;
        OnActiveChanged(go, wasActive);
    }

    private void ApplyActivation(GameObject go, bool active)
    {
        foreach (var c in go.ComponentList)
        {
            if (c is not Behaviour b || b.IsDestroyed) continue;
            if (active)
            {
                if (b.State == LifeState.Created)
                {
                    if (buildDepth > 0) { if (!pendingWake.Contains(b)) pendingWake.Add(b); }
                    else Wake(b);
                }
                else if (b.enabled) NotifyEnable(b);
            }
            else
            {
                if (b.IsEnabledNotified) NotifyDisable(b);
                Routines.StopAll(b);
            }
        }
        // By index: pooled objects toggle often, and callbacks rarely reparent mid-walk.
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].gameObject.ActiveSelfRaw) ApplyActivation(children[i].gameObject, active);
    }

    internal void RefreshEnabled(Behaviour b)
    {
        if (!b.gameObject.activeInHierarchy) return;
        if (b.enabled) NotifyEnable(b);
        else if (b.IsEnabledNotified) NotifyDisable(b);
    }

    private void NotifyEnable(Behaviour b)
    {
        if (b.IsEnabledNotified || b.State == LifeState.Created) return;
        b.IsEnabledNotified = true;
        RunHook(b, Hook.OnEnable);
    }

    private void NotifyDisable(Behaviour b)
    {
        if (!b.IsEnabledNotified) return;
        b.IsEnabledNotified = false;
        RunHook(b, Hook.OnDisable);
    }

    // The frame's phases ----------------------------------------------------------------------------

    private void RunPendingStarts()
    {
        var count = pendingStart.Count;
        if (count == 0) return;
        var due = 0;
        for (var i = 0; i < count; i++)
        {
            var b = pendingStart[i];
            if (b.IsDestroyed) continue;
            if (!b.isActiveAndEnabled)
            {
                pendingStart[due++] = b; // stays due until it is active and enabled
                continue;
            }
            b.State = LifeState.Started;
            RunHook(b, Hook.Start);
        }
        // Keep the ones still waiting, and those added while starting.
        var added = pendingStart.Count - count;
        for (var i = 0; i < added; i++) pendingStart[due + i] = pendingStart[count + i];
        pendingStart.RemoveRange(due + added, pendingStart.Count - (due + added));
    }

    private void RunUpdates()
    {
        var count = updateList.Count;
        for (var i = 0; i < count; i++)
        {
            var b = updateList[i];
            if (b.State != LifeState.Started || !b.isActiveAndEnabled) continue;
            try
            {
                b.CallUpdate();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{b}.Update");
            }
        }
    }

    private readonly List<Transform> destroyWalk = new();

    internal void FlushDestroyed()
    {
        // OnDestroy handlers may destroy more objects; keep going until the queue is empty.
        for (var i = 0; i < pendingDestroy.Count; i++) DestroyNow(pendingDestroy[i]);
        pendingDestroy.Clear();
    }

    private void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        var wasActive = go.activeInHierarchy;
        foreach (var c in go.ComponentList)
        {
            if (c is Behaviour b && !b.IsDestroyed)
            {
                if (wasActive && b.IsEnabledNotified) NotifyDisable(b);
                Routines.StopAll(b);
                if (b.State != LifeState.Created) RunHook(b, Hook.OnDestroy);
                b.State = LifeState.Destroyed;
            }
        }
        // The children as they were, in order, on one list shared by every depth of this walk (each takes its
        // own stretch at the end and gives it back): destroying unhooks them from the parent as it goes.
        var children = go.transform.Children;
        var first = destroyWalk.Count;
        for (var i = 0; i < children.Count; i++) destroyWalk.Add(children[i]);
        var end = destroyWalk.Count;
        for (var i = first; i < end; i++) DestroyNow(destroyWalk[i].gameObject);
        destroyWalk.RemoveRange(first, end - first);
        foreach (var c in go.ComponentList) c.DestroyedByEngine();
        go.IsDestroyed = true;
        go.transform.RemoveFromParentSilently();
        roots.Remove(go);
        LiveObjectCount--;
        listsDirty = true;
    }

    private void CompactLists()
    {
        if (!listsDirty) return;
        listsDirty = false;
        allBehaviours.RemoveAll(static b => b.IsDestroyed);
        updateList.RemoveAll(static b => b.IsDestroyed);
        pendingStart.RemoveAll(static b => b.IsDestroyed);
    }

    // App notifications -------------------------------------------------------------------------------

    public void RaiseApplicationPause(bool paused) => Notify(b => b.CallPause(paused), "OnApplicationPause");
    public void RaiseApplicationFocus(bool focused) => Notify(b => b.CallFocus(focused), "OnApplicationFocus");
    public void RaiseApplicationQuit() => Notify(b => b.CallQuit(), "OnApplicationQuit");

    private void Notify(Action<Behaviour> call, string what)
    {
        using (Enter())
        {
            foreach (var b in allBehaviours.ToArray())
            {
                if (b.State == LifeState.Created || !b.isActiveAndEnabled) continue;
                try { call(b); }
                catch (Exception e) { Log.Exception(e, $"{b}.{what}"); }
            }
        }
    }

    // Guards -----------------------------------------------------------------------------------------

    private enum Hook { Awake, OnEnable, OnDisable, Start, OnDestroy }

    /// <summary>Runs one of a behaviour's own hooks, logging what it throws; chosen by a switch, so a call costs no delegate.</summary>
    private static void RunHook(Behaviour b, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: b.CallAwake(); break;
                case Hook.OnEnable: b.CallOnEnable(); break;
                case Hook.OnDisable: b.CallOnDisable(); break;
                case Hook.Start: b.CallStart(); break;
                case Hook.OnDestroy: b.CallOnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{b}.{hook}");
        }
    }

    internal static void Guard(Action action, string what)
    {
        try { action(); }
        catch (Exception e) { Log.Exception(e, what); }
    }
}
