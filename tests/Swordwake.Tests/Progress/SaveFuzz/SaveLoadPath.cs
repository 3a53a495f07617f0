using Game.Shop;
using Game.Systems;
using Utils.Persistence;

namespace Swordwake.Tests.Progress.SaveFuzz;

/// <summary>
/// Each of the five save files read exactly as its owner reads it: the same call, the same default
/// and the same decoder (the coins through a reader kept between loads, as the coin system keeps one).
/// </summary>
internal sealed class SaveLoadPath
{
    private const string Folder = "/saves";

    private readonly OneFileSystem files = new();
    private readonly SaveFileReader<int> coins = new(SaveRecordDecoder.Coins);

    public static readonly SerializableEntity[] Kinds = Enum.GetValues<SerializableEntity>();

    public static string FilePath(SerializableEntity kind) => Path.Combine(Folder, Persistence.save_locations[kind]);

    /// <summary>The loaded value; a file that does not hold its record throws as the owner's load does.</summary>
    public object Load(SerializableEntity kind, byte[] contents)
    {
        var path = FilePath(kind);
        files.Hold(path, contents);
        return kind switch
        {
            SerializableEntity.Coins => coins.Load(files, path, CoinsSystem.INITIAL_COINS),
            SerializableEntity.Lives => SaveFile.Load(files, path, LivesSystem.NO_LIVES, SaveRecordDecoder.LoneInt32),
            SerializableEntity.BestScore => SaveFile.Load(files, path, ScoreSystem.NO_BEST_SCORE, SaveRecordDecoder.LoneInt32),
            SerializableEntity.Items => SaveFile.Load(files, path, new Dictionary<string, ShopItemState>(), SaveRecordDecoder.Items),
            SerializableEntity.Messages => SaveFile.Load(files, path,
                new SerializableMessages(false, false, false, MessagesSystem.NOT_SET), SaveRecordDecoder.Messages),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
    }

    /// <summary>The file the game writes for <paramref name="value"/>, a value of the kind's loaded type.</summary>
    public static byte[] Save(SerializableEntity kind, object value) => kind switch
    {
        SerializableEntity.Coins => SaveRecordEncoder.Coins(new SerializableCoins((int)value)),
        SerializableEntity.Lives or SerializableEntity.BestScore => SaveRecordEncoder.LoneInt32((int)value),
        SerializableEntity.Items => SaveRecordEncoder.Items(new SerializableItems((Dictionary<string, ShopItemState>)value)),
        SerializableEntity.Messages => SaveRecordEncoder.Messages((SerializableMessages)value),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>Files the game writes, several of each kind: the seeds every mutation starts from.</summary>
    public static byte[][] ValidFiles(SerializableEntity kind) => kind switch
    {
        SerializableEntity.Coins => [.. new[] { 0, 37, -350, int.MaxValue }.Select(v => Save(kind, v))],
        SerializableEntity.Lives => [.. new[] { 0, 1 }.Select(v => Save(kind, v))],
        SerializableEntity.BestScore => [.. new[] { -1, 0, 1240 }.Select(v => Save(kind, v))],
        SerializableEntity.Items =>
        [
            Save(kind, new Dictionary<string, ShopItemState>()),
            Save(kind, new Dictionary<string, ShopItemState> { ["Helmet"] = ShopItemState.Equipped }),
            Save(kind, new Dictionary<string, ShopItemState>
            {
                ["Sword"] = ShopItemState.Equipped, ["Shield"] = ShopItemState.Unequipped, ["Boots ✦"] = ShopItemState.Locked,
            }),
            Save(kind, Enumerable.Range(0, 12).ToDictionary(i => $"Piece {i}", i => (ShopItemState)(i % 3))),
        ],
        SerializableEntity.Messages =>
        [
            Save(kind, new SerializableMessages(false, false, false, MessagesSystem.NOT_SET)),
            Save(kind, new SerializableMessages(true, true, true, "3/10/2025 10:00:00 AM")),
            Save(kind, new SerializableMessages(true, false, true, null)),
        ],
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
