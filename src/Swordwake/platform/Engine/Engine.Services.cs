using Platform.Audio;
using Platform.Services;

namespace Platform.Engine;

public sealed partial class Engine
{
    private Application? application;
    private AudioMixer? mixer;
    private IFileSystem? files;
    private IClock? clock;
    private IPreferences? preferences;
    private ILocalNotifications? notifications;
    private ILeaderboard? leaderboard;
    private IRewardedAds? ads;
    private IShareSheet? shareSheet;

    /// <summary>Data folders, quitting, links and screen capture.</summary>
    public Application Application => application ??= new Application(this);

    /// <summary>Every audio source of this engine, mixed to PCM on request.</summary>
    public AudioMixer Audio => mixer ??= new AudioMixer(this);

    /// <summary>File access for save files and the stores below.</summary>
    public IFileSystem Files
    {
        get => files ??= new DesktopFileSystem();
        set => files = value;
    }

    /// <summary>The local date and time.</summary>
    public IClock Clock
    {
        get => clock ??= new SystemClock();
        set => clock = value;
    }

    /// <summary>The preferences store, by default a file in the data folder.</summary>
    public IPreferences Preferences
    {
        get => preferences ??= new FilePreferences(Files, () => Application.persistentDataPath);
        set => preferences = value;
    }

    /// <summary>Local notifications, by default recorded in the data folder.</summary>
    public ILocalNotifications Notifications
    {
        get => notifications ??= new DesktopLocalNotifications(Files, () => Application.persistentDataPath);
        set => notifications = value;
    }

    /// <summary>The leaderboard, by default kept in the data folder.</summary>
    public ILeaderboard Leaderboard
    {
        get => leaderboard ??= new DesktopLeaderboard(Files, () => Application.persistentDataPath, Clock);
        set => leaderboard = value;
    }

    /// <summary>Rewarded ads, by default the local house ads. Their events come on other threads.</summary>
    public IRewardedAds Ads
    {
        get => ads ??= new HouseAds(logger: Logger);
        set => ads = value;
    }

    /// <summary>The share sheet; by default the desktop's, with a clipboard that only records until a window host gives it the real one.</summary>
    public IShareSheet ShareSheet
    {
        get => shareSheet ??= new DesktopShareSheet(new RecordingClipboard());
        set => shareSheet = value;
    }
}
