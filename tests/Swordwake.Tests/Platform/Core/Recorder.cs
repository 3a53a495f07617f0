/*
 * Supplies the probe component and the engine helpers that the engine tests build on. Make creates
 * a recorder with its label and journal in place before it wakes, Run advances the engine frame by
 * frame, and the recorder turns each callback into a "label.callback" line. Recorders given the
 * same list show their relative order in it.
 */
using System.Collections;
using Platform.Engine;

namespace Swordwake.Tests.Platform.Core;

/// <summary>Writes every callback it receives into a shared journal, tagged with its label.</summary>
public class Recorder : Behaviour
{
    public List<string> Journal = new();
    public string Label = "r";
    public Action<Recorder>? OnUpdate;
    public bool ThrowInUpdate;

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        Note("Update");
        // Thrown after the note, so the journal still shows that the call arrived.
        if (ThrowInUpdate) throw new InvalidOperationException("boom");
        OnUpdate?.Invoke(this);
    }
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationQuit() => Note("Quit");

    /// <summary>
    /// Notes come before each wait and once after the last, so n waits give n + 1 lines, each with
    /// the frame it ran in.
    /// </summary>
    public IEnumerator Steps(params object?[] waits)
    {
        foreach (var w in waits)
        {
            Note($"step@{Time.frameCount}");
            yield return w;
        }
        Note($"done@{Time.frameCount}");
    }
}

public static class TestWorld
{
    public const double Step = 1.0 / 60.0;

    public static global::Platform.Engine.Engine New() => new(new Logger(null, capture: true));

    public static void Run(this global::Platform.Engine.Engine engine, int frames, double step = Step)
    {
        for (var i = 0; i < frames; i++)
        {
            // Tick and EndOfFrame together make one frame; destructions and end-of-frame waits
            // need the second call.
            engine.Tick(step);
            engine.EndOfFrame();
        }
    }

    public static T Make<T>(this global::Platform.Engine.Engine engine, string name, List<string> journal) where T : Recorder, new() =>
        engine.Build(() =>
        {
            var go = new GameObject(engine, name);
            var r = go.AddComponent<T>();
            r.Label = name;
            r.Journal = journal;
            return r;
        });
}
