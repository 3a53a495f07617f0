using Platform.Drawing;
using Platform.Engine;

namespace Platform.Services;

/// <summary>
/// Captures the screen without a window: collects the engine's current frame, draws it with the
/// software renderer and writes it as PNG. The buffers are kept between captures.
/// </summary>
public sealed class SoftwareScreenCapture : IScreenCapture
{
    private readonly Engine.Engine engine;
    private readonly FrameCollector collector = new();
    private readonly RenderList list = new();

    public SoftwareScreenCapture(Engine.Engine engine)
    {
        this.engine = engine;
        Renderer = new SoftwareRenderer(engine.Screen.width, engine.Screen.height);
    }

    public SoftwareRenderer Renderer { get; }

    /// <summary>Draws the current frame and returns its pixels (the renderer's buffer, rows from the top).</summary>
    public Color32[] RenderFrame()
    {
        collector.Collect(engine, list);
        Renderer.Render(list);
        return Renderer.Pixels;
    }

    public void Capture(string path)
    {
        var pixels = RenderFrame();
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        PngEncoder.Write(path, pixels, Renderer.width, Renderer.height);
        Log.Info($"screenshot written to {path}");
    }
}
