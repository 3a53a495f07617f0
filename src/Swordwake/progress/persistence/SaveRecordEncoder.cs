/*
 * Turns each kind of save record into the complete bytes of its file, which SaveRecordDecoder must
 * be able to read back. Every public method follows one path: header, library if the root class
 * needs one, class layout, member values in layout order, end mark, copy of the bytes. Items goes
 * further, as its map, comparer and pairs are objects of their own, tied together by ids that must
 * stay unique within the stream.
 */
using Game.Shop;
using static Utils.Persistence.SaveRecordNames;

namespace Utils.Persistence;

/// <summary>
/// Lays out each save record as one MS-NRBF stream, record for record as the standard .NET binary
/// serializer writes the same objects: the root is object 1, our library is 2, and further objects
/// take the next ids in the order that serializer gives them (negative for structs written inline).
/// </summary>
internal static class SaveRecordEncoder
{
    private const int RootId = 1;
    private const int LibraryId = 2;

    /// <summary>
    /// Needs no Library record, because the root is a system class; the decoder expects it back as
    /// a lone primitive.
    /// </summary>
    public static byte[] LoneInt32(int value)
    {
        using var w = new NrbfWriter();
        w.Header(RootId);
        w.SystemClassWithMembersAndTypes(RootId, Int32Class, NrbfMember.Int32(Int32Value));
        w.Int32(value);
        w.MessageEnd();
        return w.ToArray();
    }

    public static byte[] Coins(SerializableCoins record)
    {
        using var w = new NrbfWriter();
        w.Header(RootId);
        w.Library(LibraryId, OurLibrary);
        w.ClassWithMembersAndTypes(RootId, CoinsClass, LibraryId, NrbfMember.Int32(BackingField(SaveRecordNames.Coins)));
        w.Int32(record.Coins);
        w.MessageEnd();
        return w.ToArray();
    }

    public static byte[] Messages(SerializableMessages record)
    {
        using var w = new NrbfWriter();
        w.Header(RootId);
        w.Library(LibraryId, OurLibrary);
        w.ClassWithMembersAndTypes(RootId, MessagesClass, LibraryId,
            NrbfMember.Boolean(BackingField(GameRated)),
            NrbfMember.Boolean(BackingField(WelcomeMessage)),
            NrbfMember.Boolean(BackingField(WelcomeShopMessage)),
            NrbfMember.String(BackingField(TimeForReward)));
        w.Boolean(record.GameRated);
        w.Boolean(record.WelcomeMessage);
        w.Boolean(record.WelcomeShopMessage);
        // A text is an object and takes the next free id, 3; a null takes no id, yet must still
        // fill the member's place.
        if (record.TimeForReward is { } text) w.ObjectString(LibraryId + 1, text);
        else w.Null();
        w.MessageEnd();
        return w.ToArray();
    }

    public static byte[] Items(SerializableItems record)
    {
        const int dictionaryId = LibraryId + 1, comparerId = dictionaryId + 1, pairsId = comparerId + 1;
        var items = record.Items;
        using var w = new NrbfWriter();
        w.Header(RootId);
        w.Library(LibraryId, OurLibrary);
        // Stored under the plain name, not a backing field as in the other records; the decoder's
        // Member accepts either.
        w.ClassWithMembersAndTypes(RootId, ItemsClass, LibraryId, NrbfMember.SystemClass(SaveRecordNames.Items, DictionaryClass));
        w.Reference(dictionaryId);

        // A map that never held an entry has no bucket table, and then no pairs member.
        var hasPairs = items.Count > 0;
        // The values written below must keep this order, and the pairs member and its reference
        // must appear or be absent together.
        var members = new List<NrbfMember>
        {
            NrbfMember.Int32(DictionaryVersion),
            NrbfMember.SystemClass(DictionaryComparer, ComparerClass),
            NrbfMember.Int32(DictionaryHashSize),
        };
        if (hasPairs) members.Add(NrbfMember.SystemClass(DictionaryPairs, PairClass + "[]"));
        w.SystemClassWithMembersAndTypes(dictionaryId, DictionaryClass, members.ToArray());
        w.Int32(items.Count); // one modification per entry added
        w.Reference(comparerId);
        w.Int32(BucketCount(items));
        if (hasPairs) w.Reference(pairsId);

        // The comparer has no members, so its layout is the whole object. It and the pairs come
        // after the map that refers to them.
        w.SystemClassWithMembersAndTypes(comparerId, ComparerClass);
        if (hasPairs) WritePairs(w, pairsId, items);
        w.MessageEnd();
        return w.ToArray();
    }

    /// <summary>
    /// Writes the pairs inline after the array header, whose length must equal the number of pairs.
    /// With pairsId 5, the first entry gets pair -6, key 7 and state -8, the second -9, 10 and -11.
    /// </summary>
    private static void WritePairs(NrbfWriter w, int pairsId, Dictionary<string, ShopItemState> items)
    {
        w.SystemClassArray(pairsId, items.Count, PairClass);
        var nextId = pairsId + 1;
        // Zero means no layout written yet, which works because no pair or state id is ever 0. The
        // first entry writes both layouts in full; later ones name that entry's ids instead.
        int pairLayout = 0, stateLayout = 0;
        foreach (var (key, state) in items)
        {
            var pairId = -nextId++;
            if (pairLayout == 0)
            {
                w.SystemClassWithMembersAndTypes(pairId, PairClass,
                    NrbfMember.String(PairKey), NrbfMember.Class(PairValue, StateClass, LibraryId));
                pairLayout = pairId;
            }
            else w.ClassWithId(pairId, pairLayout);

            w.ObjectString(nextId++, key);

            var stateId = -nextId++;
            if (stateLayout == 0)
            {
                w.ClassWithMembersAndTypes(stateId, StateClass, LibraryId, NrbfMember.Int32(EnumValue));
                stateLayout = stateId;
            }
            else w.ClassWithId(stateId, stateLayout);
            // The enum is stored as a class with one integer member, so Locked ends as a plain 2.
            w.Int32((int)state);
        }
    }

    /// <summary>The bucket table size of a map built by adding these entries one by one.</summary>
    private static int BucketCount(Dictionary<string, ShopItemState> items)
    {
        if (items.Count == 0) return 0;
        var rebuilt = new Dictionary<string, ShopItemState>();
        foreach (var (key, state) in items) rebuilt.Add(key, state);
        // Asking for room for 0 entries grows nothing and returns the present size. The copy is
        // needed because the given map may have another capacity from its own past; four entries
        // added one by one grow the table from 3 to 7.
        return rebuilt.EnsureCapacity(0);
    }
}
