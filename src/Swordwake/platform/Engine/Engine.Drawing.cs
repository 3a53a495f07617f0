using Platform.Drawing;

namespace Platform.Engine;

public sealed partial class Engine
{
    /// <summary>The virtual screen's size and where the host shows it.</summary>
    public ScreenInfo Screen { get; } = new();

    /// <summary>The first enabled camera.</summary>
    public Camera? MainCamera { get; internal set; }
}
