using Game.Managers;
using Platform.Animation;
using Platform.Drawing;
using Platform.Engine;
using Platform.Tweening;
using Sounds;

namespace Game.Extra_life;

/// <summary>
/// The big heart shown the first time the player owns an extra life: the screen goes black, the whole
/// interface gives way to the heart, and once the heart's animation ends the shop shows its extra-life board.
/// </summary>
public sealed class ExtraLife : Behaviour
{
    public const string EXTRA_LIFE_STATE = "Extra life";

    public float animationDuration = 0.5f;
    public GameObject? life;
    public SpriteRenderer? background;
    private readonly Color targetColor = new(0f, 0f, 0f, 1f);
    private readonly Color initialColor = new(0f, 0f, 0f, 0f);
    private readonly int extraLifeAnimationHash = Animator.StringToHash(EXTRA_LIFE_STATE);
    private Animator? animator;

    /// <summary>Where the finished animation leads: the shop's extra-life board.</summary>
    internal Action showExtraLifeBoard = () => GameManager.Instance?.uiManager?.shopUIManger?.ShowExtraLifeBoard();

    protected override void Awake() => animator = GetComponent<Animator>();

    /// <summary>Darkens the screen and shows the heart; the heart's animation ends it with <see cref="OnAnimationEnd"/>.</summary>
    public void StartAnimation()
    {
        Log.Info("extra life unlocked");
        var sequence = Tweens.Sequence(this).OnStart(() =>
        {
            AudioManager.Instance?.PlaySound(SoundNames.UNLOCK_LIFE, 0.75f, 1f, false);
            PlayHeart();
        });
        AppendFade(sequence, targetColor);
        sequence.InsertCallback(animationDuration * 0.5f, () => HandleUi(false));
    }

    /// <summary>The end of the heart's animation: the screen clears and the shop shows the extra-life board.</summary>
    public void OnAnimationEnd()
    {
        var sequence = Tweens.Sequence(this);
        AppendFade(sequence, initialColor);
        sequence.InsertCallback(0.05f, () => HandleUi(true));
        sequence.OnComplete(() => showExtraLifeBoard());
    }

    private void AppendFade(Sequence sequence, Color to)
    {
        if (background is not null) sequence.Append(background.TweenColor(to, animationDuration).SetEase(Ease.Linear));
        else sequence.AppendInterval(animationDuration);
    }

    private void PlayHeart()
    {
        // The lives file may be read, and this started, before this object has woken.
        animator ??= GetComponent<Animator>();
        if (animator is not null && animator.HasState(0, extraLifeAnimationHash)) animator.Play(extraLifeAnimationHash, 0, 0f);
    }

    /// <summary>The whole interface, or the backdrop and the heart in its place.</summary>
    private void HandleUi(bool state)
    {
        var ui = GameManager.Instance?.uiManager;
        if (ui is not null) ui.gameObject.SetActive(state);
        background?.gameObject.SetActive(!state);
        life?.SetActive(!state);
    }
}
