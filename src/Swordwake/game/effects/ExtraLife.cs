using Game.Managers;
using Platform.Animation;
using Platform.Drawing;
using Platform.Engine;
using Platform.Tweening;
using Sounds;

namespace Game.Extra_life;

/// <summary>The big heart shown the first time the player owns an extra life.</summary>
public sealed class ExtraLife : Behaviour
{
    public float animationDuration = 0.5f;
    public GameObject? life;
    public SpriteRenderer? background;
    private readonly Color targetColor = new(0f, 0f, 0f, 1f);
    private readonly Color initialColor = new(0f, 0f, 0f, 0f);
    private readonly int extraLifeAnimationHash = Animator.StringToHash("Extra life");
    private Animator? animator;

    protected override void Awake() => animator = GetComponent<Animator>();

    /// <summary>Darkens the screen and shows the heart; the heart's animation ends it.</summary>
    public void StartAnimation()
    {
        Log.Info("extra life unlocked");
        var sequence = Tweens.Sequence(this).OnStart(() =>
        {
            AudioManager.Instance?.PlaySound("Unlock Life", 0.75f, 1f, false);
            PlayHeart();
            background?.gameObject.SetActive(true);
        });
        if (background is not null) sequence.Append(background.TweenColor(targetColor, animationDuration).SetEase(Ease.Linear));
        else sequence.AppendInterval(animationDuration);
        sequence.InsertCallback(animationDuration * 0.5f, () => life?.SetActive(true));
        // Without its animation the heart would never be told to go: hold it for a moment instead.
        if (!HasHeartAnimation()) sequence.AppendInterval(animationDuration).OnComplete(OnAnimationEnd);
    }

    /// <summary>The end of the heart's animation: the screen clears again.</summary>
    public void OnAnimationEnd()
    {
        var sequence = Tweens.Sequence(this);
        if (background is not null) sequence.Append(background.TweenColor(initialColor, animationDuration).SetEase(Ease.Linear));
        else sequence.AppendInterval(animationDuration);
        sequence.InsertCallback(0.05f, () => life?.SetActive(false));
        sequence.OnComplete(() =>
        {
            background?.gameObject.SetActive(false);
            // The shop tells the player what the heart meant.
            GameManager.Instance?.uiManager?.shopUIManger?.ShowExtraLifeBoard();
        });
    }

    private void PlayHeart()
    {
        if (HasHeartAnimation()) animator!.Play(extraLifeAnimationHash, 0, 0f);
    }

    private bool HasHeartAnimation() => animator is not null && animator.HasState(0, extraLifeAnimationHash);
}
