using Game.Shop;
using global::Platform.Services;
using Swordwake.Tests.Platform.Services;
using Utils.Persistence;

namespace Swordwake.Tests.Game.Scene;

/// <summary>
/// Every data file found damaged at start, in every way of <see cref="FileDamage"/>: the game still
/// plays a run to its end and starts the next, tells the damage once in a line naming the file, and
/// never writes over a file it could not read. The stores of settings, scores and reminders move an
/// unreadable file aside, so there the original bytes must survive in the aside copy.
/// </summary>
public sealed class DamagedDataFileTests
{
    private const string AsideSuffix = ".damaged-1";

    public static TheoryData<SerializableEntity, FileDamage> SaveFileCases()
    {
        var cases = new TheoryData<SerializableEntity, FileDamage>();
        foreach (var entity in Enum.GetValues<SerializableEntity>())
            foreach (var damage in Enum.GetValues<FileDamage>())
                cases.Add(entity, damage);
        return cases;
    }

    [Theory]
    [MemberData(nameof(SaveFileCases))]
    public void A_damaged_save_file_is_told_once_played_around_and_left_as_it_is(SerializableEntity entity, FileDamage damage)
    {
        var name = Persistence.save_locations[entity];
        var valid = ValidRecord(entity);
        var laid = FileDamager.Damaged(valid, ValidRecord(OtherKindOf(entity)), damage);
        var path = "";
        using var world = new GameSceneWorld(seed: 3, prepareData: folder =>
        {
            path = Path.Combine(folder, name);
            FileDamager.Lay(path, valid, ValidRecord(OtherKindOf(entity)), damage);
        });

        PlayAndSaveEverything(world);

        var line = Assert.Single(LinesNaming(world, name));
        Assert.Contains(damage switch
        {
            FileDamage.ReadOnly => "read-only",
            FileDamage.Folder => "a folder",
            _ => "could not be read",
        }, line, StringComparison.Ordinal);
        Assert.Contains("as it is", line, StringComparison.Ordinal);
        FileDamager.AssertUnchanged(path, laid, damage);
        if (damage == FileDamage.ReadOnly) AssertValueUsed(world, entity);
    }

    /// <summary>What becomes of the file: moved aside and replaced, read as it is, or left alone and never written.</summary>
    public enum Outcome { KeptAside, Readable, NotWritten }

    [Theory]
    [InlineData(FilePreferences.FileName, FileDamage.FirstByteOnly, Outcome.KeptAside)]
    [InlineData(FilePreferences.FileName, FileDamage.FirstHalf, Outcome.KeptAside)]
    // The last byte is the newline after the last setting: nothing is lost.
    [InlineData(FilePreferences.FileName, FileDamage.AllButLastByte, Outcome.Readable)]
    [InlineData(FilePreferences.FileName, FileDamage.RandomBytes, Outcome.KeptAside)]
    [InlineData(FilePreferences.FileName, FileDamage.OtherKind, Outcome.KeptAside)]
    [InlineData(FilePreferences.FileName, FileDamage.Empty, Outcome.KeptAside)]
    [InlineData(FilePreferences.FileName, FileDamage.Folder, Outcome.NotWritten)]
    [InlineData(FilePreferences.FileName, FileDamage.ReadOnly, Outcome.NotWritten)]
    [InlineData(FilePreferences.FileName, FileDamage.Oversized, Outcome.KeptAside)]
    [InlineData(FilePreferences.FileName, FileDamage.Fifo, Outcome.KeptAside)]
    [InlineData(DesktopLeaderboard.FileName, FileDamage.FirstByteOnly, Outcome.KeptAside)]
    [InlineData(DesktopLeaderboard.FileName, FileDamage.FirstHalf, Outcome.KeptAside)]
    [InlineData(DesktopLeaderboard.FileName, FileDamage.AllButLastByte, Outcome.Readable)]
    [InlineData(DesktopLeaderboard.FileName, FileDamage.RandomBytes, Outcome.KeptAside)]
    [InlineData(DesktopLeaderboard.FileName, FileDamage.OtherKind, Outcome.KeptAside)]
    [InlineData(DesktopLeaderboard.FileName, FileDamage.Empty, Outcome.KeptAside)]
    [InlineData(DesktopLeaderboard.FileName, FileDamage.Folder, Outcome.NotWritten)]
    [InlineData(DesktopLeaderboard.FileName, FileDamage.ReadOnly, Outcome.NotWritten)]
    [InlineData(DesktopLeaderboard.FileName, FileDamage.Oversized, Outcome.KeptAside)]
    [InlineData(DesktopLeaderboard.FileName, FileDamage.Fifo, Outcome.KeptAside)]
    [InlineData(DesktopLocalNotifications.FileName, FileDamage.FirstByteOnly, Outcome.KeptAside)]
    [InlineData(DesktopLocalNotifications.FileName, FileDamage.FirstHalf, Outcome.KeptAside)]
    [InlineData(DesktopLocalNotifications.FileName, FileDamage.AllButLastByte, Outcome.KeptAside)]
    [InlineData(DesktopLocalNotifications.FileName, FileDamage.RandomBytes, Outcome.KeptAside)]
    [InlineData(DesktopLocalNotifications.FileName, FileDamage.OtherKind, Outcome.KeptAside)]
    [InlineData(DesktopLocalNotifications.FileName, FileDamage.Empty, Outcome.KeptAside)]
    [InlineData(DesktopLocalNotifications.FileName, FileDamage.Folder, Outcome.NotWritten)]
    [InlineData(DesktopLocalNotifications.FileName, FileDamage.ReadOnly, Outcome.NotWritten)]
    [InlineData(DesktopLocalNotifications.FileName, FileDamage.Oversized, Outcome.KeptAside)]
    [InlineData(DesktopLocalNotifications.FileName, FileDamage.Fifo, Outcome.KeptAside)]
    public void A_damaged_store_file_is_told_once_and_its_bytes_survive(string name, FileDamage damage, Outcome outcome)
    {
        var valid = ValidStoreFile(name);
        var laid = FileDamager.Damaged(valid, ValidRecord(SerializableEntity.Coins), damage);
        var path = "";
        using var world = new GameSceneWorld(seed: 3, installStores: InstallFileStores, prepareData: folder =>
        {
            path = Path.Combine(folder, name);
            FileDamager.Lay(path, valid, ValidRecord(SerializableEntity.Coins), damage);
        });

        PlayAndSaveEverything(world);

        var lines = LinesNaming(world, name);
        switch (outcome)
        {
            case Outcome.Readable:
                Assert.Empty(lines);
                break;
            case Outcome.KeptAside:
                var line = Assert.Single(lines);
                Assert.Contains("could not be read", line, StringComparison.Ordinal);
                Assert.Contains("kept as " + name + AsideSuffix, line, StringComparison.Ordinal);
                FileDamager.AssertUnchanged(path + AsideSuffix, laid, damage);
                break;
            case Outcome.NotWritten:
                line = Assert.Single(lines);
                Assert.Contains(damage == FileDamage.Folder ? "a folder" : "read-only", line, StringComparison.Ordinal);
                Assert.Contains("kept in memory", line, StringComparison.Ordinal);
                FileDamager.AssertUnchanged(path, laid, damage);
                break;
        }
        if (damage == FileDamage.ReadOnly && name == FilePreferences.FileName) Assert.Equal(0, world.Game.configManager.Music);
    }

    /// <summary>
    /// Visits the shop (which reads the balance every frame), plays a run to its end and starts the next,
    /// then asks every owner to save twice: whatever fault a file has is met again and again.
    /// </summary>
    private static void PlayAndSaveEverything(GameSceneWorld world)
    {
        VisitShop(world);
        world.StartRun();
        world.KillNextEnemy();
        world.RunUntil(() => !world.Game.GameStarted, 600, "the hero to fall to an enemy");
        world.RunUntil(() => world.PressableButton("Play Button") is not null || world.PressableButton("No Thanks Button") is not null,
            120, "the game-over screen or the revive offer");
        if (world.PressableButton("No Thanks Button") is not null) world.PressWhenReady("No Thanks Button", 60);
        world.PressWhenReady("Play Button", 120);
        world.RunUntil(() => world.Game.GameStarted, 120, "the next run to start");

        for (var i = 0; i < 2; i++)
        {
            world.Game.coinsSystem.AddCoins(1);
            world.Game.livesSystem.SaveCurrentLives();
            world.Engine.RaiseApplicationFocus(false);
            world.Step();
            world.Engine.RaiseApplicationFocus(true);
            world.Step();
        }
        world.Engine.RaiseApplicationQuit();
        Assert.Equal(0, world.Engine.Logger.ErrorCount);
    }

    private static void VisitShop(GameSceneWorld world)
    {
        world.PressWhenReady("Shop Button", 90);
        // The screen slides in; on a first visit its welcome board follows and covers the screen.
        world.Step(90);
        if (world.PressableButton("Close Button") is not null) world.PressWhenReady("Close Button", 60);
        world.PressWhenReady("Back Button", 120);
    }

    private static List<string> LinesNaming(GameSceneWorld world, string name) =>
        world.Engine.Logger.Lines.Where(l => l.Contains(name, StringComparison.Ordinal)).ToList();

    /// <summary>A read-only file is still read: the game plays with what it holds.</summary>
    private static void AssertValueUsed(GameSceneWorld world, SerializableEntity entity)
    {
        var game = world.Game;
        switch (entity)
        {
            case SerializableEntity.Coins:
                // The two coins added count in memory; the file keeps its balance.
                Assert.Equal(ValidCoins + 2, game.coinsSystem.Coins);
                break;
            case SerializableEntity.Messages:
                Assert.True(game.messagesSystem.WelcomeShopMessage);
                break;
            case SerializableEntity.Items:
                Assert.True(game.GetComponent<ShopManager>()!.FinishedToLoad);
                break;
        }
    }

    private const int ValidCoins = 25;

    /// <summary>A record the game reads back; the best score is 0 so that the first run beats it and asks to save.</summary>
    private static byte[] ValidRecord(SerializableEntity entity) => entity switch
    {
        SerializableEntity.Coins => SaveRecordEncoder.Coins(new SerializableCoins(ValidCoins)),
        SerializableEntity.Lives => SaveRecordEncoder.LoneInt32(0),
        SerializableEntity.BestScore => SaveRecordEncoder.LoneInt32(0),
        SerializableEntity.Items => SaveRecordEncoder.Items(new SerializableItems(
            new Dictionary<string, ShopItemState> { ["No Such Item"] = ShopItemState.Unequipped })),
        SerializableEntity.Messages => SaveRecordEncoder.Messages(new SerializableMessages(false, true, true, "not set")),
        _ => throw new ArgumentOutOfRangeException(nameof(entity)),
    };

    /// <summary>A file of another kind; the lives and the best score share a layout, so each takes the coins.</summary>
    private static SerializableEntity OtherKindOf(SerializableEntity entity) => entity switch
    {
        SerializableEntity.Coins => SerializableEntity.Lives,
        SerializableEntity.Items => SerializableEntity.Messages,
        SerializableEntity.Messages => SerializableEntity.Items,
        _ => SerializableEntity.Coins,
    };

    /// <summary>A file as the store itself writes it: music off (and no other setting), one score, one reminder.</summary>
    private static byte[] ValidStoreFile(string name)
    {
        using var folder = new TempFolder();
        var files = new DesktopFileSystem { FlushToDisk = false };
        switch (name)
        {
            case FilePreferences.FileName:
                new FilePreferences(files, () => folder.Path).SetInt(global::Game.Systems.ConfigManager.MUSIC_KEY, 0);
                break;
            case DesktopLeaderboard.FileName:
                new DesktopLeaderboard(files, () => folder.Path, new ManualClock(new DateTime(2025, 3, 1))).SubmitScore("best", 12);
                break;
            case DesktopLocalNotifications.FileName:
                new DesktopLocalNotifications(files, () => folder.Path).ScheduleNotification(new GameNotification
                {
                    Title = "t", Body = "b", DeliveryTime = new DateTime(2025, 3, 2),
                });
                break;
        }
        return File.ReadAllBytes(folder.File(name));
    }

    /// <summary>The executable's stores on the world's data folder; the settings say the tutorial has been played.</summary>
    private static void InstallFileStores(global::Platform.Engine.Engine engine, string folder)
    {
        var files = engine.Files;
        engine.Preferences = new TutorialSeenPreferences(new FilePreferences(files, () => folder));
        engine.Leaderboard = new DesktopLeaderboard(files, () => folder, engine.Clock);
        engine.Notifications = new DesktopLocalNotifications(files, () => folder);
    }
}
