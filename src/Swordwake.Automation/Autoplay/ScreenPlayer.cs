using System.Numerics;
using Content.Scenes;
using Game.Managers;
using Platform.Engine;
using Platform.Scenes;
using Platform.UI;
using UI.GameOver;
using UI.Loading;

namespace Content.Autoplay;

/// <summary>
/// The automatic player's hands between fights: it presses the buttons a player would, through the
/// pointer, on their screen rectangles — a house ad's close button (once its countdown is over), the privacy
/// board's accept, help pages and boards first, then the revive offer (taken or declined by a seeded draw),
/// the coin reward offer (the same), then play, or now and then a visit to the shop instead. After every second run it goes back to the menu, and now and
/// then it reads the help or looks at the best scores there before playing. It never shares, rates or writes
/// mail, which would leave the game. It also counts the screens it has seen.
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
    private const string PlayButton = "Play Button";

    private static readonly string[] Boards =
    {
        AdScreenBuilder.CloseButtonName, "Accept Button", "Next Page Button", "Close Button", "Refuse Rate Button",
    };

    private static readonly string[] TakeRevive = { "Revive Button", "Ad Revive Button", "No Thanks Button" };
    private static readonly string[] DeclineRevive = { "No Thanks Button" };
    private static readonly string[] TakeCoins = { "Accept Coins Button", "Refuse Coins Button" };
    private static readonly string[] DeclineCoins = { "Refuse Coins Button" };

    private readonly GameRandom random = new();
    private int wait = PressInterval;
    private Scene? lastScene;
    private PrivacyPolicyManager? privacyBoard;
    private bool privacyShown;
    private bool tutorialShown;
    private bool atMenu;
    private bool takesRevive;
    private bool takesCoins;
    private bool wasRevive, wasGameOver, wasCoinReward, wasRateUs;

    // What this visit to the menu opens before play: every first of three visits the help, every second the scores.
    private string? detour;

    public int Runs { get; private set; }
    public int Revives { get; private set; }

    /// <summary>Presses by button name and visits by screen; the ad and game-over screens are always listed.</summary>
    public Dictionary<string, int> Presses { get; } = new()
    {
        [AdsClosed] = 0, ["revive"] = 0, ["gameover"] = 0, ["coinreward"] = 0, ["rateus"] = 0,
    };

    /// <summary>Its visits to the shop, which take the place of a run now and then.</summary>
    public ShopPlayer Shop { get; }

    public ScreenPlayer() => Shop = new ShopPlayer(Presses);

    public void Step(Engine engine)
    {
        if (--wait > 0) return;
        wait = PressInterval;
        WatchMenu(engine);
        if (PressFirst(engine, Boards)) return;
        if (PressFirst(engine, takesRevive ? TakeRevive : DeclineRevive)) return;
        if (PressFirst(engine, takesCoins ? TakeCoins : DeclineCoins)) return;
        if (TryPress(engine, MessageButton))
        {
            Count(WelcomeVisits);
            return;
        }
        if (Shop.Step(engine, this)) return;
        if (detour is { } first && TryPress(engine, first))
        {
            Count(first == HelpButton ? HelpVisits : LeaderboardVisits);
            detour = null;
            return;
        }
        // After every second run, back to the menu rather than straight into the next.
        if (!atMenu && Runs % 2 == 0 && TryPress(engine, GameOverMenuButton)) return;
        if (TryPress(engine, PlayButton)) Runs++;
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
        if (privacyBoard is { IsDestroyed: false } board) Appeared(board.BoardShown, ref privacyShown, "privacy");
        if (GameManager.Instance is { } game) Appeared(game.TutorialInProgress, ref tutorialShown, "tutorial");
    }

    /// <summary>Looks at the game-over screen every frame: each appearance is counted, and each offer gets its draw.</summary>
    public void Watch(GameOverUIManager screen)
    {
        if (Appeared(screen.IsRevivePanelShown, ref wasRevive, "revive")) takesRevive = random.Next(2) == 0;
        Appeared(screen.IsShown, ref wasGameOver, "gameover");
        if (Appeared(screen.IsCoinRewardBoardShown, ref wasCoinReward, "coinreward")) takesCoins = random.Next(2) == 0;
        Appeared(screen.IsRateUsBoardShown, ref wasRateUs, "rateus");
    }

    /// <summary>Counts a screen under <paramref name="key"/> on the frame it comes up; true on that frame.</summary>
    private bool Appeared(bool shown, ref bool was, string key)
    {
        var appeared = shown && !was;
        was = shown;
        if (appeared) Count(key);
        return appeared;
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

    private bool PressFirst(Engine engine, IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            if (!TryPress(engine, name)) continue;
            if (name is "Revive Button" or "Ad Revive Button") Revives++;
            return true;
        }
        return false;
    }

    /// <summary>Taps the named button if it is on the screen, pressable and uncovered; counts the press.</summary>
    public bool TryPress(Engine engine, string name)
    {
        var button = FindPressable(engine, name, uncovered: true);
        if (button is null) return false;
        engine.Input.InjectTap(Centre(button));
        Count(name == AdScreenBuilder.CloseButtonName ? AdsClosed : name);
        if (name == "Close Button") Shop.Closed(button);
        return true;
    }

    private void Count(string key) => Presses[key] = Presses.GetValueOrDefault(key) + 1;

    /// <summary>The first button of that name on the screen; <paramref name="uncovered"/>: only one a press would reach.</summary>
    private static Button? FindPressable(Engine engine, string name, bool uncovered = false)
    {
        foreach (var behaviour in engine.Behaviours)
        {
            if (behaviour is not Button button || button.gameObject.name != name) continue;
            if (IsPressable(engine, button, uncovered)) return button;
        }
        return null;
    }

    /// <summary>Shown, interactable, wholly on the screen and, when <paramref name="uncovered"/>, the first thing a press on its centre reaches.</summary>
    internal static bool IsPressable(Engine engine, Button button, bool uncovered)
    {
        if (button.IsDestroyed || !button.isActiveAndEnabled || !button.IsInteractable()) return false;
        if (!OnScreen(button.GetComponent<RectTransform>()!.GetScreenRect())) return false;
        return !uncovered || ReferenceEquals(engine.UI.Raycast(Centre(button))?.gameObject, button.gameObject);
    }

    internal static Vector2 Centre(Button button)
    {
        var rect = button.GetComponent<RectTransform>()!.GetScreenRect();
        return new Vector2(rect.x + rect.width / 2, rect.y + rect.height / 2);
    }

    public static bool OnScreen(Rect r) => r.x >= 0 && r.y >= 0 && r.x + r.width <= 270 && r.y + r.height <= 480;
}
