namespace Game.Shop;

/// <summary>Whether a shop item is worn, owned or still for sale; stored as a 32-bit value in the items file.</summary>
public enum ShopItemState
{
    Equipped = 0,
    Unequipped = 1,
    Locked = 2,
}
