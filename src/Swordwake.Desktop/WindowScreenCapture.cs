using Platform.Drawing;
using Platform.Engine;
using Platform.Services;
using Raylib_cs;

namespace Swordwake.Desktop;

/// <summary>
/// Screenshots from the window: the last painted virtual screen at 270 x 480, read back from the
/// render texture (stored bottom-up, so rows are flipped on the way) and written as PNG. The picture
/// is opaque, as on screen.
/// </summary>
internal sealed unsafe class WindowScreenCapture : IScreenCapture
{
    private readonly RenderListPainter painter;
    private readonly Logger logger;
    private readonly Color32[] pixels = new Color32[ScreenInfo.VirtualWidth * ScreenInfo.VirtualHeight];

    public WindowScreenCapture(RenderListPainter painter, Logger logger)
    {
        this.painter = painter;
        this.logger = logger;
    }

    public int Width => ScreenInfo.VirtualWidth;
    public int Height => ScreenInfo.VirtualHeight;

    public void Capture(string path)
    {
        ReadBack();
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        PngEncoder.Write(path, pixels, Width, Height);
        logger.Write(LogLevel.Info, $"screenshot written to {path}");
    }

    /// <summary>The last painted frame, rows from the top (the buffer is reused by the next capture).</summary>
    public Color32[] ReadBack()
    {
        var image = Raylib.LoadImageFromTexture(painter.PaintedTarget().Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
            if (image.Data is null || image.Width != Width || image.Height != Height)
                throw new IOException($"the window's picture could not be read back ({image.Width} x {image.Height})");
            var source = (Color32*)image.Data;
            for (var y = 0; y < Height; y++)
            {
                var row = source + (Height - 1 - y) * Width;
                for (var x = 0; x < Width; x++)
                {
                    var c = row[x];
                    pixels[y * Width + x] = new Color32(c.r, c.g, c.b, 255);
                }
            }
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
