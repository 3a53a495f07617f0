using Platform.Drawing;
using Raylib_cs;

namespace Swordwake.Desktop;

/// <summary>
/// Proves, on frames of a real run, that painting straight into the window shows what the virtual screen
/// shows: the window's pixels, read back before the frame is shown, against the same prepared frame painted
/// into the virtual screen with raylib's own shader alone and read back there. Every virtual pixel's block in
/// the window must have that pixel's colour exactly: the painting straight into the window and the shaders
/// that leave a white texel or tint out are proved at once.
/// </summary>
internal static unsafe class WindowPixelCheck
{
    /// <summary>Pixels of the picture in the window that differ from the virtual screen's (inside the window's drawing, after the frame is painted).</summary>
    public static int Mismatches(RenderListPainter painter, Letterbox box)
    {
        ArgumentNullException.ThrowIfNull(painter);
        Rlgl.DrawRenderBatchActive();
        var shown = Raylib.LoadImageFromScreen();
        try
        {
            painter.PaintTarget(plain: true);
            var screen = Raylib.LoadImageFromTexture(painter.Target.Texture);
            try
            {
                return Compare((Color32*)shown.Data, shown.Width, shown.Height, (Color32*)screen.Data, box);
            }
            finally
            {
                Raylib.UnloadImage(screen);
            }
        }
        finally
        {
            Raylib.UnloadImage(shown);
        }
    }

    /// <summary>
    /// <paramref name="window"/>: rows from the top (as read from the screen); <paramref name="screen"/>: the
    /// virtual screen, rows from the bottom (as GL keeps render textures). Only colour is compared.
    /// </summary>
    internal static int Compare(Color32* window, int windowWidth, int windowHeight, Color32* screen, Letterbox box)
    {
        if (window is null || screen is null) return -1;
        var scale = (int)box.scale;
        var (ox, oy) = ((int)box.offsetX, (int)box.offsetY);
        var mismatches = 0;
        for (var y = 0; y < ScreenInfo.VirtualHeight * scale; y++)
        {
            var wy = oy + y;
            if (wy < 0 || wy >= windowHeight) continue;
            var row = screen + (ScreenInfo.VirtualHeight - 1 - y / scale) * ScreenInfo.VirtualWidth;
            for (var x = 0; x < ScreenInfo.VirtualWidth * scale; x++)
            {
                var wx = ox + x;
                if (wx < 0 || wx >= windowWidth) continue;
                var a = window[wy * windowWidth + wx];
                var b = row[x / scale];
                if (a.r != b.r || a.g != b.g || a.b != b.b) mismatches++;
            }
        }
        return mismatches;
    }
}
