namespace Platform.Animation;

/// <summary>Advances every animator of one engine (placeholder until the animator lands).</summary>
public sealed class AnimatorSystem
{
    private readonly Engine.Engine engine;
    internal AnimatorSystem(Engine.Engine engine) => this.engine = engine;
    internal void Advance() { _ = engine; }
}
