using System.Formats.Nrbf;
using Game.Shop;
using static Utils.Persistence.SaveRecordNames;

namespace Utils.Persistence;

/// <summary>
/// Reads save records with the System.Formats.Nrbf reader. The record classes are recognised by their
/// class name, with any namespace or none and from any library.
/// </summary>
internal static class SaveRecordDecoder
{
    public static int LoneInt32(Stream stream)
    {
        var root = Decode(stream);
        if (root is PrimitiveTypeRecord<int> value) return value.Value;
        throw new InvalidDataException($"it holds {Describe(root)}, not a lone 32-bit integer");
    }

    public static int Coins(Stream stream)
    {
        var record = Root(stream, nameof(SerializableCoins));
        return record.GetInt32(Member(record, SaveRecordNames.Coins));
    }

    public static SerializableMessages Messages(Stream stream)
    {
        var record = Root(stream, nameof(SerializableMessages));
        return new SerializableMessages(
            record.GetBoolean(Member(record, GameRated)),
            record.GetBoolean(Member(record, WelcomeMessage)),
            record.GetBoolean(Member(record, WelcomeShopMessage)),
            record.GetString(Member(record, TimeForReward)));
    }

    public static Dictionary<string, ShopItemState> Items(Stream stream)
    {
        var record = Root(stream, nameof(SerializableItems));
        var map = record.GetClassRecord(Member(record, SaveRecordNames.Items))
                  ?? throw new InvalidDataException("its items map is missing");
        if (!map.TypeName.IsConstructedGenericType || map.TypeName.GetGenericTypeDefinition().FullName != DictionaryDefinition)
            throw new InvalidDataException($"its items member is a {map.TypeName.FullName}, not a map");
        var items = new Dictionary<string, ShopItemState>();
        if (!map.HasMember(DictionaryPairs) || map.GetArrayRecord(DictionaryPairs) is not { } array) return items;
        if (array is not SZArrayRecord<SerializationRecord> pairs)
            throw new InvalidDataException("its items map does not hold a list of pairs");
        foreach (var element in pairs.GetArray())
        {
            if (element is not ClassRecord pair) throw new InvalidDataException("its items map holds an empty pair");
            var key = pair.GetString(PairKey) ?? throw new InvalidDataException("its items map holds an item without a name");
            items[key] = (ShopItemState)StateValue(pair);
        }
        return items;
    }

    private static int StateValue(ClassRecord pair) => pair.GetRawValue(PairValue) switch
    {
        int value => value,
        ClassRecord boxed => boxed.GetInt32(EnumValue),
        var other => throw new InvalidDataException($"its items map holds a state of {other?.GetType().Name ?? "nothing"}"),
    };

    private static SerializationRecord Decode(Stream stream) => NrbfDecoder.Decode(stream, leaveOpen: true);

    private static ClassRecord Root(Stream stream, string className)
    {
        var root = Decode(stream);
        if (root is ClassRecord record && !record.TypeName.IsConstructedGenericType && !record.TypeName.IsArray
            && record.TypeName.Name == className)
            return record;
        throw new InvalidDataException($"it holds {Describe(root)}, not a {className}");
    }

    /// <summary>The stored name of a property: its backing field, or the plain name.</summary>
    private static string Member(ClassRecord record, string property)
    {
        var backing = BackingField(property);
        if (record.HasMember(backing)) return backing;
        if (record.HasMember(property)) return property;
        throw new InvalidDataException($"its {record.TypeName.Name} has no {property}");
    }

    private static string Describe(SerializationRecord record) => record switch
    {
        PrimitiveTypeRecord primitive => $"a lone {primitive.Value.GetType().Name}",
        _ => $"a {record.TypeName.FullName}",
    };
}
