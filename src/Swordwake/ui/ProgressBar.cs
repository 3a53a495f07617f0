using Platform.Drawing;
using Platform.Engine;
using Platform.UI;

namespace UI.InGame;

/// <summary>The special-attack bar: kills fill it, time drains it, a full bar sets off the special attack.</summary>
public sealed class ProgressBar : Behaviour
{
    public Image fillImage = null!;
    public Sprite? alternativeFillSprite;
    public Action? onProgressBarFull;

    public void UpdateProgress(float value) { }
    public void SetProgress(float value) { }
    public System.Collections.IEnumerator SwitchSprite() { yield break; }
}
