using Game.Managers;
using Platform.Engine;

namespace Content.Autoplay;

/// <summary>
/// Checks every frame of a random run: no error was logged (the engine logs what a callback throws as an
/// error), some screen is showing (a gap while one screen slides out and the next comes in must be short),
/// no two screens of different places (the menu, the shop, a fight, the game-over screen) share the screen
/// for long, and there is a way on towards the main menu — the menu itself, the loading scene, a fight (it ends), or
/// a button a press would reach that leads back (a close, back, exit or menu button) — never missing for long.
/// </summary>
public sealed class MonkeyWatch
{
    /// <summary>Frames two screens may take to hand over.</summary>
    public const int GapBudget = 60;

    /// <summary>Frames the game may go without a way on (a house ad's countdown is five seconds).</summary>
    public const int StuckBudget = 600;

    private const int MaxFaults = 20;

    private readonly ScreenCensus census = new();
    private readonly MonkeyButtons buttons;
    private readonly List<string> faults = new();
    private readonly HashSet<string> shownLastFrame = new();
    private int errorsSeen;
    private int gap;
    private int stuck;
    private int clashing;

    /// <summary>The places of the game; screens of two places are on show together only while one hands over to the other.</summary>
    private static readonly string[][] Places =
    {
        new[] { ScreenCensus.Menu, ScreenCensus.Options, ScreenCensus.Help, ScreenCensus.Welcome, ScreenCensus.WelcomeBack },
        new[] { ScreenCensus.Shop, ScreenCensus.ShopBoard, ScreenCensus.ExtraLife },
        new[] { ScreenCensus.Tutorial, ScreenCensus.Fight, ScreenCensus.Pause },
        new[] { ScreenCensus.Revive, ScreenCensus.GameOver, ScreenCensus.CoinReward, ScreenCensus.RateUs },
    };

    internal MonkeyWatch(MonkeyButtons buttons) => this.buttons = buttons;

    /// <summary>Appearances of each screen (counted on the frame it came up).</summary>
    public Dictionary<string, int> Seen { get; } = new();

    /// <summary>What went wrong, frame by frame (the first few).</summary>
    public IReadOnlyList<string> Faults => faults;

    public int LongestGap { get; private set; }
    public int LongestStuck { get; private set; }
    public int LongestClash { get; private set; }

    /// <summary>The screens of the frame last checked.</summary>
    public IReadOnlyCollection<string> Showing => shownLastFrame;

    /// <summary>Looks at the frame just run.</summary>
    public void Check(Engine engine)
    {
        var frame = engine.FrameCount;
        CheckErrors(engine, frame);

        var showing = census.Take(engine);
        foreach (var screen in showing)
            if (!shownLastFrame.Contains(screen)) Seen[screen] = Seen.GetValueOrDefault(screen) + 1;
        shownLastFrame.Clear();
        shownLastFrame.UnionWith(showing);

        gap = showing.Count == 0 ? gap + 1 : 0;
        LongestGap = Math.Max(LongestGap, gap);
        if (gap == GapBudget + 1) Fault($"frame {frame}: no screen showing for {GapBudget} frames");

        var clash = Clash(showing);
        clashing = clash is null ? 0 : clashing + 1;
        LongestClash = Math.Max(LongestClash, clashing);
        if (clashing == GapBudget + 1) Fault($"frame {frame}: {clash} on show together for {GapBudget} frames (screens: {string.Join(", ", showing)})");

        stuck = HasWayOn(engine, showing) ? 0 : stuck + 1;
        LongestStuck = Math.Max(LongestStuck, stuck);
        if (stuck == StuckBudget + 1) Fault($"frame {frame}: no way on for {StuckBudget} frames (screens: {string.Join(", ", showing)})");
    }

    /// <summary>The extra life's celebration runs: its fades, or the heart while the interface is hidden.</summary>
    internal static bool Celebrating(Engine engine) =>
        GameManager.Instance is { } game && game.livesSystem?.extraLife is { IsDestroyed: false } life
        && (engine.Tweens.IsTweening(life) || !game.uiManager.gameObject.activeSelf);

    /// <summary>The first screens of two different places on show at once, or null.</summary>
    private static string? Clash(IReadOnlyList<string> showing)
    {
        string? first = null;
        foreach (var place in Places)
        {
            var screen = place.FirstOrDefault(showing.Contains);
            if (screen is null) continue;
            if (first is not null) return $"the {first} and the {screen}";
            first = screen;
        }
        return null;
    }

    public void Fault(string fault)
    {
        if (faults.Count < MaxFaults) faults.Add(fault);
    }

    private void CheckErrors(Engine engine, int frame)
    {
        var errors = engine.Logger.ErrorCount;
        if (errors == errorsSeen) return;
        errorsSeen = errors;
        var last = engine.Logger.Lines.LastOrDefault(line => line.StartsWith("[error]", StringComparison.Ordinal));
        Fault($"frame {frame}: {errors} error(s) logged{(last is null ? "" : $"; last: {last}")}");
    }

    private bool HasWayOn(Engine engine, IReadOnlyList<string> showing)
    {
        if (showing.Contains(ScreenCensus.Menu) || showing.Contains(ScreenCensus.Loading)) return true;
        if (GameManager.Instance is { } game && (game.GameStarted && !game.GamePaused || game.HeroIsDying)) return true;
        // The extra life's celebration hides the interface and gives way to its board by itself.
        if (showing.Contains(ScreenCensus.ExtraLife) && Celebrating(engine)) return true;
        foreach (var name in MenuSteering.WayBack)
            if (buttons.Find(engine, name) is not null) return true;
        return false;
    }
}
