/*
 * Builds the part of the game scene that handles progress, for tests to drive without a window or
 * real time. The constructor sets up logger, paths, clock and services, then creates and links the
 * components inside a single Engine.Build call. A test then changes the systems directly, moves
 * Clock, or raises application events on Engine. Two worlds made one after the other on the same
 * TempFolder act as a game and its restart, since the files are what they share. Dispose must run
 * before the next world is built.
 */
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
using UI.GameOver;
using UI.MainMenu;
using UI.Misc;

namespace Swordwake.Tests.Progress;

using Engine = global::Platform.Engine.Engine;

/// <summary>
/// The progress side of the game scene, woken in the scene's order: the audio registry, the hub with
/// its settings, the wave generator, the screens the messages talk to, the extra-life animation and
/// the systems. Saves and preferences go to the given folder; the clock stands still until moved.
/// Nothing is ticked unless a test asks for frames.
/// </summary>
internal sealed class ProgressWorld : IDisposable
{
    /// <summary>
    /// Expected dates in the tests are worked out from this moment, for example the reward due at
    /// 11:00 the next day, so changing it breaks them.
    /// </summary>
    public static readonly DateTime Opening = new(2025, 3, 10, 10, 0, 0);

    /// <summary>
    /// The services callback runs before any object exists and may replace what the engine offers,
    /// such as files or notifications. The beforeWake callback runs last inside the build, when the
    /// objects are linked but not yet awake. Set displays to true only if a test needs the coin,
    /// score and life displays.
    /// </summary>
    public ProgressWorld(TempFolder folder, Action<Engine>? services = null, Action<ProgressWorld>? beforeWake = null, bool displays = false)
    {
        Folder = folder;
        // Captured lines are what Warnings and ExtraLifeShows search, so both start empty in each
        // world.
        Logger = new Logger(null, capture: true);
        // Calls made straight from a test, outside any frame, log here too.
        previousLogger = Log.Bind(Logger);
        Engine = new Engine(Logger);
        // Save files are looked up below this path, so it has to be set before components wake and
        // load.
        Engine.Application.persistentDataPath = folder.Path;
        Engine.Application.temporaryCachePath = folder.File("cache");
        Clock = new ManualClock(Opening);
        Engine.Clock = Clock;
        services?.Invoke(Engine);
        // Waking waits until this callback returns, so fields assigned after AddComponent are
        // already filled when a component wakes. The order of creation matters, because it is the
        // order of waking.
        Engine.Build(() =>
        {
            Audio = new GameObject(Engine, "Audio").AddComponent<AudioManager>();
            Audio.sounds = SoundBank.CreateTable();
            var hub = new GameObject(Engine, "Game Manager");
            Game = hub.AddComponent<GameManager>();
            Config = hub.AddComponent<ConfigManager>();
            Waves = new GameObject(Engine, "Waves").AddComponent<WaveManager>();
            Game.waveManager = Waves;
            BuildScreens();
            ExtraLife = new GameObject(Engine, "Extra Life").AddComponent<ExtraLife>();
            var systems = new GameObject(Engine, "Systems");
            Coins = systems.AddComponent<CoinsSystem>();
            Score = systems.AddComponent<ScoreSystem>();
            Lives = systems.AddComponent<LivesSystem>();
            // Lives loaded on waking can start the animation at once, so this link has to be in
            // place by then.
            Lives.extraLife = ExtraLife;
            Messages = systems.AddComponent<MessagesSystem>();
            Notifications = systems.AddComponent<NotificationsSystem>();
            Game.coinsSystem = Coins;
            Game.scoreSystem = Score;
            Game.livesSystem = Lives;
            Game.messagesSystem = Messages;
            if (displays) BuildDisplays();
            beforeWake?.Invoke(this);
            // Build returns the callback's result; nothing here uses it.
            return 0;
        });
    }

    /// <summary>
    /// Kept so that Dispose can put it back. Worlds that overlap must therefore be disposed in
    /// reverse order.
    /// </summary>
    private readonly Logger? previousLogger;

    public TempFolder Folder { get; }
    public Engine Engine { get; }
    public Logger Logger { get; }
    public ManualClock Clock { get; }
    /// <summary>
    /// This property and those below are assigned inside the build callback, where the compiler
    /// cannot see it; null! silences the warning.
    /// </summary>
    public AudioManager Audio { get; private set; } = null!;
    public GameManager Game { get; private set; } = null!;
    public ConfigManager Config { get; private set; } = null!;
    public WaveManager Waves { get; private set; } = null!;
    public UIManager UI { get; private set; } = null!;
    public Button MessageIcon { get; private set; } = null!;
    public GameObject WelcomeBoard { get; private set; } = null!;
    public GameObject WelcomeBackBoard { get; private set; } = null!;
    public ExtraLife ExtraLife { get; private set; } = null!;
    public CoinsSystem Coins { get; private set; } = null!;
    public ScoreSystem Score { get; private set; } = null!;
    public LivesSystem Lives { get; private set; } = null!;
    public MessagesSystem Messages { get; private set; } = null!;
    public NotificationsSystem Notifications { get; private set; } = null!;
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

    /// <summary>
    /// The query runs over the log again each time it is enumerated, so it includes warnings logged
    /// after it was fetched.
    /// </summary>
    public IEnumerable<string> Warnings => Logger.Lines.Where(l => l.StartsWith("[warn]"));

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
        // The copy is needed because destroying roots can change the collection being walked.
        foreach (var root in Engine.Roots.ToArray()) Component.Destroy(root);
        // The flush has to come before the logger is put back, so that whatever teardown logs
        // still goes to this world.
        Engine.FlushDestroyed();
        Log.Bind(previousLogger);
    }

    private void BuildScreens()
    {
        UI = new GameObject(Engine, "UI").AddComponent<UIManager>();
        Game.uiManager = UI;
        // The screens stay asleep: the messages only call into them.
        var menuObject = new GameObject(Engine, "Main Menu", UI.transform);
        // Deactivating the object before adding the component is what keeps the screen from
        // waking; the other way round depends on the build's timing.
        menuObject.SetActive(false);
        var menu = menuObject.AddComponent<MainMenuUIManager>();
        var icon = new GameObject(Engine, "Message Icon");
        // The icon starts hidden, so a test that finds it active knows the messages system offered
        // something.
        icon.SetActive(false);
        MessageIcon = icon.AddComponent<Button>();
        menu.messageButton = MessageIcon;
        WelcomeBoard = new GameObject(Engine, "Welcome Board");
        WelcomeBoard.SetActive(false);
        WelcomeBackBoard = new GameObject(Engine, "Welcome Back Board");
        WelcomeBackBoard.SetActive(false);
        // The menu holds the boards as RectTransforms, while the tests check activeSelf on the
        // GameObjects kept in the properties.
        menu.welcomeBoard = WelcomeBoard.AddComponent<RectTransform>();
        menu.welcomeBackBoard = WelcomeBackBoard.AddComponent<RectTransform>();
        // The backdrop the boards show over.
        menu.panel = new GameObject(Engine, "Panel");
        menu.panel.AddComponent<Image>();
        menu.panel.SetActive(false);
        UI.mainMenuUIManager = menu;
        var overObject = new GameObject(Engine, "Game Over", UI.transform);
        overObject.SetActive(false);
        UI.gameOverUIManager = overObject.AddComponent<GameOverUIManager>();
        // The rate prompt slides the screen's board in: give it a board and a backdrop.
        Swordwake.Tests.Game.Managers.MissingReferences.Fill(UI.gameOverUIManager);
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
