using Game.Shop;
using Platform.Engine;

namespace Content.Scenes;

/// <summary>
/// The shop's stock and its ties to the hero: two weapons, the default sword (owned from the first
/// start, in the hero's hand) and the hammer with a skin of its own, and the set of four pieces whose
/// whole, worn with a weapon in hand, grants the extra life. Prices add up to a few hundred coins;
/// a run earns a handful. The order is the carousel's.
/// </summary>
public static class ShopBuilder
{
    /// <summary>One item for sale. <paramref name="Skin"/> is set for weapons: the skin they put the hero in.</summary>
    public sealed record Ware(string Name, string Icon, float Price, string Description, string? Skin = null, bool Starting = false)
    {
        public bool Weapon => Skin is not null;
    }

    public static readonly IReadOnlyList<Ware> Wares =
    [
        new("Sword", "shop-sword", 0f, "SWORD - the knight's own blade, light and quick.", HeroBuilder.KnightSkin, Starting: true),
        new("Hammer", "shop-hammer", 200f, "HAMMER - a heavy maul. Its special attack hits at full speed.", HeroBuilder.HammerKnightSkin),
        new("Helmet", "shop-helmet", 60f, "HELMET - a steel helm. Wear the whole set for a spare life."),
        new("Armour", "shop-armour", 120f, "ARMOUR - a steel breastplate. Wear the whole set for a spare life."),
        new("Shield", "shop-shield", 80f, "SHIELD - a red heater shield with a white cross. Wear the whole set for a spare life."),
        new("Boots", "shop-boots", 40f, "BOOTS - tall red riding boots. Wear the whole set for a spare life."),
    ];

    /// <summary>Fills in a carousel item's own values from its ware.</summary>
    public static void Price(ShopItem item, Ware ware)
    {
        item.price = ware.Price;
        item.description = ware.Description;
        item.weapon = ware.Weapon;
    }

    /// <summary>
    /// Ties every item under <paramref name="items"/> to its objects on the hero's skins and puts the
    /// shop's manager on the game manager's object. Call it last in the scene: the manager must wake
    /// after the items, the game manager and the hero.
    /// </summary>
    public static ShopManager Stock(GameObject hub, GameObject items, HeroBuilder.Built hero)
    {
        var skins = new[] { hero.DefaultSkin, hero.HammerSkin };
        var starting = new List<ShopItem>();
        for (var i = 0; i < items.transform.childCount; i++)
        {
            var item = items.transform.GetChild(i).GetComponent<ShopItem>()
                ?? throw new InvalidOperationException($"'{items.transform.GetChild(i).gameObject.name}' in the shop is not a shop item");
            var ware = Wares.Single(w => w.Name == item.name);
            if (ware.Skin is { } skinName)
            {
                var skin = skins.Single(s => s.name == skinName);
                item.heroSkin = skin;
                item.itemReferenceList = [Piece(skin, ware.Name)];
            }
            else
            {
                item.itemReferenceList = [Piece(hero.DefaultSkin, ware.Name), Piece(hero.HammerSkin, ware.Name)];
            }
            if (ware.Starting) starting.Add(item);
        }
        var shop = hub.AddComponent<ShopManager>();
        shop.parentItemsReference = items;
        shop.startingItems = starting;
        return shop;
    }

    private static GameObject Piece(GameObject skin, string name)
    {
        var container = skin.transform.GetChild(0);
        for (var i = 0; i < container.childCount; i++)
            if (container.GetChild(i).gameObject.name == name) return container.GetChild(i).gameObject;
        throw new InvalidOperationException($"the skin '{skin.name}' has no piece named '{name}'");
    }
}
