/*
 * Builds the main menu's objects and ties their buttons to the MainMenuUIManager component, which
 * is handed the groups, sprites, colours and positions it works with. Claim can make the component
 * early; Build then hangs it under the canvas and adds the top group, the bottom group, the help,
 * the message boards and the options board, in that order. What is not shown at first is built
 * inactive, off the screen or both. The scores key is also passed back to the caller.
 */
using System.Numerics;
using Content.Art;
using Platform.Drawing;
using Platform.Engine;
using Platform.UI;
using UI.MainMenu;
using UI.Systems;

namespace Content.Scenes;

/// <summary>
/// The main menu. Top group: the coin balance, the message icon and the title. Bottom group, on the earth
/// below the ground: play, and a row of keys for the options (with the music and sound switches above
/// it), the help, the best scores and the shop. Over them the help panel with its pages and the two
/// message boards, which wait off the screen.
/// </summary>
internal static class MainMenuBuilder
{
    public const float FadeDuration = 0.3f;
    public const int KeySize = MenuPictures.KeySize;

    public static readonly Vector2 TopHiddenPos = new(0f, 220f);
    public static readonly Vector2 BottomHiddenPos = new(0f, -150f);
    /// <summary>
    /// Help pages share one height and differ only in x: they wait at 300, rest at 0 and leave
    /// towards -300, so reading on moves them from right to left.
    /// </summary>
    public static readonly Vector2 PageStartPos = new(300f, 6f);
    public static readonly Vector2 OnScreenPos = new(0f, 6f);
    public static readonly Vector2 PageEndPos = new(-300f, 6f);
    public static readonly Vector2 BoardStartPos = new(0f, -420f);

    private static readonly Vector2 Key = new(KeySize, KeySize);
    private static readonly Vector2 PageSize = new(224f, 300f);
    private static readonly Vector2 BoardSize = new(224f, 196f);
    private static readonly Color Dimming = Palette.ColorOf('k').WithAlpha(0.7f);
    private const float KeyRowY = 16f;
    private const float KeySpacing = 60f;
    // A switch stacked above the options key leaves room for its name under it.
    private const float KeyPitch = KeySize + 14f;

    /// <summary>
    /// The menu's component, made before the settings are loaded so that it listens to the audio switches
    /// first (objects wake in the order their components were added); <see cref="Build"/> puts it in its place.
    /// </summary>
    public static MainMenuUIManager Claim(Engine engine)
    {
        // The object has no parent yet, since the canvas is not needed to make it. The
        // RectTransform is added here because Build later reads it without a null check.
        var root = new GameObject(engine, "Main Menu");
        root.AddComponent<RectTransform>();
        return root.AddComponent<MainMenuUIManager>();
    }

    public static MainMenuUIManager Build(UIFactory ui, Transform canvas, MainMenuUIManager? claimed, out Button leaderboardButton)
    {
        // Without a claimed menu one is made on the spot. The menu comes out the same, but its
        // component is then added only now, and the early place in the waking order is lost.
        var menu = claimed ?? Claim(ui.Engine);
        var root = menu.gameObject;
        root.transform.SetParent(canvas, false);
        // Must follow SetParent, as the rectangle is stretched over whatever parent it has at that
        // moment.
        root.GetComponent<RectTransform>()!.FillParent();
        menu.fadeDuration = FadeDuration;

        // Siblings added later lie above earlier ones, so this order puts the help, the message
        // boards and the options over both groups of keys.
        BuildTop(ui, menu);
        leaderboardButton = BuildBottom(ui, menu);
        BuildHelp(ui, menu);
        menu.infoTargetPos = OnScreenPos;
        menu.welcomeBoard = MessageBoard(ui, root, "Welcome Board", "WELCOME!",
            "Our pixel kingdom needs a sword. Take these coins for the road, warrior!", menu.OnWelcomeBordCloseButtonPressed);
        menu.welcomeBackBoard = MessageBoard(ui, root, "Welcome Back Board", "WELCOME BACK!",
            "The kingdom missed you! Here is a reward for coming back to defend it.", menu.OnWelcomeBackBordCloseButtonPressed);
        menu.optionsBoard = OptionsBoardBuilder.Build(ui, root.transform);
        return menu;
    }

    private static void BuildTop(UIFactory ui, MainMenuUIManager menu)
    {
        var top = ui.Band(menu.transform, "Top Elements", top: true, height: 200f);
        menu.topElements = top;
        // The in-game HUD starts hidden with a target of zero; here it is the other way round. The
        // group stays where Band puts it, and the target is the place off the screen. The bottom
        // group does the same.
        menu.topElemsTargetPos = TopHiddenPos;

        var coinIcon = ui.Box(top, "Coin Icon", UIFactory.TopLeft, new Vector2(8f, -10f), new Vector2(12f, 12f)).gameObject;
        ui.Picture(coinIcon, ui.Sprite("coin-icon"));
        var coins = ui.Label(top, "Coins", "0", UIFactory.TopLeft, new Vector2(24f, -8f), new Vector2(110f, 16f), 2);
        coins.alignment = TextAnchor.MiddleLeft;
        coins.color = Palette.ColorOf('w');
        coins.outline = Palette.ColorOf('k');
        coins.gameObject.AddComponent<Coins>().numCoinsText = coins;

        var message = ui.IconButton(top, "Message Button", UIFactory.TopRight, new Vector2(-6f, -6f), Key, "menu-message", "menu-message-pressed");
        ui.KeyCaption(message, "GIFT");
        // The icon starts hidden, and nothing in this builder shows it again; that is left to
        // whoever holds menu.messageButton.
        message.gameObject.SetActive(false);
        // Each message is collected once: the icon goes away when pressed, until a new message shows it.
        message.onClick.AddListener(() => message.gameObject.SetActive(false));
        menu.messageButton = message;

        var title = ui.Box(top, "Title", UIFactory.TopCentre, new Vector2(0f, -64f), Vector2.One).gameObject;
        var picture = ui.Picture(title, ui.Sprite("title"));
        // The box was made one pixel square only to have a size; the picture's own size replaces
        // it here, so a title sprite of another size needs no change to the layout.
        picture.SetNativeSize();
        var tagline = ui.Label(top, "Tagline", "Strike left. Strike right. Stay alive.", UIFactory.TopCentre, new Vector2(0f, -122f), new Vector2(240f, 12f), 1);
        // Light letters with a dark rim: legible on every sky, the night of the storm too.
        tagline.color = Palette.ColorOf('w');
        tagline.outline = Palette.ColorOf('k');
    }

    private static Button BuildBottom(UIFactory ui, MainMenuUIManager menu)
    {
        var bottom = ui.Band(menu.transform, "Bottom Elements", top: false, height: 130f);
        menu.bottomElements = bottom;
        menu.bottomElemsTargetPos = BottomHiddenPos;

        var play = ui.TextButton(bottom, "Play Button", "PLAY", UIFactory.BottomCentre, new Vector2(0f, 62f), new Vector2(112f, 32f), ButtonRole.Primary);
        // The caption is a child made by TextButton, so it has to be searched for; a button
        // without a text would fail here.
        play.GetComponentInChildren<Text>()!.fontSize = 2;
        // Called before the menu's handler is added, so the cool-down's listener stands first in
        // the button's list. The shop key is set up in the same order.
        MenuBuilder.AddCooldown(play);
        play.focusFirst = true;
        play.onClick.AddListener(menu.OnPlayButtonPressed);

        var options = KeyAt(ui, bottom, "Options Button", "OPTIONS", 0, "menu-options-closed");
        options.onClick.AddListener(menu.OnOptionsButtonPressed);
        // The menu gets the key's object together with both pairs of pictures, closed and open, so
        // that it can swap them. The key is built with the closed pair, which matches the switches
        // above it starting hidden.
        menu.optionsButton = options.gameObject;
        (menu.closedButtonSprite, menu.pressedClosedButtonSprte) = Pictures(ui, "menu-options-closed");
        (menu.openButtonSprite, menu.pressedOpenButtonSprte) = Pictures(ui, "menu-options-open");

        // Column 0 puts this in line with the options key, and rowsUp lifts it by one KeyPitch.
        // Sound takes the second step and MORE the third, so a further switch would need MORE
        // moved up.
        var music = KeyAt(ui, bottom, "Music Button", "MUSIC", 0, "menu-music-on", rowsUp: 1);
        music.onClick.AddListener(menu.OnMusicOptionsButtonPressed);
        menu.musicButton = music.gameObject;
        (menu.onMusicButtonSprite, menu.pressedOnMusicButtonSprte) = Pictures(ui, "menu-music-on");
        (menu.offMusicButtonSprite, menu.pressedOffMusicButtonSprte) = Pictures(ui, "menu-music-off");

        var sound = KeyAt(ui, bottom, "Sound Fx Button", "SOUND", 0, "menu-sound-on", rowsUp: 2);
        sound.onClick.AddListener(menu.OnSoundFxOptionsButtonPressed);
        menu.soundFxButton = sound.gameObject;
        (menu.onSoundFxButtonSprite, menu.pressedOnSoundFxButtonSprte) = Pictures(ui, "menu-sound-on");
        (menu.offSoundFxButtonSprite, menu.pressedOffSoundFxButtonSprte) = Pictures(ui, "menu-sound-off");
        // KeyAt makes only square picture keys, so its position sum is written out here for column
        // 0 and three rows up: x is -1.5 * 60 = -90. A change to KeyAt's formula has to be made
        // here too.
        var more = ui.TextButton(bottom, "More Options Button", "MORE", UIFactory.BottomCentre,
            new Vector2(-1.5f * KeySpacing, KeyRowY + 3 * KeyPitch), new Vector2(40f, KeySize));
        // The board is read when the key is pressed, not now: Build sets menu.optionsBoard only
        // after this method has returned. If there is no board, the press does nothing.
        more.onClick.AddListener(() => menu.optionsBoard?.Show());
        menu.moreOptionsButton = more.gameObject;
        music.gameObject.SetActive(false);
        sound.gameObject.SetActive(false);
        more.gameObject.SetActive(false);

        KeyAt(ui, bottom, "Help Button", "HELP", 1, "menu-help").onClick.AddListener(menu.OnHelpButtonPressed);
        var leaderboard = KeyAt(ui, bottom, "Leaderboard Button", "SCORES", 2, "menu-leaderboard");
        leaderboard.onClick.AddListener(menu.OnLeaderBoardButtonPressed);
        var shop = KeyAt(ui, bottom, "Shop Button", "SHOP", 3, "menu-shop");
        // Of the keys in this row only the shop takes the cool-down, as play does above; options,
        // help and scores can be pressed again at once.
        MenuBuilder.AddCooldown(shop);
        shop.onClick.AddListener(menu.OnShopButtonPressed);
        return leaderboard;
    }

    /// <summary>A key of the bottom row (0 to 3, left to right), or one of the switches stacked above the first; each is named below.</summary>
    private static Button KeyAt(UIFactory ui, Component parent, string name, string caption, int column, string sprite, int rowsUp = 0)
    {
        // Taking 1.5 from the column centres four keys on the middle of the screen: columns 0 to 3
        // give x = -90, -30, 30 and 90. The pressed picture is found by name alone, so each sprite
        // used here needs a twin ending in "-pressed".
        var key = ui.IconButton(parent, name, UIFactory.BottomCentre,
            new Vector2((column - 1.5f) * KeySpacing, KeyRowY + rowsUp * KeyPitch), Key, sprite, sprite + "-pressed");
        ui.KeyCaption(key, caption);
        return key;
    }

    // Help ---------------------------------------------------------------------------------------

    private static void BuildHelp(UIFactory ui, MainMenuUIManager menu)
    {
        var panel = ui.FullScreen(menu.transform, "Help Panel").gameObject;
        var backdrop = panel.AddComponent<Image>();
        backdrop.sprite = ui.Sprite("white");
        // Same hue as the target with alpha 0, so the backdrop starts fully clear and only its
        // alpha has to change.
        menu.panelInitialColor = Dimming.WithAlpha(0f);
        menu.panelTargetColor = Dimming;
        backdrop.color = menu.panelInitialColor;
        menu.panel = panel;
        menu.infoFinalPos = PageEndPos;

        var pages = HelpPages.All;
        // The menu is handed the panel but not the pages, so their order under the panel, and the
        // numbers in their names, are the only record made here of which page follows which.
        for (var i = 0; i < pages.Count; i++) BuildPage(ui, menu, panel, pages[i], i, pages.Count);
        panel.SetActive(false);
    }

    private static void BuildPage(UIFactory ui, MainMenuUIManager menu, GameObject panel, HelpPage content, int index, int count)
    {
        // Each page, the first included, starts to the right of the screen and stays active
        // itself; it is the panel around them that is switched off.
        var page = ui.Board(panel.transform, $"Help Page {index + 1}", PageStartPos, PageSize);

        ui.Title(page, "Title", content.Title, UIFactory.TopCentre, new Vector2(0f, -34f), 200f);
        var picture = ui.Box(page, "Picture", UIFactory.TopCentre, new Vector2(0f, -56f), new Vector2(196f, 60f));
        // The page's own delegate fills this box of 196 by 60, placing its sprites from the box's
        // centre.
        content.DrawPicture(ui, picture);
        var body = ui.Label(page, "Text", content.Text, UIFactory.TopCentre, new Vector2(0f, -124f), new Vector2(196f, 130f), 1);
        body.alignment = TextAnchor.UpperCenter;
        body.color = Palette.ColorOf('w');
        var number = ui.Label(page, "Page Number", $"{index + 1}/{count}", UIFactory.BottomCentre, new Vector2(0f, 16f), new Vector2(60f, 12f), 1);
        number.color = Palette.ColorOf('c');

        var close = ui.IconButton(page, "Close Button", UIFactory.TopRight, new Vector2(-6f, -6f), Key, "menu-close", "menu-close-pressed");
        // Each page has its own corner key marked for the back key, so the help can be left from
        // any page and not just the last.
        close.backButton = true;
        close.onClick.AddListener(menu.InfoPanelClose);
        // The first page has nothing before it and gets no such key. With five pages, index 0 has
        // only next, 1 to 3 have both, and 4 has previous and GOT IT. A single page would have GOT
        // IT alone.
        if (index > 0)
            ui.IconButton(page, "Previous Page Button", new Vector2(0f, 0f), new Vector2(8f, 8f), Key, "menu-previous", "menu-previous-pressed")
                .onClick.AddListener(menu.InfoPanelSlideBack);
        if (index < count - 1)
        {
            var next = ui.IconButton(page, "Next Page Button", new Vector2(1f, 0f), new Vector2(-8f, 8f), Key, "menu-next", "menu-next-pressed");
            next.focusFirst = true;
            // Going forward takes two handlers, and they are added in the order they should run:
            // first the slide out, then the slide in. Going back uses a single one.
            next.onClick.AddListener(menu.InfoPanelSlideOut);
            next.onClick.AddListener(menu.InfoPanelSlideIn);
        }
        else
        {
            // Stands in the corner where the other pages have next, so a player who keeps pressing
            // there ends by closing the help. It calls the same handler as the corner key, and
            // also bears the name "Close Button", so that name occurs twice on this page.
            var gotIt = ui.TextButton(page, "Close Button", "GOT IT", new Vector2(1f, 0f), new Vector2(-8f, 8f), new Vector2(64f, 24f), ButtonRole.Primary);
            gotIt.focusFirst = true;
            gotIt.onClick.AddListener(menu.InfoPanelClose);
        }
    }

    // Message boards -----------------------------------------------------------------------------

    private static RectTransform MessageBoard(UIFactory ui, GameObject root, string name, string heading, string message, Action onClose)
    {
        // Both message boards come from here and differ only in name, wording and the handler that
        // closes them. They lie below the screen and inactive until the menu, which keeps the
        // returned rectangle, brings them up.
        var board = ui.Board(root.transform, name, BoardStartPos, BoardSize);
        ui.Title(board, "Title", heading, UIFactory.TopCentre, new Vector2(0f, -16f), 200f);
        var text = ui.Label(board, "Message", message, UIFactory.TopCentre, new Vector2(0f, -44f), new Vector2(188f, 44f), 1);
        text.alignment = TextAnchor.UpperCenter;
        text.color = Palette.ColorOf('w');

        var reward = ui.Box(board, "Reward", UIFactory.Centre, new Vector2(0f, -14f), new Vector2(96f, 24f));
        var coin = ui.Box(reward, "Coin", new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(24f, 24f)).gameObject;
        ui.Picture(coin, ui.Sprite("coin-icon")).preserveAspect = true;
        // The figure is fixed text shared by both boards and is not read from the menu, so it must
        // be kept in step by hand with the coins really paid.
        var amount = ui.Label(reward, "Amount", "+100", new Vector2(1f, 0.5f), new Vector2(-4f, 0f), new Vector2(60f, 16f), 2);
        amount.alignment = TextAnchor.MiddleLeft;
        amount.color = Palette.ColorOf('y');
        amount.outline = Palette.ColorOf('k');

        var collect = ui.TextButton(board, "Close Button", "COLLECT", UIFactory.BottomCentre, new Vector2(0f, 14f), new Vector2(96f, 26f), ButtonRole.Primary);
        // This is the board's only button, so the back key is tied to collecting: there is no way
        // here to dismiss the message without running onClose.
        collect.backButton = true;
        collect.onClick.AddListener(onClose);
        board.gameObject.SetActive(false);
        return board;
    }

    /// <summary>A key's picture and its pressed twin.</summary>
    private static (Sprite?, Sprite?) Pictures(UIFactory ui, string name) => (ui.Sprite(name), ui.Sprite(name + "-pressed"));
}
