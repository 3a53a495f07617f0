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
    private readonly List<Behaviour> updaters = new(); // the enabled ones with an Update, in the order they were made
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
        // Asked per spawn: only the behaviours of the kinds that are a T are looked at, the earliest made wins.
        Behaviour? first = null;
        foreach (var list in ListsOfKind(typeof(T)))
        {
            foreach (var b in list)
            {
                if (first is not null && b.CreationOrder > first.CreationOrder) break;
                if (b.IsDestroyed || !b.gameObject.activeInHierarchy) continue;
                first = b;
                break;
            }
        }
        return first as T;
    }

    // Live behaviours by their own class, each list in the order they were made; and for a class or interface
    // asked for, the lists of the classes that are one (made again when a new class of behaviour appears).
    private readonly Dictionary<Type, List<Behaviour>> behavioursByClass = new();
    private readonly Dictionary<Type, List<Behaviour>[]> listsOfKind = new();
    private readonly List<List<Behaviour>> classListsWithDestroyed = new();
    private int nextCreationOrder;

    private List<Behaviour>[] ListsOfKind(Type kind)
    {
        if (listsOfKind.TryGetValue(kind, out var lists)) return lists;
        lists = behavioursByClass.Where(pair => kind.IsAssignableFrom(pair.Key)).Select(pair => pair.Value).ToArray();
        listsOfKind[kind] = lists;
        return lists;
    }

    private void AddByClass(Behaviour b)
    {
        b.CreationOrder = nextCreationOrder++;
        var type = b.GetType();
        if (!behavioursByClass.TryGetValue(type, out var list))
        {
            list = new List<Behaviour>();
            behavioursByClass[type] = list;
            listsOfKind.Clear();
        }
        list.Add(b);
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
            var phases = PhaseLog;
            phases?.Mark(0);
            Time.Advance(unscaledDeltaSeconds);
            Input.BeginFrame();
            phases?.Mark(1);
            try { UI.ProcessInput(); } catch (Exception e) { Log.Exception(e, "UI input"); }
            phases?.Mark(2);
            RunPendingStarts();
            phases?.Mark(3);
            RunUpdates();
            phases?.Mark(4);
            Routines.ResumeFrame();
            phases?.Mark(5);
            try { Animators.Advance(); } catch (Exception e) { Log.Exception(e, "animators"); }
            phases?.Mark(6);
            try { Tweens.Advance(); } catch (Exception e) { Log.Exception(e, "tweens"); }
            phases?.Mark(7);
            FlushDestroyed();
            phases?.Mark(8);
            try { Scenes.AfterFrame(); } catch (Exception e) { Log.Exception(e, "scene loading"); }
            phases?.Mark(9);
            FlushDestroyed();
            phases?.Mark(10);
            CompactLists();
            if (phases is not null) CountVisits(phases);
        }
    }

    /// <summary>When set, each tick's phases are timed into it (a measuring switch of the hosts).</summary>
    public Platform.Hosting.TickPhaseLog? PhaseLog { get; set; }

    private int updatersCalled;

    private void CountVisits(Platform.Hosting.TickPhaseLog phases)
    {
        phases.UpdatersListed = updaters.Count;
        phases.UpdatersCalled = updatersCalled;
        phases.Routines = Routines.Count;
        phases.Animators = Animators.Count;
        phases.Tweens = Tweens.Count;
        phases.Behaviours = allBehaviours.Count;
        phases.Objects = LiveObjectCount;
        phases.StartsWaiting = pendingStart.Count;
        phases.Buttons = UI.ButtonCount;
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
        AddByClass(b);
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
        b.WakeOrder = nextWakeOrder++;
        b.InStartList = true;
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
        if (b.StartParked) Unpark(b);
        if (b.IsEnabledNotified || b.State == LifeState.Created) return;
        b.IsEnabledNotified = true;
        AddUpdater(b);
        RunHook(b, Hook.OnEnable);
    }

    private void NotifyDisable(Behaviour b)
    {
        if (!b.IsEnabledNotified) return;
        b.IsEnabledNotified = false;
        RemoveUpdater(b);
        RunHook(b, Hook.OnDisable);
    }

    // The frame's phases ----------------------------------------------------------------------------

    // Behaviours start in the order they woke. One that is not active and enabled when its turn comes is
    // parked off the list (so a pool of inactive objects costs the frame nothing) and put back in its place
    // in that order when it is next enabled: then it starts as if it had waited on the list all along.
    private int nextWakeOrder;
    private int startCursor = -1; // the one starting now, while the starts run
    private int startsDue;        // how many of the list were due when the starts began

    private void RunPendingStarts()
    {
        if (pendingStart.Count == 0) return;
        startsDue = pendingStart.Count;
        for (startCursor = 0; startCursor < startsDue; startCursor++)
        {
            var b = pendingStart[startCursor];
            if (b.IsDestroyed || b.State != LifeState.Awake || b.StartParked) continue;
            if (!b.isActiveAndEnabled)
            {
                b.StartParked = true;
                continue;
            }
            b.State = LifeState.Started;
            RunHook(b, Hook.Start);
        }
        startCursor = -1;
        // Kept: those put back behind the one starting (they start next frame) and those woken meanwhile.
        DropFromStartList(static b => b.IsDestroyed || b.State != LifeState.Awake || b.StartParked);
    }

    private void DropFromStartList(Func<Behaviour, bool> drop)
    {
        var kept = 0;
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            if (drop(b)) b.InStartList = false;
            else pendingStart[kept++] = b;
        }
        pendingStart.RemoveRange(kept, pendingStart.Count - kept);
    }

    private void Unpark(Behaviour b)
    {
        b.StartParked = false;
        if (b.InStartList) return; // parked during this frame's starts: still in its place
        b.InStartList = true;
        var at = Place(pendingStart, b.WakeOrder, byWake: true);
        pendingStart.Insert(at, b);
        if (startCursor < 0) return;
        if (at <= startCursor) startCursor++; // behind the one starting now: it starts next frame
        if (at <= startsDue) startsDue++;
    }

    // Only enabled behaviours in active objects are on the update list, kept in the order they were made as
    // they are enabled and disabled (also by an Update: one enabled behind the one updating waits for the next
    // frame, one ahead of it is updated in this one, as if every behaviour stood on the list all along).
    private int updateCursor = -1;

    private void RunUpdates()
    {
        updatersCalled = 0;
        for (updateCursor = 0; updateCursor < updaters.Count; updateCursor++)
        {
            var b = updaters[updateCursor];
            if (b.State != LifeState.Started || !b.isActiveAndEnabled) continue;
            updatersCalled++;
            try
            {
                b.CallUpdate();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{b}.Update");
            }
        }
        updateCursor = -1;
    }

    private void AddUpdater(Behaviour b)
    {
        if (!b.HasUpdate || b.InUpdaters) return;
        b.InUpdaters = true;
        var at = UpdaterPlace(b.CreationOrder);
        updaters.Insert(at, b);
        if (updateCursor >= 0 && at <= updateCursor) updateCursor++;
    }

    private void RemoveUpdater(Behaviour b)
    {
        if (!b.InUpdaters) return;
        b.InUpdaters = false;
        var at = UpdaterPlace(b.CreationOrder);
        updaters.RemoveAt(at);
        if (updateCursor >= 0 && at <= updateCursor) updateCursor--;
    }

    private int UpdaterPlace(int creationOrder) => Place(updaters, creationOrder, byWake: false);

    /// <summary>Where a behaviour of that order stands (or would stand) in a list kept in the order they were made, or woke.</summary>
    private static int Place(List<Behaviour> list, int order, bool byWake)
    {
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if ((byWake ? list[mid].WakeOrder : list[mid].CreationOrder) < order) lo = mid + 1;
            else hi = mid;
        }
        return lo;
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
                var ofClass = behavioursByClass[b.GetType()];
                if (!classListsWithDestroyed.Contains(ofClass)) classListsWithDestroyed.Add(ofClass);
                destroyedBehaviours.Add(b);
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

    private readonly List<Behaviour> destroyedBehaviours = new();

    // A few destroyed behaviours are looked up by when they were made (the list is in that order), so the
    // frame does not read every live behaviour to find them; a scene's worth is swept out in one pass.
    private void RemoveDestroyedBehaviours()
    {
        if (destroyedBehaviours.Count * 16 > allBehaviours.Count)
        {
            allBehaviours.RemoveAll(static b => b.IsDestroyed);
        }
        else
        {
            foreach (var b in destroyedBehaviours)
            {
                var at = Place(allBehaviours, b.CreationOrder, byWake: false);
                if (at < allBehaviours.Count && ReferenceEquals(allBehaviours[at], b)) allBehaviours.RemoveAt(at);
            }
        }
        destroyedBehaviours.Clear();
    }

    private void CompactLists()
    {
        if (!listsDirty) return;
        listsDirty = false;
        RemoveDestroyedBehaviours();
        foreach (var list in classListsWithDestroyed) list.RemoveAll(static b => b.IsDestroyed);
        classListsWithDestroyed.Clear();
        if (startCursor < 0) DropFromStartList(static b => b.IsDestroyed);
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
