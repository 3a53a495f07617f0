using Platform.Tweening;

namespace Platform.Engine;

/// <summary>
/// Anything attached to a scene object. Gives the game short paths to the object, its transform and
/// the engine's clock, input and tweens, so that game code never reaches for statics.
/// </summary>
public abstract class Component
{
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform transform => gameObject.transform;
    public string name => gameObject.name;
    public Engine Engine => gameObject.engine;
    public GameTime Time => Engine.Time;
    public Input.InputState Input => Engine.Input;
    public TweenManager Tweens => Engine.Tweens;

    /// <summary>True once the component's object has been destroyed (end of frame) or it was removed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal void Attach(GameObject go) => owner = go;

    // When the engine took it in, among all of its behaviours (the update list's order; set for behaviours only).
    // 32 bits: a game would have to make ten behaviours a second for seven years to run out.
    internal int CreationOrder { get; set; }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    public GameObject Instantiate(Template template, Transform? parent = null) => Engine.Instantiate(template, parent);
    public GameObject Instantiate(Template template, System.Numerics.Vector3 position, Transform? parent = null) =>
        Engine.Instantiate(template, position, parent);
    public static void Destroy(GameObject target) => target.engine.Destroy(target);

    /// <summary>Marks the component gone once its object is destroyed (the engine has run OnDestroy by then).</summary>
    internal void DestroyedByEngine() => IsDestroyed = true;

    public override string ToString() => owner is null ? GetType().Name : $"{owner.name} ({GetType().Name})";
}
