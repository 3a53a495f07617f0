using Game.Managers;
using Platform.Drawing;
using Platform.Engine;
using Platform.Tweening;
using Platform.UI;

namespace UI.Misc;

/// <summary>The full-screen white blink and the black blink that hides a change of screen.</summary>
public sealed class MiscUIManager : Behaviour
{
    public Image whiteScreen = null!, blackScreen = null!;
    public float whitefadeDuration;
    public float blackfadeDuration;
    public float blackBlinkDuration;
    public float BlackBlinkDuration => blackBlinkDuration;

    private static readonly Color whiteFullOpacity = new(1f, 1f, 1f, 1f);
    private static readonly Color whiteZeroOpacity = new(1f, 1f, 1f, 0f);
    private static readonly Color blackFullOpacity = new(0f, 0f, 0f, 1f);
    private static readonly Color blackZeroOpacity = new(0f, 0f, 0f, 0f);

    private int blackBlinksRunning;

    /// <summary>True while a black blink covers the screen and swallows every touch.</summary>
    public bool BlackBlinkInProgress => blackBlinksRunning > 0;

    protected override void Awake()
    {
        // A flash must never stand between the player's finger and the fight.
        whiteScreen.raycastTarget = false;
        blackScreen.raycastTarget = false;
    }

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        // A blink killed from outside never completes: do not leave the screen blocked.
        if (blackBlinksRunning > 0 && !Tweens.IsTweening(blackScreen)) EndBlackBlinks();
    }

    public void WhiteBlink()
    {
        var flashes = Game.Systems.PlayerOptions.Current?.Flashes;
        if (flashes is not null && !flashes.Allow(Time.unscaledTime)) return;
        var full = whiteFullOpacity.WithAlpha(flashes?.MaxBrightness ?? 1f);
        Tweens.Sequence(whiteScreen)
            .Append(whiteScreen.TweenColor(full, whitefadeDuration * 0.5f))
            .Append(whiteScreen.TweenColor(full, whitefadeDuration * 1.1f))
            .Append(whiteScreen.TweenColor(whiteZeroOpacity, whitefadeDuration * 0.5f));
    }

    /// <summary>A short flash at most as bright as the player's flash setting allows (lightning when flashes are reduced); false when left out.</summary>
    public bool DimFlash(float seconds)
    {
        var flashes = Game.Systems.PlayerOptions.Current?.Flashes;
        if (flashes is not null && !flashes.Allow(Time.unscaledTime)) return false;
        var bright = whiteFullOpacity.WithAlpha(flashes?.MaxBrightness ?? 1f);
        Tweens.Sequence(whiteScreen)
            .Append(whiteScreen.TweenColor(bright, 0f))
            .Append(whiteScreen.TweenColor(bright, seconds))
            .Append(whiteScreen.TweenColor(whiteZeroOpacity, 0f));
        return true;
    }

    /// <summary>Fades to black, swaps screens under cover (<paramref name="slideOut"/>, new background, <paramref name="slideIn"/>) and fades back.</summary>
    public void BlackBlink(Action slideOut, Action slideIn)
    {
        // From the first frame the black screen takes every touch, so a second press during the
        // fade cannot reset the run again or slide a second screen in.
        blackBlinksRunning++;
        blackScreen.raycastTarget = true;
        Tweens.Sequence(blackScreen)
            .Append(blackScreen.TweenColor(blackFullOpacity, blackfadeDuration).OnComplete(() =>
            {
                slideOut();
                GameManager.Instance!.backgroundManager.GenerateBackground();
            }))
            .Append(blackScreen.TweenColor(blackFullOpacity, blackBlinkDuration).OnComplete(slideIn))
            .Append(blackScreen.TweenColor(blackZeroOpacity, blackfadeDuration))
            .OnComplete(EndOneBlackBlink);
    }

    private void EndOneBlackBlink()
    {
        blackBlinksRunning = Math.Max(0, blackBlinksRunning - 1);
        if (blackBlinksRunning == 0) blackScreen.raycastTarget = false;
    }

    private void EndBlackBlinks()
    {
        blackBlinksRunning = 0;
        blackScreen.raycastTarget = false;
    }
}
