using Platform.Engine;

namespace Game.Pooling;

/// <summary>Marks an instance with the pool that made it and the life span it gets there.</summary>
public sealed class PooledObject : Behaviour
{
    public ObjectPool Pool { get; set; } = null!;
    public float LifeSpan { get; set; }
}
