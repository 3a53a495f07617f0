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
using Swordwake.Tests.Worlds;
using UI.Misc;

namespace Swordwake.Tests.UI.Game;

/// <summary>
/// The game scene as the game builds it, for its screens. Saves go to a temporary folder, settings to
/// memory. Dispose destroys the scene's objects.
/// </summary>
internal sealed class GameUIFixture : IDisposable
{
    private static readonly Lazy<GameArt> SharedArt = new(GameArt.Build);
    private readonly ErrorWatch errors;
    private readonly WorldServices services;

    public GameUIFixture()
    {
        Engine = TestWorld.New();
        errors = new ErrorWatch(Engine.Logger);
        Engine.UI.DefaultFont = PixelFont.Create();
        services = new WorldServices(Engine);
        Parts = GameScene.Build(Engine, SharedArt.Value, GameSceneOptions.Default);
        Engine.Run(1);
    }

    public GameSceneParts Parts { get; }
    public GameManager Game => Parts.Systems.Game;
    public AudioManager Audio => Parts.Systems.Audio;
    public Hero Hero => Parts.Fight.Hero.Hero;
    public BackgroundManager Background => Parts.Background;
    public UIManager UI => Parts.UI;

    public Engine Engine { get; }

    /// <summary>Says this test expects the game to log an error holding <paramref name="text"/>; the test fails if it never comes.</summary>
    public void ExpectError(string text, string reason) => errors.Expect(text, reason);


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
        try
        {
            foreach (var root in Engine.Roots.ToArray()) Component.Destroy(root);
            Run(1);
        }
        finally
        {
            services.Dispose();
        }
        errors.Check();
    }
}
