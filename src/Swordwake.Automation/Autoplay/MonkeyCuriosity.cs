using Game.Managers;
using Game.Shop;
using Platform.Engine;
using Platform.UI;
using static Content.Autoplay.ScreenCensus;

namespace Content.Autoplay;

/// <summary>
/// What the random player knows of the way to each screen: the buttons that lead toward it. Until the run
/// has come across a screen, the hands now and then press a button on the way to it instead of any button,
/// and while a screen that only the end of a run brings is missing, they play some fights out to the hero's death.
/// Once every screen has been seen they are as random as ever.
/// </summary>
internal sealed class MonkeyCuriosity
{
    /// <summary>Out of a hundred button presses, those that head for a screen not seen yet (when one is on the way).</summary>
    public const int CuriousPercent = 50;

    /// <summary>The buttons on the way to each screen: a fight starts from play, the pause key also resumes a paused one.</summary>
    private static readonly Dictionary<string, string[]> WaysTo = new()
    {
        [Welcome] = ["Message Button"],
        [Options] = ["Options Button"],
        [Help] = ["Help Button"],
        [Leaderboard] = ["Leaderboard Button"],
        [Fight] = ["Play Button"],
        [Pause] = ["Play Button", "Pause Button"],
        [Shop] = ["Shop Button"],
        [ShopBoard] = ["Shop Button"],
        // A whole set worn: to the shop, then buy or wear a piece of it, or turn to the next item.
        [ExtraLife] = ["Shop Button", InteractButton, "Next Button"],
        [Revive] = ["Play Button", "Pause Button"],
        [GameOver] = ["Play Button", "Pause Button"],
        [CoinReward] = ["Play Button", "Pause Button"],
        // The rate-us board follows a revived run that beats the best score (revived by an ad: the coins go to the set).
        [RateUs] = ["Play Button", "Pause Button", "Ad Revive Button"],
        [Ad] = ["Play Button", "Pause Button", "Ad Revive Button", "Accept Coins Button"],
    };

    private const string InteractButton = "Interact Button";

    /// <summary>The screens only the end of a run brings up.</summary>
    private static readonly string[] AfterDeath = [Revive, GameOver, CoinReward, RateUs, Ad];

    private readonly IReadOnlyDictionary<string, int> seen;
    private readonly IReadOnlyCollection<string> showing;
    private readonly List<Button> onTheWay = new();

    /// <param name="seen">The census of the run so far: the screens it has come across.</param>
    /// <param name="showing">The screens of the last frame.</param>
    public MonkeyCuriosity(IReadOnlyDictionary<string, int> seen, IReadOnlyCollection<string> showing)
    {
        this.seen = seen;
        this.showing = showing;
    }

    /// <summary>Curious for the rate-us board, which needs a revive, the hands sit an ad out until its reward is ready.</summary>
    public bool SitsAdOut => !seen.ContainsKey(RateUs) && showing.Contains(Ad);

    /// <summary>True while a screen only the end of a run brings up is still missing.</summary>
    public bool FightsToTheEnd => AfterDeath.Any(screen => !seen.ContainsKey(screen));

    /// <summary>One of <paramref name="pressable"/> that leads toward a screen not seen yet, or null when none does.</summary>
    public Button? WayOn(IReadOnlyList<Button> pressable, GameRandom random)
    {
        onTheWay.Clear();
        foreach (var button in pressable)
            if (LeadsToUnseen(button.gameObject.name) && (button.gameObject.name != InteractButton || WearsSetPiece())) onTheWay.Add(button);
        return onTheWay.Count == 0 ? null : onTheWay[random.Next(onTheWay.Count)];
    }

    /// <summary>The shop's interact key buys or wears a piece of the set (not a weapon, not one already worn).</summary>
    private static bool WearsSetPiece() =>
        GameManager.Instance?.uiManager?.shopUIManger?.swipeMenu?.CurrentItem is { weapon: false, State: not ShopItemState.Equipped };

    private bool LeadsToUnseen(string buttonName)
    {
        foreach (var (screen, buttons) in WaysTo)
            if (!seen.ContainsKey(screen) && Array.IndexOf(buttons, buttonName) >= 0) return true;
        return false;
    }
}
