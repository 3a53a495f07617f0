/*
 * Builds save records one element at a time with NrbfWriter and feeds them to SaveRecordDecoder,
 * to pin down which layouts it accepts and which it refuses. Coins records vary in library, class
 * and member name, while items records vary in how states are stored and whether pairs are
 * present. The writer calls must follow stream order: header, library, root class, the records it
 * refers to, then the end marker.
 */
using Game.Shop;
using Utils.Persistence;

namespace Swordwake.Tests.Progress;

/// <summary>Record streams laid out by other writers of the same classes read as ours do.</summary>
public class SaveRecordDecoderTests
{
    /// <summary>
    /// Object ids within a stream. The items records continue by hand with 3 for the dictionary, 4
    /// for the comparer, 5 for the pair array, and 6 and 7 for a pair and its key, so a new record
    /// needs an id outside these.
    /// </summary>
    private const int Root = 1, Library = 2;

    /// <summary>
    /// Writes a class with a single integer member; the value must directly follow the class record
    /// that declares it.
    /// </summary>
    private static MemoryStream Coins(string library, string className, string member, int value)
    {
        using var w = new NrbfWriter();
        w.Header(Root);
        w.Library(Library, library);
        w.ClassWithMembersAndTypes(Root, className, Library, NrbfMember.Int32(member));
        w.Int32(value);
        w.MessageEnd();
        return new MemoryStream(w.ToArray());
    }

    /// <summary>
    /// The cases drop the assembly details, then the namespace, then change both the namespace and
    /// the member name, from the backing field to plain Coins.
    /// </summary>
    [Theory]
    [InlineData("Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null", "Utils.Persistence.SerializableCoins", "<Coins>k__BackingField")]
    [InlineData("Assembly-CSharp", "SerializableCoins", "<Coins>k__BackingField")]
    [InlineData("Swordwake", "Old.Save.SerializableCoins", "Coins")]
    public void Coins_are_read_from_any_library_with_or_without_a_namespace(string library, string className, string member)
    {
        Assert.Equal(321, SaveRecordDecoder.Coins(Coins(library, className, member, 321)));
    }

    /// <summary>
    /// The member name is a valid one here, so the refusal has to come from the class name. The
    /// first name begins with the accepted one, which would catch a decoder that matches by prefix.
    /// </summary>
    [Theory]
    [InlineData("Utils.Persistence.SerializableCoinsBackup")]
    [InlineData("Utils.Persistence.SerializableItems")]
    public void Another_class_is_not_taken_for_coins(string className)
    {
        Assert.Throws<InvalidDataException>(() => SaveRecordDecoder.Coins(Coins("Swordwake", className, "<Coins>k__BackingField", 1)));
    }

    [Fact]
    public void A_map_whose_states_are_plain_integers_and_a_map_emptied_after_use_both_read()
    {
        // The integer 1 in the stream must come back as Unequipped.
        Assert.Equal(new[] { KeyValuePair.Create("Boots", ShopItemState.Unequipped) }, ItemsWithPrimitiveStates("Boots", 1).ToArray());
        Assert.Empty(EmptiedItems());
    }

    private static Dictionary<string, ShopItemState> ItemsWithPrimitiveStates(string key, int state)
    {
        using var w = new NrbfWriter();
        WriteItemsUpToPairs(w, "SerializableItems", version: 1, pairs: 1);
        // The pair declares its value as a bare Int32, where the game's encoder writes an enum
        // record with a value__ member. The key and the state then follow in the declared order.
        w.SystemClassWithMembersAndTypes(6, SaveRecordNames.PairClass, NrbfMember.String("key"), NrbfMember.Int32("value"));
        w.ObjectString(7, key);
        w.Int32(state);
        w.MessageEnd();
        return SaveRecordDecoder.Items(new MemoryStream(w.ToArray()));
    }

    private static Dictionary<string, ShopItemState> EmptiedItems()
    {
        using var w = new NrbfWriter();
        // Zero pairs with a version of 2 still writes a KeyValuePairs array, only an empty one.
        // The encoder's own empty map leaves that member out, so this covers a different layout.
        WriteItemsUpToPairs(w, "Utils.Persistence.SerializableItems", version: 2, pairs: 0);
        w.MessageEnd();
        return SaveRecordDecoder.Items(new MemoryStream(w.ToArray()));
    }

    /// <summary>An items record written by hand up to its array of pairs, which holds <paramref name="pairs"/> slots.</summary>
    private static void WriteItemsUpToPairs(NrbfWriter w, string rootClass, int version, int pairs)
    {
        w.Header(Root);
        w.Library(Library, "Game");
        w.ClassWithMembersAndTypes(Root, rootClass, Library, NrbfMember.SystemClass("items", SaveRecordNames.DictionaryClass));
        // The dictionary is referred to before it is written; id 3 is resolved by the record that
        // comes next. References 4 and 5 below work the same way.
        w.Reference(3);
        w.SystemClassWithMembersAndTypes(3, SaveRecordNames.DictionaryClass,
            NrbfMember.Int32("Version"), NrbfMember.SystemClass("Comparer", SaveRecordNames.ComparerClass),
            NrbfMember.Int32("HashSize"), NrbfMember.SystemClass("KeyValuePairs", SaveRecordNames.PairClass + "[]"));
        // These four values fill Version, Comparer, HashSize and KeyValuePairs, in the order
        // declared just above.
        w.Int32(version);
        w.Reference(4);
        w.Int32(3);
        w.Reference(5);
        w.SystemClassWithMembersAndTypes(4, SaveRecordNames.ComparerClass);
        // The array announces its length here, so the caller must write exactly that number of
        // pair records before MessageEnd.
        w.SystemClassArray(5, pairs, SaveRecordNames.PairClass);
    }
}
