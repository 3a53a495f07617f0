/*
 * Plays the same shop twice to prove that a restart changes nothing. The first scene presses the
 * row's steps, notes the item states and lives, quits and hands its save files over through a
 * temporary folder. The second scene starts from those files and is compared with the notes: first
 * the shop's states, then what the hero shows on the worn skin and on the other one.
 */
using Content.Scenes;
using Game.Heroes;
using Game.Shop;
using global::Platform.Drawing;
using Swordwake.Tests.Game.Scene;
using Swordwake.Tests.Platform.Services;
using Utils.Persistence;

namespace Swordwake.Tests.Game.Shop;

/// <summary>What the shop says is worn is what the hero wears after the game is closed and opened again.</summary>
public sealed class ShopRestartTests
{
    private static readonly string[] Pieces = HeroBuilder.EquipmentPieces.ToArray();
    /// <summary>
    /// File.Copy throws on a missing source, so the first scene must have written all three by the
    /// time it quits.
    /// </summary>
    private static readonly SerializableEntity[] Files = [SerializableEntity.Items, SerializableEntity.Coins, SerializableEntity.Lives];

    // Each step: "Buy X", "Equip X" or "Unequip X", pressed in the shop one after the other.
    [Theory]
    [InlineData(HeroBuilder.KnightSkin, "Buy Helmet, Buy Shield, Buy Armour, Unequip Armour")]
    [InlineData(HeroBuilder.KnightSkin, "Buy Hammer, Buy Boots, Buy Helmet, Equip Sword")]
    [InlineData(HeroBuilder.HammerKnightSkin, "Buy Helmet, Buy Hammer, Buy Armour, Buy Boots, Unequip Boots")]
    [InlineData(HeroBuilder.HammerKnightSkin, "Buy Helmet, Buy Armour, Buy Shield, Buy Boots, Buy Hammer")]
    [InlineData(HeroBuilder.KnightSkin, "Buy Hammer, Buy Helmet, Unequip Hammer")]
    public void The_hero_wears_again_what_the_shop_says_is_worn_after_a_restart(string skin, string steps)
    {
        // Declared outside the first scene's using block, so the copied files outlive that scene.
        using var kept = new TempFolder();
        Dictionary<string, ShopItemState> before;
        int lives;
        using (var first = new GameSceneWorld(prepareData: d => ShopScene.WriteCoins(d, 1000)))
        {
            foreach (var step in steps.Split(',', StringSplitOptions.TrimEntries))
            {
                // "Buy Helmet" becomes the action Buy and the name Helmet. An action other than
                // Buy or Equip is run as Unequip, so a misspelt one would not be reported.
                var (action, name) = (step.Split(' ')[0], step.Split(' ')[1]);
                var item = first.Item(name);
                if (action == "Buy") item.Buy();
                else if (action == "Equip") item.Equip(true);
                else item.Unequip(true);
            }
            // Taken from the running shop rather than from a file, so a state that was saved
            // wrongly shows up as a difference later.
            before = first.Items().ToDictionary(i => i.name, i => i.State);
            // The fourth row buys all four pieces and the hammer, a full set, so it carries an
            // extra life across the restart; the other rows leave the set incomplete.
            lives = first.Game.livesSystem.Lives;
            // The quit comes before the copying, so the files include whatever is written on
            // leaving.
            first.Engine.RaiseApplicationQuit();
            foreach (var file in Files)
                File.Copy(ShopScene.SavePath(first.Engine.Application.persistentDataPath, file), ShopScene.SavePath(kept.Path, file));
        }

        using var world = new GameSceneWorld(prepareData: d =>
        {
            foreach (var file in Files) File.Copy(ShopScene.SavePath(kept.Path, file), ShopScene.SavePath(d, file));
        });
        world.Step(3);

        Assert.Equal(before, world.Items().ToDictionary(i => i.name, i => i.State));
        Assert.Equal(lives, world.Game.livesSystem.Lives);
        Assert.Equal(skin, world.Game.GetHeroSkin());
        var other = skin == HeroBuilder.KnightSkin ? HeroBuilder.HammerKnightSkin : HeroBuilder.KnightSkin;
        var body = world.Hero.HeroSprite;
        Assert.True(body.gameObject.activeInHierarchy && body.gameObject.name == skin, "the worn skin's body shows");
        Assert.False(world.Hero.transform.Find(other)!.gameObject.activeSelf, $"{other} is put away");
        foreach (var piece in Pieces)
        {
            var worn = before[piece] == ShopItemState.Equipped;
            var renderer = world.Piece(skin, piece).GetComponent<SpriteRenderer>()!;
            // A worn piece must be both visible and listed on the skin, and a piece that is not
            // worn must fail that pair; on the other skin neither may hold.
            Assert.True(worn == (renderer.gameObject.activeInHierarchy && world.Listed(skin, piece)), $"{piece} on {skin}");
            Assert.False(world.Piece(other, piece).activeSelf || world.Listed(other, piece), $"{piece} on {other}");
            // A worn piece takes the body's pose, frame by frame.
            if (worn) Assert.Equal(body.sprite!.name.Split('-')[^1], renderer.sprite!.name.Split('-')[^1]);
        }
        // The or belongs to the pattern, so the equipped condition covers both names. With no
        // weapon worn, as in the last row, the result is null; two worn weapons would make
        // SingleOrDefault throw.
        var weapon = before.Where(p => p.Value == ShopItemState.Equipped && p.Key is "Sword" or "Hammer").Select(p => p.Key).SingleOrDefault();
        Assert.Equal(weapon, world.Shop().currentEquippedWeapon?.name);
        Assert.Equal(weapon == "Sword", world.Worn(HeroBuilder.KnightSkin, "Sword"));
        Assert.Equal(weapon == "Hammer", world.Worn(HeroBuilder.HammerKnightSkin, "Hammer"));
        var hammer = world.Piece(HeroBuilder.HammerKnightSkin, "Hammer").GetComponent<Hammer>()!;
        Assert.Equal(weapon == "Hammer", hammer.IsEnabledNotified);
    }
}
