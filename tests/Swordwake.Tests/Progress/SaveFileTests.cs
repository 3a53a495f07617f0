/*
 * Exercises SaveFile.Save and SaveFile.Load on real files, together with the encoder and decoder
 * for each kind of record. Two tables drive the failure tests: Contents makes file bytes by name
 * and Readers decodes by name, and the four record names appear in both. The rule under test is
 * that only a missing file gives the default; a file that exists but cannot be read raises
 * PersistenceLoadException. No game world is built here, so the tests need only a folder and a
 * file system.
 */
using System.Text;
using Game.Shop;
using global::Platform.Services;
using Swordwake.Tests.Platform.Services;
using Utils.Persistence;

namespace Swordwake.Tests.Progress;

/// <summary>Save files on disk: round trips, whole-file replacement, and files that cannot be taken as the record asked for.</summary>
public sealed class SaveFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly IFileSystem files = new DesktopFileSystem();

    /// <summary>
    /// The tests use this one path, so a second save in a test replaces the first. The folder is
    /// new for each test case, because xUnit makes a new instance of the class.
    /// </summary>
    private string FilePath => folder.File("99111105110115.os");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The last entry keeps the first 17 bytes of a real record, the length of the NRBF stream
    /// header, and continues with noise. That takes the decoder past its header check and makes the
    /// failure happen further in.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> Contents = new()
    {
        ["lone integer"] = () => SaveRecordEncoder.LoneInt32(5),
        ["coins"] = () => SaveRecordEncoder.Coins(new SerializableCoins(5)),
        ["messages"] = () => SaveRecordEncoder.Messages(new SerializableMessages(true, true, false, "not set")),
        ["items"] = () => SaveRecordEncoder.Items(new SerializableItems(new() { ["Helmet"] = ShopItemState.Equipped })),
        ["empty file"] = () => Array.Empty<byte>(),
        ["text"] = () => Encoding.UTF8.GetBytes("coins=5\n"),
        ["random bytes"] = () => RandomBytes(64, seed: 7),
        ["random bytes after a valid header"] = () => SaveRecordEncoder.LoneInt32(5)[..17].Concat(RandomBytes(40, seed: 8)).ToArray(),
    };

    /// <summary>
    /// Returning object lets readers of different result types share one table; integers are boxed.
    /// </summary>
    private static readonly Dictionary<string, Func<Stream, object>> Readers = new()
    {
        ["lone integer"] = s => SaveRecordDecoder.LoneInt32(s),
        ["coins"] = s => SaveRecordDecoder.Coins(s),
        ["messages"] = s => SaveRecordDecoder.Messages(s),
        ["items"] = s => SaveRecordDecoder.Items(s),
    };

    /// <summary>
    /// The fixed seed gives the same bytes on each run, so a failure can be repeated.
    /// </summary>
    private static byte[] RandomBytes(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Pairs each reader with the contents not meant for it: 4 readers times 8 contents, less the 4
    /// matching pairs, gives 28 rows.
    /// </summary>
    public static TheoryData<string, string> WrongContents()
    {
        var data = new TheoryData<string, string>();
        foreach (var reader in Readers.Keys)
        foreach (var contents in Contents.Keys)
            if (contents != reader) data.Add(contents, reader);
        return data;
    }

    [Theory]
    [MemberData(nameof(WrongContents))]
    public void A_file_that_holds_anything_but_the_record_asked_for_is_a_load_failure(string contents, string reader)
    {
        var bytes = Contents[contents]();
        File.WriteAllBytes(FilePath, bytes);

        // The cast makes the default an object, matching the reader's result. Returning that
        // default here would be wrong, because the file exists.
        var failure = Assert.Throws<PersistenceLoadException>(() => SaveFile.Load(files, FilePath, (object)"default", Readers[reader]));

        Assert.Equal(FilePath, failure.FilePath);
        Assert.Contains(FilePath, failure.Message);
        // A failed load leaves the file as it was, so nothing is lost by trying.
        Assert.Equal(bytes, File.ReadAllBytes(FilePath));
    }

    [Theory]
    [InlineData("lone integer")]
    [InlineData("coins")]
    [InlineData("messages")]
    [InlineData("items")]
    public void Every_shortened_file_is_a_load_failure(string kind)
    {
        var whole = Contents[kind]();
        // Starts at length 0: an empty file counts as damaged, not as missing. It stops one byte
        // short of the whole record.
        for (var length = 0; length < whole.Length; length++)
        {
            File.WriteAllBytes(FilePath, whole[..length]);
            // Record.Exception is used instead of Assert.Throws so that the message can name the
            // length that failed; a null failure means the load returned a value.
            var failure = Record.Exception(() => SaveFile.Load(files, FilePath, (object)"default", Readers[kind]));
            Assert.True(failure is PersistenceLoadException, $"{length} of {whole.Length} bytes gave {failure?.GetType().Name ?? "a value"}");
        }
    }

    [Fact]
    public void A_missing_file_gives_the_default_and_creates_nothing()
    {
        Assert.Equal(-1, SaveFile.Load(files, FilePath, -1, SaveRecordDecoder.LoneInt32));
        // Loading must not create the file as a side effect.
        Assert.Empty(folder.FileNames());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(-350)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Integers_and_balances_come_back_as_saved(int value)
    {
        SaveFile.Save(files, FilePath, SaveRecordEncoder.LoneInt32(value));
        Assert.Equal(value, SaveFile.Load(files, FilePath, 0, SaveRecordDecoder.LoneInt32));

        // Saves over the lone integer just written, so the path also changes from one kind of
        // record to another.
        SaveFile.Save(files, FilePath, SaveRecordEncoder.Coins(new SerializableCoins(value)));
        Assert.Equal(value, SaveFile.Load(files, FilePath, 0, SaveRecordDecoder.Coins));
    }

    [Theory]
    [InlineData(false, false, false, "not set")]
    [InlineData(true, true, true, "11/3/2025 11:00:00 AM")]
    [InlineData(true, false, false, null)]
    [InlineData(false, true, false, "")]
    public void Messages_come_back_as_saved(bool rated, bool welcome, bool shop, string? time)
    {
        SaveFile.Save(files, FilePath, SaveRecordEncoder.Messages(new SerializableMessages(rated, welcome, shop, time)));

        // The null default cannot pass unnoticed: if the file were not found, the next line would
        // fail on it.
        var read = SaveFile.Load(files, FilePath, null!, SaveRecordDecoder.Messages);

        // Null and an empty text are separate rows and must stay distinct after the round trip.
        Assert.Equal((rated, welcome, shop, time), (read.GameRated, read.WelcomeMessage, read.WelcomeShopMessage, read.TimeForReward));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(40)]
    public void Item_maps_come_back_as_saved_in_their_order(int count)
    {
        var map = new Dictionary<string, ShopItemState>();
        // Names count down, so three entries run Item 3, Item 2, Item 1; a sort by name anywhere
        // on the way would show. The symbol checks text outside ASCII.
        for (var i = 0; i < count; i++) map.Add($"Item {count - i} ✦", (ShopItemState)(i % 3));
        // A state the shop does not know still reaches the shop, which decides what to do with it.
        if (count > 0) map[map.Keys.First()] = (ShopItemState)7;

        SaveFile.Save(files, FilePath, SaveRecordEncoder.Items(new SerializableItems(map)));
        var read = SaveFile.Load(files, FilePath, null!, SaveRecordDecoder.Items);

        // Comparing arrays checks the order of the pairs as well as their contents, which
        // comparing dictionaries would not.
        Assert.Equal(map.ToArray(), read.ToArray());
    }

    [Fact]
    public void A_smaller_record_after_a_larger_one_leaves_nothing_of_the_old_one()
    {
        var large = new Dictionary<string, ShopItemState>();
        for (var i = 0; i < 25; i++) large.Add($"Piece {i}", ShopItemState.Unequipped);
        SaveFile.Save(files, FilePath, SaveRecordEncoder.Items(new SerializableItems(large)));
        var small = SaveRecordEncoder.Items(new SerializableItems(new() { ["Helmet"] = ShopItemState.Locked }));

        SaveFile.Save(files, FilePath, small);

        // An exact match of the bytes shows that no tail of the 25-entry record remains after the
        // one-entry record.
        Assert.Equal(small, File.ReadAllBytes(FilePath));
        Assert.Equal(new[] { "Helmet" }, SaveFile.Load(files, FilePath, null!, SaveRecordDecoder.Items).Keys);
        // The folder holds just the save file, so no working file is left behind by a completed
        // save.
        Assert.Equal(new[] { Path.GetFileName(FilePath) }, folder.FileNames());
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_a_save_failure_and_the_old_record_stays()
    {
        SaveFile.Save(files, FilePath, SaveRecordEncoder.Coins(new SerializableCoins(10)));
        // A folder that takes no new file makes the write fail.
        var refusing = new HookedFileSystem { BeforeCreate = path => throw new UnauthorizedAccessException($"{path} cannot be made") };

        // Save wraps the UnauthorizedAccessException, so callers have one exception type to catch.
        var failure = Assert.Throws<PersistenceSaveException>(() =>
            SaveFile.Save(refusing, FilePath, SaveRecordEncoder.Coins(new SerializableCoins(99))));

        Assert.Contains(FilePath, failure.Message);
        // Read through the ordinary file system: the balance is still 10, not 99.
        Assert.Equal(10, SaveFile.Load(files, FilePath, 0, SaveRecordDecoder.Coins));
    }
}
