using System.Runtime.InteropServices;
using Platform.Drawing;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Swordwake.Desktop;

/// <summary>Shows the virtual screen in the window: scaled by the letterbox, black bars around it.</summary>
internal static class FramePresenter
{
    /// <summary>Whole scales are copied pixel for pixel; fractional ones go through <paramref name="sharp"/>.</summary>
    /// <param name="overlay">Drawn over the scaled screen in window pixels (the host's own notes), before the frame is shown.</param>
    public static void Present(RenderTexture2D screen, Letterbox box, SharpUpscale sharp, Action? overlay = null)
    {
        ArgumentNullException.ThrowIfNull(sharp);
        Raylib.BeginDrawing();
        // The copy below covers every pixel when the screen fills the window; only bars need clearing.
        if (!FillsWindow(box)) Raylib.ClearBackground(RlColor.Black);
        Rlgl.DrawRenderBatchActive();
        if (box.IsWhole)
        {
            CopyToWindow(screen, box);
        }
        else
        {
            var enlarged = sharp.TargetFor(box.scale);
            Blit(screen.Id, enlarged.Id, 0, 0, enlarged.Texture.Width, enlarged.Texture.Height);
            sharp.DrawInto(box);
        }
        overlay?.Invoke();
        // Raylib's refused F12 capture (see RaylibFileGuard) would warn at every press: its warnings are quiet here.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.EndDrawing();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    private static void Blit(uint from, uint to, int x0, int y0, int x1, int y1)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        BlitFramebuffer(0, 0, ScreenInfo.VirtualWidth, ScreenInfo.VirtualHeight, x0, y0, x1, y1, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
    }

    /// <summary>
    /// Copies the pixels as they are, nearest and by the whole-number scale: a framebuffer blit, which
    /// takes neither a shader nor blending (blending here would darken half-transparent pixels a second
    /// time). Both framebuffers keep their rows the way GL does, so rows go across unturned.
    /// </summary>
    private static void CopyToWindow(RenderTexture2D screen, Letterbox box)
    {
        var x = (int)box.offsetX;
        var width = (int)box.width;
        var top = box.windowHeight - (int)box.offsetY;
        var bottom = top - (int)box.height;
        Blit(screen.Id, 0, x, bottom, x + width, top);
    }

    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    // Raylib-cs binds rlBlitFramebuffer without its arguments; raylib 5.5 takes the two rectangles' corners
    // (x0, y0, x1, y1 each, whatever the names say) and a buffer mask, and blits nearest.
    [DllImport(Rlgl.NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);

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
