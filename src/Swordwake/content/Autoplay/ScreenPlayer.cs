using System.Numerics;
using Platform.Engine;
using Platform.UI;
using UI.GameOver;

namespace Content.Autoplay;

/// <summary>
/// The automatic player's hands between fights: it presses the buttons a player would, through the
/// pointer, on their screen rectangles — boards first, then the revive offer (taken or declined by a
/// seeded draw), the coin reward offer (the same), then play. It never shares, rates, writes mail or
/// opens the leaderboard, which would leave the game. It also counts the game-over screens it saw.
/// </summary>
public sealed class ScreenPlayer
{
    /// <summary>Frames to let a screen slide in before the next press.</summary>
    private const int PressInterval = 40;

    private static readonly string[] Boards = { "Close Button", "Refuse Rate Button" };
    private static readonly string[] Leave = { "Message Button", "Play Button" };

    private static readonly string[] TakeRevive = { "Revive Button", "Ad Revive Button", "No Thanks Button" };
    private static readonly string[] DeclineRevive = { "No Thanks Button" };
    private static readonly string[] TakeCoins = { "Accept Coins Button", "Refuse Coins Button" };
    private static readonly string[] DeclineCoins = { "Refuse Coins Button" };

    private readonly GameRandom random = new();
    private int wait = PressInterval;
    private bool takesRevive;
    private bool takesCoins;
    private bool wasRevive, wasGameOver, wasCoinReward, wasRateUs;

    public int Runs { get; private set; }
    public int Revives { get; private set; }

    /// <summary>Presses by button name, and the game-over screens seen: "revive", "gameover", "coinreward", "rateus".</summary>
    public Dictionary<string, int> Presses { get; } = new() { ["revive"] = 0, ["gameover"] = 0, ["coinreward"] = 0, ["rateus"] = 0 };

    /// <summary>Looks at the game-over screen every frame: each appearance is counted, and each offer gets its draw.</summary>
    public void Watch(GameOverUIManager screen)
    {
        if (Appeared(screen.IsRevivePanelShown, ref wasRevive, "revive")) takesRevive = random.Next(2) == 0;
        Appeared(screen.IsShown, ref wasGameOver, "gameover");
        if (Appeared(screen.IsCoinRewardBoardShown, ref wasCoinReward, "coinreward")) takesCoins = random.Next(2) == 0;
        Appeared(screen.IsRateUsBoardShown, ref wasRateUs, "rateus");
    }

    public void Step(Engine engine)
    {
        if (--wait > 0) return;
        wait = PressInterval;
        if (PressFirst(engine, Boards)) return;
        if (PressFirst(engine, takesRevive ? TakeRevive : DeclineRevive)) return;
        if (PressFirst(engine, takesCoins ? TakeCoins : DeclineCoins)) return;
        PressFirst(engine, Leave);
    }

    private bool Appeared(bool shown, ref bool was, string key)
    {
        var appeared = shown && !was;
        was = shown;
        if (appeared) Presses[key] = Presses.GetValueOrDefault(key) + 1;
        return appeared;
    }

    private bool PressFirst(Engine engine, IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            var button = FindPressable(engine, name);
            if (button is null) continue;
            var rect = button.GetComponent<RectTransform>()!.GetScreenRect();
            var centre = new Vector2(rect.x + rect.width / 2, rect.y + rect.height / 2);
            // Only a press the button itself would receive: nothing may cover it.
            if (!ReferenceEquals(engine.UI.Raycast(centre)?.gameObject, button.gameObject)) continue;
            engine.Input.InjectTap(centre);
            Presses[name] = Presses.GetValueOrDefault(name) + 1;
            if (name == "Play Button") Runs++;
            if (name is "Revive Button" or "Ad Revive Button") Revives++;
            return true;
        }
        return false;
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
