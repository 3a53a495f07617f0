using Game.Background;
using Game.Fxs;
using Game.Heroes;
using Game.Managers;
using Game.Pooling;
using Game.Systems;
using Platform.Drawing;
using Platform.Engine;
using Swordwake.Tests.Platform.Core;
using Swordwake.Tests.Worlds;

namespace Swordwake.Tests.Game.Pooling;

/// <summary>A world with the game's pools, each a few instances big, and a hub whose hero can be dead or alive.</summary>
public sealed class PoolWorld : IDisposable
{
    public const int PoolSize = 3;

    private readonly ErrorWatch errors;
    private readonly WorldServices services;

    public PoolWorld(float effectLifeSpan = 0.5f)
    {
        Engine = TestWorld.New();
        errors = new ErrorWatch(Engine.Logger);
        services = new WorldServices(Engine);
        Engine.Build(() =>
        {
            GameManager = new GameObject(Engine, "Game Manager").AddComponent<GameManager>();
            // The hub opens the coin book at its start: it needs the coins it books.
            GameManager.coinsSystem = new GameObject(Engine, "Systems").AddComponent<CoinsSystem>();
            // Asleep: the flock routine only asks whether the hero is dead.
            var heroObject = new GameObject(Engine, "Hero");
            heroObject.SetActive(false);
            GameManager.hero = heroObject.AddComponent<Hero>();
            Pools = BuildPools(Engine, effectLifeSpan);
            return 0;
        });
        Engine.Run(1);
    }

    public global::Platform.Engine.Engine Engine { get; }

    /// <summary>Says this test expects the game to log an error holding <paramref name="text"/>; the test fails if it never comes.</summary>
    public void ExpectError(string text, string reason) => errors.Expect(text, reason);

    /// <summary>
    /// Set inside the build callback, which has run before the constructor returns, so tests never
    /// see the null.
    /// </summary>
    public GameManager GameManager { get; private set; } = null!;
    public GamePools Pools { get; private set; } = null!;

    public static GamePools BuildPools(global::Platform.Engine.Engine engine, float effectLifeSpan)
    {
        var root = new GameObject(engine, "Pools");
        var pools = root.AddComponent<GamePools>();
        pools.hitFx = Pool(root, "hit", EffectTemplate("hit"), effectLifeSpan);
        pools.blood1FxPool = Pool(root, "blood1", EffectTemplate("blood1"), effectLifeSpan);
        pools.blood2FxPool = Pool(root, "blood2", EffectTemplate("blood2"), effectLifeSpan);
        pools.smoke1FxPool = Pool(root, "smoke1", EffectTemplate("smoke1"), effectLifeSpan);
        pools.smoke2FxPool = Pool(root, "smoke2", EffectTemplate("smoke2"), effectLifeSpan);
        // Birds and coins send themselves back, on arrival or when told their animation ended.
        // Their life span of 0 would end them at the first update if a timer were attached.
        pools.birdPool = Pool(root, "bird", new Template("bird", e => WithBody(e, "bird").AddComponent<Bird>().gameObject), 0f);
        pools.coinPool = Pool(root, "coin", new Template("coin", e =>
        {
            var coin = WithBody(e, "coin").AddComponent<Coin>();
            // The rise goes from -0.3 to -0.1 in 30 frames. The coin tests count on this duration.
            coin.yInitialPosition = -0.3f;
            coin.targetYPosition = -0.1f;
            coin.animationDuration = 0.5f;
            return coin.gameObject;
        }), 0f);
        return pools;
    }

    public static Template EffectTemplate(string name) =>
        new(name, e => WithBody(e, name).AddComponent<Fx>().gameObject);

    public static ObjectPool Pool(GameObject parent, string name, Template template, float lifeSpan, int size = PoolSize)
    {
        // The settings follow after the component is added, so they must be in place before the
        // pool fills itself. That works inside the engine's build step, where the constructor
        // calls this.
        var pool = new GameObject(parent.engine, name + " pool", parent.transform).AddComponent<ObjectPool>();
        pool.template = template;
        pool.initialSize = size;
        pool.lifeSpan = lifeSpan;
        return pool;
    }

    /// <summary>The active instances of a pool (handed out and not back yet).</summary>
    public static List<GameObject> Out(ObjectPool pool) =>
        pool.GetPooledObjects().Children.Select(c => c.gameObject).Where(g => g.activeSelf).ToList();

    public void Dispose()
    {
        foreach (var root in Engine.Roots.ToArray()) Component.Destroy(root);
        Engine.Run(1);
        services.Dispose();
        errors.Check();
    }

    /// <summary>
    /// The sprite sits on a child, where tests find it with GetComponentInChildren. There is no
    /// animator, so wing beats and the end of a coin's spin can't be played in this world.
    /// </summary>
    private static GameObject WithBody(global::Platform.Engine.Engine engine, string name)
    {
        var go = new GameObject(engine, name);
        new GameObject(engine, "Body", go.transform).AddComponent<SpriteRenderer>();
        return go;
    }
}
