/*
 * Gives tests a handle on the shop in a running game scene: its items, the hero's skin pieces, and
 * the save files behind them. Lookups walk the live transform tree and match by object name,
 * failing the test when a name is missing. The read helpers take their folder from the world's
 * persistentDataPath, while the write helpers take a plain folder and need no world. Both sides
 * build the path through SavePath, so a file written to the world's folder is the one read back.
 */
using Content.Scenes;
using Game.Shop;
using global::Platform.Drawing;
using global::Platform.Engine;
using Swordwake.Tests.Game.Scene;
using Utils.Persistence;

namespace Swordwake.Tests.Game.Shop;

/// <summary>The shop's side of the real game scene: its items, the hero's pieces, and the save files it reads and writes.</summary>
internal static class ShopScene
{
    public static ShopManager Shop(this GameSceneWorld world) => world.Game.GetComponent<ShopManager>()!;

    /// <summary>
    /// Compares names exactly among the direct children of the items parent; the first match wins,
    /// and a missing name throws with that name instead of returning null.
    /// </summary>
    public static ShopItem Item(this GameSceneWorld world, string name)
    {
        var items = world.Shop().parentItemsReference.transform;
        for (var i = 0; i < items.childCount; i++)
            if (items.GetChild(i).gameObject.name == name) return items.GetChild(i).GetComponent<ShopItem>()!;
        throw new Xunit.Sdk.XunitException($"the shop sells no '{name}'");
    }

    /// <summary>
    /// Runs lazily: children are read while the caller enumerates, so copy the result to a list
    /// before changing the shop's objects.
    /// </summary>
    public static IEnumerable<ShopItem> Items(this GameSceneWorld world)
    {
        var items = world.Shop().parentItemsReference.transform;
        for (var i = 0; i < items.childCount; i++) yield return items.GetChild(i).GetComponent<ShopItem>()!;
    }

    /// <summary>
    /// Single throws when no ware, or more than one, has the name, so a mistyped name cannot pass
    /// as a price.
    /// </summary>
    public static float Price(string name) => ShopBuilder.Wares.Single(w => w.Name == name).Price;

    /// <summary>The object of a piece (or of the skin's weapon) on the named skin.</summary>
    public static GameObject Piece(this GameSceneWorld world, string skin, string piece)
    {
        var skins = world.Hero.transform;
        for (var i = 0; i < skins.childCount; i++)
        {
            var s = skins.GetChild(i);
            if (s.gameObject.name != skin) continue;
            // Pieces are looked for only among the direct children of the skin's first child, not
            // deeper or in its other children.
            var container = s.GetChild(0);
            for (var j = 0; j < container.childCount; j++)
                if (container.GetChild(j).gameObject.name == piece) return container.GetChild(j).gameObject;
        }
        throw new Xunit.Sdk.XunitException($"no '{piece}' on the skin '{skin}'");
    }

    public static bool Worn(this GameSceneWorld world, string skin, string piece)
    {
        var go = world.Piece(skin, piece);
        // A worn piece must be both switched on and in the hero's list; Listed checks the list
        // alone, whether or not the object is active.
        return go.activeSelf && world.Hero.EquippedItems.Contains(go.GetComponent<SpriteRenderer>()!);
    }

    public static bool Listed(this GameSceneWorld world, string skin, string piece) =>
        world.Hero.EquippedItems.Contains(world.Piece(skin, piece).GetComponent<SpriteRenderer>()!);

    /// <summary>
    /// Counts over all the lines logged so far, so compare the number before and after a step to
    /// see what that step added.
    /// </summary>
    public static int ExtraLifeShows(this GameSceneWorld world) => world.Engine.Logger.Lines.Count(l => l.Contains("extra life unlocked"));

    // Save files ------------------------------------------------------------------------------------

    public static string SavePath(string folder, SerializableEntity entity) => Path.Combine(folder, Persistence.save_locations[entity]);

    public static string ItemsFile(this GameSceneWorld world) => SavePath(world.Engine.Application.persistentDataPath, SerializableEntity.Items);

    public static string LivesFile(this GameSceneWorld world) => SavePath(world.Engine.Application.persistentDataPath, SerializableEntity.Lives);

    public static Dictionary<string, ShopItemState> StoredItems(this GameSceneWorld world)
    {
        using var stream = File.OpenRead(world.ItemsFile());
        return SaveRecordDecoder.Items(stream);
    }

    public static int StoredLives(this GameSceneWorld world)
    {
        using var stream = File.OpenRead(world.LivesFile());
        return SaveRecordDecoder.LoneInt32(stream);
    }

    public static void WriteItems(string folder, Dictionary<string, ShopItemState> items) =>
        File.WriteAllBytes(SavePath(folder, SerializableEntity.Items), SaveRecordEncoder.Items(new SerializableItems(items)));

    /// <summary>Items written as "Name=State, Name=State", states by name or by number.</summary>
    public static void WriteItems(string folder, string items) => WriteItems(folder, ParseStates(items));

    /// <summary>
    /// "A=1, B=2" gives two entries. A number is tried first and cast unchecked, so undefined
    /// states can be written too; other text must be a state's name. Only the ends of a pair are
    /// trimmed, so "A = 1" has the key "A " with its space. A repeated name throws, as does a pair
    /// without '='.
    /// </summary>
    public static Dictionary<string, ShopItemState> ParseStates(string items) =>
        items.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(pair => pair.Split('='))
            .ToDictionary(p => p[0], p => int.TryParse(p[1], out var n) ? (ShopItemState)n : Enum.Parse<ShopItemState>(p[1]));

    public static void WriteCoins(string folder, int coins) =>
        File.WriteAllBytes(SavePath(folder, SerializableEntity.Coins), SaveRecordEncoder.Coins(new SerializableCoins(coins)));

    public static void WriteLives(string folder, int lives) =>
        File.WriteAllBytes(SavePath(folder, SerializableEntity.Lives), SaveRecordEncoder.LoneInt32(lives));
}
