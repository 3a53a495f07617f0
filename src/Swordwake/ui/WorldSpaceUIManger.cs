using Game.Tutorials;
using Platform.Tweening;
using Platform.Engine;
using Platform.UI;

namespace UI.WorldSpace;

/// <summary>The overlay drawn over the play field during the first run: its instruction fades in and out.</summary>
public sealed class WorldSpaceUIManger : Behaviour
{
    public float fadeDuration;
    public Text tutorialText = null!;

    /// <summary>The mask that frames the hero (for the tutorial and the shop).</summary>
    public HeroMask? heroMask;

    public void FadeIn() => tutorialText.TweenFade(1f, fadeDuration).SetEase(Ease.Linear);

    /// <summary>Hides the instruction at once, whatever fade is still running.</summary>
    public void FadeOut()
    {
        Tweens.Kill(tutorialText);
        tutorialText.color = tutorialText.color.WithAlpha(0f);
    }
}
