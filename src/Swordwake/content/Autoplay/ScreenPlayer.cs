using System.Numerics;
using Content.Scenes;
using Game.Managers;
using Platform.Engine;
using Platform.Scenes;
using Platform.UI;
using UI.Loading;

namespace Content.Autoplay;

/// <summary>
/// The automatic player's hands between fights: it presses the buttons a player would, through the
/// pointer, on their screen rectangles — the privacy board's accept first, then boards, the revive
/// offer and play. It also counts the screens it has seen: the loading scene, the privacy board and the tutorial.
/// </summary>
public sealed class ScreenPlayer
{
    /// <summary>Frames to let a screen slide in before the next press.</summary>
    private const int PressInterval = 40;

    private static readonly string[] Priority =
    {
        "Accept Button", "Close Button", "Revive Button", "No Thanks Button", "Message Button", "Play Button",
    };

    private int wait = PressInterval;

    public int Runs { get; private set; }
    public int Revives { get; private set; }
    public Dictionary<string, int> Presses { get; } = new();

    private Scene? lastScene;
    private PrivacyPolicyManager? privacyBoard;
    private bool privacyShown;
    private bool tutorialShown;

    /// <summary>Counts, under "loading", "privacy" and "tutorial", each time one of them comes on screen.</summary>
    public void Watch(Engine engine)
    {
        var scene = engine.Scenes.ActiveScene;
        if (!ReferenceEquals(scene, lastScene))
        {
            lastScene = scene;
            privacyShown = false;
            privacyBoard = scene?.name == LoadingScene.Name ? engine.FindObjectOfType<PrivacyPolicyManager>() : null;
            if (scene?.name == LoadingScene.Name) Count("loading");
        }
        if (privacyBoard is { IsDestroyed: false } board) privacyShown = Rising(privacyShown, board.BoardShown, "privacy");
        if (GameManager.Instance is { } game) tutorialShown = Rising(tutorialShown, game.TutorialInProgress, "tutorial");
    }

    private bool Rising(bool was, bool now, string screen)
    {
        if (now && !was) Count(screen);
        return now;
    }

    private void Count(string screen) => Presses[screen] = Presses.GetValueOrDefault(screen) + 1;

    public void Step(Engine engine)
    {
        if (--wait > 0) return;
        wait = PressInterval;
        foreach (var name in Priority)
        {
            var button = FindPressable(engine, name);
            if (button is null) continue;
            var rect = button.GetComponent<RectTransform>()!.GetScreenRect();
            var centre = new Vector2(rect.x + rect.width / 2, rect.y + rect.height / 2);
            // Only a press the button itself would receive: nothing may cover it.
            if (!ReferenceEquals(engine.UI.Raycast(centre)?.gameObject, button.gameObject)) continue;
            engine.Input.InjectTap(centre);
            Count(name);
            if (name == "Play Button") Runs++;
            if (name == "Revive Button") Revives++;
            return;
        }
    }

    private static Button? FindPressable(Engine engine, string name)
    {
        foreach (var behaviour in engine.Behaviours)
        {
            if (behaviour is not Button button || button.gameObject.name != name) continue;
            if (!button.isActiveAndEnabled || !button.IsInteractable()) continue;
            if (OnScreen(button.GetComponent<RectTransform>()!.GetScreenRect())) return button;
        }
        return null;
    }

    private static bool OnScreen(Rect r) => r.x >= 0 && r.y >= 0 && r.x + r.width <= 270 && r.y + r.height <= 480;
}
