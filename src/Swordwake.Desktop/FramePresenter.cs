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
        // The copy below covers every pixel when the screen fills the window; only bars need clearing.
        if (!FillsWindow(box)) Raylib.ClearBackground(RlColor.Black);
        // Copy the pixels as they are, blending off: blending here would darken half-transparent ones a
        // second time (and a software renderer copies faster without it).
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var destination = new Rectangle(box.offsetX, box.offsetY, box.width, box.height);
        Raylib.DrawTexturePro(screen.Texture, Source, destination, Vector2.Zero, 0f, RlColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndDrawing();
    }

    internal static bool FillsWindow(Letterbox box) =>
        box.offsetX <= 0 && box.offsetY <= 0 && box.offsetX + box.width >= box.windowWidth && box.offsetY + box.height >= box.windowHeight;

    /// <summary>A frame of an empty window: cleared and shown, nothing drawn (the draw benchmark's yardstick).</summary>
    public static void ClearOnly()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RlColor.Black);
        Raylib.EndDrawing();
    }
}
