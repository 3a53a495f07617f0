using Game.Managers;
using Game.Shop;
using Platform.Engine;
using Platform.UI;
using UI.Shop;

namespace Content.Autoplay;

/// <summary>
/// The automatic player's visits to the shop: every few runs, instead of starting the next one from the
/// menu or the game-over screen, it goes shopping. It looks at every item once, buys what it can
/// afford, wears what it owns (the dearer weapon of two), and goes back.
/// </summary>
public sealed class ShopPlayer
{
    /// <summary>Runs started between two visits.</summary>
    private const int RunsBetweenVisits = 2;

    // The first visit comes after the first run.
    private int runsAtLastVisit = 1 - RunsBetweenVisits;
    private int looked;
    private bool rewound;
    private readonly Dictionary<string, int> counts;

    /// <param name="counts">The screens' counts, where "shop" (visits) and "extralife" (extra-life boards closed) go.</param>
    public ShopPlayer(Dictionary<string, int> counts)
    {
        this.counts = counts;
        counts["shop"] = 0;
        counts["extralife"] = 0;
    }

    /// <summary>The shop's turn, when a new run would start; true when it pressed something.</summary>
    public bool Step(Engine engine, ScreenPlayer screens)
    {
        var shop = GameManager.Instance?.uiManager?.shopUIManger;
        if (shop is null) return false;
        // A board on its way, or the extra life's celebration: the player waits for it and reads it.
        if (Busy(engine, shop)) return true;
        if (Showing(shop)) return Shop(engine, screens, shop);
        if (screens.Runs - runsAtLastVisit < RunsBetweenVisits) return false;
        // Where a screen has no way to the shop, the way back to the menu leads there.
        if (!screens.TryPress(engine, "Shop Button")) return screens.TryPress(engine, "Menu Button");
        runsAtLastVisit = screens.Runs;
        looked = 0;
        rewound = false;
        counts["shop"]++;
        return true;
    }

    /// <summary>Counts the extra-life board when the player closes it.</summary>
    public void Closed(Button button)
    {
        var board = GameManager.Instance?.uiManager?.shopUIManger?.board;
        if (board is not null && button.transform.parent == board.transform) counts["extralife"]++;
    }

    private bool Shop(Engine engine, ScreenPlayer screens, ShopUIManger shop)
    {
        var menu = shop.swipeMenu;
        var item = menu.CurrentItem;
        if (item is not null && Wanted(item) && screens.TryPress(engine, "Interact Button")) return true;
        // The carousel stays where the last visit left it: back to the first item, then through them all.
        if (!rewound)
        {
            if (menu.SelectedIndex() > 0) return screens.TryPress(engine, "Previous Button");
            rewound = true;
        }
        if (looked < menu.transform.childCount - 1)
        {
            if (!screens.TryPress(engine, "Next Button")) return false;
            looked++;
            return true;
        }
        return screens.TryPress(engine, "Back Button");
    }

    private static bool Wanted(ShopItem item) => item.State switch
    {
        ShopItemState.Locked => true,
        ShopItemState.Unequipped => !item.weapon || !(GameManager.Instance?.GetComponent<ShopManager>()?.currentEquippedWeapon?.price >= item.price),
        _ => false,
    };

    private static bool Busy(Engine engine, ShopUIManger shop) =>
        shop.panel.activeSelf || GameManager.Instance?.livesSystem?.extraLife is { } life && engine.Tweens.IsTweening(life);

    // The shop is up when its interact button stands on the screen.
    private static bool Showing(ShopUIManger shop) =>
        shop.interactButton.isActiveAndEnabled && ScreenPlayer.OnScreen(shop.interactButton.GetComponent<RectTransform>()!.GetScreenRect());
}
