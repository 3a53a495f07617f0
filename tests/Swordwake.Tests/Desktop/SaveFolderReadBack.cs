using Game.Shop;
using Game.Systems;
using global::Platform.Services;
using Swordwake.Tests.Platform.Services;
using Utils.Persistence;

namespace Swordwake.Tests.Desktop;

/// <summary>Reads every save file of a data folder through the game's own load paths, with what they complain of.</summary>
internal static class SaveFolderReadBack
{
    /// <summary>The coin balance on file, and every failure, warning or kept-aside file the reads gave.</summary>
    public static (int coins, List<string> complaints) Read(string folder)
    {
        var files = new DesktopFileSystem();
        var complaints = new List<string>();
        var coins = CoinsSystem.INITIAL_COINS;
        string PathOf(SerializableEntity entity) => Path.Combine(folder, Persistence.save_locations[entity]);
        void Load(Action read)
        {
            try
            {
                read();
            }
            catch (PersistenceException e)
            {
                complaints.Add(e.Message);
            }
        }

        using (var log = new LogCapture())
        {
            Load(() => coins = new SaveFileReader<int>(SaveRecordDecoder.Coins).Load(files, PathOf(SerializableEntity.Coins), CoinsSystem.INITIAL_COINS));
            Load(() => SaveFile.Load(files, PathOf(SerializableEntity.Lives), LivesSystem.NO_LIVES, SaveRecordDecoder.LoneInt32));
            Load(() => SaveFile.Load(files, PathOf(SerializableEntity.BestScore), ScoreSystem.NO_BEST_SCORE, SaveRecordDecoder.LoneInt32));
            Load(() => Items(folder));
            Load(() => Messages(folder));
            new FilePreferences(files, () => folder).HasKey("music");
            new DesktopLeaderboard(files, () => folder, new SystemClock()).GetEntries("highScore");
            _ = new DesktopLocalNotifications(files, () => folder).Pending.Count;
            complaints.AddRange(log.Logger.Lines);
        }
        complaints.AddRange(Directory.GetFiles(folder, "*.damaged-*").Select(f => $"kept aside: {f}"));
        return (coins, complaints);
    }

    /// <summary>The shop's states on file (none without a file), read as the shop reads them.</summary>
    public static Dictionary<string, ShopItemState> Items(string folder) =>
        SaveFile.Load(new DesktopFileSystem(), Path.Combine(folder, Persistence.save_locations[SerializableEntity.Items]), new Dictionary<string, ShopItemState>(), SaveRecordDecoder.Items);

    /// <summary>The message flags on file, or null without a file, read as the messages system reads them.</summary>
    public static SerializableMessages? Messages(string folder) =>
        SaveFile.Load<SerializableMessages?>(new DesktopFileSystem(), Path.Combine(folder, Persistence.save_locations[SerializableEntity.Messages]), null, SaveRecordDecoder.Messages);
}
