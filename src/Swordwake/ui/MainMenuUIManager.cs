using Platform.Engine;

namespace UI.MainMenu;

/// <summary>The main menu screen.</summary>
public sealed class MainMenuUIManager : Behaviour
{
    public void SlideIn() { }
    public void SlideOut() { }
    public void DisplayMessageIcon(Action callback) { }
    public void ShowWelcomeBoard() { }
    public void ShowWelcomeBackBoard() { }
}
