using System.Numerics;
using Content.Art;
using Game.Managers;
using Game.Tutorials;
using Platform.Drawing;
using Platform.Engine;
using UI.MainMenu;

namespace Content.Scenes;

/// <summary>
/// Builds the game scene: the objects in the order they must wake (the hub first, then the audio, the
/// settings, the systems, the screens and the fight), with every reference wired and the scene values set.
/// Its parts build on their own too (<see cref="GameSystems"/>, <see cref="BuildFight"/>, <see cref="GameUIBuilder"/>),
/// and <see cref="GameSceneOptions"/> names what a build may take from elsewhere.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>Half the screen's height in world units: the 270 x 480 screen is one unit wide.</summary>
    public const float CameraSize = 480f / 270f / 2f;
    public const float GroundY = EnemyTemplates.GroundY;
    public const float SpawnX = 0.58f;

    public static void Build(Engine engine) => Build(engine, GameArt.Build());

    public static void Build(Engine engine, GameArt art) => Build(engine, art, GameSceneOptions.Default);

    /// <summary>The whole scene: the camera, the systems, the pools and scenery, the screens and the fight, wired together.</summary>
    public static GameSceneParts Build(Engine engine, GameArt art, GameSceneOptions options) => engine.Build(() =>
    {
        var camera = BuildCamera(engine);
        // The main menu listens to the audio switches before the settings load, so they show from the first frame.
        MainMenuUIManager? mainMenu = null;
        var systems = GameSystems.Build(engine, options, () => mainMenu = MainMenuBuilder.Claim(engine));

        var (pools, fx) = PoolsBuilder.Build(engine, art);
        // After the pools: the background's first choice starts the flocks of birds through them.
        var background = SceneryBuilder.Build(engine, art);

        var uiManager = GameUIBuilder.Build(engine, art, mainMenu);
        var fight = BuildFight(engine, art, options);
        systems.Lives.extraLife = fight.ExtraLife;

        var gameManager = systems.Game;
        gameManager.hero = fight.Hero.Hero;
        gameManager.defaultHeroSkin = fight.Hero.DefaultSkin;
        gameManager.uiManager = uiManager;
        gameManager.waveManager = fight.Waves;
        gameManager.backgroundManager = background;
        gameManager.enemyManager = fight.Enemies;
        gameManager.revive = fight.Revive;

        // The tutorial's knights start where the waves' enemies do.
        var tutorial = uiManager.worldSpaceUIManger.GetComponent<Tutorial>()!;
        tutorial.spawnerLeft = fight.Waves.spawnerLeft;
        tutorial.spawnerRight = fight.Waves.spawnerRight;

        // Last: the shop's manager wakes after the items, the hub and the hero, and dresses the hero.
        ShopBuilder.Stock(gameManager.gameObject, uiManager.shopUIManger.swipeMenu.gameObject, fight.Hero);
        return new GameSceneParts(camera, systems, pools, fx, background, uiManager, fight);
    });

    /// <summary>
    /// The fight: the hero on the ground line, the enemy queues, the waves with their spawners and enemy
    /// templates, and the extra-life and revive effects.
    /// </summary>
    public static GameFight BuildFight(Engine engine, GameArt art, GameSceneOptions? options = null) => engine.Build(() =>
    {
        options ??= GameSceneOptions.Default;
        var hero = HeroBuilder.Build(engine, art, new Vector3(0, GroundY, 0));
        var enemies = BuildEnemyManager(engine);
        var waves = BuildWaves(engine, art, options);
        var (extraLife, revive) = LifeEffectsBuilder.Build(engine, art, GroundY);
        return new GameFight(hero, enemies, waves, extraLife, revive);
    });

    private static Camera BuildCamera(Engine engine)
    {
        var camera = new GameObject(engine, "Main Camera").AddComponent<Camera>();
        camera.orthographicSize = CameraSize;
        camera.backgroundColor = GameArt.SkyColor;
        camera.transform.position = new Vector3(0, 0, -10);
        return camera;
    }

    private static EnemyManager BuildEnemyManager(Engine engine)
    {
        var managerObject = new GameObject(engine, "Enemy Manager");
        var manager = managerObject.AddComponent<EnemyManager>();
        manager.enemiesParent = new GameObject(engine, "Enemies", managerObject.transform);
        return manager;
    }

    private static WaveManager BuildWaves(Engine engine, GameArt art, GameSceneOptions options)
    {
        var waves = new GameObject(engine, "Wave Manager");
        var manager = waves.AddComponent<WaveManager>();
        manager.spawnerLeft = Spawner(engine, waves, "Spawner Left", -SpawnX);
        manager.spawnerRight = Spawner(engine, waves, "Spawner Right", SpawnX);
        Template Enemy(WaveManager.EnemyType kind) => options.EnemyTemplate?.Invoke(kind) ?? EnemyTemplates.Create(art, kind);
        manager.knight = Enemy(WaveManager.EnemyType.Knight);
        manager.archer = Enemy(WaveManager.EnemyType.Archer);
        manager.monster = Enemy(WaveManager.EnemyType.Monster);
        manager.dwarf = Enemy(WaveManager.EnemyType.Dwarf);
        manager.ninja = Enemy(WaveManager.EnemyType.Ninja);
        manager.drawSource = options.WaveDraws;
        return manager;
    }

    private static Spawner Spawner(Engine engine, GameObject parent, string name, float x)
    {
        var spawner = new GameObject(engine, name, parent.transform);
        spawner.transform.position = new Vector3(x, GroundY, 0);
        return spawner.AddComponent<Spawner>();
    }
}
