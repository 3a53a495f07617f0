using System.Numerics;
using Ads;
using Content.Animations;
using Content.Art;
using Game.Background;
using Game.Extra_life;
using Game.Heroes;
using Game.Managers;
using Game.Systems;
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
        BuildScenery(engine, art);

        var hub = new GameObject(engine, "Game Manager");
        var gameManager = hub.AddComponent<GameManager>();
        new GameObject(engine, "Audio Manager").AddComponent<AudioManager>();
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
        var background = new GameObject(engine, "Background Manager").AddComponent<BackgroundManager>();

        var uiManager = GameUIBuilder.Build(engine, art);

        var heroParts = HeroBuilder.Build(engine, art, new Vector3(0, GroundY, 0));
        var hero = heroParts.Hero;
        var enemyManager = BuildEnemyManager(engine);
        var waveManager = BuildWaves(engine, art);

        var effects = new GameObject(engine, "Effects");
        var extraLife = new GameObject(engine, "Extra Life", effects.transform).AddComponent<ExtraLife>();
        var revive = new GameObject(engine, "Revive", effects.transform).AddComponent<Revive>();
        revive.transform.position = new Vector3(0, GroundY, 0);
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

    private static void BuildScenery(Engine engine, GameArt art)
    {
        var scenery = new GameObject(engine, "Ground");
        var ground = art.Sprite("ground");
        var top = GroundY;
        var tileWidth = ground.size.X;
        var tiles = (int)MathF.Ceiling(1f / tileWidth) + 2;
        for (var i = 0; i < tiles; i++)
        {
            var tile = new GameObject(engine, $"Ground {i}", scenery.transform);
            tile.transform.position = new Vector3(-0.5f - tileWidth + (i + ground.pivot.X) * tileWidth,
                top - (1 - ground.pivot.Y) * ground.size.Y, 0);
            tile.AddComponent<SpriteRenderer>().sprite = ground;
        }

        // Below the ground strip, earth down to the bottom of the screen.
        var earthTop = top - ground.size.Y;
        var earth = new GameObject(engine, "Earth", scenery.transform).AddComponent<SpriteRenderer>();
        var white = art.Sprite("white");
        earth.sprite = white;
        earth.color = GameArt.EarthColor;
        earth.sortingOrder = -1;
        var earthHeight = earthTop + CameraSize;
        earth.transform.localScale = new Vector3(1.1f / white.size.X, earthHeight / white.size.Y, 1);
        earth.transform.position = new Vector3(0, earthTop - earthHeight * (1 - white.pivot.Y), 0);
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
