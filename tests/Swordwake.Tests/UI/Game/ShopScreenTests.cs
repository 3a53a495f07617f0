/*
 * Checks the shop against a full GameSceneWorld at two levels. Some tests hand an item to
 * UpdateGraphics or call the scroll handlers directly and read the result at once; the others play
 * as a user would, pressing named buttons and stepping frames. Save files are laid down in the
 * prepareData callback, so balance and owned items are in place before the shop is used. In the
 * played tests OpenShop must come before BrowseTo, since it also clears the welcome board that a
 * first visit puts over the shop.
 */
using Content.Scenes;
using Game.Shop;
using Swordwake.Tests.Game.Scene;
using Swordwake.Tests.Game.Shop;
using Swordwake.Tests.Platform.Services;
using UI.Shop;
using Utils.Persistence;

namespace Swordwake.Tests.UI.Game;

/// <summary>The shop screen in the real game scene: the interact button, browsing and the two boards.</summary>
public sealed class ShopScreenTests
{
    private static ShopUIManger Screen(GameSceneWorld world) => world.Game.uiManager.shopUIManger;

    /// <summary>
    /// Names the sprite pair a row expects. Attribute arguments must be constants, so the row
    /// carries this value and the test looks the sprites up on the screen.
    /// </summary>
    public enum Look { Equip, Unequip }

    /// <summary>
    /// Coins are given relative to the price to pin the boundary: the helmet costs 60, so 0 means
    /// 60 coins and a live button, while -1 means 59 and a dimmed one. Owned items stay pressable
    /// whatever the balance, as the boots row shows by starting 40 coins short. A null price means
    /// that the price label is hidden.
    /// </summary>
    [Theory]
    [InlineData("Helmet", ShopItemState.Locked, 0, Look.Equip, true, "", "060", "BUY")]
    [InlineData("Helmet", ShopItemState.Locked, -1, Look.Equip, false, "", "060", "BUY")]
    [InlineData("Hammer", ShopItemState.Locked, 1000, Look.Equip, true, "", "200", "BUY")]
    [InlineData("Boots", ShopItemState.Unequipped, -40, Look.Equip, true, "\nunlocked", null, "EQUIP")]
    [InlineData("Sword", ShopItemState.Equipped, 0, Look.Unequip, true, "\nunlocked", null, "UNEQUIP")]
    public void The_interact_button_shows_what_a_press_would_do_to_the_item_in_the_middle(
        string name, ShopItemState state, int coinsOverPrice, Look look, bool pressable, string suffix, string? price, string caption)
    {
        var coins = (int)ShopScene.Price(name) + coinsOverPrice;
        using var world = new GameSceneWorld(prepareData: d => ShopScene.WriteCoins(d, coins));
        var screen = Screen(world);
        var item = world.Item(name);
        item.State = state;

        // Called directly, so neither an open shop nor a carousel position is needed, and the
        // graphics are read without stepping a frame.
        screen.UpdateGraphics(item);

        var image = screen.interactButton.GetComponent<global::Platform.UI.Image>()!;
        var (sprite, pressed) = look == Look.Equip
            ? (screen.equipButtonSprite, screen.pressedEquipButtonSprite)
            : (screen.unequipButtonSprite, screen.pressedUnequipButtonSprite);
        Assert.Same(sprite, image.sprite);
        Assert.Same(pressed, screen.interactButton.spriteState.pressedSprite);
        // No disabled sprite is expected, because an unpressable button is shown by halving the
        // image's alpha instead.
        Assert.Null(screen.interactButton.spriteState.disabledSprite);
        Assert.Equal(pressable, screen.interactButton.interactable);
        Assert.Equal(pressable ? 1f : 0.5f, image.color.a);
        Assert.Equal(caption, screen.interactButtonCaption!.text);
        Assert.Equal(item.description + suffix, screen.description.text);
        // Reads each object's own flag, which holds even while the shop around it is closed and a
        // parent is inactive.
        Assert.True(screen.interactButton.gameObject.activeSelf && screen.description.gameObject.activeSelf);
        // The label is switched through its parent, so whatever sits beside the price disappears
        // along with it.
        Assert.Equal(price is not null, screen.price.transform.parent!.gameObject.activeSelf);
        if (price is not null) Assert.Equal(price, screen.price.text);
    }

    /// <summary>
    /// Padding adds leading zeros up to three digits and cuts nothing off: 7 becomes 007, while
    /// 1234 keeps its four digits.
    /// </summary>
    [Theory]
    [InlineData(50f, "050")]
    [InlineData(0f, "000")]
    [InlineData(7f, "007")]
    [InlineData(200f, "200")]
    [InlineData(1234f, "1234")]
    public void Prices_show_as_whole_numbers_of_at_least_three_digits(float price, string shown) =>
        Assert.Equal(shown, ShopUIManger.FormatPrice(price));

    [Fact]
    public void An_item_in_no_known_state_is_an_error()
    {
        using var world = new GameSceneWorld();
        var item = world.Item("Helmet");
        // C# lets an enum hold a number that has no name, so UpdateGraphics has to reject such a
        // state itself rather than draw a misleading button.
        item.State = (ShopItemState)7;

        Assert.Throws<ArgumentOutOfRangeException>(() => Screen(world).UpdateGraphics(item));
    }

    /// <summary>
    /// One press moves by the spacing of the items, 0.2 here: 0.4 goes to 0.6 or back to 0.2. At 1
    /// and 0 the position stays where it is instead of running past the end.
    /// </summary>
    [Theory]
    [InlineData(1f, true, 1f)]
    [InlineData(0f, false, 0f)]
    [InlineData(0.4f, true, 0.6f)]
    [InlineData(0.4f, false, 0.2f)]
    public void Next_and_previous_move_one_item_and_stop_at_the_ends(float from, bool next, float to)
    {
        using var world = new GameSceneWorld();
        var screen = Screen(world);
        screen.swipeMenu.scrollPos = from;

        if (next) screen.OnNextButtonPressed();
        else screen.OnPreviousButtonPressed();

        // Compared to five decimals because adding 0.2 to 0.4 in floats need not give exactly 0.6.
        Assert.Equal(to, screen.swipeMenu.scrollPos, 5);
    }

    /// <summary>
    /// Leaves the shop open with no board over it and the interact button ready, on a first visit
    /// or a later one. Callers can press or browse straight away.
    /// </summary>
    private static void OpenShop(GameSceneWorld world)
    {
        world.PressWhenReady("Shop Button", 90);
        // On a first visit the flag turns true as the welcome board starts to come. Waiting for it
        // keeps the panel check below from running too early and missing the board.
        if (!world.Game.messagesSystem.WelcomeShopMessage) world.RunUntil(() => world.Game.messagesSystem.WelcomeShopMessage, 60, "the first visit's board");
        if (Screen(world).panel.activeSelf)
        {
            world.PressWhenReady("Close Button", 90);
            world.RunUntil(() => !Screen(world).panel.activeSelf, 90, "the welcome board to go");
        }
        world.WaitForButton("Interact Button", 60);
    }

    /// <summary>
    /// Moves forward with the Next Button, so the wanted item must be the current one or lie after
    /// it; a target further back ends in the assertion.
    /// </summary>
    private static void BrowseTo(GameSceneWorld world, string name)
    {
        var menu = Screen(world).swipeMenu;
        // CurrentItem may still be null, which simply counts as not there yet.
        for (var presses = 0; menu.CurrentItem?.name != name; presses++)
        {
            Assert.True(presses < 6, $"'{name}' never came to the middle");
            world.Press("Next Button");
            // Gives the glide time to settle. The scrollbar covers a tenth of the remaining way
            // each frame, so after 20 frames about 12 percent of a step is left (0.9 to the power
            // of 20).
            world.Step(20);
        }
        world.WaitForButton("Interact Button", 60);
    }

    [Fact]
    public void The_interact_button_buys_takes_off_and_wears_again_the_item_in_the_middle()
    {
        // Exactly the helmet's price, so the purchase must bring the balance to 0 and any further
        // charge would show.
        using var world = new GameSceneWorld(firstGamePlayed: true, prepareData: d => ShopScene.WriteCoins(d, 60));
        OpenShop(world);
        BrowseTo(world, "Helmet");

        world.Press("Interact Button");
        // Captured now because the next presses change the same item. The stored state is included
        // to show that the purchase is saved, not just held in memory.
        var bought = (world.Item("Helmet").State, world.Game.coinsSystem.Coins, world.StoredItems()["Helmet"], world.Worn("Knight", "Helmet"));
        world.Press("Interact Button");
        var takenOff = (world.Item("Helmet").State, world.Worn("Knight", "Helmet"));
        world.Press("Interact Button");

        Assert.Equal((ShopItemState.Equipped, 0, ShopItemState.Equipped, true), bought);
        Assert.Equal((ShopItemState.Unequipped, false), takenOff);
        Assert.Equal(ShopItemState.Equipped, world.Item("Helmet").State);
        // Still 0 after taking off and wearing again: only the first press was a purchase.
        Assert.Equal(0, world.Game.coinsSystem.Coins);
        Assert.True(world.Worn("Knight", "Helmet"));
    }

    [Fact]
    public void While_the_items_file_cannot_be_read_nothing_can_be_bought_whatever_the_balance()
    {
        using var world = new GameSceneWorld(firstGamePlayed: true, prepareData: d =>
        {
            // Three bytes that do not make a readable items record. The 1000 coins written next
            // are well above the hammer's 200, so money cannot be the reason for the refusal.
            File.WriteAllBytes(ShopScene.SavePath(d, SerializableEntity.Items), [0, 1, 2]);
            ShopScene.WriteCoins(d, 1000);
        });
        OpenShop(world);
        var menu = Screen(world).swipeMenu;
        // Browses by hand because BrowseTo ends by waiting for the interact button, which is
        // expected to stay unpressable here.
        world.Press("Next Button");
        world.RunUntil(() => menu.CurrentItem?.name == "Hammer", 60, "the hammer in the middle");
        // One more frame lets the screen redraw the button for the item that has just become
        // current.
        world.Step();

        Assert.False(Screen(world).interactButton.interactable);
        Assert.Equal(0.5f, Screen(world).interactButton.GetComponent<global::Platform.UI.Image>()!.color.a);
        Assert.Null(world.PressableButton("Interact Button"));
        Assert.Equal(1000, world.Game.coinsSystem.Coins);
    }

    [Fact]
    public void An_unreadable_balance_offers_nothing_for_sale_and_is_told_once()
    {
        // The coins file holds a lone 32-bit 500. It must count as unreadable, not as 500 coins,
        // or the 60-coin helmet would be for sale.
        using var world = new GameSceneWorld(prepareData: d =>
            File.WriteAllBytes(ShopScene.SavePath(d, SerializableEntity.Coins), SaveRecordEncoder.LoneInt32(500)));
        var item = world.Item("Helmet");
        // The file's name serves as the search key, so log lines about other things are not
        // counted.
        var coinsFile = Persistence.save_locations[SerializableEntity.Coins];
        // The coin display met the file first, at wake: the shop's every-frame checks add no line.
        int Warnings() => world.Engine.Logger.Lines.Count(l => l.Contains(coinsFile));

        // Stands in for three frames of an open shop; a warning on each refresh would bring the
        // count to four.
        for (var frame = 0; frame < 3; frame++) Screen(world).UpdateGraphics(item);

        Assert.False(Screen(world).interactButton.interactable);
        Assert.Equal(1, Warnings());
        Assert.Equal(0, world.Engine.Logger.ErrorCount);
    }

    private static global::Platform.UI.Text Refusal(GameSceneWorld world) => Screen(world).refusalText!;

    /// <summary>
    /// Looks at the whole hierarchy, so a refusal line that is switched on under a hidden parent
    /// does not count as shown.
    /// </summary>
    private static bool RefusalShown(GameSceneWorld world) => Refusal(world).gameObject.activeInHierarchy;

    /// <summary>
    /// The number becomes the HResult of the thrown IOException, from which the shop has to choose
    /// its text. The Windows code does not fit a positive int, hence the unchecked cast.
    /// </summary>
    [Theory]
    [InlineData(28, ShopUIManger.NOT_ENOUGH_SPACE_TEXT)]                     // a full disk on Linux and macOS
    [InlineData(122, ShopUIManger.NOT_ENOUGH_SPACE_TEXT)]                    // the user's quota on Linux
    [InlineData(unchecked((int)0x80070070), ShopUIManger.NOT_ENOUGH_SPACE_TEXT)] // a full disk on Windows
    [InlineData(5, ShopUIManger.COINS_NOT_SAVED_TEXT)]                       // another fault of the device
    public void A_purchase_the_disk_cannot_keep_is_refused_on_the_screen_and_takes_no_coin(int hresult, string told)
    {
        // The hook below captures this variable, so flipping it later fills or frees the disk
        // while the scene runs. It starts false so that opening the shop can create files.
        var full = false;
        using var world = new GameSceneWorld(firstGamePlayed: true, prepareData: d => ShopScene.WriteCoins(d, 500),
            installStores: (engine, _) => engine.Files = new HookedFileSystem
            {
                BeforeCreate = path => { if (full) throw new IOException($"{path}: the device says no", hresult); },
            });
        OpenShop(world);
        BrowseTo(world, "Helmet");
        Assert.False(RefusalShown(world));

        full = true;
        world.Press("Interact Button");
        world.Step();

        Assert.True(RefusalShown(world), "the refusal is on the screen");
        Assert.Equal(told, Refusal(world).text);
        // A refused purchase must leave no half-done state: the item stays locked, the 500 coins
        // stay, and nothing is put on the knight.
        Assert.Equal((ShopItemState.Locked, 500, false), (world.Item("Helmet").State, world.Game.coinsSystem.Coins, world.Worn("Knight", "Helmet")));
        // The preparation wrote coins but no items file, so finding one here would mean that the
        // refused purchase left something behind.
        Assert.False(File.Exists(world.ItemsFile()));

        // Told for that item only; once the disk has room the same press buys it and the line goes.
        BrowseTo(world, "Armour");
        Assert.False(RefusalShown(world));
        // BrowseTo goes forward only, so the way back to the helmet is a press by hand.
        world.Press("Previous Button");
        world.RunUntil(() => Screen(world).swipeMenu.CurrentItem?.name == "Helmet", 60, "the helmet back in the middle");
        world.WaitForButton("Interact Button", 60);
        full = false;
        world.Press("Interact Button");
        world.Step();
        Assert.False(RefusalShown(world));
        // 500 coins less the helmet's 60, charged once although the button was pressed twice.
        Assert.Equal((ShopItemState.Equipped, 440), (world.Item("Helmet").State, world.Game.coinsSystem.Coins));
    }

    /// <summary>
    /// Selects the one thing wrong in a row. TooFewCoins is the contrast case: the button is dead
    /// there too, but no line is expected under it.
    /// </summary>
    public enum FileFault { None, ItemsUnreadable, ItemsReadOnly, CoinsUnreadable, TooFewCoins }

    [Theory]
    [InlineData(FileFault.ItemsUnreadable, ShopUIManger.ITEMS_UNREADABLE_TEXT)]
    [InlineData(FileFault.ItemsReadOnly, ShopUIManger.ITEMS_READ_ONLY_TEXT)]
    [InlineData(FileFault.CoinsUnreadable, ShopUIManger.COINS_UNREADABLE_TEXT)]
    [InlineData(FileFault.TooFewCoins, null)] // the price says it
    [InlineData(FileFault.None, null)]
    public void A_file_that_stops_every_purchase_is_named_under_the_button_of_an_item_for_sale(FileFault fault, string? told)
    {
        using var world = new GameSceneWorld(firstGamePlayed: true, prepareData: d =>
        {
            // The hammer costs 200, so 10 coins fall short and 1000 leave the file fault as the
            // only obstacle.
            ShopScene.WriteCoins(d, fault == FileFault.TooFewCoins ? 10 : 1000);
            var items = ShopScene.SavePath(d, SerializableEntity.Items);
            // A well-formed record with the sword worn. The read-only case uses it so that reading
            // works and the fault lies in writing alone.
            var valid = SaveRecordEncoder.Items(new SerializableItems(ShopScene.ParseStates("Sword=Equipped")));
            if (fault == FileFault.ItemsUnreadable) File.WriteAllBytes(items, [0, 1, 2]);
            if (fault == FileFault.ItemsReadOnly) FileDamager.Lay(items, valid, valid, FileDamage.ReadOnly);
            // Replaces the coins file written at the top of this callback, so it has to come after
            // it.
            if (fault == FileFault.CoinsUnreadable) File.WriteAllBytes(ShopScene.SavePath(d, SerializableEntity.Coins), SaveRecordEncoder.LoneInt32(500));
        });
        OpenShop(world);
        var menu = Screen(world).swipeMenu;
        world.Press("Next Button");
        world.RunUntil(() => menu.CurrentItem?.name == "Hammer", 60, "the hammer in the middle");
        world.Step();

        Assert.Equal(told is not null, RefusalShown(world));
        if (told is not null) Assert.Equal(told, Refusal(world).text);
        // Pressable in the faultless case alone; TooFewCoins shows no line yet still cannot buy.
        Assert.Equal(fault == FileFault.None, Screen(world).interactButton.interactable);

        // An item already owned is worn or taken off whatever the files: nothing to refuse.
        world.Press("Previous Button");
        world.RunUntil(() => menu.CurrentItem?.name == "Sword", 60, "the sword in the middle");
        world.Step();
        Assert.False(RefusalShown(world));
    }

    [Fact]
    public void The_first_visit_shows_the_welcome_board_once_and_counts_it_as_seen_as_it_starts()
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        var screen = Screen(world);
        // The resting place off screen, read before the shop opens and used later to tell that the
        // board has gone back.
        var hidden = screen.shopBoard.anchoredPosition.Y;

        world.PressWhenReady("Shop Button", 90);
        world.RunUntil(() => screen.panel.activeSelf, 60, "the backdrop to come");
        // Read as soon as the backdrop appears, before the board has arrived, to show that the
        // visit counts from the start and not from closing the board.
        var seenAsItStarts = world.Game.messagesSystem.WelcomeShopMessage;
        // Exact equality is intended: the slide must land on its target, not merely near it.
        world.RunUntil(() => screen.shopBoard.anchoredPosition.Y == screen.shopBoardTargetPos, 60, "the welcome board in place");
        world.PressWhenReady("Close Button", 30);
        world.RunUntil(() => !screen.panel.activeSelf, 90, "the backdrop to go");
        var closedAt = screen.shopBoard.anchoredPosition.Y;
        world.PressWhenReady("Back Button", 60);
        world.PressWhenReady("Shop Button", 90);
        // The first time the backdrop came within 60 frames, so 90 frames without it show that the
        // board does not return.
        world.Step(90);

        Assert.True(seenAsItStarts);
        Assert.Equal(hidden, closedAt);
        Assert.False(screen.panel.activeSelf);
        Assert.Equal(hidden, screen.shopBoard.anchoredPosition.Y);
    }

    [Fact]
    public void Completing_the_set_for_the_first_time_ends_with_the_extra_life_board()
    {
        using var world = new GameSceneWorld(firstGamePlayed: true, prepareData: d =>
        {
            // Four pieces are already worn and the purse holds just the price of the boots, so a
            // single press completes the set.
            ShopScene.WriteItems(d, "Sword=Equipped, Helmet=Equipped, Armour=Equipped, Shield=Equipped");
            ShopScene.WriteCoins(d, (int)ShopScene.Price("Boots"));
        });
        var screen = Screen(world);
        var hidden = screen.board.anchoredPosition.Y;
        OpenShop(world);
        BrowseTo(world, "Boots");

        world.Press("Interact Button");
        // This is a different board from the welcome one, but it shares the same backdrop panel
        // and is closed through a button of the same name.
        world.RunUntil(() => screen.board.anchoredPosition.Y == screen.boardTargetPos, 240, "the extra-life board in place");
        world.PressWhenReady("Close Button", 30);
        world.RunUntil(() => !screen.panel.activeSelf, 90, "the backdrop to go");

        Assert.Equal(1, world.Game.livesSystem.Lives);
        Assert.Equal(hidden, screen.board.anchoredPosition.Y);
        Assert.Equal(0, world.Engine.Logger.ErrorCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_the_shop_opens_the_frame_around_the_hero_again_for_the_next_run(bool fromGameOver)
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        // Marked as seen beforehand so that no welcome board comes up over the Back Button.
        world.Game.messagesSystem.WelcomeShopMessage = true;
        var frame = world.Game.uiManager.worldSpaceUIManger.heroMask.transform;
        // The open scale is measured before the shop is entered, so the final comparison does not
        // depend on a fixed number.
        var open = frame.localScale.X;
        if (fromGameOver)
        {
            // The run gets no input and is left to end by itself; the Play Button coming back
            // marks the game-over state.
            world.StartRun();
            world.WaitForButton("Play Button", 400);
        }

        world.PressWhenReady("Shop Button", 90);
        world.RunUntil(() => frame.localScale.X == 1f, 120, "the frame to close in on the hero");
        world.PressWhenReady("Back Button", 90);
        world.StartRun();
        // The frame opens over time, so the whole slide has to pass before the exact comparison.
        world.Step(SlideFrames);

        Assert.Equal(open, frame.localScale.X);
        Assert.Equal(open, frame.localScale.Y);
    }

    /// <summary>
    /// Seconds turned into frames at 60 per second, rounded up, with two spare; a slide of 0.5
    /// seconds would give 32.
    /// </summary>
    private static readonly int SlideFrames = (int)MathF.Ceiling(OverlayBuilder.HeroMaskSlideDuration * 60f) + 2;
}
