using System.Numerics;
using Content;
using Content.Scenes;
using global::Platform.Engine;
using global::Platform.Scenes;
using global::Platform.Services;
using global::Platform.UI;
using Swordwake.Tests.Platform.Core;
using Swordwake.Tests.Worlds;
using UI.Loading;

namespace Swordwake.Tests.UI.Loading;

using Engine = global::Platform.Engine.Engine;

/// <summary>
/// The real loading scene in front of a stand-in game scene (build index 1) that leaves one marker
/// object; the stand-in's preparation can be held back to keep the load below its holding point.
/// Preferences and opened links are this world's own.
/// </summary>
internal sealed class LoadingWorld : IDisposable
{
    public const string GameMarker = "Game Scene Marker";

    private readonly TaskCompletionSource? gate;
    private readonly Logger? previousLogger;
    private readonly ErrorWatch errors;

    /// <param name="holdPreparation">True: the game scene's preparation waits for <see cref="ReleasePreparation"/>.</param>
    /// <param name="art">The loading scene's pictures made beforehand, as the window's start-up has them made beside the window's opening.</param>
    public LoadingWorld(bool holdPreparation = false, MemoryPreferences? preferences = null, Task<global::Content.Art.GameArt>? art = null)
    {
        Engine = TestWorld.New();
        previousLogger = Log.Bind(Engine.Logger);
        errors = new ErrorWatch(Engine.Logger);
        Preferences = preferences ?? new MemoryPreferences();
        Engine.Preferences = Preferences;
        Urls = new RecordingUrlOpener();
        Engine.Application.UrlOpener = Urls;
        gate = holdPreparation ? new TaskCompletionSource() : null;
        var wait = gate;
        Engine.UI.DefaultFont = global::Content.Fonts.PixelFont.Create();
        Engine.Scenes.Register(art is null ? LoadingScene.Definition() : LoadingScene.Definition(art));
        Engine.Scenes.Register(new SceneDefinition(GameScene.Name, e => _ = new GameObject(e, GameMarker),
            wait is null ? null : _ => wait.Task));
        Engine.Scenes.LoadScene(LoadingScene.Name);
    }

    public Engine Engine { get; }

    /// <summary>Says this test expects the game to log an error holding <paramref name="text"/>; the test fails if it never comes.</summary>
    public void ExpectError(string text, string reason) => errors.Expect(text, reason);

    public MemoryPreferences Preferences { get; }
    public RecordingUrlOpener Urls { get; }

    public bool GameSceneActive => Engine.Scenes.ActiveScene?.name == GameScene.Name;
    public ScenesManager Loader => Find<ScenesManager>();
    public PrivacyPolicyManager Privacy => Find<PrivacyPolicyManager>();
    public SceneLoadOperation? Load => Loader.LoadingOperation;

    public T Find<T>() where T : class =>
        Engine.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in the loading scene");

    public void ReleasePreparation() => gate!.SetResult();

    public void Step(int frames = 1) => Engine.Run(frames);

    /// <summary>Steps until the condition holds (checked before each frame); returns the frames it took.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string description)
    {
        for (var frames = 0; frames <= maxFrames; frames++)
        {
            if (condition()) return frames;
            if (frames < maxFrames) Step();
        }
        Assert.Fail($"not within {maxFrames} frames: {description}");
        return -1;
    }

    /// <summary>Taps a screen point (virtual pixels from the bottom-left) and lets the press land.</summary>
    public void Tap(Vector2 point)
    {
        Engine.Input.InjectTap(point);
        RunUntil(() => Engine.Input.PendingInjectedSteps == 0, 8, "the tap to be read");
    }

    /// <summary>Taps the centre of the named button, which must be the first thing under it.</summary>
    public void Press(string name)
    {
        var button = Engine.Behaviours.OfType<Button>().Single(b => b.gameObject.name == name);
        var r = button.GetComponent<RectTransform>()!.GetScreenRect();
        var centre = new Vector2(r.x + r.width / 2, r.y + r.height / 2);
        Assert.Same(button.gameObject, Engine.UI.Raycast(centre)?.gameObject);
        Tap(centre);
    }

    public void Dispose()
    {
        try
        {
            gate?.TrySetResult();
            foreach (var root in Engine.Roots.ToArray()) Component.Destroy(root);
            Step();
        }
        finally
        {
            Log.Bind(previousLogger);
        }
        errors.Check();
    }
}
