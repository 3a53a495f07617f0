using Platform.Engine;

namespace Game.Pooling;

/// <summary>Holds ready instances of one template as its children; hands them out and takes them back.</summary>
public sealed class ObjectPool : Behaviour
{
    public Template template = null!;
    public int initialSize = 16;
    public float lifeSpan;
    private readonly Stack<GameObject> instances = new();

    internal int ReadyCount => instances.Count;

    protected override void Start()
    {
        for (var i = 0; i < initialSize; i++)
        {
            var instance = CreateInstance();
            instance.SetActive(false);
            instances.Push(instance);
        }
    }

    /// <summary>An active instance: the last one given back, or a new one when none is ready.</summary>
    public GameObject GetObject()
    {
        var instance = instances.Count > 0 ? instances.Pop() : CreateInstance();
        instance.SetActive(true);
        return instance;
    }

    /// <summary>Takes back an instance of this pool; anything else is left alone.</summary>
    public void ReturnObject(GameObject obj)
    {
        var pooled = obj.GetComponent<PooledObject>();
        if (pooled is null || pooled.Pool != this) return;
        obj.SetActive(false);
        // Given back twice, an instance would be handed out to two takers at once.
        if (!instances.Contains(obj)) instances.Push(obj);
    }

    /// <summary>Takes back every instance that is out at the moment.</summary>
    public void Reset()
    {
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (child.activeSelf && child.GetComponent<PooledObject>() is not null) ReturnObject(child);
        }
    }

    /// <summary>The pool's transform: its children are all its instances, out or ready.</summary>
    public Transform GetPooledObjects() => transform;

    private GameObject CreateInstance() => Engine.Build(() =>
    {
        // Built inside one build so the mark is there when the instance's own components wake.
        var instance = Instantiate(template);
        instance.transform.SetParent(transform, true);
        var pooled = instance.AddComponent<PooledObject>();
        pooled.Pool = this;
        pooled.LifeSpan = lifeSpan;
        return instance;
    });
}
