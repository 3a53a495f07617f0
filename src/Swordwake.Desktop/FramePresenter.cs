using System.Runtime.InteropServices;
using Platform.Drawing;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Swordwake.Desktop;

/// <summary>Shows the virtual screen in the window: scaled by the letterbox, black bars around it.</summary>
internal static class FramePresenter
{
    /// <summary>
    /// Paints the frame <paramref name="painter"/> has prepared and shows it. At a whole scale a frame whose
    /// quads all lie on the texel grid goes straight into the window (each virtual pixel a block, as the
    /// copy would make it, without painting and copying a picture in between); any other frame is painted
    /// into the virtual screen, which whole scales copy pixel for pixel and fractional ones hand to
    /// <paramref name="sharp"/>.
    /// </summary>
    /// <param name="overlay">Drawn over the scaled screen in window pixels (the host's own notes), before the frame is shown.</param>
    /// <param name="checkWindow">Called after a frame painted straight into the window, before anything is drawn over it (the pixel check).</param>
    /// <returns>True when the frame went straight into the window.</returns>
    public static bool Present(RenderListPainter painter, bool onTexelGrid, Letterbox box, SharpUpscale sharp, Action? overlay = null,
        Action<RenderListPainter, Letterbox>? checkWindow = null)
    {
        ArgumentNullException.ThrowIfNull(painter);
        ArgumentNullException.ThrowIfNull(sharp);
        var direct = onTexelGrid && box.IsWhole;
        if (!direct) painter.PaintTarget();
        Raylib.BeginDrawing();
        if (direct)
        {
            painter.PaintWindow(box);
            checkWindow?.Invoke(painter, box);
        }
        else
        {
            // The copy below covers every pixel when the screen fills the window; only bars need clearing.
            if (!FillsWindow(box)) Raylib.ClearBackground(RlColor.Black);
            Rlgl.DrawRenderBatchActive();
            if (box.IsWhole)
            {
                CopyToWindow(painter.Target, box);
            }
            else
            {
                var enlarged = sharp.TargetFor(box.scale);
                Blit(painter.Target.Id, enlarged.Id, 0, 0, enlarged.Texture.Width, enlarged.Texture.Height);
                sharp.DrawInto(box);
            }
        }
        overlay?.Invoke();
        // Raylib's refused F12 capture (see RaylibFileGuard) would warn at every press: its warnings are quiet here.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.EndDrawing();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        return direct;
    }

    private static void Blit(uint from, uint to, int x0, int y0, int x1, int y1) =>
        Blit(from, to, ScreenInfo.VirtualWidth, ScreenInfo.VirtualHeight, x0, y0, x1, y1);

    private static void Blit(uint from, uint to, int fromWidth, int fromHeight, int x0, int y0, int x1, int y1)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        BlitFramebuffer(0, 0, fromWidth, fromHeight, x0, y0, x1, y1, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
    }

    /// <summary>Copies a framebuffer of the window's size into the window pixel for pixel (no scissor may be on).</summary>
    internal static void CopyWhole(uint from, int width, int height) => Blit(from, 0, width, height, 0, 0, width, height);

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
