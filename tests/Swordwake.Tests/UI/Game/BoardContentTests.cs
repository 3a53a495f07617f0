/*
 * Opens the boards of a real GameSceneWorld and reads their texts, sprites and screen rectangles.
 * A test sets the state a board depends on, opens it by a direct call or by a key press, steps the
 * world until the slide is over and only then measures. The rectangle helpers at the end decide
 * what counts as covered, on screen or inside a panel.
 */
using Content.Art;
using Content.Scenes;
using Game.Shop;
using global::Platform.Input;
using global::Platform.UI;
using Swordwake.Tests.Game.Scene;
using Swordwake.Tests.Game.Shop;
using UI.GameOver;
using UI.Shop;

namespace Swordwake.Tests.UI.Game;

/// <summary>
/// What the boards tell the player, in the real game scene: why a revive cannot be used, the score left
/// in sight under an offer board, the shop's preview in the selected ware, the pause menu's title, and one
/// look for every captioned button of a role.
/// </summary>
public sealed class BoardContentTests
{
    /// <summary>
    /// Steps allowed for one slide to finish; positions read earlier could belong to a board still
    /// on its way.
    /// </summary>
    private const int SlideFrames = 40;

    private static GameOverUIManager GameOver(GameSceneWorld world) => world.Game.uiManager.gameOverUIManager;

    /// <summary>
    /// The balances 99 and 100 stand on either side of the revive price, so 100 must already clear
    /// the line under the coin key.
    /// </summary>
    [Theory]
    // balance, ad ready -> the line under the coin key, the line under the ad key
    [InlineData(99, false, GameOverUIManager.NOT_ENOUGH_COINS, GameOverUIManager.NO_AD_READY)]
    [InlineData(100, false, "", GameOverUIManager.NO_AD_READY)]
    [InlineData(0, true, GameOverUIManager.NOT_ENOUGH_COINS, "")]
    [InlineData(350, true, "", "")]
    public void The_revive_panel_shows_the_balance_and_says_why_a_choice_cannot_be_used(int coins, bool adReady, string coinReason, string adReason)
    {
        using var world = new GameSceneWorld();
        world.Game.coinsSystem.Save(coins);
        // The balance and the fake ads are both in place before the panel opens, so it comes up
        // with this case's state.
        GameOver(world).Ads = new FakeRewardedAds { Available = adReady };

        GameOver(world).ShowRevivePanel();
        world.Step(SlideFrames);

        var screen = GameOver(world);
        Assert.Contains(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.reviveBalanceText!.text);
        Assert.Equal(coinReason, screen.coinsReviveReason!.text);
        Assert.Equal(adReason, screen.adReviveReason!.text);
        // The reasons stand outside the faded keys, at full strength, and inside the panel.
        foreach (var reason in new[] { screen.coinsReviveReason, screen.adReviveReason })
        {
            Assert.Equal(1f, reason.color.a);
            // A CanvasGroup on any ancestor could fade the text while its own colour still reads
            // 1, so the walk goes up to the root.
            for (var t = reason.transform; t is not null; t = t.parent) Assert.Null(t.GetComponent<CanvasGroup>());
            Assert.True(Inside(screen.revivePanel.GetScreenRect(), Rect(reason)), $"'{reason.text}' lies outside the panel");
        }
    }

    /// <summary>
    /// The names only pick a branch in the test: "rate" opens the rate board, the other one the
    /// coin reward board.
    /// </summary>
    public static TheoryData<string> OfferBoards => new() { "rate", "coins" };

    [Theory]
    [MemberData(nameof(OfferBoards))]
    public void An_offer_board_over_the_game_over_screen_leaves_the_score_and_the_best_in_sight(string which)
    {
        using var world = new GameSceneWorld();
        var screen = GameOver(world);
        // The game-over screen slides in first, so the card is at rest when the board comes over
        // it.
        screen.SlideIn();
        world.Step(SlideFrames);

        var board = which == "rate" ? screen.rateUsBoard : screen.coinRewardBoard;
        if (which == "rate") screen.ShowRateUsBoard();
        else screen.ShowCoinRewardAdPanel();
        world.Step(2 * SlideFrames);

        // Being at its target shows that the board has arrived; without this, a board still off
        // the screen would cover nothing and pass the next check.
        Assert.Equal(screen.rewardAdTargetPos, board.anchoredPosition);
        var boardRect = board.GetScreenRect();
        // Nothing of the card that holds the score, the best and the coins lies under the board.
        var card = screen.topElements.gameObject.GetComponentsInChildren<RectTransform>().Single(r => r.gameObject.name == GameOverBuilder.ScoreCardName);
        // The two texts are measured besides the card, since a text's rectangle may reach beyond
        // the card's.
        foreach (var shown in new[] { card.GetScreenRect(), Rect(screen.scoreText), Rect(screen.bestScoreText) })
            Assert.False(Overlap(boardRect, shown), $"the board {boardRect} covers the score card at {shown}");
        Assert.True(Inside(new Rect(0, 0, GameSceneWorld.ScreenWidth, GameSceneWorld.ScreenHeight), boardRect), $"the board {boardRect} leaves the screen");
    }

    [Theory]
    [InlineData("Sword")]
    [InlineData("Hammer")]
    [InlineData("Helmet")]
    [InlineData("Armour")]
    [InlineData("Shield")]
    [InlineData("Boots")]
    public void The_shop_preview_shows_the_hero_at_twice_its_size_in_the_ware_in_the_middle_worn_or_not(string ware)
    {
        using var world = new GameSceneWorld();
        // The boots are bought and worn, the rest only looked at.
        var boots = world.Item("Boots");
        // The state is set directly, without a purchase, so the boots are worn in every case,
        // whichever ware is selected.
        boots.State = ShopItemState.Equipped;
        var shop = world.Game.uiManager.shopUIManger;
        var preview = shop.heroPreview!;
        var index = ShopBuilder.Wares.Select(w => w.Name).ToList().IndexOf(ware);
        // Wares lie one Distance apart in the order of ShopBuilder.Wares, so the third, index 2,
        // is centred at 2 x Distance.
        shop.swipeMenu.scrollPos = index * shop.swipeMenu.Distance;
        world.RunUntil(() => shop.swipeMenu.CurrentItem?.name == ware, 300, $"the carousel to stop at the {ware}");
        // The preview gets two more steps to follow once the carousel has settled.
        world.Step(2);

        var selected = world.Item(ware);
        // A piece shows exactly when it is selected or is the boots; with Boots selected the two
        // conditions meet in one piece and nothing else may show.
        foreach (var piece in preview.pieces)
            Assert.Equal(ReferenceEquals(piece, selected) || ReferenceEquals(piece, boots), preview.Wears(piece));
        // Looking at armour or boots leaves the hero without a selected weapon, and the Sword
        // stands in.
        var weapon = selected.weapon ? selected : world.Item("Sword");
        Assert.Same(weapon, preview.ShownWeapon);
        // Only the hammer has a picture set of its own; the other wares are drawn on the
        // HeroKnightPictures figure.
        var prefix = ware == "Hammer" ? HammerKnightPictures.Prefix : HeroKnightPictures.Prefix;
        Assert.StartsWith(prefix + "-", preview.body.sprite!.name);
        // Each visible piece must come from the same set as the body, or a hammer figure could
        // wear parts drawn for the other pose. An image object named Boots needs a sprite starting
        // with the prefix and "-boots-".
        foreach (var image in preview.pieceImages.Where(i => i.gameObject.activeSelf))
            Assert.StartsWith($"{prefix}-{image.gameObject.name.ToLowerInvariant()}-", image.sprite!.name);

        // Twice the figure the field shows, and whole inside its frame.
        var body = Rect(preview.body);
        Assert.True(body.height >= 2 * preview.body.sprite.rect.height, $"the preview is {body.height} px tall for a {preview.body.sprite.rect.height} px figure");
        Assert.True(Inside(preview.GetComponent<RectTransform>()!.GetScreenRect(), body));
    }

    [Fact]
    public void The_shop_preview_leaves_the_screen_with_the_shop_and_comes_back_with_it()
    {
        using var world = new GameSceneWorld();
        var screenRect = new Rect(0, 0, GameSceneWorld.ScreenWidth, GameSceneWorld.ScreenHeight);
        var frame = world.Game.uiManager.shopUIManger.heroPreview!.GetComponent<RectTransform>()!;
        world.Step(SlideFrames);
        // Hidden means no overlap at all and shown means wholly inside, so a preview stuck halfway
        // fails either check.
        Assert.False(Overlap(screenRect, frame.GetScreenRect()), $"the preview shows at {frame.GetScreenRect()} on the menu");

        world.PressWhenReady("Shop Button", 90);
        world.Step(SlideFrames);
        Assert.True(Inside(screenRect, frame.GetScreenRect()), $"the preview is at {frame.GetScreenRect()} in the shop");

        // The way back to the menu takes two keys, Close and then Back, each waited for until it
        // can be pressed.
        world.PressWhenReady("Close Button", 90);
        world.PressWhenReady("Back Button", 90);
        world.Step(SlideFrames);
        Assert.False(Overlap(screenRect, frame.GetScreenRect()), $"the preview stays at {frame.GetScreenRect()} after the shop");
    }

    [Fact]
    public void The_pause_menu_is_titled_and_its_keys_are_as_big_as_the_game_over_screens()
    {
        using var world = new GameSceneWorld();
        // The pause key is pressed in a run that has started, not on the menu.
        world.StartRun();
        world.PressKey(KeyCode.P);
        world.Step(2);

        // Single fails on a missing title and on a doubled one alike.
        var title = world.Hud.panel.GetComponentsInChildren<Text>().Single(t => t.text == HudBuilder.PausedTitle);
        Assert.True(title.isActiveAndEnabled);
        foreach (var key in new[] { world.Hud.soundFxButton, world.Hud.musicButton, world.Hud.exitButton })
        {
            Assert.True(key.activeInHierarchy);
            var rect = key.GetComponent<RectTransform>()!.GetScreenRect();
            Assert.True(rect.width >= GameOverPictures.SideKeySize && rect.height >= GameOverPictures.SideKeySize, $"{key.name} is {rect}");
            Assert.False(Overlap(rect, Rect(title)));
            // Size and place are not enough: the key must also be found as one that can be
            // pressed.
            Assert.NotNull(world.PressableButton(key.name));
        }
    }

    [Fact]
    public void Every_captioned_button_of_every_screen_wears_the_key_and_caption_of_its_role()
    {
        using var world = new GameSceneWorld();
        // Looks a role up by the name of its key sprite. ToDictionary throws on a duplicate key,
        // so two roles sharing a sprite would fail here.
        var roles = Enum.GetValues<ButtonRole>().ToDictionary(UIFactory.KeySprite, r => r);
        // A captioned button has a sliced image and a Text on its first child. Inactive objects
        // are searched too, so closed screens are covered.
        var captioned = world.Engine.Roots.SelectMany(root => root.GetComponentsInChildren<Button>(includeInactive: true))
            .Where(b => b.GetComponent<Image>()?.type == ImageType.Sliced && b.transform.childCount > 0
                && b.transform.GetChild(0).GetComponent<Text>() is not null)
            .ToList();
        // Without this floor, a filter that matched nothing would let the loop below pass with no
        // button checked.
        Assert.True(captioned.Count > 10, $"only {captioned.Count} captioned buttons found");

        // A spare label styled by the game's own hand, to compare each caption with.
        var styled = new global::Platform.Engine.GameObject(world.Engine, "Styled Caption").AddComponent<Text>();
        // The shop's interact key changes with the ware; every other captioned key is one of the three.
        foreach (var button in captioned.Where(b => b.gameObject.name != "Interact Button"))
        {
            var sprite = button.GetComponent<Image>()!.sprite!.name;
            Assert.True(roles.TryGetValue(sprite, out var role), $"'{button.gameObject.name}' wears '{sprite}', no role's key");
            Assert.Equal(sprite + "-pressed", button.spriteState.pressedSprite!.name);
            var caption = button.transform.GetChild(0).GetComponent<Text>()!;
            // The one spare label is restyled for each button's role, so its colours must be
            // compared before the next turn.
            var expected = UIFactory.StyleCaption(styled, role);
            Assert.Equal((expected.color, expected.outline), (caption.color, caption.outline));
        }

        // The menu's play key is the screen's step ahead, as green as the game-over screen's.
        var menuPlay = captioned.Single(b => b.gameObject.name == "Play Button");
        Assert.Equal(UIFactory.KeySprite(ButtonRole.Primary), menuPlay.GetComponent<Image>()!.sprite!.name);
    }

    /// <summary>
    /// Screen rectangle of the component's own object, which must have a RectTransform; without one
    /// this throws.
    /// </summary>
    private static Rect Rect(global::Platform.Engine.Component c) => c.GetComponent<RectTransform>()!.GetScreenRect();

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge, one ending at x = 100 and the other
    /// starting there, do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    /// <summary>
    /// Edges may coincide here, so a rectangle lies inside itself.
    /// </summary>
    private static bool Inside(Rect outer, Rect inner) =>
        inner.xMin >= outer.xMin && inner.yMin >= outer.yMin && inner.xMax <= outer.xMax && inner.yMax <= outer.yMax;
}
