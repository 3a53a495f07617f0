using System.Collections;
using System.Numerics;
using Game.Fxs;
using Game.Heroes;
using Game.Managers;
using Game.Pooling;
using Game.Systems;
using Platform.Animation;
using Platform.Audio;
using Platform.Drawing;
using Platform.Engine;
using Platform.Routines;
using Platform.Tweening;
using Sounds;

namespace Game.Enemies;

/// <summary>What every enemy shares: placement, side, queueing, the run in, the attack and the death.</summary>
public class Enemy : Behaviour
{
    /// <summary>The rotation the right spawner gives its enemies (a half turn about the vertical axis).</summary>
    public static readonly Quaternion FlippedRotation = new(0, 180, 0, 0);

    private const float FLASH_DURATION = 0.1f;
    private const float STEP_INTERVAL = 0.2f;

    /// <summary>How far a killed enemy is thrown back, away from the hero, during its flash (art pixels).</summary>
    public const float KNOCK_BACK_PIXELS = 6f;
    private const float PIXELS_PER_UNIT = 270f;
    private float knockBackTime;
    private float knockBackDone;
    private const float STEP_VOLUME = 0.1f;

    protected readonly Quaternion flipped = FlippedRotation;
    protected Animator animator = null!;
    protected SpriteRenderer sprite = null!;
    protected readonly int attackAnimationHash = Animator.StringToHash(EnemyAnimation.ATTACK);
    protected readonly int runAnimationHash = Animator.StringToHash(EnemyAnimation.RUN);
    protected readonly int idleAnimationHash = Animator.StringToHash(EnemyAnimation.IDLE);
    private Quaternion rotation;
    public Quaternion Rotation { get => rotation; set => rotation = value; }
    protected Hero target = null!;
    protected bool dead;
    public float spawnYOffset;
    public float runAnimDuration;
    public float runTargetPos;
    protected Tween? runAnimTween;
    protected Shader shaderGuiText = null!;
    protected Shader shaderSpritesDefault = null!;
    protected Action? dieFx;
    protected readonly GameRandom random = new();
    public const int RAND_MAX = 2147483647;
    protected ConfigManager configManager = null!;

    public bool IsDead => dead;

    /// <summary>The one side test: the right spawner's half turn, compared as quaternions.</summary>
    protected bool IsRightSide => Quaternion.Dot(rotation, flipped) > 0.999999f;

    /// <summary>An attack counts only against a hero who can still be hit, and only from a living enemy.</summary>
    protected bool AttackCounts => !dead && !target.SpecialAttackStarted && !target.Dead && !target.ReviveStarted;

    protected override void Awake()
    {
        shaderGuiText = Shader.Find(Shader.FlatColor.name);
        shaderSpritesDefault = Shader.Find(Shader.Default.name);
        target = Engine.FindObjectOfType<Hero>()!;
        configManager = GameManager.Instance?.GetComponent<ConfigManager>()!;
    }

    protected override void Start()
    {
        GetComponents();
        InitializePosAndRot();
        SubscribeToSpawnedEnemyQueue();
        dieFx = DieAnimation;
        Run();
    }

    /// <summary>The base only drops the tweens keyed by the component; every kind stops all it started.</summary>
    protected override void OnDestroy() => Tweens.Kill(this);

    /// <summary>Runs straight to the stopping point, then attacks.</summary>
    protected virtual void Run()
    {
        InitializeTargetPos();
        runAnimTween = transform.TweenMoveX(runTargetPos, runAnimDuration).SetEase(Ease.Linear).OnComplete(Attack);
    }

    /// <summary>On arrival: attack, or run in place when the attack could not count.</summary>
    protected virtual void Attack()
    {
        if (AttackCounts) animator.Play(attackAnimationHash);
        else animator.Play(runAnimationHash);
    }

    /// <summary>The end of the attack animation: the blow lands unless something voided it meanwhile.</summary>
    /// <remarks>Internal too, so that the enemies' animations can name it.</remarks>
    protected internal virtual void OnFinishAttack()
    {
        if (!AttackCounts) return;
        target.Die();
    }

    /// <summary>Freezes, flashes white, leaves a hit effect and maybe a coin; the flash ends in the death effect.</summary>
    public virtual void Die()
    {
        dead = true;
        Tweens.Pause(transform);
        StartRoutine(ChangeShader());
        InstantiateHitFx();
        GameManager.Instance!.AddCoins(transform.position);
        if (ScoresOnDeath) ShowPointGained();
    }

    /// <summary>The "+1" rising from where the enemy was struck.</summary>
    protected void ShowPointGained() => GamePools.Instance!.ShowPoint(transform.position);

    /// <summary>Whether this death earns the hero a point, and so shows a "+1".</summary>
    protected virtual bool ScoresOnDeath => true;

    protected override bool WantsUpdate => true;

    /// <summary>A killed enemy is thrown back from the hero through its flash, fast at first, then settling.</summary>
    protected override void Update()
    {
        if (!dead || knockBackTime >= FLASH_DURATION) return;
        knockBackTime = MathF.Min(FLASH_DURATION, knockBackTime + Time.deltaTime);
        var t = knockBackTime / FLASH_DURATION;
        var reached = KNOCK_BACK_PIXELS * (1f - (1f - t) * (1f - t));
        var away = IsRightSide ? 1f : -1f;
        var position = transform.position;
        transform.position = position with { X = position.X + away * (reached - knockBackDone) / PIXELS_PER_UNIT };
        knockBackDone = reached;
    }

    /// <summary>Blood where the enemy stood, splashing away from the hero.</summary>
    protected virtual void DieAnimation()
    {
        var blood = GamePools.Instance!.GetBlood();
        blood.transform.position = transform.position;
        var bloodSprite = blood.GetComponentInChildren<SpriteRenderer>();
        if (bloodSprite is not null) bloodSprite.flipX = IsRightSide;
        StartEffect(blood);
    }

    public void StopAnimations() => animator.Play(idleAnimationHash);

    protected void InitializeTargetPos()
    {
        if (!IsRightSide) runTargetPos = -runTargetPos;
    }

    protected void InstantiateHitFx()
    {
        var hit = GamePools.Instance!.hitFx.GetObject();
        hit.transform.position = transform.position;
        StartEffect(hit);
    }

    /// <summary>The white flash, then the death effect and the end of the enemy.</summary>
    protected IEnumerator ChangeShader()
    {
        // The renderer's own material: only this enemy flashes.
        var material = sprite.material;
        material.shader = shaderGuiText;
        yield return new WaitForSeconds(FLASH_DURATION);
        material.shader = shaderSpritesDefault;
        dieFx?.Invoke();
        Destroy(gameObject);
    }

    /// <summary>Plays a pooled effect; it goes back to its pool by itself.</summary>
    protected static void StartEffect(GameObject effect)
    {
        effect.GetComponent<Fx>()?.StartAnimation();
        AutoKillPooled.AttachTo(effect);
    }

    /// <summary>The kinds' own destruction: nothing they started may outlive them.</summary>
    protected void StopRoutinesAndTweens()
    {
        StopAllRoutines();
        Tweens.Kill(transform);
    }

    /// <summary>One of the three hit sounds, low and a little different each time.</summary>
    protected void PlayRandomHitSound()
    {
        var pitch = 0.5f + 0.25f * random.NextFraction();
        var index = random.Next(RAND_MAX) % 3;
        AudioManager.Instance?.PlayEnemyHit(index, pitch, StereoField.PanAt(transform.position.X));
    }

    /// <summary>Footsteps on the enemy's own two sources for as long as it and the hero live.</summary>
    /// <remarks>One routine walks the whole way, a pair of steps a turn, on waits made once for every enemy.</remarks>
    protected IEnumerator CreateSoundSteps(List<AudioSource> audioSource)
    {
        if (audioSource.Count == 0) yield break;
        do
        {
            yield return NoWait;
            PlayStep(audioSource[0]);
            yield return StepWait;
            PlayStep(audioSource[Math.Min(1, audioSource.Count - 1)]);
        }
        while (!dead && !target.Dead);
    }

    private static readonly WaitForSeconds NoWait = new(0f);
    private static readonly WaitForSeconds StepWait = new(STEP_INTERVAL);

    private void SubscribeToSpawnedEnemyQueue()
    {
        var enemyManager = GameManager.Instance!.enemyManager;
        if (IsRightSide) enemyManager.AddEnemyToRight(this);
        else enemyManager.AddEnemyToLeft(this);
    }

    private void GetComponents()
    {
        animator = GetComponent<Animator>()!;
        sprite = GetComponentInChildren<SpriteRenderer>()!;
    }

    private void InitializePosAndRot()
    {
        transform.rotation = rotation;
        var spawn = transform.position;
        transform.position = new Vector3(spawn.X, spawn.Y + spawnYOffset, 0f);
    }

    private void PlayStep(AudioSource source)
    {
        var pitch = 0.75f + 0.25f * random.NextFraction();
        var stepName = SoundNames.ENEMY_STEPS[random.Next(RAND_MAX) % 3];
        source.clip = AudioManager.Instance?.GetClipWithName(stepName);
        source.volume = (configManager?.SoundFx ?? 0) * STEP_VOLUME;
        source.pitch = pitch;
        source.loop = false;
        source.panStereo = StereoField.PanAt(transform.position.X);
        if (source.enabled) source.Play();
    }
}
