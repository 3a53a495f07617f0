using Platform.Drawing;
using Raylib_cs;

namespace Swordwake.Desktop;

/// <summary>
/// Proves, on frames of a real run, that painting straight into the window shows what the virtual screen
/// shows: the window's pixels, read back before the frame is shown, against the same prepared frame painted
/// into the virtual screen with raylib's own shader alone and read back there. Every virtual pixel's block in
/// the window must have that pixel's colour exactly: the painting straight into the window and the shaders
/// that leave a white texel or tint out are proved at once. The virtual screen painted the quick way, which
/// pictures and fractional scales show, is held to the same reference.
/// </summary>
internal static unsafe class WindowPixelCheck
{
    /// <summary>Pixels of the picture in the window that differ from the virtual screen's (inside the window's drawing, after the frame is painted).</summary>
    public static int Mismatches(RenderListPainter painter, Letterbox box)
    {
        ArgumentNullException.ThrowIfNull(painter);
        Rlgl.DrawRenderBatchActive();
        var shown = Raylib.LoadImageFromScreen();
        // The virtual screen as pictures and fractional scales get it, painted the quick way.
        painter.PaintTarget();
        var quick = Raylib.LoadImageFromTexture(painter.Target.Texture);
        try
        {
            painter.PaintTarget(plain: true);
            var screen = Raylib.LoadImageFromTexture(painter.Target.Texture);
            try
            {
                var inWindow = Compare((Color32*)shown.Data, shown.Width, shown.Height, (Color32*)screen.Data, box);
                var inPicture = CompareScreens((Color32*)quick.Data, (Color32*)screen.Data);
                return inWindow < 0 || inPicture < 0 ? -1 : inWindow + inPicture;
            }
            finally
            {
                Raylib.UnloadImage(screen);
            }
        }
        finally
        {
            Raylib.UnloadImage(quick);
            Raylib.UnloadImage(shown);
        }
    }

    /// <summary>Virtual pixels whose colour differs between two pictures of the virtual screen (-1: one was not read).</summary>
    internal static int CompareScreens(Color32* a, Color32* b)
    {
        if (a is null || b is null) return -1;
        var mismatches = 0;
        for (var i = 0; i < ScreenInfo.VirtualWidth * ScreenInfo.VirtualHeight; i++)
            if (a[i].r != b[i].r || a[i].g != b[i].g || a[i].b != b[i].b) mismatches++;
        return mismatches;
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
