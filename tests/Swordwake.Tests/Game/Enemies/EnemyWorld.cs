using Content.Art;
using Content.Scenes;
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
/// The game scene as the game builds it, for enemies that tests spawn from its two spawners with
/// templates of their own. The hero holds a spare life so a landed attack shows as the start of a
/// revive, held on for the whole test.
/// </summary>
public sealed class EnemyWorld : IDisposable
{
    public const float SpawnerX = GameScene.SpawnX;
    public const float GroundY = GameScene.GroundY;
    public const float AttackLength = 0.3f;

    private static readonly Lazy<GameArt> SharedArt = new(GameArt.Build);
    private readonly ErrorWatch errors;
    private readonly WorldServices services;

    public EnemyWorld()
    {
        Engine = TestWorld.New();
        errors = new ErrorWatch(Engine.Logger);
        services = new WorldServices(Engine);
        // No extra-life show when the spare life is handed out.
        services.Preferences.SetInt(ConfigManager.EXTRA_LIFE_KEY, 1);
        services.Preferences.SetInt(ConfigManager.HAD_FIRST_GAME_KEY, 1);
        Engine.UI.DefaultFont = global::Content.Fonts.PixelFont.Create();
        Parts = GameScene.Build(Engine, SharedArt.Value, GameSceneOptions.Default);
        Config.CoinsRatio = 1; // every death drops a coin, so a missing one shows
        Lives.Lives = 1;
        // The hero stays in its revive for the whole test.
        Parts.Fight.Revive.animationDuration = 1000f;
        Engine.Run(1);
    }

    public global::Platform.Engine.Engine Engine { get; }
    public GameSceneParts Parts { get; }

    /// <summary>Says this test expects the game to log an error holding <paramref name="text"/>; the test fails if it never comes.</summary>
    public void ExpectError(string text, string reason) => errors.Expect(text, reason);

    public GameManager GameManager => Parts.Systems.Game;
    public ConfigManager Config => Parts.Systems.Config;
    public LivesSystem Lives => Parts.Systems.Lives;
    public EnemyManager EnemyManager => Parts.Fight.Enemies;
    public Hero Hero => Parts.Fight.Hero.Hero;
    public GamePools Pools => Parts.Pools;
    public Spawner LeftSpawner => Parts.Fight.Waves.spawnerLeft;
    public Spawner RightSpawner => Parts.Fight.Waves.spawnerRight;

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
        try
        {
            foreach (var root in Engine.Roots.ToArray()) Component.Destroy(root);
            Engine.Run(1);
        }
        finally
        {
            services.Dispose();
        }
        errors.Check();
    }
}
