using Platform.Engine;

namespace Game.Pooling;

/// <summary>Gives a taken effect back to its pool once its life span has passed.</summary>
public sealed class AutoKillPooled : Behaviour
{
    private float time;
    private PooledObject? pooledObject;
    private float accTime;

    /// <summary>
    /// Starts the count on a taken effect. An instance keeps its component between takes, so a reused
    /// one restarts it instead of piling up another each time.
    /// </summary>
    public static AutoKillPooled AttachTo(GameObject obj)
    {
        var existing = obj.GetComponent<AutoKillPooled>();
        if (existing is null) return obj.AddComponent<AutoKillPooled>();
        existing.Restart();
        return existing;
    }

    protected override void Awake() => pooledObject = GetComponent<PooledObject>();

    protected override void OnEnable() => Restart();

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        if (pooledObject is null) return;
        accTime += Time.deltaTime;
        if (accTime >= time) pooledObject.Pool.ReturnObject(gameObject);
    }

    private void Restart()
    {
        accTime = 0f;
        time = pooledObject?.LifeSpan ?? 0f;
    }
}
