using Platform.Animation;
using Platform.Engine;
using Platform.Tweening;
using Platform.UI;

namespace UI.WorldSpace;

/// <summary>The play field's overlay: the tutorial's two instructions and its pointing hand fade in and out here.</summary>
public sealed class WorldSpaceUIManger : Behaviour
{
    public const string TUTORIAL_HAND_STATE = "Tutorial Hand";

    public float fadeDuration;
    public Text tutorialText = null!;
    public Text tutorialText1 = null!;
    public Image tutorialHand = null!;
    public HeroMask heroMask = null!;
    private readonly int tutorialHandHash = Animator.StringToHash(TUTORIAL_HAND_STATE);
    private Animator? animator;

    protected override void Awake() => animator = tutorialHand?.GetComponent<Animator>();

    /// <summary>The first instruction, then the hand, which starts tapping.</summary>
    public void FadeIn() =>
        tutorialText.TweenFade(1f, fadeDuration).SetEase(Ease.Linear).OnComplete(() =>
            tutorialHand.TweenFade(1f, fadeDuration).SetEase(Ease.Linear).OnComplete(() =>
                animator?.Play(tutorialHandHash)));

    /// <summary>The first instruction gives way to the second.</summary>
    public void ChangeTutorialText() =>
        tutorialText.TweenFade(0f, fadeDuration).SetEase(Ease.Linear).OnComplete(() =>
            tutorialText1.TweenFade(1f, fadeDuration).SetEase(Ease.Linear));

    /// <summary>The hand and the second instruction go at once, whatever fade of theirs is still running.</summary>
    public void FadeOut()
    {
        Tweens.Kill(tutorialHand);
        Tweens.Kill(tutorialText1);
        tutorialHand.TweenFade(0f, 0f).SetEase(Ease.Linear);
        tutorialText1.TweenFade(0f, 0f).SetEase(Ease.Linear);
    }
}
