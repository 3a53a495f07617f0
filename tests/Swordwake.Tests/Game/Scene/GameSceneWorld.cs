using System.Numerics;
using Content;
using Content.Scenes;
using Game.Enemies;
using Game.Heroes;
using Game.Managers;
using Game.Systems;
using global::Platform.Engine;
using global::Platform.Input;
using global::Platform.Services;
using global::Platform.UI;
using Swordwake.Tests.Platform.Core;
using Swordwake.Tests.Platform.Services;
using Swordwake.Tests.Worlds;
using UI.InGame;

namespace Swordwake.Tests.Game.Scene;

using Engine = global::Platform.Engine.Engine;

/// <summary>
/// The whole game scene as the executable installs it, driven frame by frame at 60 fps through the real
/// input path: taps and key presses are injected and read by the game on the next frame. Saves, cache,
/// preferences, clock, leaderboard and reminders are this world's own.
/// </summary>
internal sealed class GameSceneWorld : IDisposable
{
    /// <summary>Half the screen's height in world units; the camera sits at y = 0.</summary>
    public const float CameraSize = GameScene.CameraSize;

    /// <summary>The spawners' distance from the centre of the field.</summary>
    public const float SpawnX = GameScene.SpawnX;

    public const int ScreenWidth = 270;
    public const int ScreenHeight = 480;

    private readonly TempFolder data = new();
    private readonly TempFolder cache = new();
    private readonly Logger? previousLogger;
    private readonly ErrorWatch errors;

    /// <param name="seed">The master seed of every generator in the scene.</param>
    /// <param name="firstGamePlayed">False: a fresh install, whose first run goes through the tutorial.</param>
    /// <param name="prepareData">Runs on the empty data folder before the game starts (to lay down save files).</param>
    /// <param name="ads">Makes the rewarded-ad service; by default a scripted one that does nothing unless told.</param>
    /// <param name="prepareSettings">Runs on the empty preferences store before the game starts (to store settings).</param>
    /// <param name="preferences">The preferences store, when it must outlive this world (a restart of the app).</param>
    /// <param name="firstScene">The scene the app opens with: the game scene itself, or the loading scene as the executable does.</param>
    /// <param name="installStores">Runs on the engine and the data folder once this world's stores are in place, before the data is laid down (to put the executable's file-backed stores in their place).</param>
    public GameSceneWorld(int seed = 1, bool firstGamePlayed = true, Action<string>? prepareData = null,
        Func<Engine, IRewardedAds>? ads = null, Action<MemoryPreferences>? prepareSettings = null,
        MemoryPreferences? preferences = null, string firstScene = GameScene.Name, Action<Engine, string>? installStores = null)
    {
        Engine = TestWorld.New();
        Engine.Seeds.Reset(seed);
        // Scene building happens outside a frame: its log lines still belong to this world.
        previousLogger = Log.Bind(Engine.Logger);
        errors = new ErrorWatch(Engine.Logger);
        Engine.Application.persistentDataPath = data.Path;
        Engine.Application.temporaryCachePath = cache.Path;
        Engine.Application.UrlOpener = new RecordingUrlOpener();
        Clock = new ManualClock(new DateTime(2025, 3, 10, 10, 0, 0));
        Engine.Clock = Clock;
        Preferences = preferences ?? new MemoryPreferences();
        if (firstGamePlayed) Preferences.SetInt(ConfigManager.HAD_FIRST_GAME_KEY, 1);
        prepareSettings?.Invoke(Preferences);
        Engine.Preferences = Preferences;
        Engine.Leaderboard = new MemoryLeaderboard(Clock);
        Engine.Notifications = new RecordingLocalNotifications();
        Ads = ads?.Invoke(Engine) ?? new ScriptedRewardedAds();
        Engine.Ads = Ads;

        try
        {
            installStores?.Invoke(Engine, data.Path);
            prepareData?.Invoke(data.Path);
            GameContent.Install(Engine, firstScene);
            Step();
        }
        catch
        {
            TearDown();
            throw;
        }
    }

    public Engine Engine { get; }

    /// <summary>Says this test expects the game to log an error holding <paramref name="text"/>; the test fails if it never comes.</summary>
    public void ExpectError(string text, string reason) => errors.Expect(text, reason);

    public ManualClock Clock { get; }
    public MemoryPreferences Preferences { get; }
    public IRewardedAds Ads { get; }

    /// <summary>Runs before every frame this world steps, as a host's own per-frame work would.</summary>
    public Action? BeforeStep { get; set; }

    public GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("the game scene has no GameManager");
    public Hero Hero => Game.hero;
    public EnemyManager Enemies => Game.enemyManager;
    public WaveManager Waves => Game.waveManager;
    public InGameUIManger Hud => Game.uiManager.inGameUIManger;
    public ProgressBar Bar => Hud.progressBar;
    public float BarValue => Bar.fillImage.fillAmount;
    public int Score => Game.scoreSystem.Score;

    /// <summary>The enemies on the field, in the container the spawners fill.</summary>
    public IEnumerable<Enemy> FieldEnemies =>
        Enumerable.Range(0, Enemies.EnemiesParent.childCount)
            .Select(i => Enemies.EnemiesParent.GetChild(i).GetComponent<Enemy>())
            .OfType<Enemy>();

    /// <summary>True when the hero's body is mirrored, i.e. the hero faces right.</summary>
    public bool HeroFacesRight => Hero.HeroSprite.flipX;

    public bool HeroPlays(string state) => Hero.Animator.GetCurrentAnimatorStateInfo(0).IsName(state);

    /// <summary>The hero turns at every strike: the next one faces the other way.</summary>
    public bool NextStrikeFacesRight => !HeroFacesRight;

    public Enemy? FrontEnemy(bool right) => right ? Enemies.PeekEnemyFromRight() : Enemies.PeekEnemyFromLeft();

    public static bool InReach(Enemy enemy, float margin = 0.01f) => MathF.Abs(enemy.transform.position.X) <= Hero.HERO_RANGE - margin;

    /// <summary>Waits for the front enemy of the side the next strike faces to come within reach, taps, and waits for the point.</summary>
    public Enemy KillNextEnemy(int maxFrames = 150)
    {
        Enemy? target = null;
        RunUntil(() => (target = FrontEnemy(NextStrikeFacesRight)) is { } e && InReach(e), maxFrames,
            $"an enemy within reach on the {(NextStrikeFacesRight ? "right" : "left")}");
        var score = Score;
        TapField();
        RunUntil(() => Score > score, 8, "the strike to score");
        return target!;
    }

    /// <summary>Runs until the special-attack bar drains a step, so that the next 14 frames drain nothing.</summary>
    public void WaitForDrainStep()
    {
        var last = BarValue;
        RunUntil(() =>
        {
            var drained = BarValue < last;
            last = BarValue;
            return drained;
        }, 20, "a drain step of the special-attack bar");
    }

    // Frames ---------------------------------------------------------------------------------------

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            BeforeStep?.Invoke();
            Engine.Run(1);
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds (checked before each frame); fails with the description when the budget runs out.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string description)
    {
        for (var frames = 0; frames <= maxFrames; frames++)
        {
            if (condition()) return frames;
            if (frames < maxFrames) Step();
        }
        Assert.Fail($"not within {maxFrames} frames: {description} (frame {Engine.FrameCount})\n{string.Join("\n", Engine.Logger.Lines.TakeLast(10))}");
        return -1;
    }

    /// <summary>Steps until the injected input has all been read.</summary>
    public void Flush() => RunUntil(() => Engine.Input.PendingInjectedSteps == 0, 8, "the injected input to be read");

    // Input ----------------------------------------------------------------------------------------

    /// <summary>The screen point (virtual pixels, bottom-left origin) of a world point, the camera at rest at y = 0.</summary>
    public static Vector2 ScreenPointOfWorld(float worldX, float worldY) =>
        new((worldX + 0.5f) * ScreenWidth, (worldY + CameraSize) * ScreenWidth);

    /// <summary>A tap in the middle of the field, well below the buttons of the top band. The pointer goes down in the next frame, which this steps.</summary>
    public void TapField() => Tap(new Vector2(ScreenWidth / 2f, ScreenHeight * 0.35f));

    public void Tap(Vector2 screenPoint)
    {
        Engine.Input.InjectTap(screenPoint);
        Step();
    }

    /// <summary>A key press: down in the next frame, which this steps.</summary>
    public void PressKey(KeyCode key)
    {
        Engine.Input.InjectKeyPress(key);
        Step();
    }

    /// <summary>The active, interactable button of that name whose rectangle is on the screen and not covered; null when there is none.</summary>
    public Button? PressableButton(string name)
    {
        foreach (var behaviour in Engine.Behaviours)
        {
            if (behaviour is not Button button || button.gameObject.name != name) continue;
            if (!button.isActiveAndEnabled || !button.IsInteractable()) continue;
            var rect = button.GetComponent<RectTransform>()!.GetScreenRect();
            if (rect.x < 0 || rect.y < 0 || rect.x + rect.width > ScreenWidth || rect.y + rect.height > ScreenHeight) continue;
            if (!ReferenceEquals(Engine.UI.Raycast(Centre(rect))?.gameObject, button.gameObject)) continue;
            return button;
        }
        return null;
    }

    /// <summary>Taps the centre of the named button as a finger would and lets the press land (down, then up).</summary>
    public void Press(string name)
    {
        var button = PressableButton(name) ?? throw new Xunit.Sdk.XunitException(
            $"no pressable '{name}' on the screen at frame {Engine.FrameCount}: {DescribeButtons(name)}");
        Engine.Input.InjectTap(Centre(button.GetComponent<RectTransform>()!.GetScreenRect()));
        Flush();
    }

    /// <summary>Waits until the named button can be pressed and has come to rest (screens slide, fades end), then presses it.</summary>
    public void PressWhenReady(string name, int maxFrames)
    {
        WaitForButton(name, maxFrames);
        Press(name);
    }

    /// <summary>Runs until the named button can be pressed and stands still: a finger's down and up land on it.</summary>
    public void WaitForButton(string name, int maxFrames)
    {
        Rect? last = null;
        RunUntil(() =>
        {
            var rect = PressableButton(name)?.GetComponent<RectTransform>()!.GetScreenRect();
            var resting = rect is { } r && last is { } l && r.Equals(l);
            last = rect;
            return resting;
        }, maxFrames, $"'{name}' to be pressable and at rest");
    }

    /// <summary>Presses play on the main menu and runs until the hero's entry animation has started the fight.</summary>
    public void StartRun()
    {
        PressWhenReady("Play Button", 90);
        RunUntil(() => Game.GameStarted, 60, "the run to start");
    }

    private static Vector2 Centre(Rect r) => new(r.x + r.width / 2, r.y + r.height / 2);

    private string DescribeButtons(string name)
    {
        var found = Engine.Behaviours.OfType<Button>().Where(b => b.gameObject.name == name).ToList();
        if (found.Count == 0) return "no button of that name";
        return string.Join("; ", found.Select(b =>
        {
            var r = b.GetComponent<RectTransform>()!.GetScreenRect();
            var hit = Engine.UI.Raycast(Centre(r))?.gameObject.name ?? "nothing";
            return $"active {b.isActiveAndEnabled}, interactable {b.IsInteractable()}, rect ({r.x}, {r.y}, {r.width} x {r.height}), centre hits {hit}";
        }));
    }

    public void Dispose()
    {
        TearDown();
        errors.Check();
    }

    private void TearDown()
    {
        try
        {
            foreach (var root in Engine.Roots.ToArray()) Component.Destroy(root);
            Step();
        }
        finally
        {
            Log.Bind(previousLogger);
            data.Dispose();
            cache.Dispose();
        }
    }
}
