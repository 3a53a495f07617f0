using System.Numerics;
using Game.Heroes;
using Game.Systems;
using Platform.Animation;
using Platform.Drawing;
using Platform.Engine;
using Platform.Tweening;

namespace Game.Enemies;

/// <summary>What every enemy shares: placement, side, queueing, the run in, the attack and the death.</summary>
public class Enemy : Behaviour
{
    /// <summary>The rotation the right spawner gives its enemies (a half turn about the vertical axis).</summary>
    public static readonly Quaternion FlippedRotation = new(0, 180, 0, 0);

    protected readonly Quaternion flipped = FlippedRotation;
    protected Animator animator = null!;
    protected SpriteRenderer sprite = null!;
    protected readonly int attackAnimationHash = Animator.StringToHash("Attack");
    protected readonly int runAnimationHash = Animator.StringToHash("Run");
    protected readonly int idleAnimationHash = Animator.StringToHash("Idle");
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

    public virtual void Die() { }
    public void StopAnimations() { }
}
