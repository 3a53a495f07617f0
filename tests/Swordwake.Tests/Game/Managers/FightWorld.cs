using System.Numerics;
using Content.Art;
using Content.Scenes;
using Game.Heroes;
using Game.Managers;
using Game.Systems;
using Ads;
using Platform.Drawing;
using Platform.Engine;
using Platform.UI;
using Swordwake.Tests.Platform.Core;
using Swordwake.Tests.Worlds;
using UI.InGame;
using UI.Misc;

namespace Swordwake.Tests.Game.Managers;

using Engine = global::Platform.Engine.Engine;

/// <summary>
/// The game scene as the game builds it, driven frame by frame, with two stand-ins: the waves spawn
/// enemies that stay where they are put and only count their deaths (in the body and animations of
/// their kind), and their random draws can be scripted. The first game is over and the extra life has
/// been shown, so a run starts with its entry and nothing else. Saves go to a private folder.
/// </summary>
internal sealed class FightWorld : IDisposable
{
    public const double Step = TestWorld.Step;
    public const float SpawnX = GameScene.SpawnX;

    private static readonly Lazy<GameArt> SharedArt = new(GameArt.Build);

    private readonly Dictionary<string, Template> templates = new();
    private readonly ErrorWatch errors;
    private readonly WorldServices services;

    public FightWorld(ScriptedDraws? draws = null)
    {
        Engine = TestWorld.New();
        Logger = Engine.Logger;
        errors = new ErrorWatch(Logger);
        services = new WorldServices(Engine);
        services.Preferences.SetInt(ConfigManager.HAD_FIRST_GAME_KEY, 1);
        // The one-time extra-life show is not part of these fights.
        services.Preferences.SetInt(ConfigManager.EXTRA_LIFE_KEY, 1);
        Engine.UI.DefaultFont = global::Content.Fonts.PixelFont.Create();
        foreach (var kind in Enum.GetValues<WaveManager.EnemyType>())
            templates[kind.ToString()] = EnemyTemplates.WithBehaviour(SharedArt.Value, kind, root => root.AddComponent<TestEnemy>());
        Draws = draws;
        Parts = GameScene.Build(Engine, SharedArt.Value, new GameSceneOptions
        {
            EnemyTemplate = kind => templates[kind.ToString()],
            WaveDraws = draws is null ? null : draws.Draw,
        });
        // Everything wakes and starts, as at the opening of the game scene.
        Run();
    }

    public Engine Engine { get; }
    public Logger Logger { get; }
    public string DataDir => services.DataFolder;
    public ScriptedDraws? Draws { get; }
    public GameSceneParts Parts { get; }

    /// <summary>Says this test expects the game to log an error holding <paramref name="text"/>; the test fails if it never comes.</summary>
    public void ExpectError(string text, string reason) => errors.Expect(text, reason);

    public Camera Camera => Parts.Camera;
    public GameManager Game => Parts.Systems.Game;
    public ConfigManager Config => Parts.Systems.Config;
    public CoinsSystem Coins => Parts.Systems.Coins;
    public ScoreSystem Score => Parts.Systems.Score;
    public LivesSystem Lives => Parts.Systems.Lives;
    public AdsSystem Ads => Parts.Systems.AdsSystem;
    public MessagesSystem Messages => Parts.Systems.Messages;
    public Hero Hero => Parts.Fight.Hero.Hero;
    public EnemyManager Enemies => Parts.Fight.Enemies;
    public WaveManager Waves => Parts.Fight.Waves;
    public Spawner SpawnerLeft => Waves.spawnerLeft;
    public Spawner SpawnerRight => Waves.spawnerRight;
    public UIManager UI => Parts.UI;
    public MiscUIManager Misc => UI.miscUIManager;
    public ProgressBar Bar => UI.inGameUIManger.progressBar;

    public float BarValue => Bar.fillImage.fillAmount;
    public Transform EnemiesParent => Enemies.EnemiesParent;

    // Running -------------------------------------------------------------------------------------

    public void Run(int frames = 1) => Engine.Run(frames);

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

    /// <summary>
    /// Starts a run as the play button does and lets the hero's entry play out: the hero in place and
    /// ready, facing left, with taps counting.
    /// </summary>
    public void BeginFight()
    {
        UI.mainMenuUIManager.OnPlayButtonPressed();
        if (RunUntil(() => Game.GameStarted, 120) == -1) throw new Xunit.Sdk.XunitException("the run did not start within 120 frames");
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

    /// <summary>A standing enemy at world x on the ground line (right side for x above 0); it joins its queue when it starts, next frame.</summary>
    public TestEnemy PlaceEnemy(float x, string kind = "Knight")
    {
        var go = Engine.Instantiate(templates[kind], new Vector3(x, GameScene.GroundY, 0f));
        go.transform.SetParent(EnemiesParent, true);
        var enemy = go.GetComponent<TestEnemy>()!;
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
        try
        {
            Engine.Time.timeScale = 1f;
            foreach (var root in Engine.Roots.ToArray()) Component.Destroy(root);
            Run();
        }
        finally
        {
            services.Dispose();
        }
        errors.Check();
    }
}
