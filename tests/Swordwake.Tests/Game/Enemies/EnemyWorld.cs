using Content.Sounds;
using System.Numerics;
using Game.Enemies;
using Game.Extra_life;
using Game.Fxs;
using Game.Heroes;
using Game.Managers;
using Game.Pooling;
using Game.Systems;
using Platform.Animation;
using Platform.Audio;
using Platform.Drawing;
using Platform.Engine;
using Platform.Services;
using Sounds;
using Swordwake.Tests.Game.Pooling;
using Swordwake.Tests.Platform.Core;
using Swordwake.Tests.Worlds;
using UI.InGame;
using UI.Misc;

namespace Swordwake.Tests.Game.Enemies;

/// <summary>
/// The smallest game scene enemies can live in: the hub with its settings and systems, a hero, the
/// enemy queues, two spawners, tiny pools and the sound registry. The hero holds a spare life so a
/// landed attack shows as the start of a revive that never finishes within a test.
/// </summary>
public sealed class EnemyWorld : IDisposable
{
    public const float SpawnerX = 0.58f;
    public const float GroundY = -0.40f;
    public const float AttackLength = 0.3f;
    public const float EffectLifeSpan = 1f;

    private readonly ErrorWatch errors;
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "swordwake-enemies-" + Guid.NewGuid().ToString("N"));

    public EnemyWorld()
    {
        Engine = TestWorld.New();
        errors = new ErrorWatch(Engine.Logger);
        Engine.Application.persistentDataPath = dataFolder;
        Engine.Application.temporaryCachePath = dataFolder;
        Engine.Preferences = new MemoryPreferences();
        Engine.Build(BuildScene);
        Config.ExtraLife = true; // no extra-life show when the spare life is handed out
        Lives.Lives = 1;
        Engine.Run(1);
    }

    public global::Platform.Engine.Engine Engine { get; }

    /// <summary>Says this test expects the game to log an error holding <paramref name="text"/>; the test fails if it never comes.</summary>
    public void ExpectError(string text, string reason) => errors.Expect(text, reason);

    public GameManager GameManager { get; private set; } = null!;
    public ConfigManager Config { get; private set; } = null!;
    public LivesSystem Lives { get; private set; } = null!;
    public EnemyManager EnemyManager { get; private set; } = null!;
    public Hero Hero { get; private set; } = null!;
    public GamePools Pools { get; private set; } = null!;
    public Spawner LeftSpawner { get; private set; } = null!;
    public Spawner RightSpawner { get; private set; } = null!;

    /// <summary>True once an enemy's blow has reached the hero.</summary>
    public bool HeroWasHit => Hero.ReviveStarted || Hero.Dead || Hero.IsDying;

    public static AnimatorController EnemyController()
    {
        var controller = new AnimatorController("test enemy");
        controller.AddState("Run", new AnimationClip("Run", 0.4f, loop: true));
        controller.AddState("Attack", new AnimationClip("Attack", AttackLength).AddEvent(AttackLength, "OnFinishAttack"));
        controller.AddState("Idle", new AnimationClip("Idle", 0.5f, loop: true));
        controller.AddState("Entry Attack", new AnimationClip("Entry Attack", 0.2f).AddEvent(0.2f, "OnFinishEntryAttack"));
        controller.AddBool("FirstStopDone");
        controller.AddBool("Attacking");
        return controller;
    }

    /// <summary>The hero's states that enemies' blows lead to.</summary>
    public static AnimatorController HeroController()
    {
        var controller = new AnimatorController("test hero");
        controller.AddState("Start Position", new AnimationClip("Start Position", 0.5f, loop: true));
        controller.AddState("Revive", new AnimationClip("Revive", 0.5f));
        controller.AddState("Special Attack", new AnimationClip("Special Attack", 0.5f));
        controller.AddBool(Hero.ATTACK_PARAM);
        return controller;
    }

    /// <summary>An enemy of kind <typeparamref name="T"/> with the states every kind needs and two step sources.</summary>
    public static Template EnemyTemplate<T>(Action<T> setUp) where T : Enemy, new()
    {
        var controller = EnemyController();
        return new Template(typeof(T).Name, engine =>
        {
            var root = new GameObject(engine, typeof(T).Name);
            new GameObject(engine, "Body", root.transform).AddComponent<SpriteRenderer>();
            root.AddComponent<Animator>().runtimeAnimatorController = controller;
            root.AddComponent<AudioSource>();
            root.AddComponent<AudioSource>();
            setUp(root.AddComponent<T>());
            return root;
        });
    }

    /// <summary>Spawns from the right spawner (flipped) or the left one; it starts in the next frame.</summary>
    public T Spawn<T>(bool right, Action<T> setUp) where T : Enemy, new()
    {
        var spawner = right ? RightSpawner : LeftSpawner;
        return (T)spawner.SpawnEnemy(EnemyTemplate(setUp), right);
    }

    public static bool Plays(Enemy enemy, string state) =>
        enemy.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(state);

    public void RunSeconds(float seconds) => Engine.Run((int)Math.Ceiling(seconds * 60f - 1e-3));

    public void Dispose()
    {
        foreach (var root in Engine.Roots.ToArray()) Component.Destroy(root);
        Engine.Run(1);
        if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
        errors.Check();
    }

    private int BuildScene()
    {
        var hub = new GameObject(Engine, "Game Manager");
        GameManager = hub.AddComponent<GameManager>();
        new GameObject(Engine, "Audio").AddComponent<AudioManager>().sounds = SoundBank.CreateTable();
        Config = hub.AddComponent<ConfigManager>();
        Config.CoinsRatio = 1; // every death drops a coin, so a missing one shows
        Lives = hub.AddComponent<LivesSystem>();
        GameManager.configManager = Config;
        GameManager.livesSystem = Lives;
        GameManager.coinsSystem = hub.AddComponent<CoinsSystem>();

        // The screens are only referenced here; kept asleep under an inactive parent, they need no wiring.
        var screens = new GameObject(Engine, "Screens");
        screens.SetActive(false);
        var ui = screens.AddComponent<UIManager>();
        var hud = new GameObject(Engine, "HUD", screens.transform);
        ui.inGameUIManger = hud.AddComponent<InGameUIManger>();
        ui.inGameUIManger.progressBar = hud.AddComponent<ProgressBar>();
        GameManager.uiManager = ui;

        var revive = new GameObject(Engine, "Revive").AddComponent<Revive>();
        revive.animationDuration = 1000f; // the hero stays in its revive for the whole test
        GameManager.revive = revive;

        var container = new GameObject(Engine, "Enemies");
        EnemyManager = new GameObject(Engine, "Enemy Manager").AddComponent<EnemyManager>();
        EnemyManager.enemiesParent = container;
        GameManager.enemyManager = EnemyManager;

        var heroObject = new GameObject(Engine, "Hero");
        heroObject.AddComponent<Animator>().runtimeAnimatorController = HeroController();
        new GameObject(Engine, "Body", heroObject.transform).AddComponent<SpriteRenderer>();
        heroObject.transform.position = new Vector3(0f, GroundY, 0f);
        Hero = heroObject.AddComponent<Hero>();
        GameManager.hero = Hero;

        LeftSpawner = Spawner("Left Spawner", -SpawnerX);
        RightSpawner = Spawner("Right Spawner", SpawnerX);
        Pools = PoolWorld.BuildPools(Engine, EffectLifeSpan);
        return 0;
    }

    private Spawner Spawner(string name, float x)
    {
        var go = new GameObject(Engine, name);
        go.transform.position = new Vector3(x, GroundY, 0f);
        return go.AddComponent<Spawner>();
    }
}
