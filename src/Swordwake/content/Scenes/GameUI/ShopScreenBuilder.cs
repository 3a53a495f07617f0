using System.Numerics;
using Content.Animations;
using Content.Art;
using Game.Shop;
using Platform.Drawing;
using Platform.Engine;
using Platform.UI;
using UI.Shop;
using UI.Systems;

namespace Content.Scenes;

/// <summary>
/// The shop screen. The top group (back, balance, and the board with the carousel and the description)
/// waits above the screen, the bottom group (the hero's preview in its frame, price, interact button,
/// arrows) below it. Two boards wait below the screen over a backdrop.
/// </summary>
internal static class ShopScreenBuilder
{
    public const float FadeDuration = 0.3f;
    public const float ItemSpacing = 84f;
    private static readonly Vector2 ItemSize = new(60f, 60f);
    // The ware's picture at its own size in the middle of the carousel.
    private static readonly Vector2 IconSize = new(ShopWarePictures.Size, ShopWarePictures.Size);
    // The arrows at their pictures' own size, drawn pixel for pixel.
    private static readonly Vector2 ArrowSize = new(HudPictures.IconSize, HudPictures.IconSize);
    private const float TopHeight = 250f;
    private const float BottomHeight = 130f;
    private const float BoardTop = -34f;
    private static readonly Vector2 ViewportSize = new(238f, 84f);
    private const float ViewportTop = -30f;
    // The bar sits just under the window.
    private static readonly float BarTop = ViewportTop - ViewportSize.Y - 6f;
    private static readonly Vector2 BarSize = new(120f, 4f);
    private const float HiddenBoardY = -420f;
    public const string PreviewPose = "ready";
    public const int PreviewScale = 2;
    // The preview's frame stands on the price row.
    private const float PreviewBottom = 108f;

    public static ShopUIManger Build(UIFactory ui, Transform canvas)
    {
        var root = ui.FullScreen(canvas, "Shop").gameObject;
        var shop = root.AddComponent<ShopUIManger>();
        shop.fadeDuration = FadeDuration;
        BuildTop(ui, shop, root);
        BuildBottom(ui, shop, root);
        BuildPreview(ui, shop);
        BuildBoards(ui, shop, root);
        return shop;
    }

    private static void BuildTop(UIFactory ui, ShopUIManger shop, GameObject root)
    {
        var top = ui.Band(root.transform, "Top Elements", top: true, height: TopHeight);
        top.anchoredPosition = new Vector2(0f, TopHeight + 10f);
        shop.topElements = top;
        shop.topElemsTargetPos = Vector2.Zero;

        var back = ui.TextButton(top, "Back Button", "BACK", UIFactory.TopLeft, new Vector2(6f, -6f), new Vector2(56f, 22f));
        MenuBuilder.AddCooldown(back);
        back.onClick.AddListener(shop.OnBackButtonPressed);

        var coinIcon = ui.Box(top, "Coin Icon", UIFactory.TopRight, new Vector2(-8f, -11f), new Vector2(12f, 12f)).gameObject;
        ui.Picture(coinIcon, ui.Sprite("coin-icon"));
        var coins = ui.Label(top, "Coins", "0", UIFactory.TopRight, new Vector2(-24f, -10f), new Vector2(90f, 14f), 1);
        coins.alignment = TextAnchor.MiddleRight;
        coins.color = Palette.ColorOf('w');
        coins.outline = Palette.ColorOf('k');
        coins.gameObject.AddComponent<Coins>().numCoinsText = coins;

        var board = ui.Board(top, "Shop Board", UIFactory.TopCentre, new Vector2(0f, BoardTop), new Vector2(250f, 176f));
        // The board shows the wares; it does not stop a drag that starts on it.
        board.GetComponent<Image>()!.raycastTarget = false;
        ui.Title(board, "Title", "SHOP", UIFactory.TopCentre, new Vector2(0f, -8f), 200f);

        shop.swipeMenu = BuildCarousel(ui, board);
        // A held pointer drags the carousel above the lower edge of the bar under its window, once the board
        // is in place: a drag of the bar must not be pulled back to the item it left.
        var barBottom = ScreenInfo.VirtualHeight + BoardTop + BarTop - BarSize.Y;
        shop.swipeMenu.swipeMinZone = barBottom / GameArt.PixelsPerUnit - GameScene.CameraSize;

        var description = ui.Label(board, "Description", "", UIFactory.TopCentre, new Vector2(0f, -128f), new Vector2(230f, 60f), 1);
        description.alignment = TextAnchor.UpperCenter;
        description.color = Palette.ColorOf('w');
        description.outline = Palette.ColorOf('k');
        shop.description = description;
    }

    /// <summary>
    /// A window onto a row of framed items that the player drags sideways; a scrollbar below it shows
    /// (and holds) the position. The row is one window wider than the span of the items' centres, so the
    /// first item is in the middle at position 0 and the last at position 1.
    /// </summary>
    private static SwipeMenu BuildCarousel(UIFactory ui, Component board)
    {
        var viewport = ui.Box(board, "Carousel", UIFactory.TopCentre, new Vector2(0f, ViewportTop), ViewportSize);
        // Catches the drags anywhere in the window, drawing nothing.
        ui.Picture(viewport.gameObject, null).color = Palette.ColorOf('k').WithAlpha(0f);
        // Set explicitly because the image is fully transparent and exists purely to be touched.
        viewport.GetComponent<Image>()!.raycastTarget = true;
        // Clips the row, which is wider than the window, so items outside it are not drawn over
        // the board.
        viewport.gameObject.AddComponent<RectMask>();
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.vertical = false;

        var content = new GameObject(ui.Engine, "Items", viewport.transform).AddComponent<RectTransform>();
        // Fixed to the window's left edge and stretched over its full height. With the pivot on
        // the left too, the row's left end meets the window's at position 0, and the zero height
        // in sizeDelta means "as high as the window".
        content.anchorMin = Vector2.Zero;
        content.anchorMax = new Vector2(0f, 1f);
        content.pivot = new Vector2(0f, 0.5f);
        // With 5 wares the row is 238 + 4 * 84 = 574 wide. The window takes 238 of it, leaving 336
        // to scroll, so each step of 84 is a quarter of the scrollbar's range. With one ware the
        // row is as wide as the window and there is nothing to scroll.
        content.sizeDelta = new Vector2(ViewportSize.X + (ShopBuilder.Wares.Count - 1) * ItemSpacing, 0f);
        scroll.content = content;
        // Half a window in, at 119, is where the first centre must lie to be in the middle at
        // position 0. The last has the same 119 to its right.
        for (var i = 0; i < ShopBuilder.Wares.Count; i++) BuildItem(ui, content, ShopBuilder.Wares[i], ViewportSize.X / 2f + i * ItemSpacing);

        var track = ui.Box(board, "Carousel Bar", UIFactory.TopCentre, new Vector2(0f, BarTop), BarSize);
        ui.Picture(track.gameObject, ui.Sprite("white")).color = Palette.ColorOf('n');
        // Lets the track take touches, so the position can also be changed by dragging the bar.
        track.GetComponent<Image>()!.raycastTarget = true;
        var bar = track.gameObject.AddComponent<Scrollbar>();
        bar.direction = ScrollbarDirection.LeftToRight;
        var handle = new GameObject(ui.Engine, "Handle", track.transform).AddComponent<RectTransform>();
        // No size of its own: the scrollbar sets the handle's anchors, and the handle fills the
        // space between them.
        handle.sizeDelta = Vector2.Zero;
        ui.Picture(handle.gameObject, ui.Sprite("white")).color = Palette.ColorOf('y');
        bar.handleRect = handle;
        // Links the two both ways: scrolling the row moves the handle, and a new scrollbar value
        // moves the row. SwipeMenu can therefore work through the scrollbar alone.
        scroll.horizontalScrollbar = bar;

        // Sits on the row itself, whose children are the items, and is added after they have been
        // built.
        var menu = content.gameObject.AddComponent<SwipeMenu>();
        menu.scrollbar = bar;
        return menu;
    }

    private static void BuildItem(UIFactory ui, Component content, ShopBuilder.Ware ware, float x)
    {
        var slot = ui.Box(content, ware.Name, new Vector2(0f, 0.5f), new Vector2(x, 0f), ItemSize);
        // Makes x the centre of the slot instead of its left edge, as the sums for the row's width
        // and the first item's place assume.
        slot.pivot = UIFactory.Centre;
        var frame = ui.Picture(slot.gameObject, ui.Sprite("shop-slot"), ImageType.Sliced);
        frame.sliceBorder = ShopPictures.SliceBorder;
        // The frame catches the touch, so a drag that starts on an item moves the carousel.
        frame.raycastTarget = true;
        var item = slot.gameObject.AddComponent<ShopItem>();
        ShopBuilder.Price(item, ware);

        var icon = ui.Box(slot, "Icon", UIFactory.Centre, Vector2.Zero, IconSize).gameObject;
        // A missing picture is not an error here: a null sprite leads to the caption instead, so a
        // new ware can be sold before it has an icon.
        if (ui.Sprite(ware.Icon) is { } picture)
        {
            ui.Picture(icon, picture).preserveAspect = true;
        }
        else
        {
            // Until its picture is drawn, the item shows its name.
            ui.Caption(icon.transform, ware.Name.ToUpperInvariant()).color = Palette.ColorOf('w');
        }

        // Placed 3 beyond the frame's top right corner, so it overlaps the edge of the slot. It is
        // built after the icon and so follows it among the slot's children.
        var badgeObject = ui.Box(slot, "Badge", UIFactory.TopRight, new Vector2(3f, 3f), new Vector2(11f, 11f)).gameObject;
        var badge = badgeObject.AddComponent<ShopItemBadge>();
        badge.item = item;
        // Made without a sprite. The badge component gets the item to look at and both pictures,
        // and chooses between them itself.
        badge.image = ui.Picture(badgeObject, null);
        badge.lockedSprite = ui.Sprite("shop-lock");
        badge.equippedSprite = ui.Sprite("shop-tick");
    }

    private static void BuildBottom(UIFactory ui, ShopUIManger shop, GameObject root)
    {
        var bottom = ui.Band(root.transform, "Bottom Elements", top: false, height: BottomHeight);
        bottom.anchoredPosition = new Vector2(0f, -BottomHeight - 10f);
        shop.bottomElements = bottom;
        shop.bottomElemsTargetPos = Vector2.Zero;

        // The coin beside the price, the pair centred over the button.
        var priceRow = ui.Box(bottom, "Price", UIFactory.BottomCentre, new Vector2(0f, 84f), new Vector2(52f, 16f));
        var coin = ui.Box(priceRow, "Coin Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(12f, 12f)).gameObject;
        ui.Picture(coin, ui.Sprite("coin-icon"));
        var price = ui.Label(priceRow, "Price Label", "000", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(48f, 16f), 2);
        price.alignment = TextAnchor.MiddleLeft;
        price.color = Palette.ColorOf('y');
        price.outline = Palette.ColorOf('k');
        shop.price = price;

        // The shop's message line, just under the button: why a purchase cannot happen when a file is at fault.
        var refusal = ui.Label(bottom, "Refusal", "", UIFactory.BottomCentre, new Vector2(0f, 26f), new Vector2(250f, 12f), 1);
        refusal.color = Palette.ColorOf('o');
        refusal.outline = Palette.ColorOf('k');
        refusal.gameObject.SetActive(false);
        shop.refusalText = refusal;

        var interact = ui.Box(bottom, "Interact Button", UIFactory.BottomCentre, new Vector2(0f, 40f), new Vector2(110f, 32f));
        var image = interact.gameObject.AddComponent<Image>();
        image.type = ImageType.Sliced;
        image.sliceBorder = ShopPictures.SliceBorder;
        image.sprite = ui.Sprite("shop-button-equip");
        var button = interact.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.focusFirst = true;
        button.onClick.AddListener(shop.OnInteractButtonPressed);
        var caption = ui.Caption(interact, ShopUIManger.EQUIP_CAPTION, 2);
        caption.color = Palette.ColorOf('z');
        caption.outline = Palette.ColorOf('k');
        shop.interactButton = button;
        shop.interactButtonCaption = caption;
        shop.equipButtonSprite = image.sprite;
        shop.pressedEquipButtonSprite = ui.Sprite("shop-button-equip-pressed");
        shop.unequipButtonSprite = ui.Sprite("shop-button-unequip");
        shop.pressedUnequipButtonSprite = ui.Sprite("shop-button-unequip-pressed");

        var previous = ui.IconButton(bottom, "Previous Button", UIFactory.BottomCentre, new Vector2(-88f, 46f), ArrowSize, "shop-arrow-left", "shop-arrow-left-pressed");
        previous.onClick.AddListener(shop.OnPreviousButtonPressed);
        var next = ui.IconButton(bottom, "Next Button", UIFactory.BottomCentre, new Vector2(88f, 46f), ArrowSize, "shop-arrow-right", "shop-arrow-right-pressed");
        next.onClick.AddListener(shop.OnNextButtonPressed);
    }

    /// <summary>
    /// The hero at twice its size in a frame between the two groups, over the spot where the hero stands,
    /// dressed in the ware of the carousel's middle. It rises with the bottom group.
    /// </summary>
    private static void BuildPreview(UIFactory ui, ShopUIManger shop)
    {
        var skins = new Dictionary<string, HeroSkin>(StringComparer.Ordinal)
        {
            [HeroBuilder.KnightSkin] = HeroSkin.Knight(ui.Art),
            [HeroBuilder.HammerKnightSkin] = HeroSkin.Hammer(ui.Art),
        };
        var items = shop.swipeMenu.transform;
        var wares = Enumerable.Range(0, items.childCount).Select(i => items.GetChild(i).GetComponent<ShopItem>()!).ToList();
        var weapons = wares.Where(w => w.weapon).ToArray();
        var weaponSkins = weapons.Select(w => skins[ShopBuilder.Wares.Single(ware => ware.Name == w.name).Skin!]).ToArray();
        // Stacked over the body as the hero wears them.
        var pieces = wares.Where(w => !w.weapon).OrderBy(w => HeroBuilder.DrawOrderOf(w.name)).ToArray();

        var standing = ui.Sprite($"{weaponSkins[0].Prefix}-{PreviewPose}");
        var figure = standing is null ? new Vector2(128f, 100f) : new Vector2(standing.rect.width * PreviewScale, standing.rect.height * PreviewScale);
        var frame = ui.Board(shop.bottomElements, "Hero Preview", UIFactory.BottomCentre, new Vector2(0f, PreviewBottom), figure + new Vector2(12f, 8f));
        frame.GetComponent<Image>()!.raycastTarget = false;
        // Hidden, the bottom group waits low enough to take the frame off the screen with it.
        shop.bottomElements.anchoredPosition = new Vector2(0f, -(PreviewBottom + frame.sizeDelta.Y + 10f));

        var preview = frame.gameObject.AddComponent<ShopHeroPreview>();
        preview.swipeMenu = shop.swipeMenu;
        preview.body = FigureLayer(ui, frame, "Body", figure, standing);
        preview.weapons = weapons;
        preview.bodySprites = weaponSkins.Select(skin => ui.Sprite($"{skin.Prefix}-{PreviewPose}")).ToArray();
        preview.pieces = pieces;
        preview.pieceImages = pieces.Select(p => FigureLayer(ui, frame, p.name, figure, null)).ToArray();
        preview.pieceSprites = pieces
            .Select(p => weaponSkins.Select(skin => ui.Sprite($"{skin.Piece(p.name).Prefix}-{PreviewPose}")).ToArray())
            .ToArray();
        foreach (var image in preview.pieceImages) image.gameObject.SetActive(false);
        shop.heroPreview = preview;
    }

    private static Image FigureLayer(UIFactory ui, Component frame, string name, Vector2 size, Sprite? sprite) =>
        ui.Picture(ui.Box(frame, name, UIFactory.Centre, Vector2.Zero, size).gameObject, sprite);

    private static void BuildBoards(UIFactory ui, ShopUIManger shop, GameObject root)
    {
        var panel = ui.FullScreen(root.transform, "Backdrop").gameObject;
        // Catches every touch while a board is up, so nothing behind it is pressed.
        var dim = panel.AddComponent<Image>();
        // The starting colour is the manager's own default, unlike the target colour, which is set
        // here. The image has no sprite and shows as a plain rectangle.
        dim.color = shop.panelInitialColor;
        panel.SetActive(false);
        shop.panel = panel;
        shop.panelTargetColor = Palette.ColorOf('k').WithAlpha(0.65f);

        // The board is a child of the root, not of the backdrop, so switching the backdrop off
        // does not hide it.
        shop.shopBoard = Board(ui, root, "Shop Welcome Board", new Vector2(220f, 164f), "WELCOME!",
            "Spend your coins on weapons and armour. Each weapon dresses the hero in a look of its own.\n\n"
            + "Wear helmet, armour, shield and boots with a weapon in hand: every run then starts with a spare life.",
            shop.OnCloseShopBoardPressed, heart: false);
        // A single number, not a vector: the boards move in height alone, from -420 to 10 above
        // the centre.
        shop.shopBoardTargetPos = 10f;
        shop.board = Board(ui, root, "Extra Life Board", new Vector2(220f, 120f), "EXTRA LIFE!",
            "The whole set is yours. From now on every run starts with a spare life.", shop.OnCloseBoardPressed, heart: true);
        shop.boardTargetPos = 10f;
    }

    private static RectTransform Board(UIFactory ui, GameObject root, string name, Vector2 size, string heading, string message, Action onClose, bool heart)
    {
        var board = ui.Board(root.transform, name, new Vector2(0f, HiddenBoardY), size);
        ui.Title(board, "Title", heading, UIFactory.TopCentre, new Vector2(0f, heart ? -28f : -10f), 200f);
        if (heart)
        {
            // The revive panel's big heart, at its own size.
            var icon = ui.Box(board, "Heart", UIFactory.TopCentre, new Vector2(0f, -6f), Vector2.One).gameObject;
            ui.Picture(icon, ui.Sprite("go-heart")).SetNativeSize();
        }
        var text = ui.Label(board, "Message", message, UIFactory.TopCentre, new Vector2(0f, heart ? -52f : -30f), new Vector2(196f, size.Y - 70f), 1);
        text.alignment = TextAnchor.UpperCenter;
        text.color = Palette.ColorOf('w');
        var ok = ui.TextButton(board, "Close Button", "OK", UIFactory.BottomCentre, new Vector2(0f, 10f), new Vector2(80f, 24f), ButtonRole.Primary);
        ok.backButton = true;
        ok.onClick.AddListener(onClose);
        return board;
    }
}
