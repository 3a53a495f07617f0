using Platform.Drawing;
using Platform.Engine;

namespace Game.Pooling;

/// <summary>The scene's seven pools, the blood and smoke template choice, and the flocks of birds.</summary>
public sealed class GamePools : Behaviour
{
    public static GamePools? Instance { get; private set; }

    public ObjectPool hitFx = null!;
    public ObjectPool blood1FxPool = null!, blood2FxPool = null!;
    public ObjectPool smoke1FxPool = null!, smoke2FxPool = null!;
    public ObjectPool birdPool = null!;
    public ObjectPool coinPool = null!;

    public GameObject GetBlood() => throw new NotImplementedException();
    public GameObject GetSmoke() => throw new NotImplementedException();
    public System.Collections.IEnumerator SpawnBirds(Color color) { yield break; }
}
