using Platform.Engine;
using Platform.UI;

namespace UI.InGame;

/// <summary>The heads-up display of a run: pause button, score and special-attack bar, and the pause menu.</summary>
public sealed class InGameUIManger : Behaviour
{
    public ProgressBar progressBar = null!;
    public Text scoreText = null!;

    public void SlideIn() { }
    public void SlideOut() { }
}
