using System.Numerics;
using Game.Pooling;
using Platform.Animation;
using Platform.Drawing;
using Platform.Engine;
using Platform.Tweening;
using Sounds;

namespace Game.Background;

/// <summary>A bird crossing the sky behind the fight.</summary>
public sealed class Bird : Behaviour
{
    public const int RAND_MAX = 2147483647;
    private const float SPED_UP_FACTOR = 4f;

    /// <summary>The wing beat, whose pace follows <see cref="SPEED_PARAM"/>.</summary>
    public const string FLY_STATE = "Fly";
    public const string SPEED_PARAM = "Speed";

    private SpriteRenderer? spriteRenderer;
    private Animator? animator;
    private readonly int speedHash = Animator.StringToHash(SPEED_PARAM);
    private Tween? fly;
    private readonly GameRandom random = new();
    private Color color = Color.white;

    /// <summary>The tint of the bird's flock.</summary>
    public Color Color
    {
        get => color;
        set
        {
            color = value;
            if (spriteRenderer is not null) spriteRenderer.color = value;
        }
    }

    /// <summary>Where the flight starts; the bird is placed there at once.</summary>
    public Vector3 InitialPos
    {
        get => transform.position;
        set => transform.position = new Vector3(value.X, value.Y, 0f);
    }

    protected override void Awake()
    {
        spriteRenderer = GetComponentInChildren<SpriteRenderer>(true);
        animator = GetComponent<Animator>();
    }

    /// <summary>A bird taken back by its pool stops flying, so a late arrival cannot return it twice.</summary>
    protected override void OnDisable() => StopGlide();

    /// <summary>After <paramref name="delay"/> seconds, flies straight to the target and goes back to its pool there.</summary>
    public void CreateGlide(Vector3 targetPos, float animationDuration, float delay)
    {
        fly?.Kill();
        SetWingSpeed(1f);
        fly = transform.TweenMove(new Vector3(targetPos.X, targetPos.Y, 0f), animationDuration)
            .SetEase(Ease.Linear)
            .SetDelay(delay)
            .OnComplete(ReturnToPool);
    }

    /// <summary>The bird takes fright: the rest of its flight runs four times as fast.</summary>
    public void SpeedUp()
    {
        if (fly is not { IsActive: true } || !gameObject.activeInHierarchy) return;
        var pitch = 0.75f + 0.25f * random.NextFraction();
        AudioManager.Instance?.PlaySound(SoundNames.BIRD_FLOCK, 0.125f, pitch, false);
        fly.SetSpeed(SPED_UP_FACTOR);
        SetWingSpeed(SPED_UP_FACTOR);
    }

    public void StopGlide() => fly?.Kill();

    private void ReturnToPool() => GetComponent<PooledObject>()?.Pool.ReturnObject(gameObject);

    private void SetWingSpeed(float speed)
    {
        // A bird drawn without a wing-beat animation simply has nothing to speed up.
        if (HasSpeedParameter()) animator!.SetFloat(speedHash, speed);
    }

    private bool HasSpeedParameter()
    {
        if (animator?.runtimeAnimatorController is not { } controller) return false;
        foreach (var parameter in controller.parameters)
            if (parameter.nameHash == speedHash) return true;
        return false;
    }
}
