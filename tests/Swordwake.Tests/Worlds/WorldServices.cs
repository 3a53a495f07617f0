using global::Platform.Services;
using Swordwake.Tests.Platform.Services;

namespace Swordwake.Tests.Worlds;

/// <summary>
/// The services a test world's game uses, all its own: the saves and the cache in a temporary folder,
/// the settings in memory, a local leaderboard, recorded reminders and links, and ads that do nothing
/// unless told. Disposing removes the folder.
/// </summary>
internal sealed class WorldServices : IDisposable
{
    private readonly TempFolder data = new();

    public WorldServices(global::Platform.Engine.Engine engine, MemoryPreferences? preferences = null)
    {
        Preferences = preferences ?? new MemoryPreferences();
        engine.Application.persistentDataPath = data.Path;
        engine.Application.temporaryCachePath = data.File("cache");
        engine.Application.UrlOpener = new RecordingUrlOpener();
        engine.Preferences = Preferences;
        engine.Leaderboard = new MemoryLeaderboard(engine.Clock);
        engine.Notifications = new RecordingLocalNotifications();
        engine.Ads = new ScriptedRewardedAds();
    }

    public MemoryPreferences Preferences { get; }

    public string DataFolder => data.Path;

    public void Dispose() => data.Dispose();
}
