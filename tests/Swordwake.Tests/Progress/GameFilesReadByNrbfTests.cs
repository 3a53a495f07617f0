/*
 * Lets the game or its encoder write save files, then decodes them with NrbfDecoder and checks
 * types, member names and values. No game decoder takes part, so a mistake made alike in writing
 * and reading can't hide. Where a world does the writing, it is disposed before its files are
 * read.
 */
using System.Formats.Nrbf;
using Game.Shop;
using global::Platform.Services;
using Swordwake.Tests.Platform.Services;
using Utils.Persistence;

namespace Swordwake.Tests.Progress;

/// <summary>The files the running game leaves in its data folder, opened with the System.Formats.Nrbf reader alone.</summary>
public sealed class GameFilesReadByNrbfTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private SerializationRecord Read(SerializableEntity entity)
    {
        using var file = File.OpenRead(folder.File(Persistence.save_locations[entity]));
        return NrbfDecoder.Decode(file);
    }

    [Fact]
    public void Balances_lives_and_best_scores_read_back_as_the_game_left_them()
    {
        using (var world = new ProgressWorld(folder))
        {
            world.Coins.AddCoins(40);
            world.Coins.SpendCoins(100);
            world.Lives.Lives = 1;
            world.Lives.SaveCurrentLives();
            // Zero is a real score and must be written as a record of its own.
            world.Score.Save(0);
        }

        // The file stores the field behind the Coins property under this name, so the name is part
        // of the format. The value is 40 - 100.
        Assert.Equal(-60, ((ClassRecord)Read(SerializableEntity.Coins)).GetInt32("<Coins>k__BackingField"));
        Assert.Equal(1, ((PrimitiveTypeRecord<int>)Read(SerializableEntity.Lives)).Value);
        Assert.Equal(0, ((PrimitiveTypeRecord<int>)Read(SerializableEntity.BestScore)).Value);
    }

    [Theory]
    [InlineData("not set")]
    [InlineData(null)]
    public void Messages_read_back_as_the_game_left_them_at_quit(string? time)
    {
        // Only the null case starts from a file, since a fresh game has "not set" as its time. The
        // planted record also sets WelcomeMessage, which is why that flag is expected to be true
        // just when the time is null.
        if (time is null)
            File.WriteAllBytes(folder.File(Persistence.save_locations[SerializableEntity.Messages]),
                SaveRecordEncoder.Messages(new SerializableMessages(false, true, false, null)));
        using (var world = new ProgressWorld(folder))
        {
            world.Messages.GameRated = true;
            world.Engine.RaiseApplicationQuit();
        }

        var record = (ClassRecord)Read(SerializableEntity.Messages);
        Assert.True(record.GetBoolean("<GameRated>k__BackingField"));
        Assert.Equal(time is null, record.GetBoolean("<WelcomeMessage>k__BackingField"));
        Assert.False(record.GetBoolean("<WelcomeShopMessage>k__BackingField"));
        Assert.Equal(time, record.GetString("<TimeForReward>k__BackingField"));
    }

    [Fact]
    public void An_empty_items_map_reads_back_empty()
    {
        SaveFile.Save(new DesktopFileSystem(), folder.File(Persistence.save_locations[SerializableEntity.Items]),
            SaveRecordEncoder.Items(new SerializableItems(new Dictionary<string, ShopItemState>())));

        var map = ((ClassRecord)Read(SerializableEntity.Items)).GetClassRecord("items")!;

        Assert.True(map.TypeNameMatches(typeof(Dictionary<string, ShopItemState>)));
        // An empty dictionary is stored without its KeyValuePairs member, so a reader must check
        // for the member before fetching it.
        Assert.False(map.HasMember("KeyValuePairs"));
    }
}
