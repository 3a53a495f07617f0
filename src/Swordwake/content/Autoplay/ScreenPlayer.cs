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
/// pointer, on their screen rectangles — a house ad's close button (once its countdown is over), the privacy
/// board's accept, help pages and boards first, then the revive offer, then play. It also counts the screens
/// it has seen: the loading scene, the privacy board and the tutorial.
/// After every second run it goes back to the menu, and now and then it reads the help or looks at the
/// best scores there before playing.
/// </summary>
public sealed class ScreenPlayer
{
    /// <summary>Frames to let a screen slide in before the next press.</summary>
    private const int PressInterval = 40;

    // Keys of the visit counts kept beside the presses.
    public const string MenuVisits = "menu";
    public const string HelpVisits = "help";
    public const string WelcomeVisits = "welcome";
    public const string LeaderboardVisits = "leaderboard";
    public const string AdsClosed = "ad";

    private const string HelpButton = "Help Button";
    private const string LeaderboardButton = "Leaderboard Button";
    private const string MessageButton = "Message Button";
    private const string GameOverMenuButton = "Menu Button";

    private static readonly string[] Priority =
    {
        AdScreenBuilder.CloseButtonName, "Accept Button", "Next Page Button", "Close Button", "Revive Button", "No Thanks Button", MessageButton, "Play Button",
    };

    private int wait = PressInterval;
    private Scene? lastScene;
    private PrivacyPolicyManager? privacyBoard;
    private bool privacyShown;
    private bool tutorialShown;
    private bool atMenu;

    // What this visit to the menu opens before play: every first of three visits the help, every second the scores.
    private string? detour;

    public int Runs { get; private set; }
    public int Revives { get; private set; }
    /// <summary>Presses by button name and visits by screen; "ad" (house ads closed) is always listed.</summary>
    public Dictionary<string, int> Presses { get; } = new() { [AdsClosed] = 0 };

    public void Step(Engine engine)
    {
        if (--wait > 0) return;
        wait = PressInterval;
        WatchMenu(engine);
        foreach (var name in Priority)
        {
            if (name == "Play Button" && detour is { } first && TryPress(engine, first))
            {
                Count(first == HelpButton ? HelpVisits : LeaderboardVisits);
                detour = null;
                return;
            }
            // After every second run, back to the menu rather than straight into the next.
            if (name == "Play Button" && !atMenu && Runs % 2 == 0 && TryPress(engine, GameOverMenuButton)) return;
            if (!TryPress(engine, name)) continue;
            if (name == "Play Button") Runs++;
            if (name == "Revive Button") Revives++;
            if (name == MessageButton) Count(WelcomeVisits);
            return;
        }
    }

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

    /// <summary>The menu is on screen while its help key is, covered by a board or not.</summary>
    private void WatchMenu(Engine engine)
    {
        var now = FindPressable(engine, HelpButton) is not null;
        if (now && !atMenu)
        {
            Count(MenuVisits);
            detour = (Presses[MenuVisits] % 3) switch { 1 => HelpButton, 2 => LeaderboardButton, _ => null };
        }
        if (!now) detour = null;
        atMenu = now;
    }

    private bool TryPress(Engine engine, string name)
    {
        var button = FindPressable(engine, name, uncovered: true);
        if (button is null) return false;
        engine.Input.InjectTap(Centre(button));
        Count(name == AdScreenBuilder.CloseButtonName ? AdsClosed : name);
        return true;
    }

    private void Count(string key) => Presses[key] = Presses.GetValueOrDefault(key) + 1;

    /// <summary>The first button of that name on the screen; <paramref name="uncovered"/>: only one a press would reach.</summary>
    private static Button? FindPressable(Engine engine, string name, bool uncovered = false)
    {
        foreach (var behaviour in engine.Behaviours)
        {
            if (behaviour is not Button button || button.gameObject.name != name) continue;
            if (!button.isActiveAndEnabled || !button.IsInteractable()) continue;
            if (!OnScreen(button.GetComponent<RectTransform>()!.GetScreenRect())) continue;
            if (uncovered && !ReferenceEquals(engine.UI.Raycast(Centre(button))?.gameObject, button.gameObject)) continue;
            return button;
        }
        return null;
    }

    private static Vector2 Centre(Button button)
    {
        var rect = button.GetComponent<RectTransform>()!.GetScreenRect();
        return new Vector2(rect.x + rect.width / 2, rect.y + rect.height / 2);
    }

    private static bool OnScreen(Rect r) => r.x >= 0 && r.y >= 0 && r.x + r.width <= 270 && r.y + r.height <= 480;
}
