using System.Numerics;
using Platform.Drawing;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Swordwake.Desktop;

/// <summary>Shows the virtual screen in the window: scaled by the letterbox, black bars around it.</summary>
internal static class FramePresenter
{
    // The render texture is stored bottom-up; a negative source height shows it the right way round.
    private static readonly Rectangle Source = new(0, 0, ScreenInfo.VirtualWidth, -ScreenInfo.VirtualHeight);

    public static void Present(RenderTexture2D screen, Letterbox box)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RlColor.Black);
        // Copy the pixels as they are: blending here would darken half-transparent ones a second time.
        Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ZERO, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.Custom);
        var destination = new Rectangle(box.offsetX, box.offsetY, box.width, box.height);
        Raylib.DrawTexturePro(screen.Texture, Source, destination, Vector2.Zero, 0f, RlColor.White);
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
    }

    /// <summary>A frame of an empty window: cleared and shown, nothing drawn (the draw benchmark's yardstick).</summary>
    public static void ClearOnly()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RlColor.Black);
        Raylib.EndDrawing();
    }
}
