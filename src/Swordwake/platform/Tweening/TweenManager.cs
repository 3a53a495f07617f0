namespace Platform.Tweening;

/// <summary>Runs every tween of one engine (placeholder until the tween library lands).</summary>
public sealed class TweenManager
{
    private readonly Engine.Engine engine;
    internal TweenManager(Engine.Engine engine) => this.engine = engine;
    public int Count => 0;
    internal void Advance() { _ = engine; }
}
