using Game.Managers;
using Platform.Engine;

namespace Content.Autoplay;

/// <summary>
/// Takes over from the random hands and finds the way back to the main menu as a player would: it closes
/// the ad, boards and pages, declines the offers, leaves the shop, goes to the menu from the game-over
/// screen and from a fight through the pause menu's exit. A fight that cannot be paused (the tutorial)
/// it plays through.
/// </summary>
internal sealed class MenuSteering
{
    private const int PressInterval = 30;

    /// <summary>The buttons that lead back towards the menu, the nearest way first.</summary>
    internal static readonly string[] WayBack =
    {
        "Ad Close Button", "Ad Skip Button", "Accept Button", "Close Button", "Refuse Coins Button", "Refuse Rate Button",
        "No Thanks Button", "Exit Button", "Back Button", "Menu Button", "Pause Button",
    };

    private readonly MonkeyButtons buttons;
    private readonly FightPlayer fight = new();
    private int wait;

    public MenuSteering(MonkeyButtons buttons) => this.buttons = buttons;

    /// <summary>One frame of steering; true once the menu is showing with its play button ready to press.</summary>
    public bool Step(Engine engine, IReadOnlyCollection<string> showing)
    {
        if (AtMenu(showing) && buttons.Find(engine, "Play Button") is not null) return true;
        if (engine.Input.PendingInjectedSteps > 0) return false;
        if (GameManager.Instance is { GamePaused: false, TutorialInProgress: true } game)
        {
            fight.Step(engine, game);
            return false;
        }
        if (--wait > 0) return false;
        wait = PressInterval;
        foreach (var name in WayBack)
        {
            if (buttons.Find(engine, name) is not { } button) continue;
            engine.Input.InjectTap(ScreenPlayer.Centre(button));
            return false;
        }
        return false;
    }

    /// <summary>The menu alone (its options open or not): no board, page or other screen over it.</summary>
    private static bool AtMenu(IReadOnlyCollection<string> showing) =>
        showing.Contains(ScreenCensus.Menu) && showing.All(screen => screen is ScreenCensus.Menu or ScreenCensus.Options);
}
