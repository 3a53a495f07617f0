using System.Numerics;
using Ads;
using Content.Animations;
using Content.Art;
using Content.Sounds;
using Game.Background;
using Game.Extra_life;
using Game.Heroes;
using Game.Managers;
using Game.Systems;
using Game.Tutorials;
using Platform.Animation;
using Platform.Drawing;
using Platform.Engine;
using Platform.Services;
using Sounds;

namespace Content.Scenes;

/// <summary>
/// Builds the game scene: the objects in the order they must wake (the hub first, then the audio, the
/// settings, the systems, the screens and the fight), with every reference wired and the scene values set.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>Half the screen's height in world units: the 270 x 480 screen is one unit wide.</summary>
    public const float CameraSize = 480f / 270f / 2f;
    public const float GroundY = EnemyTemplates.GroundY;
    public const float SpawnX = 0.58f;

    public static void Build(Engine engine) => Build(engine, GameArt.Build());

    public static void Build(Engine engine, GameArt art)
    {
        BuildCamera(engine);

        var hub = new GameObject(engine, "Game Manager");
        var gameManager = hub.AddComponent<GameManager>();
        var audioManager = new GameObject(engine, "Audio Manager").AddComponent<AudioManager>();
        audioManager.sounds = SoundBank.CreateTable();
        // Several loud effects over the music ease the mix down rather than clip it.
        engine.Audio.limiter = true;
        // The main menu listens to the audio switches before the settings load, so they show from the first frame.
        var mainMenu = MainMenuBuilder.Claim(engine);
        hub.AddComponent<ConfigManager>();
        hub.AddComponent<GameNotificationsManager>();

        var systems = new GameObject(engine, "Systems");
        var lives = systems.AddComponent<LivesSystem>();
        var coins = systems.AddComponent<CoinsSystem>();
        var score = systems.AddComponent<ScoreSystem>();
        var messages = systems.AddComponent<MessagesSystem>();
        systems.AddComponent<NotificationsSystem>();
        new GameObject(engine, "Leaderboard").AddComponent<LeaderboardService>();
        var ads = new GameObject(engine, "Ads");
        var adsSystem = ads.AddComponent<AdsSystem>();
        ads.AddComponent<AdsManager>();

        PoolsBuilder.Build(engine, art);
        // After the pools: the background's first choice starts the flocks of birds through them.
        var background = SceneryBuilder.Build(engine, art);

        var uiManager = GameUIBuilder.Build(engine, art, mainMenu);

        var heroParts = HeroBuilder.Build(engine, art, new Vector3(0, GroundY, 0));
        var hero = heroParts.Hero;
        var enemyManager = BuildEnemyManager(engine);
        var waveManager = BuildWaves(engine, art);

        var (extraLife, revive) = LifeEffectsBuilder.Build(engine, art, GroundY);
        lives.extraLife = extraLife;

        gameManager.hero = hero;
        gameManager.defaultHeroSkin = heroParts.DefaultSkin;
        gameManager.uiManager = uiManager;
        gameManager.waveManager = waveManager;
        gameManager.backgroundManager = background;
        gameManager.enemyManager = enemyManager;
        gameManager.coinsSystem = coins;
        gameManager.scoreSystem = score;
        gameManager.livesSystem = lives;
        gameManager.adsSystem = adsSystem;
        gameManager.messagesSystem = messages;
        gameManager.revive = revive;

        // The tutorial's knights start where the waves' enemies do.
        var tutorial = uiManager.worldSpaceUIManger.GetComponent<Tutorial>()!;
        tutorial.spawnerLeft = waveManager.spawnerLeft;
        tutorial.spawnerRight = waveManager.spawnerRight;

        // Last: the shop's manager wakes after the items, the hub and the hero, and dresses the hero.
        ShopBuilder.Stock(hub, uiManager.shopUIManger.swipeMenu.gameObject, heroParts);
    }

    private static void BuildCamera(Engine engine)
    {
        var camera = new GameObject(engine, "Main Camera").AddComponent<Camera>();
        camera.orthographicSize = CameraSize;
        camera.backgroundColor = GameArt.SkyColor;
        camera.transform.position = new Vector3(0, 0, -10);
    }

    private static EnemyManager BuildEnemyManager(Engine engine)
    {
        var managerObject = new GameObject(engine, "Enemy Manager");
        var manager = managerObject.AddComponent<EnemyManager>();
        manager.enemiesParent = new GameObject(engine, "Enemies", managerObject.transform);
        return manager;
    }

    private static WaveManager BuildWaves(Engine engine, GameArt art)
    {
        var waves = new GameObject(engine, "Wave Manager");
        var manager = waves.AddComponent<WaveManager>();
        manager.spawnerLeft = Spawner(engine, waves, "Spawner Left", -SpawnX);
        manager.spawnerRight = Spawner(engine, waves, "Spawner Right", SpawnX);
        manager.knight = EnemyTemplates.Create(art, WaveManager.EnemyType.Knight);
        manager.archer = EnemyTemplates.Create(art, WaveManager.EnemyType.Archer);
        manager.monster = EnemyTemplates.Create(art, WaveManager.EnemyType.Monster);
        manager.dwarf = EnemyTemplates.Create(art, WaveManager.EnemyType.Dwarf);
        manager.ninja = EnemyTemplates.Create(art, WaveManager.EnemyType.Ninja);
        return manager;
    }

    private static Spawner Spawner(Engine engine, GameObject parent, string name, float x)
    {
        var spawner = new GameObject(engine, name, parent.transform);
        spawner.transform.position = new Vector3(x, GroundY, 0);
        return spawner.AddComponent<Spawner>();
    }
}
