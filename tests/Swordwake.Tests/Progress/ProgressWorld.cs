using Content.Sounds;
using Game.Extra_life;
using Game.Managers;
using Game.Systems;
using global::Platform.Engine;
using global::Platform.Services;
using global::Platform.UI;
using Sounds;
using Swordwake.Tests.Platform.Core;
using Swordwake.Tests.Platform.Services;
using Swordwake.Tests.Worlds;
using Content.Art;
using Content.Scenes;
using UI.MainMenu;
using UI.Misc;

namespace Swordwake.Tests.Progress;

using Engine = global::Platform.Engine.Engine;

/// <summary>
/// The game scene as the game builds it, seen from its progress: the systems, the settings, the screens
/// the messages talk to and the extra-life animation. Saves and preferences go to the given folder; the
/// clock stands still until moved. Nothing is ticked unless a test asks for frames.
/// </summary>
internal sealed class ProgressWorld : IDisposable
{
    /// <summary>
    /// Expected dates in the tests are worked out from this moment, for example the reward due at
    /// 11:00 the next day, so changing it breaks them.
    /// </summary>
    public static readonly DateTime Opening = new(2025, 3, 10, 10, 0, 0);

    private static readonly Lazy<GameArt> SharedArt = new(GameArt.Build);

    /// <param name="services">Puts a test's own stores in place before the scene is built.</param>
    /// <param name="beforeWake">Runs once the scene is built, before any of it wakes.</param>
    /// <param name="displays">Adds three more displays of the coins, the score and the lives, each with a text of its own.</param>
    public ProgressWorld(TempFolder folder, Action<Engine>? services = null, Action<ProgressWorld>? beforeWake = null, bool displays = false)
    {
        Folder = folder;
        Logger = new Logger(null, capture: true);
        // Calls made straight from a test, outside any frame, log here too.
        previousLogger = Log.Bind(Logger);
        Engine = new Engine(Logger);
        errors = new ErrorWatch(Logger);
        Engine.Application.persistentDataPath = folder.Path;
        Engine.Application.temporaryCachePath = folder.File("cache");
        Engine.Application.UrlOpener = new RecordingUrlOpener();
        Clock = new ManualClock(Opening);
        Engine.Clock = Clock;
        Engine.Leaderboard = new MemoryLeaderboard(Clock);
        Engine.Ads = new ScriptedRewardedAds();
        Engine.UI.DefaultFont = global::Content.Fonts.PixelFont.Create();
        services?.Invoke(Engine);
        Engine.Build(() =>
        {
            Parts = GameScene.Build(Engine, SharedArt.Value, GameSceneOptions.Default);
            if (displays) BuildDisplays();
            beforeWake?.Invoke(this);
            return 0;
        });
    }

    private readonly Logger? previousLogger;
    private readonly ErrorWatch errors;

    public TempFolder Folder { get; }
    public Engine Engine { get; }

    /// <summary>Says this test expects the game to log an error holding <paramref name="text"/>; the test fails if it never comes.</summary>
    public void ExpectError(string text, string reason) => errors.Expect(text, reason);

    public Logger Logger { get; }
    public ManualClock Clock { get; }
    public GameSceneParts Parts { get; private set; } = null!;
    public AudioManager Audio => Parts.Systems.Audio;
    public GameManager Game => Parts.Systems.Game;
    public ConfigManager Config => Parts.Systems.Config;
    public WaveManager Waves => Parts.Fight.Waves;
    public UIManager UI => Parts.UI;
    public Button MessageIcon => UI.mainMenuUIManager.messageButton;
    public GameObject WelcomeBoard => UI.mainMenuUIManager.welcomeBoard.gameObject;
    public GameObject WelcomeBackBoard => UI.mainMenuUIManager.welcomeBackBoard.gameObject;
    public ExtraLife ExtraLife => Parts.Fight.ExtraLife;
    public CoinsSystem Coins => Parts.Systems.Coins;
    public ScoreSystem Score => Parts.Systems.Score;
    public LivesSystem Lives => Parts.Systems.Lives;
    public MessagesSystem Messages => Parts.Systems.Messages;
    public NotificationsSystem Notifications => Parts.Systems.Notifications;
    /// <summary>
    /// This and the next five properties, except none of the systems above, stay null unless the
    /// world was built with displays set to true.
    /// </summary>
    public global::UI.Systems.Coins CoinsDisplay { get; private set; } = null!;
    public global::UI.Systems.Score ScoreDisplay { get; private set; } = null!;
    public global::UI.Systems.Lives LivesDisplay { get; private set; } = null!;
    public Text CoinsText { get; private set; } = null!;
    public Text ScoreText { get; private set; } = null!;
    public GameObject LifeIcon { get; private set; } = null!;

    /// <summary>How many times the extra-life animation has started in this world.</summary>
    public int ExtraLifeShows => Logger.Lines.Count(l => l.Contains("extra life unlocked"));

    public IEnumerable<string> Warnings => Logger.Lines.Where(l => l.StartsWith("[warn]", StringComparison.Ordinal));

    public string SavePath(Utils.Persistence.SerializableEntity entity) =>
        Folder.File(Utils.Persistence.Persistence.save_locations[entity]);

    /// <summary>The frame in which every component starts.</summary>
    public void StartScene() => Engine.Run(1);

    /// <summary>Adds a coins display that wakes now, as one on a screen opened later would.</summary>
    public Text AddCoinsDisplay() => Engine.Build(() =>
    {
        // The text is linked inside the same build, so the display finds it when it wakes.
        var go = new GameObject(Engine, "Late Coins Display");
        var text = go.AddComponent<Text>();
        go.AddComponent<global::UI.Systems.Coins>().numCoinsText = text;
        return text;
    });

    public void Dispose()
    {
        foreach (var root in Engine.Roots.ToArray()) Component.Destroy(root);
        Engine.FlushDestroyed();
        Log.Bind(previousLogger);
        errors.Check();
    }

    private void BuildDisplays()
    {
        var coins = new GameObject(Engine, "Coins Display");
        CoinsText = coins.AddComponent<Text>();
        // Placeholder text lets a test tell a display that has written its value from one that has
        // not.
        CoinsText.text = "scene coins";
        CoinsDisplay = coins.AddComponent<global::UI.Systems.Coins>();
        CoinsDisplay.numCoinsText = CoinsText;
        var score = new GameObject(Engine, "Score Display");
        ScoreText = score.AddComponent<Text>();
        ScoreText.text = "scene score";
        ScoreDisplay = score.AddComponent<global::UI.Systems.Score>();
        ScoreDisplay.scoreText = ScoreText;
        var lives = new GameObject(Engine, "Lives Display");
        // The icon is a separate child so that hiding it leaves the display's own object active
        // and listening.
        LifeIcon = new GameObject(Engine, "Life Icon", lives.transform);
        LivesDisplay = lives.AddComponent<global::UI.Systems.Lives>();
        LivesDisplay.life = LifeIcon;
    }
}
