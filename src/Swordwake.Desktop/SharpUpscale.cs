using System.Numerics;
using Platform.Drawing;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Swordwake.Desktop;

/// <summary>
/// Shows the virtual screen at a fractional scale with crisp pixels: copied nearest to the next whole
/// scale into a texture of its own, then smoothed down to the window. Each pixel becomes a block with
/// only its outer row softened, instead of the 1-or-2-pixel lines a nearest fractional scale makes.
/// </summary>
internal sealed class SharpUpscale : IDisposable
{
    private RenderTexture2D target;
    private int factor;

    /// <summary>The texture the screen is copied into at <paramref name="scale"/>'s next whole factor.</summary>
    public RenderTexture2D TargetFor(float scale)
    {
        var wanted = Math.Max(1, (int)MathF.Ceiling(scale));
        if (wanted == factor) return target;
        if (factor > 0) Raylib.UnloadRenderTexture(target);
        factor = wanted;
        target = Raylib.LoadRenderTexture(ScreenInfo.VirtualWidth * factor, ScreenInfo.VirtualHeight * factor);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target;
    }

    public int Factor => factor;

    /// <summary>Draws the enlarged texture into the letterbox, smoothed, with blending off (the alpha is already in the colours).</summary>
    public void DrawInto(Letterbox box)
    {
        var width = ScreenInfo.VirtualWidth * factor;
        var height = ScreenInfo.VirtualHeight * factor;
        var destination = new Rectangle(box.offsetX, box.offsetY, MathF.Round(box.width), MathF.Round(box.height));
        Rlgl.SetBlendFactors(1, 0, 0x8006);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, width, -height), destination, Vector2.Zero, 0f, RlColor.White);
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (factor > 0) Raylib.UnloadRenderTexture(target);
        factor = 0;
    }
}
