using Game.Managers;
using Platform.Animation;
using Platform.Drawing;
using Platform.Engine;
using Platform.Tweening;
using Sounds;

namespace Game.Extra_life;

/// <summary>The revive effect: plays, then calls the hero back to its feet.</summary>
public sealed class Revive : Behaviour
{
    /// <summary>Seconds of the figure's rise and of its descent; it holds still for half of that between.</summary>
    public float animationDuration = 0.24f;
    public float targetPosition;
    public GameObject? life;
    public GameObject? background;
    private float initialPos;
    private Shader shaderGuiText = null!;
    private Shader shaderSpritesDefault = null!;
    private readonly int reviveAnimationHash = Animator.StringToHash("Revive");
    private Animator? animator;

    protected override void Awake()
    {
        if (life is not null) initialPos = life.transform.position.Y;
        shaderGuiText = Shader.Find(Shader.FlatColor.name);
        shaderSpritesDefault = Shader.Find(Shader.Default.name);
        animator = GetComponent<Animator>();
    }

    /// <summary>Slows every sound, raises the life figure and brings it down; then <paramref name="callback"/> stands the hero up.</summary>
    public void StartAnimation(Action callback)
    {
        AudioManager.Instance?.TweenSoundPitch(0.25f, 0.5f);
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
            AudioManager.Instance?.TweenSoundPitch(1f, 0.5f);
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
