using Game.Shop;
using Platform.Drawing;
using Platform.Engine;
using Platform.UI;

namespace UI.Shop;

/// <summary>A small sign on a carousel item telling its state at a glance: a padlock while for sale, a tick while worn.</summary>
public sealed class ShopItemBadge : Behaviour
{
    public ShopItem item = null!;
    public Image image = null!;
    public Sprite? lockedSprite, equippedSprite;

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        var sign = item.State switch
        {
            ShopItemState.Locked => lockedSprite,
            ShopItemState.Equipped => equippedSprite,
            _ => null,
        };
        image.sprite = sign;
        image.enabled = sign is not null;
    }
}
