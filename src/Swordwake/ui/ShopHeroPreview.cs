using Game.Shop;
using Platform.Drawing;
using Platform.Engine;
using Platform.UI;

namespace UI.Shop;

/// <summary>
/// The hero at twice its size on the shop screen, dressed as the player would see it with the ware in the
/// carousel's middle: that weapon's skin, or that piece of equipment put on, whether bought and worn or not,
/// over what the hero wears already. It shows the player what a ware looks like before buying it.
/// </summary>
public sealed class ShopHeroPreview : Behaviour
{
    public SwipeMenu swipeMenu = null!;
    public Image body = null!;

    /// <summary>The weapons and, index by index, the standing body of the skin each puts the hero in.</summary>
    public ShopItem[] weapons = [];
    public Sprite?[] bodySprites = [];

    /// <summary>The pieces of equipment, each with its image and its picture on every skin (in the order of <see cref="weapons"/>).</summary>
    public ShopItem[] pieces = [];
    public Image[] pieceImages = [];
    public Sprite?[][] pieceSprites = [];

    /// <summary>The weapon whose skin the preview shows now.</summary>
    public ShopItem? ShownWeapon { get; private set; }

    protected override bool WantsUpdate => true;

    protected override void Update() => Refresh();

    /// <summary>Dresses the figure for the carousel's current ware.</summary>
    public void Refresh()
    {
        var selected = swipeMenu.CurrentItem;
        var skin = Array.IndexOf(weapons, selected);
        if (skin < 0) skin = Array.FindIndex(weapons, w => w.State == ShopItemState.Equipped);
        if (skin < 0) skin = 0;
        ShownWeapon = weapons.Length > 0 ? weapons[skin] : null;
        if (skin < bodySprites.Length) body.sprite = bodySprites[skin];
        for (var i = 0; i < pieces.Length; i++)
        {
            var shown = ReferenceEquals(pieces[i], selected) || pieces[i].State == ShopItemState.Equipped;
            var image = pieceImages[i];
            if (image.gameObject.activeSelf != shown) image.gameObject.SetActive(shown);
            if (shown && skin < pieceSprites[i].Length) image.sprite = pieceSprites[i][skin];
        }
    }

    /// <summary>Whether the preview shows <paramref name="piece"/> on the hero.</summary>
    public bool Wears(ShopItem piece)
    {
        var i = Array.IndexOf(pieces, piece);
        return i >= 0 && pieceImages[i].gameObject.activeSelf;
    }
}
