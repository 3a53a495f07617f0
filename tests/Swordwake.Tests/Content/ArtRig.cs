using Platform.Animation;
using Platform.Drawing;
using Platform.Engine;

namespace Swordwake.Tests.Content;

/// <summary>An engine with one animated figure: the animator and a recorder on the root, the body's renderer at a child path.</summary>
internal sealed class ArtRig
{
    public const double Step = 1 / 60.0;

    public ArtRig(AnimatorController controller, string bodyPath)
    {
        Logger = new Logger(null, capture: true);
        Engine = new Engine(Logger);
        Root = new GameObject(Engine, "Figure");
        var parent = Root.transform;
        foreach (var part in bodyPath.Split('/'))
            parent = new GameObject(Engine, part, parent).transform;
        Body = parent.gameObject.AddComponent<SpriteRenderer>();
        Recorder = Root.AddComponent<ArtEventRecorder>();
        Animator = Root.AddComponent<Animator>();
        Animator.runtimeAnimatorController = controller;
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
