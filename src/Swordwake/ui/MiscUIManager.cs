using Platform.Engine;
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

    public void WhiteBlink() { }
    public void BlackBlink(Action slideOut, Action slideIn) { }
}
