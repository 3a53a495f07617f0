/*
 * Lays out the game-over screen and wires it to one GameOverUIManager, which receives the moving
 * groups, their target positions and the texts and keys it has to change. The groups are built at
 * their hidden positions, outside the 270 x 480 screen, and stay there until something moves them.
 * Build adds the manager before anything else, because the building steps store references in it
 * and bind presses to its methods. Creation order is also drawing order, so the steps cannot be
 * swapped freely. The small helpers at the end give keys, icons and texts their common look.
 */
using System.Numerics;
using Content.Art;
using Game.Managers;
using Platform.Drawing;
using Platform.Engine;
using Platform.UI;
using UI.GameOver;
using UI.Systems;

namespace Content.Scenes;

/// <summary>
/// The game-over screen: a top group (the "GAME OVER" ribbon and a card with the score, the best and the
/// coins) that drops in from above, a middle row of keys (share, rate, contact, leaderboard) that comes
/// in from the left and a bottom row (menu, play, shop) that rises from below; the revive panel below the
/// screen; the dimming backdrop with the coin reward and rate-us boards above the screen; the share note.
/// </summary>
internal static class GameOverBuilder
{
    public const float FadeDuration = 0.3f;
    public const float ToastFadeDuration = 0.2f;
    public const float ToastShowDuration = 3.5f;
    /// <summary>
    /// Opacity given to the manager for a revive key that cannot be used; it works through the
    /// CanvasGroup each of those two keys gets.
    /// </summary>
    public const float DisabledAlpha = 0.8f;

    /// <summary>
    /// The top group is 250 tall and hangs from the upper edge, so lifting it by 260 clears the
    /// screen with 10 to spare. A taller group needs a larger value.
    /// </summary>
    public static readonly Vector2 TopHiddenPos = new(0f, 260f);
    /// <summary>
    /// The row is 270 wide about the centre: moved 300 to the left its right end is at -165, beyond
    /// the screen's edge at -135. The height equals the target's, so the row travels level.
    /// </summary>
    public static readonly Vector2 MidHiddenPos = new(-300f, 10f);
    public static readonly Vector2 MidTargetPos = new(0f, 10f);
    /// <summary>
    /// The bottom group is 100 tall, so 120 below its place hides it with 20 to spare.
    /// </summary>
    public static readonly Vector2 BottomHiddenPos = new(0f, -120f);
    /// <summary>
    /// Measured from the centre: the panel is 196 tall, so its top is at -322, well under the
    /// screen's foot at -240.
    /// </summary>
    public static readonly Vector2 RevivePanelHiddenPos = new(0f, -420f);
    /// <summary>
    /// A board of 166 has its foot at 337 here, above the screen's top at 240.
    /// </summary>
    public static readonly Vector2 BoardHiddenPos = new(0f, 420f);
    /// <summary>Where the revive panel stands: high enough to leave the fallen hero and the field's line in sight.</summary>
    public static readonly Vector2 PanelTargetPos = new(0f, 28f);

    /// <summary>Where the coin reward and rate-us boards stand: below the score card, so the score and the best stay in sight.</summary>
    public static readonly Vector2 BoardTargetPos = new(0f, -34f);
    public static readonly Color BackdropColor = new(0f, 0f, 0f, 0.6f);

    /// <summary>
    /// At its target a board reaches from 49 down to -117 about the centre, while the score card
    /// ends at 66, so 17 units stay between them. A board more than 34 units taller would run into
    /// the card.
    /// </summary>
    private static readonly Vector2 BoardSize = new(210f, 166f);
    private static readonly Vector2 RevivePanelSize = new(210f, 196f);
    private static readonly Vector2 WideKey = new(170f, 26f);
    private static readonly Vector2 AcceptKey = new(150f, 26f);
    private static readonly Vector2 DeclineKey = new(110f, 22f);

    /// <summary>The card with the score, the best and the coins.</summary>
    public const string ScoreCardName = "Score Card";

    /// <summary>
    /// Returns the manager with its references set; the caller supplies the canvas, and the whole
    /// screen hangs under one full-size object on it.
    /// </summary>
    public static GameOverUIManager Build(UIFactory ui, Transform canvas)
    {
        var root = ui.FullScreen(canvas, "Game Over").gameObject;
        var screen = root.AddComponent<GameOverUIManager>();
        screen.fadeDuration = FadeDuration;

        BuildTop(ui, root.transform, screen);
        BuildMiddle(ui, root.transform, screen);
        BuildBottom(ui, root.transform, screen);
        BuildRevivePanel(ui, root.transform, screen);

        // The backdrop lies over the screen and under the boards; it catches touches only while it is shown.
        var backdrop = ui.Picture(ui.FullScreen(root.transform, "Ads Panel").gameObject, ui.Sprite("white"));
        // Starts in the manager's own initial colour, so the fade towards the target colour begins
        // without a jump.
        backdrop.color = screen.panelInitColor;
        screen.adsPanel = backdrop;
        screen.panelTargetColor = BackdropColor;
        // Made after the backdrop, so that the boards lie over it and their keys can be pressed
        // while it catches the touches around them.
        screen.coinRewardBoard = BuildCoinRewardBoard(ui, root.transform, screen);
        screen.rateUsBoard = BuildRateUsBoard(ui, root.transform, screen);
        // One target is enough for both boards, since they share their size and their hidden
        // position.
        screen.rewardAdTargetPos = BoardTargetPos;

        // Last, so that the note shows over everything else on this screen.
        screen.shareToast = BuildToast(ui, root.transform);
        return screen;
    }

    private static void BuildTop(UIFactory ui, Component root, GameOverUIManager screen)
    {
        var top = ui.Band(root, "Top Elements", top: true, height: 250f);
        top.anchoredPosition = TopHiddenPos;
        screen.topElements = top;
        // Zero puts the band flush with the upper edge, because its position counts from there.
        screen.topElemsTargetPos = Vector2.Zero;

        var ribbon = ui.Box(top, "Ribbon", UIFactory.TopCentre, new Vector2(0f, -24f), new Vector2(GameOverPictures.RibbonWidth, GameOverPictures.RibbonHeight));
        ui.Picture(ribbon.gameObject, ui.Sprite("go-ribbon"));
        ui.Title(ribbon, "Title", "GAME OVER", UIFactory.TopCentre, new Vector2(0f, -3f), 150f);

        // Counted down from the card's top, the rows are the score's label at 12 and number at 24,
        // the best's at 54 and 66, and the coins at 94 to 110. That leaves 8 at the foot of the
        // 118, so a further row needs a taller card.
        var card = ui.Board(top, ScoreCardName, UIFactory.TopCentre, new Vector2(0f, -56f), new Vector2(180f, 118f));
        Ink(ui.Label(card, "Score Label", "SCORE", UIFactory.TopCentre, new Vector2(0f, -12f), new Vector2(160f, 9f), 1), 'c');
        // The zero only stands until the manager writes the run's score.
        screen.scoreText = Ink(ui.Label(card, "Score", "0", UIFactory.TopCentre, new Vector2(0f, -24f), new Vector2(160f, 22f), 3), 'z');
        Ink(ui.Label(card, "Best Label", "BEST", UIFactory.TopCentre, new Vector2(0f, -54f), new Vector2(160f, 9f), 1), 'c');
        screen.bestScoreText = Ink(ui.Label(card, "Best Score", "0", UIFactory.TopCentre, new Vector2(0f, -66f), new Vector2(160f, 16f), 2), 'y');

        var coinIcon = ui.Box(card, "Coin Icon", UIFactory.TopCentre, new Vector2(-24f, -96f), new Vector2(12f, 12f)).gameObject;
        ui.Picture(coinIcon, ui.Sprite("coin-icon"));
        var coins = Ink(ui.Label(card, "Coins", "0", UIFactory.TopCentre, new Vector2(28f, -94f), new Vector2(80f, 16f), 2), 'z');
        // Left-aligned so that the number begins at the same distance from the coin however many
        // digits it has: the icon ends at -18 and the text's box starts at -12.
        coins.alignment = TextAnchor.MiddleLeft;
        // The coin count is kept by a component on the label itself, so unlike the score and the
        // best it is not handed to the manager.
        coins.gameObject.AddComponent<Coins>().numCoinsText = coins;
    }

    private static void BuildMiddle(UIFactory ui, Component root, GameOverUIManager screen)
    {
        var mid = ui.Box(root, "Mid Elements", UIFactory.Centre, MidHiddenPos, new Vector2(270f, 44f));
        screen.midElements = mid;
        screen.midElemsTargetPos = MidTargetPos;

        // The four keys stand 40 apart, at -60, -20, 20 and 60, which centres the row. Moving or
        // adding one means spacing the rest again.
        var share = RoundKey(ui, mid, "Share Button", "go-share", "SHARE", -60f);
        MenuBuilder.AddCooldown(share);
        share.onClick.AddListener(screen.OnShareButtonPressed);
        // The rate and contact keys are kept by the manager as well as wired, so that it can reach
        // them later; share and leaderboard only need their presses bound.
        screen.rateButton = RoundKey(ui, mid, "Rate Button", "go-rate", "RATE", -20f);
        screen.rateButton.onClick.AddListener(screen.OnRateButtonPressed);
        screen.contactButton = RoundKey(ui, mid, "Contact Button", "go-contact", "MAIL", 20f);
        screen.contactButton.onClick.AddListener(screen.OnContactButtonPressed);
        var leaderboard = RoundKey(ui, mid, "Leaderboard Button", "go-leaderboard", "TOP", 60f);
        leaderboard.onClick.AddListener(screen.OnLeaderBoardButtonPressed);
        // A second listener beside the manager's own. The board is looked up when the key is
        // pressed, not now: the game scene sets the game manager's uiManager only after the whole
        // interface has been built, so reading it here would be too early.
        leaderboard.onClick.AddListener(() => GameManager.Instance!.uiManager.leaderboardBoard.Show());
    }

    private static Button RoundKey(UIFactory ui, Component parent, string name, string sprite, string caption, float x)
    {
        var size = new Vector2(GameOverPictures.KeySize, GameOverPictures.KeySize);
        // The pressed picture is found by its name, so each sprite needs a partner: "go-share"
        // goes with "go-share-pressed".
        var key = ui.IconButton(parent, name, UIFactory.TopCentre, new Vector2(x, 0f), size, sprite, sprite + "-pressed");
        // The name is the key's own child: a key hidden in this build takes its name with it.
        ui.KeyCaption(key, caption);
        return key;
    }

    private static void BuildBottom(UIFactory ui, Component root, GameOverUIManager screen)
    {
        var bottom = ui.Band(root, "Bottom Elements", top: false, height: 100f);
        bottom.anchoredPosition = BottomHiddenPos;
        screen.bottomElements = bottom;
        // Zero sets the band on the lower edge of the screen.
        screen.bottomElemsTargetPos = Vector2.Zero;

        var play = ui.IconButton(bottom, "Play Button", UIFactory.BottomCentre, new Vector2(0f, 52f),
            new Vector2(GameOverPictures.PlayWidth, GameOverPictures.PlayHeight), "go-play", "go-play-pressed");
        MenuBuilder.AddCooldown(play);
        // The keys' focus starts on play, the step most players take next.
        play.focusFirst = true;
        play.onClick.AddListener(screen.OnPlayButtonPressed);
        ui.KeyCaption(play, "PLAY");

        var side = new Vector2(GameOverPictures.SideKeySize, GameOverPictures.SideKeySize);
        // The menu and shop keys mirror each other at 76 on either side of play and sit 2 units
        // higher than it.
        var back = ui.IconButton(bottom, "Menu Button", UIFactory.BottomCentre, new Vector2(-76f, 54f), side, "go-menu", "go-menu-pressed");
        MenuBuilder.AddCooldown(back);
        back.onClick.AddListener(screen.OnBackButtonPressed);
        ui.KeyCaption(back, "MENU");

        var shop = ui.IconButton(bottom, "Shop Button", UIFactory.BottomCentre, new Vector2(76f, 54f), side, "go-shop", "go-shop-pressed");
        MenuBuilder.AddCooldown(shop);
        shop.onClick.AddListener(screen.OnShopButtonPressed);
        ui.KeyCaption(shop, "SHOP");
    }

    // Waits below the screen until a run ends well enough to be continued.
    private static void BuildRevivePanel(UIFactory ui, Component root, GameOverUIManager screen)
    {
        var panel = ui.Board(root, "Revive Panel", UIFactory.Centre, RevivePanelHiddenPos, RevivePanelSize);
        screen.revivePanel = panel;
        screen.revivePanelTargetPos = PanelTargetPos;
        ui.Title(panel, "Title", "CONTINUE?", UIFactory.TopCentre, new Vector2(0f, -10f), 190f);
        // From here to the last key the offsets run down from the panel's top, each piece starting
        // just under the one before.
        Icon(ui, panel, "Heart", "go-heart", new Vector2(0f, -29f), new Vector2(21f, 19f));
        // What the player holds, so a coin revive that cannot be paid says why at a glance.
        screen.reviveBalanceText = ui.BoardText(panel, "Balance", "", UIFactory.TopCentre, new Vector2(0f, -51f), new Vector2(190f, 9f));

        // The 100 is only wording: this builder sets no price, so a change of price has to be made
        // where the coins are taken and repeated here.
        var coins = Key(ui, panel, "Revive Button", "REVIVE FOR 100", ButtonRole.Primary, new Vector2(0f, -63f), WideKey, "coin-icon", new Vector2(12f, 12f));
        coins.focusFirst = true;
        coins.onClick.AddListener(screen.OnContinueWithCoinsButtonPressed);
        screen.coinsReviveButton = coins;
        // The key covers 63 to 89 below the panel's top and its reason 91 to 100, which leaves 5
        // before the ad key at 105. That key and its reason repeat the same spacing.
        screen.coinsReviveReason = Reason(ui, panel, "Revive Reason", -91f);
        var ad = Key(ui, panel, "Ad Revive Button", "WATCH AN AD", ButtonRole.Primary, new Vector2(0f, -105f), WideKey, "go-ad", new Vector2(13f, 13f));
        ad.onClick.AddListener(screen.OnContinueWithAdButtonPressed);
        screen.adReviveButton = ad;
        screen.adReviveReason = Reason(ui, panel, "Ad Revive Reason", -133f);
        foreach (var button in new[] { coins, ad })
        {
            // Not pressable: a dark slate key, its caption still legible.
            var state = button.spriteState;
            // The state is taken out, changed and assigned back, so the sprites already set for
            // the key's other states are kept and only the disabled one is replaced.
            state.disabledSprite = ui.Sprite("key-grey");
            button.spriteState = state;
            // A group's opacity covers its children, so the caption and icon fade together with
            // the key.
            button.gameObject.AddComponent<CanvasGroup>();
        }
        screen.disabledReviveAlpha = DisabledAlpha;

        // Stands 18 below the ad key's reason line, farther off than the two revive keys are from
        // each other, and ends 14 above the panel's foot.
        var decline = Key(ui, panel, "No Thanks Button", "NO THANKS", ButtonRole.Refusal, new Vector2(0f, -160f), DeclineKey);
        decline.onClick.AddListener(screen.OnReviveCloseButtonPressed);
    }

    /// <summary>The line under a revive key that says why it cannot be used; empty while it can.</summary>
    private static Text Reason(UIFactory ui, Component panel, string name, float y)
    {
        var reason = ui.Label(panel, name, "", UIFactory.TopCentre, new Vector2(0f, y), new Vector2(190f, 9f), 1);
        reason.color = Palette.ColorOf('o');
        return reason;
    }

    // Waits above the screen with the rate-us board, behind the backdrop's fade.
    private static RectTransform BuildCoinRewardBoard(UIFactory ui, Component root, GameOverUIManager screen)
    {
        // Built at the hidden position; the manager receives the returned board from Build and its
        // target position separately.
        var board = ui.Board(root, "Coin Reward Board", UIFactory.Centre, BoardHiddenPos, BoardSize);
        ui.Title(board, "Title", "FREE COINS!", UIFactory.TopCentre, new Vector2(0f, -12f), 190f);
        Icon(ui, board, "Coin Pile", "go-coin-pile", new Vector2(0f, -31f), new Vector2(34f, 24f));
        // The number of coins is plain text here and must agree with the reward that is really
        // paid out.
        ui.BoardText(board, "Message", "WATCH A SHORT AD AND GET 100 COINS", UIFactory.TopCentre, new Vector2(0f, -60f), new Vector2(176f, 20f));
        var accept = Key(ui, board, "Accept Coins Button", "WATCH AD", ButtonRole.Primary, new Vector2(0f, -90f), AcceptKey, "go-ad", new Vector2(13f, 13f));
        var refuse = Key(ui, board, "Refuse Coins Button", "NO THANKS", ButtonRole.Refusal, new Vector2(0f, -126f), DeclineKey);
        // The argument order matters: the first key and action take the offer, the second pair
        // turns it down.
        Offer(accept, screen.OnAcceptCoinRewardedAd, refuse, screen.OnRefuseCoinRewardedAd);
        return board;
    }

    private static RectTransform BuildRateUsBoard(UIFactory ui, Component root, GameOverUIManager screen)
    {
        var board = ui.Board(root, "Rate Us Board", UIFactory.Centre, BoardHiddenPos, BoardSize);
        ui.Title(board, "Title", "RATE US!", UIFactory.TopCentre, new Vector2(0f, -12f), 190f);
        // Centres the five stars on the board: the places are -32, -16, 0, 16 and 32, and with
        // stars 13 wide 3 units stay between neighbours.
        for (var i = 0; i < 5; i++) Icon(ui, board, $"Star {i + 1}", "go-star", new Vector2(-32f + 16f * i, -34f), new Vector2(13f, 12f));
        ui.BoardText(board, "Message", "ENJOYING SWORDWAKE? GIVE IT FIVE STARS ON THE STORE", UIFactory.TopCentre, new Vector2(0f, -56f), new Vector2(176f, 20f));
        // Both keys sit at the same heights as on the coin reward board, so the two boards look
        // and press alike.
        var accept = Key(ui, board, "Accept Rate Button", "RATE NOW", ButtonRole.Primary, new Vector2(0f, -90f), AcceptKey, "go-star", new Vector2(13f, 12f));
        var refuse = Key(ui, board, "Refuse Rate Button", "LATER", ButtonRole.Refusal, new Vector2(0f, -126f), DeclineKey);
        Offer(accept, screen.OnAcceptRateButtonPressed, refuse, screen.OnRefuseRateButtonPressed);
        return board;
    }

    /// <summary>An offer board's two keys: the keys' focus starts on taking it, the back key refuses it.</summary>
    private static void Offer(Button accept, Action onAccept, Button refuse, Action onRefuse)
    {
        // Only one key per board should take each flag, since one marks where the focus starts and
        // the other which key the back key presses.
        accept.focusFirst = true;
        accept.onClick.AddListener(onAccept);
        refuse.backButton = true;
        refuse.onClick.AddListener(onRefuse);
    }

    private static ShareToast BuildToast(UIFactory ui, Component root)
    {
        // Reaches from 168 to 212 above the screen's foot, clear of the bottom group, which is 100
        // tall.
        var box = ui.Box(root, "Share Toast", UIFactory.BottomCentre, new Vector2(0f, 168f), new Vector2(250f, 44f));
        var image = ui.Picture(box.gameObject, ui.Sprite("toast"), ImageType.Sliced);
        // The border tells the sliced picture how much of its edge to leave unstretched, so the
        // corners keep their shape when it is drawn at 250 x 44.
        image.sliceBorder = GameOverPictures.ToastBorder;
        var toast = box.gameObject.AddComponent<ShareToast>();
        // The group sits on the outer box so that one opacity fades the picture and the message
        // together.
        toast.group = box.gameObject.AddComponent<CanvasGroup>();
        // Smaller than the box by 6 on each side and by 4 above and below, so long messages keep
        // off the border.
        var message = ui.Label(box, "Message", "", UIFactory.Centre, Vector2.Zero, new Vector2(238f, 36f), 1);
        message.color = Palette.ColorOf('z');
        toast.message = message;
        toast.fadeDuration = ToastFadeDuration;
        toast.showDuration = ToastShowDuration;
        return toast;
    }

    /// <summary>A captioned key of its role and, on its left, a small picture.</summary>
    private static Button Key(UIFactory ui, Component parent, string name, string caption, ButtonRole role, Vector2 position, Vector2 size,
        string? icon = null, Vector2 iconSize = default)
    {
        // The caption, the look for the role and the place come from the factory; the position
        // counts from the parent's top centre.
        var button = ui.TextButton(parent, name, caption, UIFactory.TopCentre, position, size, role);
        // Without an icon the size is ignored. With one it has to be given, because its default is
        // zero and the picture would have no area.
        if (icon is not null)
        {
            // Anchored to the middle of the key's left edge, 8 units in and 1 up, so it keeps its
            // place whatever the key's width.
            var picture = ui.Box(button, "Icon", new Vector2(0f, 0.5f), new Vector2(8f, 1f), iconSize).gameObject;
            ui.Picture(picture, ui.Sprite(icon));
        }
        return button;
    }

    private static void Icon(UIFactory ui, Component parent, string name, string sprite, Vector2 position, Vector2 size) =>
        ui.Picture(ui.Box(parent, name, UIFactory.TopCentre, position, size).gameObject, ui.Sprite(sprite));

    /// <summary>
    /// Returns the same text it colours, so a label can be made, inked and stored in the manager in
    /// one expression.
    /// </summary>
    private static Text Ink(Text text, char colour)
    {
        text.color = Palette.ColorOf(colour);
        return text;
    }
}
