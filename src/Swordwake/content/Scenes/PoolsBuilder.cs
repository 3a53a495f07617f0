using System.Numerics;
using Content.Animations;
using Content.Art;
using Game.Background;
using Game.Fxs;
using Game.Pooling;
using Platform.Animation;
using Platform.Drawing;
using Platform.Engine;

namespace Content.Scenes;

/// <summary>The pools of effects, birds and coins, and the hero's two sword dusts.</summary>
public static class PoolsBuilder
{
    public const int BirdSortingOrder = 1;
    public const int EffectSortingOrder = 30;
    public const string BodyPath = "Body";

    /// <summary>Long enough for every pooled effect's animation to play out.</summary>
    public const float EffectLifeSpan = 0.5f;

    // A few effects can be out at once (a revive clears a whole side); the pools grow if more are needed.
    public const int HitPoolSize = 8;
    public const int BloodPoolSize = 8;
    public const int SmokePoolSize = 4;
    // Three birds a flock, a flight shorter than the gap between flocks.
    public const int BirdPoolSize = 6;
    public const int CoinPoolSize = 6;
    // A "+1" for each kill, several at once when the special attack clears a crowded field.
    public const int PointPoolSize = 8;
    // Dwarves blow up one at a time.
    public const int ExplosionPoolSize = 2;
    // One bolt or wave and one burst for each enemy on the field at the special attack.
    public const int SpecialAttackHitPoolSize = 8;

    // A coin rises from the height of an enemy's chest to above its head.
    public const float CoinStartY = -0.30f;
    public const float CoinTopY = -0.14f;
    public const float CoinRiseDuration = 0.5f;

    /// <summary>Where each sword dust shows: just beside the hero, on the ground line.</summary>
    public const float SwordDustX = 0.09f;
    public const float SwordDustY = -0.40f;

    public static (GamePools Pools, FxManager FxManager) Build(Engine engine, GameArt art)
    {
        var root = new GameObject(engine, "Pools");
        var pools = root.AddComponent<GamePools>();
        pools.hitFx = Pool(engine, root, "Hit Pool", EffectTemplate(art, "hit"), HitPoolSize, EffectLifeSpan);
        pools.blood1FxPool = Pool(engine, root, "Blood 1 Pool", EffectTemplate(art, "blood1"), BloodPoolSize, EffectLifeSpan);
        pools.blood2FxPool = Pool(engine, root, "Blood 2 Pool", EffectTemplate(art, "blood2"), BloodPoolSize, EffectLifeSpan);
        pools.smoke1FxPool = Pool(engine, root, "Smoke 1 Pool", EffectTemplate(art, "smoke1"), SmokePoolSize, EffectLifeSpan);
        pools.smoke2FxPool = Pool(engine, root, "Smoke 2 Pool", EffectTemplate(art, "smoke2"), SmokePoolSize, EffectLifeSpan);
        pools.birdPool = Pool(engine, root, "Bird Pool", BirdTemplate(art), BirdPoolSize, 0f);
        pools.coinPool = Pool(engine, root, "Coin Pool", CoinTemplate(art), CoinPoolSize, 0f);
        pools.pointFxPool = Pool(engine, root, "Point Pool", EffectTemplate(art, "point"), PointPoolSize, EffectLifeSpan);
        pools.explosionFxPool = Pool(engine, root, "Explosion Pool", EffectTemplate(art, "boom"), ExplosionPoolSize, EffectLifeSpan);
        pools.boltFxPool = Pool(engine, root, "Bolt Pool", EffectTemplate(art, "bolt"), SpecialAttackHitPoolSize, EffectLifeSpan);
        pools.waveFxPool = Pool(engine, root, "Wave Pool", EffectTemplate(art, "wave"), SpecialAttackHitPoolSize, EffectLifeSpan);
        pools.burstFxPool = Pool(engine, root, "Burst Pool", EffectTemplate(art, "burst"), SpecialAttackHitPoolSize, EffectLifeSpan);
        return (pools, BuildFxManager(engine, art));
    }

    private static FxManager BuildFxManager(Engine engine, GameArt art)
    {
        var go = new GameObject(engine, "Fx Manager");
        var manager = go.AddComponent<FxManager>();
        manager.swordDustLeft = SwordDust(engine, art, go, "Sword Dust Left", -SwordDustX, mirrored: true);
        manager.swordDustRight = SwordDust(engine, art, go, "Sword Dust Right", SwordDustX, mirrored: false);
        manager.thunder = Thunder(engine, art, go);
        return manager;
    }

    /// <summary>Where the lightning strikes: the far hills to the right of the hero.</summary>
    public static readonly Vector3 ThunderPosition = new(0.2f, -0.3f, 0f);

    private static Fx Thunder(Engine engine, GameArt art, GameObject parent)
    {
        var go = EffectObject(engine, art, "Thunder", "thunder", parent.transform);
        go.transform.position = ThunderPosition;
        go.GetComponentInChildren<SpriteRenderer>(true)!.sortingOrder = SceneryBuilder.ThunderSortingOrder;
        // Built awake, hidden at the start; the lightning switches it on and its animation off again.
        go.AddComponent<DeactivateOnStart>();
        return go.GetComponent<Fx>()!;
    }

    private static Fx SwordDust(Engine engine, GameArt art, GameObject parent, string name, float x, bool mirrored)
    {
        var go = EffectObject(engine, art, name, "swordDust", parent.transform);
        go.transform.position = new Vector3(x, SwordDustY, 0f);
        go.GetComponentInChildren<SpriteRenderer>(true)!.flipX = mirrored;
        // Each strike switches its dust on; the dust's animation switches it off again.
        go.SetActive(false);
        return go.GetComponent<Fx>()!;
    }

    private static ObjectPool Pool(Engine engine, GameObject root, string name, Template template, int size, float lifeSpan)
    {
        var pool = new GameObject(engine, name, root.transform).AddComponent<ObjectPool>();
        pool.template = template;
        pool.initialSize = size;
        pool.lifeSpan = lifeSpan;
        return pool;
    }

    private static Template EffectTemplate(GameArt art, string effect)
    {
        // One controller per effect, shared by every instance of its pool.
        var controller = FxAnimations.Create(art, effect, BodyPath);
        var sprite = OptionalSprite(art, effect);
        return new Template(effect, engine => EffectObject(engine, effect, controller, sprite));
    }

    private static Template CoinTemplate(GameArt art)
    {
        var controller = FxAnimations.Create(art, "coin", BodyPath);
        var sprite = OptionalSprite(art, "coin");
        return new Template("coin", engine =>
        {
            var go = EffectObject(engine, "coin", controller, sprite);
            var coin = go.AddComponent<Coin>();
            coin.yInitialPosition = CoinStartY;
            coin.targetYPosition = CoinTopY;
            coin.animationDuration = CoinRiseDuration;
            return go;
        });
    }

    private static Template BirdTemplate(GameArt art)
    {
        // One wing-beat controller for the whole flock; each bird's "Speed" sets its own pace.
        var controller = SceneryAnimations.Bird(art, BodyPath);
        var sprite = art.Sprite("bird");
        return new Template("bird", engine =>
        {
            var go = new GameObject(engine, "bird");
            var renderer = new GameObject(engine, BodyPath, go.transform).AddComponent<SpriteRenderer>();
            renderer.sprite = sprite;
            renderer.sortingOrder = BirdSortingOrder;
            go.AddComponent<Animator>().runtimeAnimatorController = controller;
            go.AddComponent<Bird>();
            return go;
        });
    }

    private static GameObject EffectObject(Engine engine, GameArt art, string name, string effect, Transform parent)
    {
        var go = EffectObject(engine, name, FxAnimations.Create(art, effect, BodyPath), OptionalSprite(art, effect));
        go.transform.SetParent(parent, false);
        return go;
    }

    private static GameObject EffectObject(Engine engine, string name, AnimatorController controller, Sprite? sprite)
    {
        var go = new GameObject(engine, name);
        var renderer = new GameObject(engine, BodyPath, go.transform).AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = EffectSortingOrder;
        go.AddComponent<Animator>().runtimeAnimatorController = controller;
        go.AddComponent<Fx>();
        return go;
    }

    // The effect's animation draws its frames; a first picture only shows before it starts.
    private static Sprite? OptionalSprite(GameArt art, string name) => art.Has(name) ? art.Sprite(name) : null;
}
