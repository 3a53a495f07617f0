using global::Platform.Drawing;

namespace Swordwake.Tests.Desktop;

/// <summary>Quads drawn by the software renderer on a small dark picture: what the painter's rewrites are held to.</summary>
internal static class QuadPicture
{
    public static Color32[] Render(params DrawCommand[] commands)
    {
        var list = new RenderList { clearColor = new Color32(10, 20, 30, 255) };
        foreach (var command in commands) list.Add(command);
        var renderer = new SoftwareRenderer(64, 48);
        renderer.Render(list);
        return renderer.Pixels.ToArray();
    }
}
