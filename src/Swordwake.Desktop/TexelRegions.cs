using Platform.Drawing;

namespace Swordwake.Desktop;

/// <summary>Copying a rectangle out of a texture's rows, and the texture's own pixels as a texel source.</summary>
internal sealed class TexelRegions : ITexelSource
{
    /// <summary>Reads the texture's pixels (made again if they were let go): for textures the window never uploaded.</summary>
    public static readonly TexelRegions FromPixels = new();

    private TexelRegions() { }

    public void CopyTexels(Texture2D texture, RectInt region, Span<Color32> into) => Copy(texture.pixels, texture.width, region, into);

    /// <summary>Copies <paramref name="region"/> of rows <paramref name="stride"/> texels wide into <paramref name="into"/>.</summary>
    public static void Copy(ReadOnlySpan<Color32> texels, int stride, RectInt region, Span<Color32> into)
    {
        for (var row = 0; row < region.height; row++)
            texels.Slice((region.y + row) * stride + region.x, region.width).CopyTo(into.Slice(row * region.width, region.width));
    }
}
