/*
 * Checks the shop through the whole game scene. Each test seeds the save files through
 * prepareData, builds a GameSceneWorld that loads them, then buys, equips or unequips items and
 * compares what is live with what is on disk. Seeding has to go through that callback, because the
 * load has already run when the constructor returns. Live checks cover item states, the current
 * weapon, the hero's skin and pieces, coins and lives; disk checks read the items and lives files
 * back or compare their raw bytes.
 */
using Content.Scenes;
using Game.Shop;
using Swordwake.Tests.Game.Scene;
using Utils.Persistence;

namespace Swordwake.Tests.Game.Shop;

/// <summary>The shop's items in the real game scene: what the player owns and wears, what it costs, what the files keep.</summary>
public sealed class ShopInventoryTests
{
    private const string Knight = HeroBuilder.KnightSkin;
    private const string HammerKnight = HeroBuilder.HammerKnightSkin;
    /// <summary>
    /// The parts of the set besides the weapon. Both skins carry their own copy of each, so a piece
    /// is looked up by skin and name, and a full set is all of these plus a sword or a hammer.
    /// </summary>
    private static readonly string[] Pieces = HeroBuilder.EquipmentPieces.ToArray();

    [Fact]
    public void At_the_first_start_only_the_sword_is_owned_and_it_is_in_the_hero_s_hand()
    {
        using var world = new GameSceneWorld();

        foreach (var item in world.Items().Where(i => i.name != "Sword"))
            Assert.True(item.State == ShopItemState.Locked, $"{item.name} is {item.State}");
        Assert.Equal(ShopItemState.Equipped, world.Item("Sword").State);
        Assert.Same(world.Item("Sword"), world.Shop().currentEquippedWeapon);
        Assert.True(world.Worn(Knight, "Sword"), "the sword is shown and turns with the hero");
        Assert.Equal(Knight, world.Game.GetHeroSkin());
        // Both skins are looked at, since a piece left active on the skin that is put away would
        // otherwise go unnoticed.
        Assert.All(Pieces, p => Assert.False(world.Piece(Knight, p).activeSelf || world.Piece(HammerKnight, p).activeSelf, p));
        Assert.Equal(0, world.Game.livesSystem.Lives);
        Assert.True(world.Shop().FinishedToLoad);
        // Nothing is written before a purchase or the app's pause, loss of focus or quit.
        Assert.False(File.Exists(world.ItemsFile()));
    }

    /// <summary>
    /// The coins before and after give each price: 60 for the helmet, 200 for the hammer, 41 - 1 =
    /// 40 for the boots. The first two rows spend the last coin, so a balance equal to the price
    /// must be enough.
    /// </summary>
    [Theory]
    [InlineData("Helmet", 60, 0)]
    [InlineData("Hammer", 200, 0)]
    [InlineData("Boots", 41, 1)]
    public void Buying_spends_the_price_wears_the_item_and_writes_the_items_file_at_once(string name, int coins, int coinsAfter)
    {
        using var world = new GameSceneWorld(prepareData: d => ShopScene.WriteCoins(d, coins));

        world.Item(name).Buy();

        Assert.Equal(coinsAfter, world.Game.coinsSystem.Coins);
        Assert.Equal(ShopItemState.Equipped, world.Item(name).State);
        Assert.Equal(ShopItemState.Equipped, world.StoredItems()[name]);
        // The file lists the shop's whole stock, locked items included, not only the item just
        // bought.
        Assert.Equal(world.Items().Count(), world.StoredItems().Count);
    }

    [Fact]
    public void A_purchase_whose_coins_cannot_be_spent_leaves_the_item_for_sale()
    {
        // 500 would cover the helmet's price of 60, so a lack of coins is not what stops the
        // purchase: the coins file holds a lone number here instead of what WriteCoins stores.
        using var world = new GameSceneWorld(prepareData: d =>
            File.WriteAllBytes(ShopScene.SavePath(d, SerializableEntity.Coins), SaveRecordEncoder.LoneInt32(500)));

        world.Item("Helmet").Buy();

        Assert.Equal(ShopItemState.Locked, world.Item("Helmet").State);
        Assert.False(world.Piece(Knight, "Helmet").activeSelf);
        Assert.False(File.Exists(world.ItemsFile()));
    }

    [Fact]
    public void A_second_weapon_takes_off_the_first_switches_the_skin_and_checks_the_set_for_each()
    {
        // The hammer is owned but off and everything else is worn, so equipping it swaps weapons
        // in a set that is otherwise complete.
        using var world = new GameSceneWorld(prepareData: d =>
            ShopScene.WriteItems(d, "Sword=Equipped, Hammer=Unequipped, Helmet=Equipped, Armour=Equipped, Shield=Equipped, Boots=Equipped"));
        // Subscribed after the scene has loaded, so the list holds only the lives reported by the
        // steps below, in order.
        var checks = new List<int>();
        world.Game.livesSystem.Subscribe(checks.Add);

        world.Item("Hammer").Equip(true);

        Assert.Equal(ShopItemState.Unequipped, world.Item("Sword").State);
        Assert.Same(world.Item("Hammer"), world.Shop().currentEquippedWeapon);
        Assert.Equal(HammerKnight, world.Game.GetHeroSkin());
        Assert.True(world.Worn(HammerKnight, "Hammer"));
        Assert.False(world.Piece(Knight, "Sword").activeSelf);
        // The pieces have to move with the skin: worn on the new one and no longer listed on the
        // old one.
        Assert.All(Pieces, p => Assert.True(world.Worn(HammerKnight, p) && !world.Listed(Knight, p), p));
        // The sword taken off leaves the default skin without a weapon; the hammer completes its set.
        Assert.Equal(new[] { 0, 1 }, checks);
        Assert.Equal(1, world.StoredLives());

        // No weapon takes the hammer's place. The sword stays off, the default skin returns with
        // its pieces, and the third check finds a set without a weapon and reports 0.
        world.Item("Hammer").Unequip(true);

        Assert.Null(world.Shop().currentEquippedWeapon);
        Assert.Equal(Knight, world.Game.GetHeroSkin());
        Assert.All(Pieces, p => Assert.True(world.Worn(Knight, p) && !world.Piece(HammerKnight, p).activeSelf, p));
        Assert.Equal(new[] { 0, 1, 0 }, checks);
        Assert.Equal(0, world.StoredLives());
    }

    [Theory]
    [InlineData("Sword", "Helmet", "Boots")]
    [InlineData("Sword", "Boots", "Boots")]
    [InlineData("Sword", "Armour", "Sword")]
    [InlineData("Hammer", "Shield", "Armour")]
    public void The_last_missing_piece_grants_the_extra_life_and_any_piece_taken_off_takes_it_away(string weapon, string last, string removed)
    {
        // Builds a stock one step short of a full set. For Hammer and Shield, the helmet, armour
        // and boots are equipped, the shield is owned but off, and the hammer is in hand.
        var worn = Pieces.Where(p => p != last).Select(p => $"{p}=Equipped").Append($"{last}=Unequipped").Append($"{weapon}=Equipped");
        // A file that does not mention the sword loads with it in hand, so the hammer rows must
        // list it as taken off.
        if (weapon != "Sword") worn = worn.Append("Sword=Unequipped");
        using var world = new GameSceneWorld(prepareData: d => ShopScene.WriteItems(d, string.Join(',', worn)));
        Assert.Equal(0, world.Game.livesSystem.Lives);

        world.Item(last).Equip(true);

        Assert.Equal(1, world.Game.livesSystem.Lives);
        Assert.Equal(1, world.StoredLives());
        Assert.Equal(1, world.ExtraLifeShows());
        Assert.True(world.Game.configManager.ExtraLife);

        // The piece removed may be the one just put on, another one or the weapon itself; each
        // breaks the set.
        world.Item(removed).Unequip(true);

        Assert.Equal(0, world.Game.livesSystem.Lives);
        Assert.Equal(0, world.StoredLives());

        world.Item(removed).Equip(true);

        Assert.Equal(1, world.StoredLives());
        // Completing the set again grants and stores the life again, but the count of shows stays
        // at the one from the first time.
        Assert.Equal(1, world.ExtraLifeShows());
    }

    [Theory]
    [InlineData("Hammer=Equipped, Sword=Unequipped, Helmet=Equipped", HammerKnight, "Hammer")]
    [InlineData("Sword=Equipped, Shield=Equipped, Boots=Unequipped", Knight, "Sword")]
    [InlineData("Sword=Unequipped, Helmet=Equipped", Knight, null)]
    [InlineData("Helmet=Equipped", Knight, "Sword")] // a file that says nothing of the sword: it is owned and in hand
    public void The_worn_items_are_put_on_again_at_start_without_an_extra_life_check(string stored, string skin, string? weapon)
    {
        using var world = new GameSceneWorld(prepareData: d =>
        {
            ShopScene.WriteItems(d, stored);
            ShopScene.WriteLives(d, 1);
        });
        // The expected states come from the same text that was written to the file.
        var states = ShopScene.ParseStates(stored);

        Assert.Equal(skin, world.Game.GetHeroSkin());
        // A row with a null weapon expects no current weapon, and the null-conditional access
        // turns that into a null name to compare.
        Assert.Equal(weapon, world.Shop().currentEquippedWeapon?.name);
        Assert.Equal(weapon == "Sword", world.Worn(Knight, "Sword"));
        Assert.Equal(weapon == "Hammer", world.Worn(HammerKnight, "Hammer"));
        foreach (var piece in Pieces)
        {
            // A piece the file does not name counts as locked. In the row with only the helmet,
            // the other pieces must be both locked and absent from the hero.
            var equipped = states.GetValueOrDefault(piece, ShopItemState.Locked) == ShopItemState.Equipped;
            Assert.True(equipped == world.Worn(skin, piece), piece);
            Assert.Equal(states.GetValueOrDefault(piece, ShopItemState.Locked), world.Item(piece).State);
        }
        // The set is not complete, yet the life the lives file holds stays: no check ran.
        Assert.Equal(1, world.Game.livesSystem.Lives);
        Assert.Equal(1, world.StoredLives());
    }

    [Fact]
    public void An_items_file_naming_an_item_the_shop_no_longer_sells_loads_without_complaint()
    {
        using var world = new GameSceneWorld(prepareData: d => ShopScene.WriteItems(d, "Crown=Equipped, Helmet=Unequipped"));

        Assert.Equal(ShopItemState.Unequipped, world.Item("Helmet").State);
        Assert.True(world.Shop().FinishedToLoad);
        Assert.DoesNotContain(world.Engine.Logger.Lines, l => l.StartsWith("[warn]", StringComparison.Ordinal) && l.Contains(Path.GetFileName(world.ItemsFile())));

        // Quitting rewrites the file from the items the shop sells, which is how the unknown crown
        // drops out while the helmet keeps its state.
        world.Engine.RaiseApplicationQuit();

        Assert.DoesNotContain("Crown", world.StoredItems().Keys);
        Assert.Equal(ShopItemState.Unequipped, world.StoredItems()["Helmet"]);
    }

    /// <summary>
    /// Each row has a label, the bytes of the items file and the state the hammer ends in. A bad
    /// helmet state stops the load after the hammer was read, so the hammer keeps its stored
    /// Unequipped; bytes that are no items record at all leave it Locked.
    /// </summary>
    public static TheoryData<string, byte[], ShopItemState> UnreadableStates => new()
    {
        { "state 3", StatesWith(3), ShopItemState.Unequipped },
        { "state -1", StatesWith(-1), ShopItemState.Unequipped },
        { "state 2147483647", StatesWith(int.MaxValue), ShopItemState.Unequipped },
        { "not a record", [1, 2, 3, 4], ShopItemState.Locked },
        { "the coins record", SaveRecordEncoder.Coins(new SerializableCoins(9)), ShopItemState.Locked },
    };

    // The hammer comes before the helmet among the shop's items, the armour after it.
    private static byte[] StatesWith(int helmet) =>
        SaveRecordEncoder.Items(new SerializableItems(ShopScene.ParseStates($"Hammer=Unequipped, Helmet={helmet}, Armour=Unequipped")));

    [Theory]
    [MemberData(nameof(UnreadableStates))]
    public void An_items_file_that_cannot_be_read_whole_stops_the_load_and_is_never_written_over(string what, byte[] file, ShopItemState hammer)
    {
        using var world = new GameSceneWorld(prepareData: d =>
        {
            // 500 coins would pay for the boots at 40, so a refused purchase below comes from the
            // stopped load and not from the price.
            File.WriteAllBytes(ShopScene.SavePath(d, SerializableEntity.Items), file);
            ShopScene.WriteCoins(d, 500);
        });

        Assert.False(world.Shop().FinishedToLoad, what);
        Assert.Equal(hammer, world.Item("Hammer").State);
        // The armour follows the helmet, so its stored Unequipped is not reached in the bad state
        // rows and it stays locked.
        Assert.Equal(ShopItemState.Locked, world.Item("Armour").State);
        // Owned from the first start whatever the file holds, and in the hero's hand.
        Assert.Equal(ShopItemState.Equipped, world.Item("Sword").State);

        // Tries each occasion that otherwise writes the items file: a purchase, a pause, a loss of
        // focus and a quit.
        world.Item("Boots").Buy();
        world.Engine.RaiseApplicationPause(true);
        world.Engine.RaiseApplicationFocus(false);
        world.Engine.RaiseApplicationQuit();

        Assert.Equal(ShopItemState.Locked, world.Item("Boots").State);
        Assert.Equal(500, world.Game.coinsSystem.Coins);
        // Compared byte for byte, because even a rewrite with sensible states would destroy what
        // the player's file still holds.
        Assert.Equal(file, File.ReadAllBytes(world.ItemsFile()));
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("focus")]
    [InlineData("quit")]
    public void What_is_worn_reaches_the_items_file_when_the_app_is_paused_loses_focus_or_quits(string notification)
    {
        using var world = new GameSceneWorld(prepareData: d => ShopScene.WriteItems(d, "Sword=Equipped, Shield=Unequipped"));
        // Equipping writes the file at once, so the stored state is checked and then put back;
        // only the notification can make it Equipped again.
        world.Item("Shield").Equip(true);
        Assert.Equal(ShopItemState.Equipped, world.StoredItems()["Shield"]);
        // The file goes back to the old stock: leaving writes what is worn again.
        ShopScene.WriteItems(world.Engine.Application.persistentDataPath, "Sword=Equipped, Shield=Unequipped");

        switch (notification)
        {
            // The arguments matter: true means the pause begins, and false means the focus is
            // lost.
            case "pause": world.Engine.RaiseApplicationPause(true); break;
            case "focus": world.Engine.RaiseApplicationFocus(false); break;
            default: world.Engine.RaiseApplicationQuit(); break;
        }

        Assert.Equal(ShopItemState.Equipped, world.StoredItems()["Shield"]);
    }
}
