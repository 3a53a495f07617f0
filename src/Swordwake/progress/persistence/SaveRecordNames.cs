using Game.Shop;

namespace Utils.Persistence;

/// <summary>
/// The class and member names written into save streams: those the standard .NET binary serializer
/// writes for our record classes (read-only properties appear as their backing fields), so that files
/// of either writer read the same.
/// </summary>
internal static class SaveRecordNames
{
    public const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    public static readonly string OurLibrary = typeof(SerializableCoins).Assembly.FullName!;

    public const string Int32Class = "System.Int32";
    public const string Int32Value = "m_value";

    public static readonly string CoinsClass = typeof(SerializableCoins).FullName!;
    public static readonly string ItemsClass = typeof(SerializableItems).FullName!;
    public static readonly string MessagesClass = typeof(SerializableMessages).FullName!;
    public static readonly string StateClass = typeof(ShopItemState).FullName!;

    public const string Coins = nameof(SerializableCoins.Coins);
    public const string Items = "items";
    public const string GameRated = nameof(SerializableMessages.GameRated);
    public const string WelcomeMessage = nameof(SerializableMessages.WelcomeMessage);
    public const string WelcomeShopMessage = nameof(SerializableMessages.WelcomeShopMessage);
    public const string TimeForReward = nameof(SerializableMessages.TimeForReward);

    // How the serializer writes a Dictionary<string, ShopItemState>.
    public const string DictionaryVersion = "Version";
    public const string DictionaryComparer = "Comparer";
    public const string DictionaryHashSize = "HashSize";
    public const string DictionaryPairs = "KeyValuePairs";
    public const string PairKey = "key";
    public const string PairValue = "value";
    public const string EnumValue = "value__";
    public const string DictionaryDefinition = "System.Collections.Generic.Dictionary`2";

    private static readonly string StringArgument = $"[System.String, {SystemLibrary}]";
    private static readonly string StateArgument = $"[{StateClass}, {OurLibrary}]";

    public static readonly string DictionaryClass = $"{DictionaryDefinition}[{StringArgument},{StateArgument}]";
    public static readonly string ComparerClass = $"System.Collections.Generic.GenericEqualityComparer`1[{StringArgument}]";
    public static readonly string PairClass = $"System.Collections.Generic.KeyValuePair`2[{StringArgument},{StateArgument}]";

    /// <summary>The name a read-only auto-property's value is stored under.</summary>
    public static string BackingField(string property) => $"<{property}>k__BackingField";
}
