/*
 * Builds a playable fight without a window and gives tests the means to drive it. The constructor
 * prepares the engine, the folder and the enemy templates, builds and wires the scene in one go,
 * then runs a first frame. After that a test usually calls BeginFight, places enemies or injects
 * taps, and moves time on with Run or RunUntil, since nothing happens between frames. Placed
 * enemies join their queues only in the next frame, so their order follows the frames between
 * placements. Dispose tears the scene down and deletes the folder.
 */
using Content.Sounds;
using System.Numerics;
using Ads;
using Game.Background;
using Game.Extra_life;
using Game.Heroes;
using Game.Managers;
using Game.Systems;
using Platform.Animation;
using Platform.Drawing;
using Platform.Engine;
using Platform.Services;
using Platform.UI;
using Sounds;
using UI.GameOver;
using UI.InGame;
using UI.MainMenu;
using UI.Misc;
using UI.Shop;
using UI.WorldSpace;

namespace Swordwake.Tests.Game.Managers;

using Engine = global::Platform.Engine.Engine;

/// <summary>
/// A small headless fight: camera, run controller with its systems, the hero with a test animator,
/// the enemy queues, the wave generator with two spawners and standing test enemies, the screens and
/// the special-attack bar. Saves go to a private folder that is removed with the world.
/// </summary>
internal sealed class FightWorld : IDisposable
{
    /// <summary>
    /// Seconds per frame, so 60 frames make one second of unscaled time.
    /// </summary>
    public const double Step = 1.0 / 60.0;
    /// <summary>
    /// Works out to about 0.847, as 480 / 270 is 1.778 and that is divided by 2.1.
    /// </summary>
    public const float CameraSize = 480f / 270f / 2.1f;
    /// <summary>
    /// Distance of each spawner from the centre; the left one stands at -0.6 and the right one at
    /// 0.6.
    /// </summary>
    public const float SpawnX = 0.6f;

    private readonly AnimatorController enemyController = FightAnimations.Enemy();
    /// <summary>
    /// One template for each name in WaveManager.EnemyType, used by the wave generator and
    /// PlaceEnemy alike.
    /// </summary>
    private readonly Dictionary<string, Template> templates = new();

    public FightWorld(ScriptedDraws? draws = null)
    {
        Logger = new Logger(null, capture: true);
        Engine = new Engine(Logger);
        // The fresh Guid gives each world a folder of its own, so saves from one test cannot reach
        // another.
        DataDir = Path.Combine(Path.GetTempPath(), "swordwake-fight-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Engine.Application.persistentDataPath = DataDir;
        Engine.Application.temporaryCachePath = Path.Combine(DataDir, "cache");
        // Set before the scene is built, so components find these preferences and the private
        // paths from the beginning.
        Engine.Preferences = new MemoryPreferences();
        // Must come before Build, because BuildScene looks the templates up by name and a missing
        // key would throw.
        foreach (var kind in Enum.GetNames<WaveManager.EnemyType>()) templates[kind] = EnemyTemplate(kind);
        Engine.Build(BuildScene);
        Draws = draws;
        // Swapped in before the first frame. Without scripted draws the generator keeps the source
        // it has.
        if (draws is not null) Waves.drawSource = draws.Draw;
        Config.HadFirstGame = true;
        // The one-time extra-life show is not part of these fights.
        Config.ExtraLife = true;
        // Everything wakes and starts, as at the opening of the game scene.
        Run();
    }

    public Engine Engine { get; }
    public Logger Logger { get; }
    public string DataDir { get; }
    public ScriptedDraws? Draws { get; }

    public Camera Camera { get; private set; } = null!;
    public GameManager Game { get; private set; } = null!;
    public ConfigManager Config { get; private set; } = null!;
    public CoinsSystem Coins { get; private set; } = null!;
    public ScoreSystem Score { get; private set; } = null!;
    public LivesSystem Lives { get; private set; } = null!;
    public AdsSystem Ads { get; private set; } = null!;
    public MessagesSystem Messages { get; private set; } = null!;
    public Hero Hero { get; private set; } = null!;
    public EnemyManager Enemies { get; private set; } = null!;
    public WaveManager Waves { get; private set; } = null!;
    public Spawner SpawnerLeft { get; private set; } = null!;
    public Spawner SpawnerRight { get; private set; } = null!;
    public UIManager UI { get; private set; } = null!;
    public MiscUIManager Misc { get; private set; } = null!;
    public ProgressBar Bar { get; private set; } = null!;

    public float BarValue => Bar.fillImage.fillAmount;
    public Transform EnemiesParent => Enemies.EnemiesParent;

    /// <summary>
    /// Creates the objects first and connects them afterwards, since the run controller needs
    /// references to nearly all of them. The result only satisfies Engine.Build, which takes a
    /// function that returns a value; the constructor ignores it.
    /// </summary>
    private bool BuildScene()
    {
        Camera = new GameObject(Engine, "Main Camera").AddComponent<Camera>();
        Camera.orthographicSize = CameraSize;

        var gameObject = new GameObject(Engine, "Game Manager");
        Game = gameObject.AddComponent<GameManager>();
        var audio = new GameObject(Engine, "Audio").AddComponent<AudioManager>();
        audio.sounds = SoundBank.CreateTable();
        Config = gameObject.AddComponent<ConfigManager>();

        var systems = new GameObject(Engine, "Systems");
        Coins = systems.AddComponent<CoinsSystem>();
        Score = systems.AddComponent<ScoreSystem>();
        Lives = systems.AddComponent<LivesSystem>();
        Ads = systems.AddComponent<AdsSystem>();
        Messages = systems.AddComponent<MessagesSystem>();

        var hero = new GameObject(Engine, "Hero");
        hero.AddComponent<SpriteRenderer>();
        hero.AddComponent<Animator>().runtimeAnimatorController = FightAnimations.Hero();
        Hero = hero.AddComponent<Hero>();

        var enemies = new GameObject(Engine, "Enemy Manager");
        Enemies = enemies.AddComponent<EnemyManager>();
        Enemies.enemiesParent = new GameObject(Engine, "Enemies", enemies.transform);

        var waves = new GameObject(Engine, "Wave Manager");
        Waves = waves.AddComponent<WaveManager>();
        SpawnerLeft = MakeSpawner("Spawner Left", -SpawnX, waves.transform);
        SpawnerRight = MakeSpawner("Spawner Right", SpawnX, waves.transform);
        Waves.spawnerLeft = SpawnerLeft;
        Waves.spawnerRight = SpawnerRight;
        Waves.knight = templates["Knight"];
        Waves.archer = templates["Archer"];
        Waves.monster = templates["Monster"];
        Waves.dwarf = templates["Dwarf"];
        Waves.ninja = templates["Ninja"];

        // Has to run before the wiring below, which reads UI and the screens and bar it creates.
        BuildScreens();
        var revive = new GameObject(Engine, "Revive").AddComponent<Revive>();
        var background = new GameObject(Engine, "Background").AddComponent<BackgroundManager>();

        Game.hero = Hero;
        Game.uiManager = UI;
        Game.waveManager = Waves;
        Game.backgroundManager = background;
        Game.enemyManager = Enemies;
        Game.coinsSystem = Coins;
        Game.scoreSystem = Score;
        Game.livesSystem = Lives;
        Game.adsSystem = Ads;
        Game.messagesSystem = Messages;
        Game.revive = revive;

        // Comes last, after the references set by hand. The run controller, hero, wave generator,
        // enemy manager and spawners are not passed, so what they need has to be assigned above.
        foreach (var loose in new Component[] { audio, Coins, Score, Lives, Ads, Messages, revive, background, Bar })
            MissingReferences.Fill(loose);
        foreach (var screen in new Component[] { UI.mainMenuUIManager, UI.inGameUIManger, UI.gameOverUIManager, Misc, UI.shopUIManger, UI.worldSpaceUIManger })
            MissingReferences.Fill(screen);
        return true;
    }

    private void BuildScreens()
    {
        var ui = new GameObject(Engine, "UI");
        UI = ui.AddComponent<UIManager>();
        UI.mainMenuUIManager = Screen<MainMenuUIManager>("Main Menu", ui);
        var hud = Screen<InGameUIManger>("HUD", ui);
        UI.inGameUIManger = hud;
        UI.gameOverUIManager = Screen<GameOverUIManager>("Game Over", ui);
        Misc = Screen<MiscUIManager>("Misc", ui);
        // Short fades keep tests quick: at normal speed 0.1 s is 6 frames and 0.2 s is 12.
        Misc.whitefadeDuration = 0.1f;
        Misc.blackfadeDuration = 0.2f;
        Misc.blackBlinkDuration = 0.2f;
        UI.miscUIManager = Misc;
        UI.shopUIManger = Screen<ShopUIManger>("Shop", ui);
        UI.worldSpaceUIManger = Screen<WorldSpaceUIManger>("World Space", ui);

        var bar = new GameObject(Engine, "Special Attack Bar", hud.transform);
        bar.AddComponent<RectTransform>();
        Bar = bar.AddComponent<ProgressBar>();
        var fill = new GameObject(Engine, "Fill", bar.transform);
        fill.AddComponent<RectTransform>();
        Bar.fillImage = fill.AddComponent<Image>();
        // Half full to begin with, so tests that measure a gain set the bar to zero first.
        Bar.fillImage.fillAmount = 0.5f;
        hud.progressBar = Bar;
    }

    private T Screen<T>(string name, GameObject parent) where T : Component, new()
    {
        var go = new GameObject(Engine, name, parent.transform);
        go.AddComponent<RectTransform>();
        return go.AddComponent<T>();
    }

    private Spawner MakeSpawner(string name, float x, Transform parent)
    {
        var go = new GameObject(Engine, name, parent);
        // The parent stays at the origin, so x is also the spawner's world position.
        go.transform.position = new Vector3(x, 0f, 0f);
        return go.AddComponent<Spawner>();
    }

    /// <summary>
    /// Returns a recipe rather than an object: the function runs for an engine and builds a new
    /// enemy. The kinds differ only in name, as they share one controller and the same TestEnemy
    /// component.
    /// </summary>
    private Template EnemyTemplate(string kind) => new(kind, engine =>
    {
        var go = new GameObject(engine, kind);
        go.AddComponent<SpriteRenderer>();
        go.AddComponent<Animator>().runtimeAnimatorController = enemyController;
        go.AddComponent<TestEnemy>();
        return go;
    });

    // Running -------------------------------------------------------------------------------------

    public void Run(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Tick(Step);
            Engine.EndOfFrame();
        }
    }

    /// <summary>Runs until <paramref name="done"/> holds; the frames it took, or -1 once the budget is spent.</summary>
    public int RunUntil(Func<bool> done, int budget)
    {
        for (var frame = 1; frame <= budget; frame++)
        {
            Run();
            if (done()) return frame;
        }
        return -1;
    }

    /// <summary>The hero in place and ready, facing left, with taps counting (what the entry animation leaves behind).</summary>
    public void BeginFight()
    {
        Hero.ResetSelf();
        Hero.Animator.Play("Idle");
        Game.GameStarted = true;
    }

    public bool HeroIn(string state) => Hero.Animator.GetCurrentAnimatorStateInfo(0).IsName(state);

    /// <summary>
    /// Goes through the camera so that tests can aim in world units; (0, 0) is where the hero
    /// stands. The tap shows its effect only in frames run afterwards.
    /// </summary>
    public void TapAtWorld(float x, float y)
    {
        var screen = Camera.WorldToScreenPoint(new Vector3(x, y, 0f));
        Engine.Input.InjectTap(new Vector2(screen.X, screen.Y));
    }

    /// <summary>A standing enemy at world x (right side for x above 0); it joins its queue when it starts, next frame.</summary>
    public TestEnemy PlaceEnemy(float x, string kind = "Knight")
    {
        var go = Engine.Instantiate(templates[kind], new Vector3(x, 0f, 0f));
        go.transform.SetParent(EnemiesParent, true);
        var enemy = go.GetComponent<TestEnemy>()!;
        // Set before the enemy's first frame, when it joins a queue. An x of exactly 0 counts as
        // left.
        if (x > 0f) enemy.Rotation = global::Game.Enemies.Enemy.FlippedRotation;
        return enemy;
    }

    /// <summary>
    /// Judges by the rotation given at spawning, not by position, and needs a TestEnemy on the
    /// object.
    /// </summary>
    public static bool IsRightSide(Transform enemy) =>
        enemy.GetComponent<TestEnemy>()!.Rotation == global::Game.Enemies.Enemy.FlippedRotation;

    /// <summary>Error lines whose exception was thrown inside <paramref name="typeName"/> itself.</summary>
    public IEnumerable<string> ErrorsThrownIn(string typeName) =>
        Logger.Lines.Where(line => line.StartsWith("[error]", StringComparison.Ordinal)
            && line.Split('\n').FirstOrDefault(l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal)) is { } top
            && top.Contains(typeName, StringComparison.Ordinal));

    public void Dispose()
    {
        // A test may end in the middle of a special attack with time slowed, so the last frame
        // runs at normal speed.
        Engine.Time.timeScale = 1f;
        foreach (var root in Engine.Roots.ToArray()) Component.Destroy(root);
        // One more frame lets the engine finish the destruction before the save folder goes.
        Run();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
