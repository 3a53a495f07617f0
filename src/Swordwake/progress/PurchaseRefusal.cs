namespace Game.Shop;

/// <summary>Why a purchase did not happen, for the shop screen to tell the player; the coins stay where they were.</summary>
public enum PurchaseRefusal
{
    /// <summary>Bought.</summary>
    None,

    /// <summary>The disk (or the player's quota) has no room for the new balance.</summary>
    NotEnoughSpace,

    /// <summary>The coins file cannot be read: the balance is unknown.</summary>
    CoinsUnreadable,

    /// <summary>The new balance could not be written for another reason.</summary>
    CoinsNotSaved,

    /// <summary>The items file could not be read at start: a purchase could not be kept.</summary>
    ItemsUnreadable,

    /// <summary>The items file is marked read-only: a purchase could not be kept.</summary>
    ItemsReadOnly,
}
