using Platform.Drawing;

namespace Swordwake.Desktop;

/// <summary>
/// Whether a quad shows its texels on a grid of whole pixels: unturned, on whole pixels once snapped, and
/// along each axis a whole number of pixels per texel. Every pixel centre then falls well inside one texel,
/// so the quad samples only its source, and drawn again at any whole scale it shows the same texels in
/// the same blocks.
/// </summary>
internal static class TexelGrid
{
    /// <param name="singleTexelStretches">A source one texel across counts along that axis whatever its length (every pixel shows that texel).</param>
    public static bool OnWholePixels(in DrawCommand command, bool singleTexelStretches)
    {
        if (command.axisX.Y != 0f || command.axisY.X != 0f) return false;
        var origin = RenderListPainter.Snap(command.origin);
        var width = MathF.Abs(RenderListPainter.Snap(command.origin + command.axisX).X - origin.X);
        var height = MathF.Abs(RenderListPainter.Snap(command.origin + command.axisY).Y - origin.Y);
        return Fits(width, command.source.width, singleTexelStretches) && Fits(height, command.source.height, singleTexelStretches);
    }

    public static bool Fits(float pixels, int texels, bool singleTexelStretches) =>
        (singleTexelStretches && texels == 1 && pixels >= 1f) || (texels > 0 && pixels >= texels && pixels % texels == 0f);
}
