using Platform.Drawing;
using Platform.Services;
using Raylib_cs;

namespace Swordwake.Desktop;

/// <summary>A 32 x 32 sword drawn in code for the title bar and the task switcher.</summary>
internal static unsafe class WindowIcon
{
    private const int Size = 32;

    /// <summary>Each icon pixel becomes a block this wide in the exported picture: 256 px, still sharp.</summary>
    private const int ExportScale = 8;

    private const int ExportSize = Size * ExportScale;

    public static void Apply()
    {
        var pixels = Draw();
        fixed (Color32* p = pixels)
        {
            // The window system copies the pixels, so the array may go once this returns.
            var image = new Image { Data = p, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }

    public static Color32[] Draw()
    {
        var pixels = new Color32[Size * Size];
        var blade = new Color32(222, 230, 240, 255);
        var edge = new Color32(120, 132, 156, 255);
        var guard = new Color32(236, 180, 60, 255);
        var grip = new Color32(120, 72, 40, 255);
        // The blade runs from the top-right corner down to the guard, one diagonal with a darker edge.
        for (var i = 4; i < 22; i++)
        {
            Set(pixels, 31 - i, i, blade);
            Set(pixels, 30 - i, i, blade);
            Set(pixels, 31 - i, i + 1, edge);
        }
        // The cross-guard crosses the diagonal; the grip and pommel continue it.
        for (var i = -4; i <= 4; i++)
        {
            Set(pixels, 9 + i, 22 + i, guard);
            Set(pixels, 10 + i, 22 + i, guard);
        }
        for (var i = 0; i < 5; i++)
        {
            Set(pixels, 8 - i, 23 + i, grip);
            Set(pixels, 7 - i, 23 + i, grip);
        }
        Set(pixels, 3, 28, guard);
        Set(pixels, 2, 29, guard);
        return pixels;
    }

    /// <summary>The same sword for a desktop entry or a launcher, blown up block by block so no edge blurs.</summary>
    public static void WritePng(string path)
    {
        var small = Draw();
        var large = new Color32[ExportSize * ExportSize];
        for (var y = 0; y < ExportSize; y++)
            for (var x = 0; x < ExportSize; x++)
                large[y * ExportSize + x] = small[y / ExportScale * Size + x / ExportScale];
        PngEncoder.Write(path, large, ExportSize, ExportSize);
    }

    private static void Set(Color32[] pixels, int x, int y, Color32 c)
    {
        if (x >= 0 && y >= 0 && x < Size && y < Size) pixels[y * Size + x] = c;
    }
}
