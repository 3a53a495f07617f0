using System.Numerics;
using Content.Art;
using Platform.Engine;
using Platform.UI;
using UI.MainMenu;
using UI.Systems;
using Utils.Buttons;

namespace Content.Scenes;

/// <summary>The main menu: title on top; play and shop below; a message icon with its two boards.</summary>
internal static class MenuBuilder
{
    public const float FadeDuration = 0.3f;
    public const float ButtonCooldownTime = 0.6f;
    private static readonly Vector2 MenuButtonSize = new(100f, 28f);
    private static readonly Vector2 BoardSize = new(200f, 110f);

    public static MainMenuUIManager BuildMainMenu(UIFactory ui, Transform canvas)
    {
        var root = ui.FullScreen(canvas, "Main Menu").gameObject;
        var menu = root.AddComponent<MainMenuUIManager>();
        menu.fadeDuration = FadeDuration;

        var top = ui.Band(root.transform, "Top Elements", top: true, height: 160f);
        menu.topElements = top;
        menu.topElemsTargetPos = new Vector2(0f, 200f);
        var title = ui.Label(top, "Title", "SWORDWAKE", UIFactory.TopCentre, new Vector2(0f, -80f), new Vector2(260f, 24f), 2);
        title.color = Palette.ColorOf('y');
        title.outline = Palette.ColorOf('k');

        // The coin balance, top left.
        var coinIcon = ui.Box(top, "Coin Icon", UIFactory.TopLeft, new Vector2(8f, -8f), new Vector2(12f, 12f)).gameObject;
        ui.Picture(coinIcon, ui.Sprite("coin-icon"));
        var coins = ui.Label(top, "Coins", "0", UIFactory.TopLeft, new Vector2(24f, -7f), new Vector2(96f, 14f), 1);
        coins.alignment = TextAnchor.MiddleLeft;
        coins.color = Palette.ColorOf('w');
        coins.outline = Palette.ColorOf('k');
        coins.gameObject.AddComponent<Coins>().numCoinsText = coins;

        var message = ui.TextButton(top, "Message Button", "!", UIFactory.TopRight, new Vector2(-6f, -6f), new Vector2(24f, 24f));
        message.gameObject.SetActive(false);
        // Each message is collected once: the icon goes away when pressed, until a new message shows it.
        message.onClick.AddListener(() => message.gameObject.SetActive(false));
        menu.messageButton = message;

        var bottom = ui.Band(root.transform, "Bottom Elements", top: false, height: 160f);
        menu.bottomElements = bottom;
        menu.bottomElemsTargetPos = new Vector2(0f, -200f);
        var play = ui.TextButton(bottom, "Play Button", "PLAY", UIFactory.BottomCentre, new Vector2(0f, 110f), MenuButtonSize);
        AddCooldown(play);
        play.onClick.AddListener(menu.OnPlayButtonPressed);
        var shop = ui.TextButton(bottom, "Shop Button", "SHOP", UIFactory.BottomCentre, new Vector2(0f, 72f), MenuButtonSize);
        AddCooldown(shop);
        shop.onClick.AddListener(menu.OnShopButtonPressed);

        menu.welcomeBoard = MessageBoard(ui, root.transform, "Welcome Board", "WELCOME TO SWORDWAKE! HERE ARE 100 COINS", menu.OnWelcomeBordCloseButtonPressed);
        menu.welcomeBackBoard = MessageBoard(ui, root.transform, "Welcome Back Board", "WELCOME BACK! HERE ARE 100 COINS", menu.OnWelcomeBackBordCloseButtonPressed);
        return menu;
    }

    /// <summary>A guard against a second press while the screen it leaves is still sliding away.</summary>
    public static void AddCooldown(Button button)
    {
        var cooldown = button.gameObject.AddComponent<ButtonCooldown>();
        cooldown.cooldownTime = ButtonCooldownTime;
        button.onClick.AddListener(cooldown.StartCooldown);
    }

    private static GameObject MessageBoard(UIFactory ui, Component parent, string name, string message, Action onClose)
    {
        var board = ui.Board(parent, name, Vector2.Zero, BoardSize);
        var text = ui.Label(board, "Message", message, UIFactory.TopCentre, new Vector2(0f, -12f), new Vector2(180f, 50f), 1);
        text.color = Palette.ColorOf('k');
        ui.TextButton(board, "Close Button", "OK", UIFactory.BottomCentre, new Vector2(0f, 12f), new Vector2(80f, 24f)).onClick.AddListener(onClose);
        board.gameObject.SetActive(false);
        return board.gameObject;
    }
}
