using Platform.Drawing;
using Platform.Engine;
using Platform.UI;

namespace UI.WorldSpace;

/// <summary>The pointing hand's pictures: its animation's events pick the picture the hand shows.</summary>
public sealed class TutorialHand : Behaviour
{
    public Image image = null!;
    public Sprite?[] frames = [];

    /// <summary>Called by the hand's animation.</summary>
    public void ShowHandFrame(int frame)
    {
        if (frame >= 0 && frame < frames.Length) image.sprite = frames[frame];
    }
}
