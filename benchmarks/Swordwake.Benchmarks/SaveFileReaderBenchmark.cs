using BenchmarkDotNet.Attributes;
using Game.Shop;
using Utils.Persistence;

namespace Swordwake.Benchmarks;

/// <summary>
/// Loads of save files through the game's own load calls, from memory: typical files as the game writes
/// them, the coin file unchanged since its last read (the shop's every-frame check), and the dearest
/// damaged files the reader has to turn down: a list of pairs claimed as long as the file allows and
/// filled with empty slots, and the largest items file cut just before its end.
/// </summary>
[MemoryDiagnoser]
public class SaveFileReaderBenchmark
{
    private const string CoinsPath = "/saves/99111105110115.os", ItemsPath = "/saves/105116101109115.os",
        MessagesPath = "/saves/10910111511597103101115.os", EmptySlotsPath = "/saves/empty-slots.os", CutPath = "/saves/cut.os";

    private readonly SaveFileMemory files = new();
    private readonly SaveFileReader<int> coinsReader = new(SaveRecordDecoder.Coins);

    [GlobalSetup]
    public void Setup()
    {
        files.Put(CoinsPath, SaveRecordEncoder.Coins(new SerializableCoins(1240)));
        files.Put(MessagesPath, SaveRecordEncoder.Messages(new SerializableMessages(true, true, false, "3/10/2025 10:00:00 AM")));
        var items = SaveRecordEncoder.Items(new SerializableItems(
            Enumerable.Range(0, 12).ToDictionary(i => $"Piece {i}", i => (ShopItemState)(i % 3))));
        files.Put(ItemsPath, items);
        files.Put(CutPath, items[..^1]);
        files.Put(EmptySlotsPath, EmptySlots());
        if (Items() != 12 || Coins() != 1240 || CachedCoins() != 1240 || !Messages() || !Fails(EmptySlotsPath) || !Fails(CutPath))
            throw new InvalidOperationException("the benchmark's files do not load as they should");
    }

    [Benchmark(Baseline = true)]
    public int Coins() => SaveFile.Load(files, CoinsPath, 0, SaveRecordDecoder.Coins);

    [Benchmark]
    public int CachedCoins() => coinsReader.Load(files, CoinsPath, 0);

    [Benchmark]
    public bool Messages() => SaveFile.Load(files, MessagesPath, null!, SaveRecordDecoder.Messages).GameRated;

    [Benchmark]
    public int Items() => SaveFile.Load(files, ItemsPath, null!, SaveRecordDecoder.Items).Count;

    [Benchmark]
    public bool EmptySlotsTurnedDown() => Fails(EmptySlotsPath);

    [Benchmark]
    public bool CutItemsTurnedDown() => Fails(CutPath);

    private bool Fails(string path)
    {
        try
        {
            SaveFile.Load(files, path, null!, SaveRecordDecoder.Items);
            return false;
        }
        catch (PersistenceLoadException)
        {
            return true;
        }
    }

    /// <summary>An items file whose list of pairs is exactly as long as the file and holds only empty slots.</summary>
    private static byte[] EmptySlots()
    {
        var length = EmptySlots(0).Length;
        return EmptySlots(length);
    }

    private static byte[] EmptySlots(int length)
    {
        using var w = new NrbfWriter();
        w.Header(1);
        w.Library(2, SaveRecordNames.OurLibrary);
        w.ClassWithMembersAndTypes(1, SaveRecordNames.ItemsClass, 2, NrbfMember.SystemClass(SaveRecordNames.Items, SaveRecordNames.DictionaryClass));
        w.Reference(3);
        w.SystemClassWithMembersAndTypes(3, SaveRecordNames.DictionaryClass,
            NrbfMember.Int32(SaveRecordNames.DictionaryVersion), NrbfMember.SystemClass(SaveRecordNames.DictionaryComparer, SaveRecordNames.ComparerClass),
            NrbfMember.Int32(SaveRecordNames.DictionaryHashSize), NrbfMember.SystemClass(SaveRecordNames.DictionaryPairs, SaveRecordNames.PairClass + "[]"));
        w.Int32(1);
        w.Reference(4);
        w.Int32(3);
        w.Reference(5);
        w.SystemClassWithMembersAndTypes(4, SaveRecordNames.ComparerClass);
        w.SystemClassArray(5, length, SaveRecordNames.PairClass);
        const byte nullMultiple = 0x0E, messageEnd = 0x0B;
        return [.. w.ToArray(), nullMultiple, .. BitConverter.GetBytes(length), messageEnd];
    }
}
