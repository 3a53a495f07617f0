using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Content.Autoplay;

/// <summary>
/// The automatic player's hands between fights: it presses the buttons a player would, through the
/// pointer, on their screen rectangles — boards first, then the revive offer, then play, or now and
/// then a visit to the shop instead.
/// </summary>
public sealed class ScreenPlayer
{
    /// <summary>Frames to let a screen slide in before the next press.</summary>
    private const int PressInterval = 40;

    private static readonly string[] Priority =
    {
        "Close Button", "Revive Button", "No Thanks Button", "Message Button", "Play Button",
    };

    private int wait = PressInterval;

    public int Runs { get; private set; }
    public int Revives { get; private set; }
    public Dictionary<string, int> Presses { get; } = new();

    /// <summary>Its visits to the shop, which take the place of a run now and then.</summary>
    public ShopPlayer Shop { get; }

    public ScreenPlayer() => Shop = new ShopPlayer(Presses);

    public void Step(Engine engine)
    {
        if (--wait > 0) return;
        wait = PressInterval;
        foreach (var name in Priority)
        {
            if (name == "Play Button" && Shop.Step(engine, this)) return;
            if (TryPress(engine, name)) return;
        }
    }

    /// <summary>Taps the named button if it is on the screen, pressable and uncovered; counts the press.</summary>
    public bool TryPress(Engine engine, string name)
    {
        var button = FindPressable(engine, name);
        if (button is null) return false;
        var rect = button.GetComponent<RectTransform>()!.GetScreenRect();
        var centre = new Vector2(rect.x + rect.width / 2, rect.y + rect.height / 2);
        // Only a press the button itself would receive: nothing may cover it.
        if (!ReferenceEquals(engine.UI.Raycast(centre)?.gameObject, button.gameObject)) return false;
        engine.Input.InjectTap(centre);
        Presses[name] = Presses.GetValueOrDefault(name) + 1;
        if (name == "Play Button") Runs++;
        if (name == "Revive Button") Revives++;
        if (name == "Close Button") Shop.Closed(button);
        return true;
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

    public static bool OnScreen(Rect r) => r.x >= 0 && r.y >= 0 && r.x + r.width <= 270 && r.y + r.height <= 480;
}
