using System.Numerics;
using Content.Scenes;
using Platform.Engine;
using Platform.UI;

namespace Content.Autoplay;

/// <summary>
/// The automatic player's hands between fights: it presses the buttons a player would, through the
/// pointer, on their screen rectangles — a house ad's close button (once its countdown is over) and the
/// boards first, then the revive offer, then play.
/// </summary>
public sealed class ScreenPlayer
{
    /// <summary>Frames to let a screen slide in before the next press.</summary>
    private const int PressInterval = 40;

    private const string AdKey = "ad";

    private static readonly string[] Priority =
    {
        AdScreenBuilder.CloseButtonName, "Close Button", "Revive Button", "No Thanks Button", "Message Button", "Play Button",
    };

    private int wait = PressInterval;

    public int Runs { get; private set; }
    public int Revives { get; private set; }
    /// <summary>Presses by button name; "ad" (house ads closed) is always listed.</summary>
    public Dictionary<string, int> Presses { get; } = new() { [AdKey] = 0 };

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
            var key = ReportKey(name);
            Presses[key] = Presses.GetValueOrDefault(key) + 1;
            if (name == "Play Button") Runs++;
            if (name == "Revive Button") Revives++;
            return;
        }
    }

    private static string ReportKey(string name) => name == AdScreenBuilder.CloseButtonName ? AdKey : name;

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
