using Game.Shop;

namespace Utils.Persistence;

/// <summary>The record of the items file: each shop item's object name and its state.</summary>
[Serializable]
public sealed class SerializableItems
{
    private readonly Dictionary<string, ShopItemState> items;

    public SerializableItems(Dictionary<string, ShopItemState> items) => this.items = items ?? throw new ArgumentNullException(nameof(items));

    public Dictionary<string, ShopItemState> Items => items;
}
