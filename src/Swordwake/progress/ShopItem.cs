using Game.Managers;
using Game.Systems;
using Platform.Drawing;
using Platform.Engine;
using Platform.Services;
using Utils.Persistence;

namespace Game.Shop;

/// <summary>
/// One thing the shop sells: a piece of equipment drawn over the hero's skin, or a weapon that puts
/// the hero into a skin of its own. It is bought once, then worn or taken off at will.
/// </summary>
public sealed class ShopItem : Behaviour
{
    /// <summary>The default skin's name; every piece has its picture there at place 0 of its references.</summary>
    public const string DEFAULT_SKIN = "Knight";

    /// <summary>The hammer's skin; a piece has its picture there at place 1 of its references.</summary>
    public const string HAMMER_SKIN = "Hammer Knight";

    // The engine's own life state of a behaviour is internal to it; this is the item's.
    public new ShopItemState State { get; set; }

    /// <summary>Coins, a whole number; only its integer part is spent.</summary>
    public float price;

    public string description = "";
    public bool weapon;

    /// <summary>The skin a weapon puts on; it carries that skin's body sprite.</summary>
    public GameObject? heroSkin;

    /// <summary>The item's objects on the hero: on the "Knight" skin first, then on "Hammer Knight"; a weapon has only the first.</summary>
    public GameObject[] itemReferenceList = [];

    /// <summary>A piece's object by skin name, filled when the piece wakes; empty for weapons.</summary>
    public readonly Dictionary<string, GameObject> itemReference = new(StringComparer.Ordinal);

    protected override void Awake()
    {
        State = ShopItemState.Locked;
        if (weapon) return;
        AddReference(DEFAULT_SKIN, 0);
        AddReference(HAMMER_SKIN, 1);
    }

    private void AddReference(string skin, int place)
    {
        if (place < itemReferenceList.Length) itemReference[skin] = itemReferenceList[place];
        else Log.Info($"shop item '{name}' has no picture on the skin '{skin}'");
    }

    private static GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("the shop needs the game manager");

    /// <summary>The shop's manager, on the game manager's object.</summary>
    private static ShopManager Shop =>
        Game.GetComponent<ShopManager>() ?? throw new InvalidOperationException("the game manager's object has no shop manager");

    /// <summary>
    /// Spends the price and wears the item at once; the items file then holds the purchase. A purchase
    /// that cannot be paid for or kept does not happen, and the answer says why.
    /// </summary>
    public PurchaseRefusal Buy()
    {
        var shop = Shop;
        // Coins spent on a purchase the items file cannot keep would be lost at the next start.
        if (!shop.FinishedToLoad)
        {
            Log.Warning($"'{name}' not bought: the shop's items could not be read at start");
            return PurchaseRefusal.ItemsUnreadable;
        }
        if (!shop.PurchasesCanBeKept)
        {
            Log.Warning($"'{name}' not bought: the shop's items file is read-only and could not keep it");
            return PurchaseRefusal.ItemsReadOnly;
        }
        if (!Game.coinsSystem.TrySpendCoins((int)price, out var failure)) return RefusalFor(failure);
        Game.Book(CoinFlow.Shop, (int)price);
        Equip(true);
        shop.SaveItems();
        return PurchaseRefusal.None;
    }

    private static PurchaseRefusal RefusalFor(PersistenceException? failure) => failure switch
    {
        PersistenceLoadException => PurchaseRefusal.CoinsUnreadable,
        _ when DiskFull.Caused(failure) => PurchaseRefusal.NotEnoughSpace,
        _ => PurchaseRefusal.CoinsNotSaved,
    };

    public void Equip(bool checkForExtraLife)
    {
        var game = Game;
        State = ShopItemState.Equipped;
        Show(game, true);
        if (weapon) WearWeapon(game);
        if (checkForExtraLife) CheckForExtraLife();
        game.GetComponent<ShopManager>()?.WornItemsChanged();
    }

    public void Unequip(bool checkForExtraLife)
    {
        var game = Game;
        State = ShopItemState.Unequipped;
        Show(game, false);
        if (weapon)
        {
            game.ChangeHeroSkin();
            Shop.currentEquippedWeapon = null;
        }
        if (checkForExtraLife) CheckForExtraLife();
        game.GetComponent<ShopManager>()?.WornItemsChanged();
    }

    /// <summary>The previous weapon takes the hero back to the default skin first; then this one's skin goes on.</summary>
    private void WearWeapon(GameManager game)
    {
        var shop = Shop;
        shop.currentEquippedWeapon?.Unequip(true);
        var skin = heroSkin ?? throw new InvalidOperationException($"weapon '{name}' has no hero skin");
        game.ChangeHeroSkin(skin);
        game.EquipItem(skin.GetComponent<SpriteRenderer>()!);
        shop.currentEquippedWeapon = this;
    }

    private void Show(GameManager game, bool worn)
    {
        var item = ItemForCurrentSkin();
        item.SetActive(worn);
        var sprite = item.GetComponent<SpriteRenderer>()!;
        if (worn) game.EquipItem(sprite);
        else game.UnequipItem(sprite);
    }

    // Looked up after a weapon's skin change, so it is the container of the skin now worn.
    private void CheckForExtraLife() => Shop.CheckForExtraLife(ItemForCurrentSkin().transform.parent!.gameObject);

    /// <summary>The item's object on the skin worn now, or its first one when it has none there (always for weapons).</summary>
    public GameObject ItemForCurrentSkin()
    {
        if (itemReference.TryGetValue(Game.GetHeroSkin(), out var item)) return item;
        if (itemReferenceList.Length == 0) throw new InvalidOperationException($"shop item '{name}' has no object on the hero");
        return itemReferenceList[0];
    }
}
