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
        return Read(record, Member(record, SaveRecordNames.Coins), static (r, m) => r.GetInt32(m));
    }

    public static SerializableMessages Messages(Stream stream)
    {
        var record = Root(stream, nameof(SerializableMessages));
        return new SerializableMessages(
            Read(record, Member(record, GameRated), static (r, m) => r.GetBoolean(m)),
            Read(record, Member(record, WelcomeMessage), static (r, m) => r.GetBoolean(m)),
            Read(record, Member(record, WelcomeShopMessage), static (r, m) => r.GetBoolean(m)),
            Read(record, Member(record, TimeForReward), static (r, m) => r.GetString(m)));
    }

    public static Dictionary<string, ShopItemState> Items(Stream stream)
    {
        var record = Root(stream, nameof(SerializableItems));
        var map = Read(record, Member(record, SaveRecordNames.Items), static (r, m) => r.GetClassRecord(m))
                  ?? throw new InvalidDataException("its items map is missing");
        if (!map.TypeName.IsConstructedGenericType || map.TypeName.GetGenericTypeDefinition().FullName != DictionaryDefinition)
            throw new InvalidDataException($"its items member is a {map.TypeName.FullName}, not a map");
        var items = new Dictionary<string, ShopItemState>();
        if (!map.HasMember(DictionaryPairs) || Read(map, DictionaryPairs, static (r, m) => r.GetArrayRecord(m)) is not { } array) return items;
        if (array is not SZArrayRecord<SerializationRecord> pairs)
            throw new InvalidDataException("its items map does not hold a list of pairs");
        // The list is only made when asked for, as long as it claims to be. Every pair takes bytes of its
        // own in the file (only empty slots take none, and a map holds no empty pair), so a longer list
        // is damage, and must not cost gigabytes to find out.
        if (stream.CanSeek && pairs.Length > stream.Length)
            throw new InvalidDataException($"its items map claims {pairs.Length} pairs, more than its {stream.Length} bytes can hold");
        foreach (var element in pairs.GetArray())
        {
            if (element is not ClassRecord pair) throw new InvalidDataException("its items map holds an empty pair");
            var key = Read(pair, PairKey, static (r, m) => r.GetString(m))
                      ?? throw new InvalidDataException("its items map holds an item without a name");
            items[key] = (ShopItemState)StateValue(pair);
        }
        return items;
    }

    private static int StateValue(ClassRecord pair) => Read(pair, PairValue, static (r, m) => r.GetRawValue(m)) switch
    {
        int value => value,
        ClassRecord boxed => Read(boxed, EnumValue, static (r, m) => r.GetInt32(m)),
        var other => throw new InvalidDataException($"its items map holds a state of {other?.GetType().Name ?? "nothing"}"),
    };

    /// <summary>
    /// A member read with one of the record's typed getters, which throw for a member that is missing or
    /// holds another type: in a damaged file both are the file's fault, and are told as such.
    /// </summary>
    private static T Read<T>(ClassRecord record, string member, Func<ClassRecord, string, T> get)
    {
        if (!record.HasMember(member)) throw new InvalidDataException($"its {record.TypeName.Name} has no {member}");
        try
        {
            return get(record, member);
        }
        catch (InvalidOperationException)
        {
            throw new InvalidDataException($"its {record.TypeName.Name} holds a {member} of another type");
        }
    }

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
