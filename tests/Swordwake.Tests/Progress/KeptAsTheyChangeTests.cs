/*
 * Runs a table of single changes in the game scene and checks that each is already on disk while
 * the game is still running. The table's keys name the theory cases, and the test looks its row up
 * by that name. A row holds the starting state, the action, and a reader that takes the data
 * folder's path and returns text, so preferences, flags and item states all compare as strings.
 * The reader runs once before the change and once after it, which ties the new value to the change
 * itself.
 */
using Game.Shop;
using Game.Systems;
using global::Platform.Services;
using Swordwake.Tests.Desktop;
using Swordwake.Tests.Game.Scene;
using Swordwake.Tests.Game.Shop;
using Utils.Persistence;

namespace Swordwake.Tests.Progress;

/// <summary>
/// The settings, the message flags and what the hero wears reach their files as they change, with no
/// pause, loss of focus or quit after them: a game that is killed or loses its display keeps them all.
/// Each case changes one thing in the real game scene and reads its file back with the game's own reader.
/// </summary>
public sealed class KeptAsTheyChangeTests
{
    private const int Frames = 90;

    /// <summary>
    /// FirstStart leaves the first-game preference unset. Items is a list such as "Sword=Equipped,
    /// Helmet=Unequipped"; when it is empty, no items are written before the scene is built.
    /// </summary>
    internal sealed record Change(bool FirstStart, string Items, Action<GameSceneWorld> Make, Func<string, string> Read, string Expected);

    private static readonly Dictionary<string, Change> Changes = new()
    {
        ["the music switched off"] = new(false, "", w => PressOption(w, "Music Button"), Preference(ConfigManager.MUSIC_KEY), "0"),
        ["the sound switched off"] = new(false, "", w => PressOption(w, "Sound Fx Button"), Preference(ConfigManager.SOUND_FX_KEY), "0"),
        ["the first game begun"] = new(true, "", w => w.Press("Play Button"), Preference(ConfigManager.HAD_FIRST_GAME_KEY), "1"),
        ["the welcome board opened"] = new(false, "", w => w.Press("Message Button"), Messages(m => m.WelcomeMessage), "True"),
        ["the shop's welcome shown"] = new(false, "", w => w.Press("Shop Button"), Messages(m => m.WelcomeShopMessage), "True"),
        ["the game rated"] = new(false, "", w => w.Game.messagesSystem.GameRated = true, Messages(m => m.GameRated), "True"),
        ["a piece put on"] = new(false, "Sword=Equipped, Helmet=Unequipped", w => w.Item("Helmet").Equip(true), Worn("Helmet"), "Equipped"),
        ["the weapon taken off"] = new(false, "Sword=Equipped", w => w.Item("Sword").Unequip(true), Worn("Sword"), "Unequipped"),
        ["the set completed, extra life shown"] = new(false, "Sword=Equipped, Helmet=Equipped, Armour=Equipped, Shield=Equipped, Boots=Unequipped",
            w => w.Item("Boots").Equip(true), Preference(ConfigManager.EXTRA_LIFE_KEY), "1"),
    };

    /// <summary>
    /// Only the names go to xUnit: strings can be listed as separate cases, while the delegates in
    /// a Change cannot be serialized.
    /// </summary>
    public static TheoryData<string> Cases() => new(Changes.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_change_is_on_file_before_the_app_is_left(string change)
    {
        var c = Changes[change];
        using var world = new GameSceneWorld(firstGamePlayed: c.FirstStart, installStores: (engine, data) => FileStores(engine, data, c.FirstStart),
            prepareData: d => { if (c.Items.Length > 0) ShopScene.WriteItems(d, c.Items); });
        var data = world.Engine.Application.persistentDataPath;
        var before = c.Read(data);
        // A case whose expected value was already stored would prove nothing. The helmet, for
        // example, must read "Unequipped" here and "Equipped" at the end.
        Assert.NotEqual(c.Expected, before);

        c.Make(world);
        world.Step(Frames);

        Assert.Equal(c.Expected, c.Read(data));
    }

    private static void FileStores(global::Platform.Engine.Engine engine, string data, bool firstStart)
    {
        var preferences = new FilePreferences(new DesktopFileSystem(), () => data);
        // The flag must stay missing on a first start, because the case that begins the first game
        // expects its own press to write the 1.
        if (!firstStart) preferences.SetInt(ConfigManager.HAD_FIRST_GAME_KEY, 1);
        engine.Preferences = preferences;
    }

    private static void PressOption(GameSceneWorld world, string option)
    {
        world.Press("Options Button");
        world.PressWhenReady(option, Frames);
    }

    private static Func<string, string> Preference(string key) => data =>
    {
        // A new store for each read, so the answer does not lean on what the game's own store
        // holds. A missing key gives "absent" and cannot pass for the stored 0 that the music and
        // sound cases expect.
        var store = new FilePreferences(new DesktopFileSystem(), () => data);
        return store.HasKey(key) ? store.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture) : "absent";
    };

    private static Func<string, string> Messages(Func<SerializableMessages, bool> flag) => data =>
    {
        var record = SaveFolderReadBack.Messages(data);
        return record is null ? "no file" : flag(record).ToString();
    };

    private static Func<string, string> Worn(string item) => data =>
    {
        var items = SaveFolderReadBack.Items(data);
        return items.TryGetValue(item, out var state) ? state.ToString() : "absent";
    };
}
