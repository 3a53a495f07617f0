using Game.Managers;
using Platform.Animation;
using Platform.Drawing;
using Platform.Engine;
using Platform.Tweening;
using Sounds;

namespace Game.Extra_life;

/// <summary>
/// Spends the extra life: every sound slows down, the life figure rises above the hero, turns into a white
/// silhouette, holds, and comes back down into the hero, who then gets up.
/// </summary>
public sealed class Revive : Behaviour
{
    /// <summary>The winged heart's wing beat.</summary>
    public const string REVIVE_STATE = "Revive";

    /// <summary>Seconds of the figure's rise and of its descent; it holds still for half of that between.</summary>
    public float animationDuration = 0.4f;
    public float targetPosition;
    public GameObject? life;
    public GameObject? background;
    private float initialPos;
    private Shader shaderGuiText = null!;
    private Shader shaderSpritesDefault = null!;
    private readonly int reviveAnimationHash = Animator.StringToHash(REVIVE_STATE);
    private Animator? animator;

    private const float SLOW_PITCH = 0.25f;
    private const float NORMAL_PITCH = 1f;
    private const float PITCH_TWEEN_DURATION = 0.5f;

    /// <summary>Bends the pitch of every sound (target, seconds).</summary>
    internal Action<float, float> tweenSoundPitch = (to, duration) => AudioManager.Instance?.TweenSoundPitch(to, duration);

    protected override void Awake()
    {
        if (life is not null) initialPos = life.transform.position.Y;
        shaderGuiText = Shader.Find(Shader.FlatColor.name);
        shaderSpritesDefault = Shader.Find(Shader.Default.name);
        animator = GetComponent<Animator>();
    }

    /// <summary>Plays the revive; <paramref name="callback"/> stands the hero up once it is over, 2.5 × <see cref="animationDuration"/> later.</summary>
    public void StartAnimation(Action callback)
    {
        tweenSoundPitch(SLOW_PITCH, PITCH_TWEEN_DURATION);
        HandleUi(false);
        if (animator is not null && animator.HasState(0, reviveAnimationHash)) animator.Play(reviveAnimationHash, 0, 0f);

        var sequence = Tweens.Sequence(this);
        sequence.Pause();
        if (life is not null)
        {
            var figure = life.transform;
            sequence.Append(figure.TweenMoveY(targetPosition, animationDuration).SetEase(Ease.Linear)
                .OnComplete(() => SetLifeShader(shaderGuiText)));
            sequence.Append(figure.TweenMoveY(targetPosition, animationDuration * 0.5f).SetEase(Ease.Linear));
            sequence.Append(figure.TweenMoveY(initialPos, animationDuration).SetEase(Ease.Linear));
        }
        else
        {
            sequence.AppendInterval(animationDuration * 2.5f);
        }
        sequence.OnComplete(() =>
        {
            HandleUi(true);
            callback();
            SetLifeShader(shaderSpritesDefault);
            tweenSoundPitch(NORMAL_PITCH, PITCH_TWEEN_DURATION);
        });
        sequence.Play();
    }

    /// <summary>Only the run's HUD gives way to the revive; the figure and its backdrop show meanwhile.</summary>
    private void HandleUi(bool state)
    {
        var hud = GameManager.Instance?.uiManager?.inGameUIManger;
        if (hud is not null) hud.gameObject.SetActive(state);
        background?.SetActive(!state);
        life?.SetActive(!state);
    }

    private void SetLifeShader(Shader shader)
    {
        var renderer = life?.GetComponentInChildren<SpriteRenderer>(true);
        if (renderer is not null) renderer.material.shader = shader;
    }
}
