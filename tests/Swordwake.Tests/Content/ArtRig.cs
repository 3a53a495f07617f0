using Platform.Animation;
using Platform.Drawing;
using Platform.Engine;

namespace Swordwake.Tests.Content;

/// <summary>
/// An engine with one animated figure: the animator and a recorder on the root, the body's renderer at a child
/// path, and renderers at any other paths the figure has (the pieces a hero wears).
/// </summary>
internal sealed class ArtRig
{
    public const double Step = 1 / 60.0;

    private readonly Dictionary<string, SpriteRenderer> renderers = new(StringComparer.Ordinal);

    public ArtRig(AnimatorController controller, string bodyPath, params string[] otherPaths)
    {
        Logger = new Logger(null, capture: true);
        Engine = new Engine(Logger);
        Root = new GameObject(Engine, "Figure");
        foreach (var path in otherPaths.Prepend(bodyPath)) renderers[path] = Place(path).AddComponent<SpriteRenderer>();
        Body = renderers[bodyPath];
        Recorder = Root.AddComponent<ArtEventRecorder>();
        Animator = Root.AddComponent<Animator>();
        Animator.runtimeAnimatorController = controller;
    }

    public SpriteRenderer Renderer(string path) => renderers[path];

    /// <summary>The object at <paramref name="path"/> under the root.</summary>
    public GameObject At(string path) => Root.transform.Find(path)?.gameObject ?? throw new KeyNotFoundException(path);

    // Makes the objects along the path that are not there yet.
    private GameObject Place(string path)
    {
        var parent = Root.transform;
        foreach (var part in path.Split('/'))
            parent = parent.Find(part) ?? new GameObject(Engine, part, parent).transform;
        return parent.gameObject;
    }

    public Logger Logger { get; }
    public Engine Engine { get; }
    public GameObject Root { get; }
    public SpriteRenderer Body { get; }
    public ArtEventRecorder Recorder { get; }
    public Animator Animator { get; }

    public string State => Recorder.CurrentState;

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Tick(Step);
    }

    /// <summary>Ticks until <paramref name="done"/> holds; the frames it took, or -1 past the budget.</summary>
    public int TickUntil(Func<bool> done, int budget)
    {
        for (var frame = 1; frame <= budget; frame++)
        {
            Engine.Tick(Step);
            if (done()) return frame;
        }
        return -1;
    }
}
