using Platform.Engine;
using Platform.Services;
using Utils.Persistence;

namespace Content.Autoplay;

/// <summary>
/// Reads every file the game keeps back through the game's own load paths: the five save files through
/// the persistence layer, then the preferences, the leaderboard and the pending reminder through their
/// stores, which log a warning (and keep the file aside) when they cannot read one.
/// </summary>
public static class SaveFilesCheck
{
    /// <summary>What could not be read back, one line a file; empty when everything reads.</summary>
    public static List<string> Run(Engine engine)
    {
        var files = engine.Files;
        var folder = engine.Application.persistentDataPath;
        var problems = new List<string>();
        void Read<T>(SerializableEntity entity, T missing, Func<Stream, T> decode)
        {
            try
            {
                SaveFile.Load(files, Path.Combine(folder, Persistence.save_locations[entity]), missing, decode);
            }
            catch (PersistenceLoadException e)
            {
                problems.Add($"{entity}: {e.Message}");
            }
        }
        Read(SerializableEntity.Coins, 0, SaveRecordDecoder.Coins);
        Read(SerializableEntity.Lives, 0, SaveRecordDecoder.LoneInt32);
        Read(SerializableEntity.BestScore, 0, SaveRecordDecoder.LoneInt32);
        Read(SerializableEntity.Items, new Dictionary<string, Game.Shop.ShopItemState>(), SaveRecordDecoder.Items);
        Read(SerializableEntity.Messages, default, SaveRecordDecoder.Messages);

        // The stores report an unreadable file as a warning; a logger of its own catches those.
        var logger = new Logger(null, capture: true);
        var previous = Log.Bind(logger);
        try
        {
            new FilePreferences(files, () => folder).HasKey(Game.Systems.ConfigManager.HAD_FIRST_GAME_KEY);
            new DesktopLeaderboard(files, () => folder, engine.Clock).GetEntries(Game.Systems.LeaderboardService.LEADERBOARD);
            _ = new DesktopLocalNotifications(files, () => folder).Pending;
        }
        finally
        {
            Log.Bind(previous);
        }
        problems.AddRange(logger.Lines.Where(line => line.StartsWith("[warn]", StringComparison.Ordinal) || line.StartsWith("[error]", StringComparison.Ordinal)));
        return problems;
    }
}
