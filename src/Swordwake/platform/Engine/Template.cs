namespace Platform.Engine;

/// <summary>
/// What objects are instantiated from: a named factory that builds the object tree and sets its scene
/// values. The engine wakes the new components once the factory has finished.
/// </summary>
public sealed class Template
{
    private readonly Func<Engine, GameObject> factory;

    public Template(string name, Func<Engine, GameObject> factory)
    {
        Name = name;
        this.factory = factory;
    }

    public string Name { get; }

    internal GameObject Create(Engine engine) => factory(engine);

    public override string ToString() => Name;
}
