namespace Platform.UI;

/// <summary>Hands pointer presses to the UI (placeholder until the UI model lands).</summary>
public sealed class UISystem
{
    private readonly Engine.Engine engine;
    internal UISystem(Engine.Engine engine) => this.engine = engine;
    internal void ProcessInput() { _ = engine; }
    internal void Collect(Platform.Drawing.RenderList list) { _ = list; }
}
