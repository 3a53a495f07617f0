using System.Globalization;
using System.Numerics;
using Game.Managers;
using Game.Shop;
using Platform.Drawing;
using Platform.Engine;
using Platform.Tweening;
using Platform.UI;
using Sounds;
using Utils.Buttons;
using Utils.Persistence;

namespace UI.Shop;

/// <summary>
/// The shop screen: a top and a bottom group that slide in and out, the carousel's item in the
/// middle with its description, price and one button to buy, wear or take it off, and two boards
/// over a dimmed backdrop: the welcome on the first visit and the news of the extra life.
/// </summary>
public sealed class ShopUIManger : Behaviour
{
    public const string UNLOCKED_SUFFIX = "\nunlocked";
    public const string PRICE_FORMAT = "000";
    private static readonly Color Opaque = new(1f, 1f, 1f, 1f);
    private static readonly Color HalfOpaque = new(1f, 1f, 1f, 0.5f);

    public SwipeMenu swipeMenu = null!;

    /// <summary>The hero at twice its size, dressed in the carousel's current ware.</summary>
    public ShopHeroPreview? heroPreview;
    public float fadeDuration;
    public RectTransform topElements = null!, bottomElements = null!;
    private Vector2 topElemsInitPos, bottomElemsInitPos;
    public Vector2 topElemsTargetPos, bottomElemsTargetPos;
    public Button interactButton = null!;
    private Image interactButtonImage = null!;
    private SpriteState interactButtonImageSpriteState;
    public Sprite? equipButtonSprite, pressedEquipButtonSprite;
    public Sprite? unequipButtonSprite, pressedUnequipButtonSprite;

    /// <summary>The word on the interact button, naming what a press does; optional.</summary>
    public Text? interactButtonCaption;

    public Text description = null!;
    public Text price = null!;
    private Transform priceParent = null!;
    public GameObject panel = null!;
    public Color panelTargetColor;
    public Color panelInitialColor = new(0f, 0f, 0f, 0f);
    public RectTransform board = null!;
    public float boardTargetPos;
    private float boardInitialPos;
    public RectTransform shopBoard = null!;
    public float shopBoardTargetPos;
    private float shopBoardInitialPos;

    // The balance is read every frame while a locked item shows; an unreadable coins file is told once.

    // The texts are set every frame; each is made again only when what it shows changes.
    private string? unlockedDescriptionOf;
    private string unlockedDescription = "";
    private float? priceTextOf;
    private string priceText = "";

    /// <summary>The shop's message line: why the item in the middle cannot be bought when a file is at fault; optional.</summary>
    public Text? refusalText;

    public const string NOT_ENOUGH_SPACE_TEXT = "NOT ENOUGH DISK SPACE";
    public const string COINS_UNREADABLE_TEXT = "COINS FILE CANNOT BE READ";
    public const string COINS_NOT_SAVED_TEXT = "COINS CANNOT BE SAVED";
    public const string ITEMS_UNREADABLE_TEXT = "SHOP FILE CANNOT BE READ";
    public const string ITEMS_READ_ONLY_TEXT = "SHOP FILE IS READ-ONLY";

    // A press refused by a file is told whenever its item is in the middle, until a press buys it or the shop is left.
    private ShopItem? refusedItem;
    private PurchaseRefusal pressRefusal;
    private PurchaseRefusal shownRefusal;

    public const string BUY_CAPTION = "BUY";
    public const string EQUIP_CAPTION = "EQUIP";
    public const string UNEQUIP_CAPTION = "UNEQUIP";

    protected override void Start()
    {
        interactButtonImage = interactButton.GetComponent<Image>()!;
        bottomElemsInitPos = bottomElements.anchoredPosition;
        topElemsInitPos = topElements.anchoredPosition;
        priceParent = price.transform.parent!;
        interactButtonImageSpriteState = new SpriteState();
        boardInitialPos = board.anchoredPosition.Y;
        shopBoardInitialPos = shopBoard.anchoredPosition.Y;
    }

    private static AudioManager? Audio => AudioManager.Instance;

    // Screens -------------------------------------------------------------------------------------

    public void SlideIn() => SlideIn(0f);

    public void SlideIn(float delay)
    {
        Audio?.PlayMenuAmbiance();
        refusedItem = null;
        ScreenPresses.Allow(true, topElements, bottomElements);
        Slide(bottomElements, bottomElemsTargetPos).SetDelay(delay);
        Slide(topElements, topElemsTargetPos).SetDelay(delay).OnComplete(OnTopElementsShown);
    }

    public void SlideOut()
    {
        ScreenPresses.Allow(false, topElements, bottomElements);
        Slide(bottomElements, bottomElemsInitPos);
        Slide(topElements, topElemsInitPos);
    }

    private Tween<Vector2> Slide(RectTransform group, Vector2 to) => group.TweenAnchorPos(to, fadeDuration).SetEase(Ease.Linear);

    /// <summary>The first visit ever brings the welcome board; it counts as seen as soon as it starts to show.</summary>
    private void OnTopElementsShown()
    {
        var messages = GameManager.Instance?.messagesSystem;
        if (messages is null || messages.WelcomeShopMessage) return;
        InfoPanelFadeIn(ShowFistTimeShopBoard);
        messages.WelcomeShopMessage = true;
    }

    public void OnBackButtonPressed()
    {
        if (ExtraLifeCelebrating) return;
        Audio?.PlayButtonPressedSound();
        SlideOut();
        var ui = GameManager.Instance!.uiManager;
        // The frame that singles the hero out belongs to the shop: without this the next run is fought in the dark.
        ui.worldSpaceUIManger.heroMask?.SlideOut();
        ui.mainMenuUIManager.SlideIn(0.1f);
    }

    public void OnNextButtonPressed()
    {
        Audio?.PlayButtonPressedSound();
        swipeMenu.scrollPos = MathF.Min(swipeMenu.scrollPos + swipeMenu.Distance, 1f);
    }

    public void OnPreviousButtonPressed()
    {
        Audio?.PlayButtonPressedSound();
        swipeMenu.scrollPos = MathF.Max(swipeMenu.scrollPos - swipeMenu.Distance, 0f);
    }

    // The item in the middle ------------------------------------------------------------------------

    /// <summary>Shows the item's description, price and button for its state; the carousel calls it every frame.</summary>
    public void UpdateGraphics(ShopItem shopItem)
    {
        var refusal = PurchaseRefusal.None;
        switch (shopItem.State)
        {
            case ShopItemState.Locked:
                refusal = HandleLockedGraphics(shopItem);
                break;
            case ShopItemState.Unequipped:
                HandleUnequippedGraphics(shopItem);
                break;
            case ShopItemState.Equipped:
                HandleEquippedGraphics(shopItem);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(shopItem), shopItem.State, $"shop item '{shopItem.name}' is in no known state");
        }
        interactButton.spriteState = interactButtonImageSpriteState;
        ShowRefusal(refusal);
    }

    /// <returns>Why the item cannot be bought, when the fault is a file's rather than the balance's.</returns>
    private PurchaseRefusal HandleLockedGraphics(ShopItem shopItem)
    {
        var refusal = StandingRefusal(out var balance);
        ShowButton(equipButtonSprite, pressedEquipButtonSprite, refusal == PurchaseRefusal.None && shopItem.price <= (float)balance, BUY_CAPTION);
        ShowDescription(shopItem.description);
        priceParent.gameObject.SetActive(true);
        price.text = PriceText(shopItem.price);
        return refusal != PurchaseRefusal.None ? refusal : ReferenceEquals(refusedItem, shopItem) ? pressRefusal : PurchaseRefusal.None;
    }

    /// <summary>The message line shows the refusal's words, and only while there is one.</summary>
    private void ShowRefusal(PurchaseRefusal refusal)
    {
        if (refusalText is null) return;
        refusalText.gameObject.SetActive(refusal != PurchaseRefusal.None);
        if (refusal == shownRefusal) return;
        shownRefusal = refusal;
        refusalText.text = RefusalText(refusal);
    }

    /// <summary>What the shop's message line says for a refused purchase.</summary>
    public static string RefusalText(PurchaseRefusal refusal) => refusal switch
    {
        PurchaseRefusal.None => "",
        PurchaseRefusal.NotEnoughSpace => NOT_ENOUGH_SPACE_TEXT,
        PurchaseRefusal.CoinsUnreadable => COINS_UNREADABLE_TEXT,
        PurchaseRefusal.CoinsNotSaved => COINS_NOT_SAVED_TEXT,
        PurchaseRefusal.ItemsUnreadable => ITEMS_UNREADABLE_TEXT,
        PurchaseRefusal.ItemsReadOnly => ITEMS_READ_ONLY_TEXT,
        _ => throw new ArgumentOutOfRangeException(nameof(refusal), refusal, "no words for this refusal"),
    };

    private void HandleUnequippedGraphics(ShopItem shopItem)
    {
        ShowButton(equipButtonSprite, pressedEquipButtonSprite, true, EQUIP_CAPTION);
        ShowDescription(UnlockedDescription(shopItem.description));
        priceParent.gameObject.SetActive(false);
    }

    private void HandleEquippedGraphics(ShopItem shopItem)
    {
        ShowButton(unequipButtonSprite, pressedUnequipButtonSprite, true, UNEQUIP_CAPTION);
        ShowDescription(UnlockedDescription(shopItem.description));
        priceParent.gameObject.SetActive(false);
    }

    /// <summary>The price as shown: a whole number of at least three digits (50 shows as 050).</summary>
    public static string FormatPrice(float value) => value.ToString(PRICE_FORMAT, CultureInfo.InvariantCulture);

    private string PriceText(float value)
    {
        if (priceTextOf != value)
        {
            priceText = FormatPrice(value);
            priceTextOf = value;
        }
        return priceText;
    }

    private string UnlockedDescription(string text)
    {
        if (!ReferenceEquals(unlockedDescriptionOf, text))
        {
            unlockedDescription = text + UNLOCKED_SUFFIX;
            unlockedDescriptionOf = text;
        }
        return unlockedDescription;
    }

    /// <summary>
    /// What stops every purchase now, whatever its price: the shop's items file not in hand, or a balance
    /// that cannot be read. Coins are never spent on a purchase that could not be kept.
    /// </summary>
    private PurchaseRefusal StandingRefusal(out int balance)
    {
        balance = 0;
        var game = GameManager.Instance;
        if (game?.GetComponent<ShopManager>() is not { } shop || !shop.FinishedToLoad) return PurchaseRefusal.ItemsUnreadable;
        if (!shop.PurchasesCanBeKept) return PurchaseRefusal.ItemsReadOnly;
        return TryReadBalance(game, out balance) ? PurchaseRefusal.None : PurchaseRefusal.CoinsUnreadable;
    }

    private bool TryReadBalance(GameManager game, out int balance)
    {
        try
        {
            balance = game.coinsSystem.Load();
            return true;
        }
        catch (PersistenceException e)
        {
            SaveFileWarning.Once(e, $"nothing can be bought in the shop; {Game.Systems.CoinsSystem.UnreadableConsequence}");
            balance = 0;
            return false;
        }
    }

    private void ShowButton(Sprite? picture, Sprite? pressedPicture, bool pressable, string caption)
    {
        interactButton.gameObject.SetActive(true);
        interactButtonImage.sprite = picture;
        interactButtonImageSpriteState = new SpriteState { pressedSprite = pressedPicture };
        interactButton.interactable = pressable;
        interactButtonImage.color = pressable ? Opaque : HalfOpaque;
        if (interactButtonCaption is null) return;
        interactButtonCaption.text = caption;
        interactButtonCaption.color = pressable ? Opaque : HalfOpaque;
    }

    private void ShowDescription(string text)
    {
        description.gameObject.SetActive(true);
        description.text = text;
    }

    public void OnInteractButtonPressed()
    {
        if (ExtraLifeCelebrating) return;
        Audio?.PlayButtonPressedSound();
        var item = swipeMenu.CurrentItem;
        if (item is null) return;
        switch (item.State)
        {
            case ShopItemState.Equipped:
                Audio?.PlaySound(SoundNames.UNEQUIP_ITEM, 0.5f, 1f, false);
                item.Unequip(true);
                break;
            case ShopItemState.Unequipped:
                Audio?.PlaySound(SoundNames.EQUIP_ITEM, 0.5f, 1f, false);
                item.Equip(true);
                break;
            case ShopItemState.Locked:
                Audio?.PlaySound(SoundNames.EQUIP_ITEM, 0.5f, 1f, false);
                pressRefusal = item.Buy();
                refusedItem = pressRefusal == PurchaseRefusal.None ? null : item;
                break;
        }
    }

    /// <summary>
    /// The whole set's celebration runs, its board still to come: leaving now would bring the board up over
    /// the menu or a fight, and taking a piece off would contradict it, so the shop's presses wait.
    /// </summary>
    private bool ExtraLifeCelebrating =>
        GameManager.Instance?.livesSystem?.extraLife is { IsDestroyed: false } life && Tweens.IsTweening(life);

    // Boards ------------------------------------------------------------------------------------------

    public void InfoPanelFadeIn(Action callback)
    {
        panel.SetActive(true);
        PanelImage.TweenColor(panelTargetColor, fadeDuration * 0.5f).SetEase(Ease.Linear).OnComplete(callback);
    }

    public void InfoPanelFadeOut() =>
        PanelImage.TweenColor(panelInitialColor, fadeDuration).SetEase(Ease.Linear).OnComplete(() => panel.SetActive(false));

    private Image PanelImage => panel.GetComponent<Image>()!;

    public void ShowFistTimeShopBoard()
    {
        Audio?.PlaySound(SoundNames.MENU_APPEAR, 0.3f, 0.5f, false);
        shopBoard.TweenAnchorPosY(shopBoardTargetPos, fadeDuration).SetEase(Ease.Linear);
    }

    public void OnCloseShopBoardPressed()
    {
        Audio?.PlayButtonPressedSound();
        Audio?.PlaySound(SoundNames.MENU_APPEAR, 0.3f, 0.75f, false);
        shopBoard.TweenAnchorPosY(shopBoardInitialPos, fadeDuration).SetEase(Ease.Linear).OnComplete(InfoPanelFadeOut);
    }

    public void ShowExtraLifeBoard()
    {
        Audio?.PlaySound(SoundNames.MENU_APPEAR, 0.3f, 0.5f, false);
        InfoPanelFadeIn(() => board.TweenAnchorPosY(boardTargetPos, fadeDuration).SetEase(Ease.Linear));
    }

    public void OnCloseBoardPressed()
    {
        Audio?.PlayButtonPressedSound();
        Audio?.PlaySound(SoundNames.MENU_APPEAR, 0.3f, 0.75f, false);
        board.TweenAnchorPosY(boardInitialPos, fadeDuration).SetEase(Ease.Linear).OnComplete(InfoPanelFadeOut);
    }
}
