namespace Platform.Engine;

/// <summary>A scene object: a name, an active flag, a transform and a list of components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeFlag = true;

    /// <summary>Creates an object at the scene root (or under <paramref name="parent"/>).</summary>
    public GameObject(Engine engine, string name, Transform? parent = null)
    {
        this.engine = engine;
        this.name = name;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        engine.Register(this);
        // Comes last because SetParent reads this object's active state through the attached
        // transform and then notifies the engine. Passing false leaves the local pose at its
        // defaults, so the object starts at the parent's origin.
        if (parent is not null) transform.SetParent(parent, false);
    }

    public Engine engine { get; }
    public string name { get; set; }
    public Transform transform { get; }
    public string tag { get; set; } = "";

    /// <summary>The scene this object belongs to; null for objects kept across scene changes.</summary>
    public Scenes.Scene? scene { get; internal set; }

    public bool activeSelf => activeFlag;

    /// <summary>
    /// Climbs from this object to the root, so one inactive ancestor gives false even while
    /// activeSelf is true.
    /// </summary>
    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
                if (!t.gameObject.activeFlag) return false;
            return !IsDestroyed;
        }
    }

    /// <summary>True once destroyed at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending { get; set; }

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeFlag == value) return;
        // Must be read before the flag changes, since the engine is handed the earlier state;
        // under an inactive parent it is false either way.
        var wasActive = activeInHierarchy;
        activeFlag = value;
        engine.OnActiveChanged(this, wasActive);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        // The component's field initialisers (its generator's seed) and its wake belong to this object's engine.
        using var scope = engine.Enter();
        var c = new T();
        c.Attach(this);
        components.Add(c);
        if (c is Behaviour b) engine.OnBehaviourAdded(b);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var found = GetComponent<T>();
        // Holds null when the result is false, despite the non-null type.
        component = found!;
        return found is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>Depth-first, this object first; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, not just of itself.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            if (!inactive && !go.activeInHierarchy) return;
            foreach (var c in go.components)
                if (c is T t && !c.IsDestroyed) into.Add(t);
            foreach (var child in go.transform.Children) Collect(child.gameObject, into, inactive);
        }
    }

    internal List<Component> ComponentList => components;
    internal bool ActiveSelfRaw => activeFlag;

    public override string ToString() => name;
}
