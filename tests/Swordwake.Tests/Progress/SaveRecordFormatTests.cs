/*
 * Encodes values with SaveRecordEncoder and inspects the result with an independent reader, so an
 * error shared by the game's encoder and decoder can't cancel itself out. Decode is the common
 * entry: it checks the payload header, then returns the root record for the tests to examine.
 * Where the reader conceals a detail, the raw bytes are compared instead. The type and member
 * names asserted here are part of the stored format, so changing one in the encoder changes what
 * the files contain.
 */
using System.Formats.Nrbf;
using Game.Shop;
using Utils.Persistence;

namespace Swordwake.Tests.Progress;

/// <summary>
/// Every record the game writes, read back with the System.Formats.Nrbf reader on its own, without the
/// game's decoder: the values, the layout the standard serializer would give, and the stream header.
/// </summary>
public class SaveRecordFormatTests
{
    /// <summary>
    /// Returns the root record and hands out the map of records by id, which the callers here
    /// discard. A missing header fails the test before decoding begins.
    /// </summary>
    private static SerializationRecord Decode(byte[] bytes, out IReadOnlyDictionary<SerializationRecordId, SerializationRecord> records)
    {
        Assert.True(NrbfDecoder.StartsWithPayloadHeader(bytes));
        return NrbfDecoder.Decode(new MemoryStream(bytes), out records);
    }

    /// <summary>
    /// Zero, both signs and both ends of the range are covered, so a lost sign or a truncated byte
    /// would show.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Lone_integer_is_a_boxed_system_int32(int value)
    {
        var bytes = SaveRecordEncoder.LoneInt32(value);
        var root = Decode(bytes, out _);

        var primitive = Assert.IsAssignableFrom<PrimitiveTypeRecord<int>>(root);
        Assert.Equal(value, primitive.Value);
        Assert.Equal("System.Int32", root.TypeName.FullName);
        // The reader hides the record's kind; the bytes show the system-class record with its one member.
        var expected = new List<byte> { (byte)SerializationRecordType.SystemClassWithMembersAndTypes, 1, 0, 0, 0, 12 };
        // Strings are preceded by their length in bytes: the 12 that ends the line above counts
        // the characters of System.Int32. The 1, 0, 0, 0 before it is the object id.
        expected.AddRange("System.Int32"u8.ToArray());
        // The member count, 1 as a little-endian Int32, followed by 7, the length of m_value.
        expected.AddRange(new byte[] { 1, 0, 0, 0, 7 });
        expected.AddRange("m_value"u8.ToArray());
        expected.AddRange(new byte[] { 0, 8 }); // primitive, Int32
        // GetBytes uses the machine's byte order, which matches the stream on a little-endian
        // machine: 1 becomes 1, 0, 0, 0.
        expected.AddRange(BitConverter.GetBytes(value));
        expected.Add((byte)SerializationRecordType.MessageEnd);
        // Skips the 17-byte stream header, one record-type byte and four Int32 values, which has
        // its own test below.
        Assert.Equal(expected, bytes[17..]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(150)]
    [InlineData(-42)]
    public void Coins_record_keeps_its_balance_in_the_backing_field(int coins)
    {
        var root = Assert.IsAssignableFrom<ClassRecord>(Decode(SaveRecordEncoder.Coins(new SerializableCoins(coins)), out _));

        Assert.Equal(SerializationRecordType.ClassWithMembersAndTypes, root.RecordType);
        Assert.Equal("Utils.Persistence.SerializableCoins", root.TypeName.FullName);
        // The record must name the full identity of the assembly that holds SerializableCoins, not
        // just its short name.
        Assert.Equal(typeof(SerializableCoins).Assembly.FullName, root.TypeName.AssemblyName?.FullName);
        Assert.Equal(new[] { "<Coins>k__BackingField" }, root.MemberNames);
        Assert.Equal(coins, root.GetInt32("<Coins>k__BackingField"));
    }

    /// <summary>
    /// Empty and null times are separate cases because they must stay distinct after a round trip,
    /// and the last text has characters outside ASCII. The flags vary between cases, so swapped
    /// members would be noticed.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "not set")]
    [InlineData(true, false, true, "1/2/2025 10:00:00 AM")]
    [InlineData(false, true, false, "")]
    [InlineData(true, true, true, null)]
    [InlineData(false, false, true, "Zeit für Belohnung: 02.01.2025 10:00:00 ✓")]
    public void Messages_record_keeps_its_four_members_in_order(bool rated, bool welcome, bool shop, string? time)
    {
        var bytes = SaveRecordEncoder.Messages(new SerializableMessages(rated, welcome, shop, time));
        var root = Assert.IsAssignableFrom<ClassRecord>(Decode(bytes, out _));

        Assert.Equal("Utils.Persistence.SerializableMessages", root.TypeName.FullName);
        // Names are compared as a sequence, so a change of order fails even if all four are
        // present.
        Assert.Equal(
            new[] { "<GameRated>k__BackingField", "<WelcomeMessage>k__BackingField", "<WelcomeShopMessage>k__BackingField", "<TimeForReward>k__BackingField" },
            root.MemberNames);
        Assert.Equal(rated, root.GetBoolean("<GameRated>k__BackingField"));
        Assert.Equal(welcome, root.GetBoolean("<WelcomeMessage>k__BackingField"));
        Assert.Equal(shop, root.GetBoolean("<WelcomeShopMessage>k__BackingField"));
        Assert.Equal(time, root.GetString("<TimeForReward>k__BackingField"));
    }

    /// <summary>
    /// Covers an empty map, a single entry and several entries, where Locked occurs twice so that
    /// two keys share a state.
    /// </summary>
    public static TheoryData<string[], ShopItemState[]> ItemMaps => new()
    {
        { Array.Empty<string>(), Array.Empty<ShopItemState>() },
        { new[] { "Helmet" }, new[] { ShopItemState.Equipped } },
        { new[] { "Hammer", "Shield", "Boots", "Gloves" }, new[] { ShopItemState.Locked, ShopItemState.Unequipped, ShopItemState.Equipped, ShopItemState.Locked } },
    };

    [Theory]
    [MemberData(nameof(ItemMaps))]
    public void Items_record_holds_the_map_as_the_serializer_writes_a_dictionary(string[] names, ShopItemState[] states)
    {
        var map = new Dictionary<string, ShopItemState>();
        // Names within one case must be unique, since Add throws on a duplicate key.
        for (var i = 0; i < names.Length; i++) map.Add(names[i], states[i]);

        var root = Assert.IsAssignableFrom<ClassRecord>(Decode(SaveRecordEncoder.Items(new SerializableItems(map)), out _));

        Assert.Equal("Utils.Persistence.SerializableItems", root.TypeName.FullName);
        Assert.Equal(new[] { "items" }, root.MemberNames);
        var dictionary = root.GetClassRecord("items")!;
        Assert.True(dictionary.TypeNameMatches(typeof(Dictionary<string, ShopItemState>)));
        // A new dictionary raises its version once per Add, so four names give version 4 and the
        // empty map gives 0.
        Assert.Equal(names.Length, dictionary.GetInt32("Version"));
        Assert.StartsWith("System.Collections.Generic.GenericEqualityComparer`1", dictionary.GetClassRecord("Comparer")!.TypeName.FullName);
        if (names.Length == 0)
        {
            // As a map that never held an entry: no bucket table, no pairs.
            Assert.Equal(new[] { "Version", "Comparer", "HashSize" }, dictionary.MemberNames);
            Assert.Equal(0, dictionary.GetInt32("HashSize"));
            // The empty map has no KeyValuePairs member, so the checks below have nothing to read.
            return;
        }
        Assert.Equal(new[] { "Version", "Comparer", "HashSize", "KeyValuePairs" }, dictionary.MemberNames);
        // HashSize is the size of the bucket table, which may exceed the entry count but can't be
        // smaller.
        Assert.True(dictionary.GetInt32("HashSize") >= names.Length);
        var pairs = (SZArrayRecord<SerializationRecord>)dictionary.GetArrayRecord("KeyValuePairs")!;
        Assert.True(pairs.TypeNameMatches(typeof(KeyValuePair<string, ShopItemState>[])));
        // Each state is a record of its own, with the enum's number in value__, so it takes a
        // nested lookup and a cast to get it back.
        var read = pairs.GetArray().Cast<ClassRecord>().Select(p =>
        {
            var state = p.GetClassRecord("value")!;
            Assert.True(state.TypeNameMatches(typeof(ShopItemState)));
            return (p.GetString("key"), (ShopItemState)state.GetInt32("value__"));
        }).ToArray();
        // Order matters in this comparison: pairs must come out as they were added, Hammer first
        // and Gloves last. The cast to string? gives the tuples the type that GetString yields.
        Assert.Equal(names.Zip(states, (n, s) => ((string?)n, s)).ToArray(), read);
    }

    [Fact]
    public void Every_stream_starts_with_root_one_header_minus_one_version_one_zero_and_ends_with_message_end()
    {
        byte[][] streams =
        {
            SaveRecordEncoder.LoneInt32(7),
            SaveRecordEncoder.Coins(new SerializableCoins(7)),
            SaveRecordEncoder.Messages(new SerializableMessages(true, true, true, "not set")),
            SaveRecordEncoder.Items(new SerializableItems(new Dictionary<string, ShopItemState> { ["A"] = ShopItemState.Locked })),
        };
        // Record type 0, then four little-endian Int32 values: root id 1, header id -1 (four 0xFF
        // bytes), major version 1 and minor version 0, 17 bytes in total.
        byte[] header = { 0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0 };
        foreach (var bytes in streams)
        {
            Assert.Equal(header, bytes[..17]);
            Assert.Equal((byte)SerializationRecordType.MessageEnd, bytes[^1]);
            // A full decode covers the middle of the stream, which the checks on both ends leave
            // open.
            Decode(bytes, out _);
        }
    }
}
