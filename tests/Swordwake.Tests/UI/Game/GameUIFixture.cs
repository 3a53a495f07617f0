using Content.Sounds;
using System.Numerics;
using System.Reflection;
using Content.Art;
using Content.Fonts;
using Content.Scenes;
using Game.Background;
using Game.Heroes;
using Game.Managers;
using Game.Systems;
using Platform.Drawing;
using Platform.Engine;
using Platform.Services;
using Platform.UI;
using Sounds;
using Swordwake.Tests.Platform.Core;
using UI.Misc;

namespace Swordwake.Tests.UI.Game;

/// <summary>
/// The game scene's hub and sound singletons with the real game UI built on top. The hero's object
/// stays inactive (only its dying flag is read here). Saves go to a temporary folder, settings to memory.
/// Dispose destroys the singletons' objects.
/// </summary>
internal sealed class GameUIFixture : IDisposable
{
    private static readonly Lazy<GameArt> SharedArt = new(GameArt.Build);
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "swordwake-ui-" + Guid.NewGuid().ToString("N"));

    public GameUIFixture()
    {
        Engine = TestWorld.New();
        Engine.UI.DefaultFont = PixelFont.Create();
        Engine.Preferences = new MemoryPreferences();
        Directory.CreateDirectory(dataFolder);
        Engine.Application.persistentDataPath = dataFolder;
        (Game, Audio, Hero, Background) = Engine.Build(() =>
        {
            var hub = new GameObject(Engine, "Game Manager");
            var game = hub.AddComponent<GameManager>();
            hub.AddComponent<ConfigManager>();
            var systems = new GameObject(Engine, "Systems");
            game.scoreSystem = systems.AddComponent<ScoreSystem>();
            game.coinsSystem = systems.AddComponent<CoinsSystem>();
            game.livesSystem = systems.AddComponent<LivesSystem>();
            var audio = new GameObject(Engine, "Audio Manager").AddComponent<AudioManager>();
            audio.sounds = SoundBank.CreateTable();
            var heroObject = new GameObject(Engine, "Hero");
            heroObject.SetActive(false);
            var hero = heroObject.AddComponent<Hero>();
            var background = new GameObject(Engine, "Background").AddComponent<BackgroundManager>();
            return (game, audio, hero, background);
        });
        UI = GameUIBuilder.Build(Engine, SharedArt.Value);
        Game.uiManager = UI;
        Game.hero = Hero;
        Game.backgroundManager = Background;
        Engine.Run(1);
    }

    public Engine Engine { get; }
    public GameManager Game { get; }
    public AudioManager Audio { get; }
    public Hero Hero { get; }
    public BackgroundManager Background { get; }
    public UIManager UI { get; }

    public void Run(int frames, double step = TestWorld.Step) => Engine.Run(frames, step);

    /// <summary>A finger tap at the middle of an object's rectangle (down one frame, up the next).</summary>
    public void Tap(GameObject target)
    {
        var rect = target.GetComponent<RectTransform>()!.GetScreenRect();
        Tap(rect.center);
    }

    public void Tap(Vector2 screenPoint)
    {
        Engine.Input.InjectTap(screenPoint);
        Run(2);
    }

    /// <summary>Puts the hero in its death throes without playing the death.</summary>
    public void MakeHeroDying()
    {
        var field = typeof(Hero).GetField("isDying", BindingFlags.Instance | BindingFlags.NonPublic);
        Assert.NotNull(field);
        field!.SetValue(Hero, true);
    }

    public void Dispose()
    {
        Component.Destroy(Game.gameObject);
        Component.Destroy(Audio.gameObject);
        Run(1);
        try { Directory.Delete(dataFolder, recursive: true); } catch (IOException) { }
    }
}
