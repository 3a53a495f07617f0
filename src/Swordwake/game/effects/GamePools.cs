using System.Collections;
using System.Numerics;
using Game.Background;
using Game.Fxs;
using Game.Managers;
using Platform.Drawing;
using Platform.Engine;
using Platform.Routines;

namespace Game.Pooling;

/// <summary>
/// The scene's pools, the blood and smoke template choice, and the flocks of birds. Besides the seven pools
/// of the hit, blood, smoke, birds and coins, it holds those of the kill's "+1", the dwarf's blast and the
/// special attack's blows (a bolt in the rain or the sword's wave, and the burst of each enemy it kills).
/// </summary>
public sealed class GamePools : Behaviour
{
    public static GamePools? Instance => SingleInstance.Of<GamePools>();

    public const int MAX_INSTANCE_IN_A_ROW = 6;
    public const float BIRD_INIT_X = -0.35f;
    public const float BIRD_INIT_Y_MIN = -0.382f;
    public const float BIRD_INIT_Y_MAX = 0.268f;
    public const float MIN_BIRD_DELAY = 0f;
    public const float MAX_BIRD_DELAY = 1f;
    public const float BIRD_FLY_TIME = 5f;

    private const int BIRDS_PER_FLOCK = 3;
    private const float FIRST_FLOCK_DELAY = 2f;
    private const float TIME_BETWEEN_FLOCKS = 8f;

    public ObjectPool hitFx = null!;
    public ObjectPool blood1FxPool = null!, blood2FxPool = null!;
    public ObjectPool smoke1FxPool = null!, smoke2FxPool = null!;
    public ObjectPool birdPool = null!;
    public ObjectPool coinPool = null!;
    public ObjectPool pointFxPool = null!;
    public ObjectPool explosionFxPool = null!;
    public ObjectPool boltFxPool = null!, waveFxPool = null!, burstFxPool = null!;

    private int bloodRandomCountdown = MAX_INSTANCE_IN_A_ROW;
    private int smokeRandomCountdown = MAX_INSTANCE_IN_A_ROW;
    private int bloodRandom;
    private int smokeRandom;
    private readonly GameRandom random = new();

    protected override void Awake()
    {
        if (!SingleInstance.Claim(this)) return;
    }

    protected override void Start()
    {
        bloodRandom = random.Next(0, 2);
        smokeRandom = random.Next(0, 2);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    /// <summary>A blood effect; runs of six come from one template, then the template is drawn again.</summary>
    public GameObject GetBlood()
    {
        bloodRandomCountdown--;
        var blood = (bloodRandom != 0 ? blood2FxPool : blood1FxPool).GetObject();
        if (bloodRandomCountdown <= 0)
        {
            bloodRandomCountdown = MAX_INSTANCE_IN_A_ROW;
            bloodRandom = random.Next(0, 2);
        }
        return blood;
    }

    /// <summary>A smoke effect, with the same runs as the blood but counted on its own.</summary>
    public GameObject GetSmoke()
    {
        smokeRandomCountdown--;
        var smoke = (smokeRandom != 0 ? smoke2FxPool : smoke1FxPool).GetObject();
        if (smokeRandomCountdown <= 0)
        {
            smokeRandomCountdown = MAX_INSTANCE_IN_A_ROW;
            smokeRandom = random.Next(0, 2);
        }
        return smoke;
    }

    /// <summary>How far out a "+1" shows: an enemy killed at the screen's edge gets its whole sign on the screen.</summary>
    public const float POINT_MAX_X = 0.46f;

    /// <summary>The "+1" rising from an enemy killed for a point.</summary>
    public void ShowPoint(Vector3 position) =>
        Play(pointFxPool, position with { X = Math.Clamp(position.X, -POINT_MAX_X, POINT_MAX_X) }, mirrored: false);

    /// <summary>The dwarf's blast where it stood.</summary>
    public void ShowExplosion(Vector3 position) => Play(explosionFxPool, position, mirrored: false);

    /// <summary>
    /// The special attack reaching one enemy: a bolt from the sky in the rain, otherwise the sword's wave
    /// sweeping out from the hero's side, and the enemy bursting into shards, with its "+1".
    /// </summary>
    public void ShowSpecialAttackHit(Vector3 position, bool rightSide, bool raining)
    {
        if (raining) Play(boltFxPool, position, mirrored: !rightSide);
        else Play(waveFxPool, position, mirrored: !rightSide);
        Play(burstFxPool, position, mirrored: false);
        ShowPoint(position);
    }

    private static void Play(ObjectPool pool, Vector3 position, bool mirrored)
    {
        var effect = pool.GetObject();
        effect.transform.position = position;
        var sprite = effect.GetComponentInChildren<SpriteRenderer>();
        if (sprite is not null) sprite.flipX = mirrored;
        effect.GetComponent<Fx>()?.StartAnimation();
        AutoKillPooled.AttachTo(effect);
    }

    /// <summary>Sends a flock of three birds across the sky every few seconds while the hero lives.</summary>
    public IEnumerator SpawnBirds(Color color)
    {
        yield return new WaitForSeconds(FIRST_FLOCK_DELAY);
        while (GameManager.Instance?.hero is not { Dead: true })
        {
            for (var i = 0; i < BIRDS_PER_FLOCK; i++)
            {
                var startY = RangeInclusive(BIRD_INIT_Y_MIN, BIRD_INIT_Y_MAX);
                var endY = RangeInclusive(BIRD_INIT_Y_MIN, BIRD_INIT_Y_MAX);
                var delay = RangeInclusive(MIN_BIRD_DELAY, MAX_BIRD_DELAY);
                SpawnBird(new Vector2(BIRD_INIT_X, startY), new Vector2(-BIRD_INIT_X, endY), BIRD_FLY_TIME, delay, color);
            }
            yield return new WaitForSeconds(TIME_BETWEEN_FLOCKS);
        }
    }

    /// <summary>Stops each bird's flight and puts it back in the bird pool.</summary>
    public void DestroyBirds(IEnumerable<Bird> birds)
    {
        foreach (var bird in birds)
        {
            bird.StopGlide();
            birdPool.ReturnObject(bird.gameObject);
        }
    }

    private void SpawnBird(Vector2 initPos, Vector2 targetPos, float animationDuration, float delay, Color color)
    {
        var bird = birdPool.GetObject().GetComponent<Bird>();
        if (bird is null) return;
        bird.Color = color;
        bird.InitialPos = new Vector3(initPos, 0f);
        bird.CreateGlide(new Vector3(targetPos, 0f), animationDuration, delay);
    }

    /// <summary>A uniform value in [min, max], both ends included.</summary>
    private float RangeInclusive(float min, float max) =>
        min + random.Next(int.MaxValue) / (float)(int.MaxValue - 1) * (max - min);
}
