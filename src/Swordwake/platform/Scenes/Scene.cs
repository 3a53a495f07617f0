namespace Platform.Scenes;

/// <summary>A loaded scene: a name; its objects carry a reference to it.</summary>
public sealed class Scene
{
    internal Scene(string name) => this.name = name;
    public string name { get; }
    public bool isLoaded { get; internal set; }
    public override string ToString() => name;
}

/// <summary>
/// How a scene is made: optional preparation off the main thread (building pictures, synthesising
/// sounds), then a builder that creates the objects in start-up order on the main thread.
/// </summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, Action<Engine.Engine> build, Func<CancellationToken, Task>? prepare = null)
    {
        Name = name;
        Build = build;
        Prepare = prepare;
    }

    public string Name { get; }
    public Action<Engine.Engine> Build { get; }
    public Func<CancellationToken, Task>? Prepare { get; }
}

/// <summary>
/// A scene loading in the background. Progress climbs while the preparation runs and holds at 0.9
/// until <see cref="allowSceneActivation"/> is set; then the scene replaces the current one.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition definition) => Definition = definition;

    internal SceneDefinition Definition { get; }
    internal Task? Preparation { get; set; }

    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;
    public event Action<SceneLoadOperation>? completed;

    internal void RaiseCompleted() => completed?.Invoke(this);
}
