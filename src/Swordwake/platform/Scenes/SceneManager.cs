using Platform.Engine;

namespace Platform.Scenes;

/// <summary>
/// Knows the scene definitions by name, loads one at a time (at once or in the background) and
/// keeps objects marked to survive a scene change.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine.Engine engine;
    private readonly Dictionary<string, SceneDefinition> definitions = new();
    private readonly List<SceneDefinition> buildOrder = new();
    private readonly HashSet<GameObject> persistent = new();
    private SceneLoadOperation? pending;
    private SceneDefinition? pendingImmediate;

    internal SceneManager(Engine.Engine engine) => this.engine = engine;

    public Scene? ActiveScene { get; private set; }
    internal Scene? SceneBeingBuilt { get; private set; }

    /// <summary>
    /// When set (every host's frame driver), a background load reaches its holding point in the frame it was
    /// started, as if its preparation took no frames, and the frame that activates it waits for whatever of
    /// the preparation is still running: a run then takes the same frames whatever the machine's speed,
    /// while the preparation still runs alongside the frames before the activation.
    /// </summary>
    public bool waitForPreparation { get; set; }

    /// <summary>True while a background load has not been activated yet.</summary>
    public bool IsLoading => pending is not null;

    public event Action<Scene>? sceneLoaded;

    /// <summary>Adds a scene; its build index is its place in the order of registration (a name registered again keeps its place).</summary>
    public void Register(SceneDefinition definition)
    {
        var index = buildOrder.FindIndex(d => d.Name == definition.Name);
        if (index >= 0) buildOrder[index] = definition;
        else buildOrder.Add(definition);
        definitions[definition.Name] = definition;
    }

    /// <summary>How many scenes are registered: build indices run from 0 to one less.</summary>
    public int sceneCountInBuildSettings => buildOrder.Count;

    /// <summary>Starts a background load of the scene registered at <paramref name="sceneBuildIndex"/>.</summary>
    public SceneLoadOperation LoadSceneAsync(int sceneBuildIndex)
    {
        if (sceneBuildIndex < 0 || sceneBuildIndex >= buildOrder.Count)
            throw new ArgumentOutOfRangeException(nameof(sceneBuildIndex), sceneBuildIndex, $"{buildOrder.Count} scenes are registered");
        return LoadSceneAsync(buildOrder[sceneBuildIndex].Name);
    }

    /// <summary>Replaces the current scene at the end of this frame (or now, before the first frame).</summary>
    public void LoadScene(string name)
    {
        var def = Find(name);
        if (engine.FrameCount == 0) Activate(def);
        else pendingImmediate = def;
    }

    /// <summary>Starts a background load; a second request while one is pending returns the pending one.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        if (pending is not null)
        {
            Log.Warning($"scene '{pending.Definition.Name}' is still loading; '{name}' not started");
            return pending;
        }
        var def = Find(name);
        var op = new SceneLoadOperation(def);
        if (def.Prepare is not null)
        {
            var prepare = def.Prepare;
            op.Preparation = Task.Run(() => prepare(CancellationToken.None));
        }
        pending = op;
        return op;
    }

    /// <summary>Keeps the object (a root object) when the scene changes.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.transform.root.gameObject;
        persistent.Add(root);
        root.scene = null;
    }

    internal void AfterFrame()
    {
        if (pendingImmediate is { } def)
        {
            pendingImmediate = null;
            Activate(def);
        }
        if (pending is not { } op) return;
        if (waitForPreparation)
        {
            if (!op.allowSceneActivation)
            {
                op.progress = 0.9f;
                return;
            }
            if (op.Preparation is { IsCompleted: false } running) ((IAsyncResult)running).AsyncWaitHandle.WaitOne();
        }
        if (op.Preparation is { IsCompleted: false })
        {
            op.progress = Math.Min(op.progress + 0.05f, 0.85f);
            return;
        }
        if (op.Preparation is { IsFaulted: true } failed)
        {
            Log.Error($"preparing scene '{op.Definition.Name}' failed: {failed.Exception?.GetBaseException()}");
            op.Preparation = null; // build it anyway: the builder falls back where it can
        }
        op.progress = 0.9f;
        if (!op.allowSceneActivation) return;
        pending = null;
        Activate(op.Definition);
        op.progress = 1f;
        op.isDone = true;
        op.RaiseCompleted();
    }

    private void Activate(SceneDefinition def)
    {
        var old = ActiveScene;
        foreach (var root in engine.Roots.ToArray())
            if (!persistent.Contains(root) && !root.IsDestroyed) engine.Destroy(root);
        // The old scene's objects go before the new ones wake, so singletons can claim their place.
        engine.FlushDestroyed();
        if (old is not null) old.isLoaded = false;

        var scene = new Scene(def.Name);
        ActiveScene = scene;
        SceneBeingBuilt = scene;
        try
        {
            engine.Build(() => { def.Build(engine); return 0; });
        }
        finally
        {
            SceneBeingBuilt = null;
        }
        scene.isLoaded = true;
        Log.Info($"scene '{def.Name}' loaded");
        sceneLoaded?.Invoke(scene);
    }

    private SceneDefinition Find(string name) =>
        definitions.TryGetValue(name, out var def) ? def : throw new ArgumentException($"no scene named '{name}'", nameof(name));
}
