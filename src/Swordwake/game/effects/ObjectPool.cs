using Platform.Engine;

namespace Game.Pooling;

/// <summary>Holds ready instances of one template as its children; hands them out and takes them back.</summary>
public sealed class ObjectPool : Behaviour
{
    public Template template = null!;
    public int initialSize = 16;
    public float lifeSpan;
    private readonly Stack<GameObject> instances = new();

    public int ReadyCount => instances.Count;

    public GameObject GetObject() => throw new NotImplementedException();
    public void ReturnObject(GameObject obj) { }
    public void Reset() { }
    public Transform GetPooledObjects() => transform;
}
