using System.Numerics;
using Platform.Drawing;

namespace Swordwake.Desktop;

/// <summary>
/// Puts unturned quads that are drawn at a size their texels do not divide (a 104-texel bar squeezed into
/// 100 pixels) onto the texel grid: the picture is sampled once, nearest at each pixel's centre, into a
/// small texture of its own, one texel to a pixel, and the quad then draws that. The virtual screen shows
/// the same pixels as before, and the quad can be drawn at any whole scale as blocks of them. Pieces not
/// used for a while are let go, as their sizes change with the bars they show.
/// </summary>
internal sealed class GridResampler
{
    /// <summary>Frames a piece may go unused before it is dropped.</summary>
    public const int IdleFrames = 600;

    /// <summary>Quads needing larger pieces are left as they are (they go through the virtual screen).</summary>
    public const int MaxTexels = 128 * 128;

    private readonly record struct Key(int Texture, int Version, RectInt Source, int Width, int Height);

    private sealed class Piece
    {
        public required Texture2D Texture;
        public int LastUsed;
    }

    private readonly Dictionary<Key, Piece> pieces = new();
    private readonly List<Key> idle = new();
    private int frame;

    public int Count => pieces.Count;

    /// <summary>Rewrites an unturned quad off the texel grid to draw its resampled piece; false when it cannot (turned, or too large).</summary>
    public bool TryPutOnGrid(ref DrawCommand command)
    {
        if (command.axisX.Y != 0f || command.axisY.X != 0f || command.texture is null) return false;
        var origin = RenderListPainter.Snap(command.origin);
        var axisX = RenderListPainter.Snap(command.origin + command.axisX) - origin;
        var axisY = RenderListPainter.Snap(command.origin + command.axisY) - origin;
        var width = (int)MathF.Abs(axisX.X);
        var height = (int)MathF.Abs(axisY.Y);
        var source = command.source;
        // Only an axis the texels do not divide is resampled; the other keeps its texels (and the piece stays small).
        var across = TexelGrid.Fits(width, source.width, singleTexelStretches: true) ? source.width : width;
        var down = TexelGrid.Fits(height, source.height, singleTexelStretches: true) ? source.height : height;
        if (width == 0 || height == 0 || across * down > MaxTexels) return false;
        var texture = command.texture;
        var key = new Key(texture.Id, texture.Version, source, across, down);
        if (!pieces.TryGetValue(key, out var piece))
        {
            piece = new Piece { Texture = Resample(texture, source, across, down) };
            pieces.Add(key, piece);
        }
        piece.LastUsed = frame;
        command.texture = piece.Texture;
        command.source = new RectInt(0, 0, across, down);
        command.origin = origin;
        command.axisX = new Vector2(axisX.X, 0f);
        command.axisY = new Vector2(0f, axisY.Y);
        return true;
    }

    /// <summary>
    /// Along an axis resampled to as many texels as the quad has pixels, texel a of the piece is what the
    /// pixel whose centre lies a + 1/2 pixels from the quad's first edge shows when sampled nearest: source
    /// texel floor((a + 1/2) × texels ÷ pixels), in whole numbers so that a centre falling on a texel's edge
    /// takes the texel it starts. An axis kept at the source's length maps texel to texel.
    /// </summary>
    internal static Texture2D Resample(Texture2D texture, RectInt source, int width, int height)
    {
        var piece = new Texture2D(width, height, $"{texture.name} {source.x},{source.y} at {width} x {height}");
        for (var b = 0; b < height; b++)
        {
            var ty = Math.Clamp(source.y + Nearest(b, source.height, height), 0, texture.height - 1);
            for (var a = 0; a < width; a++)
            {
                var tx = Math.Clamp(source.x + Nearest(a, source.width, width), 0, texture.width - 1);
                piece.pixels[b * width + a] = texture.pixels[ty * texture.width + tx];
            }
        }
        piece.Apply();
        return piece;
    }

    internal static int Nearest(int pixel, int texels, int pixels) => (int)((2L * pixel + 1) * texels / (2L * pixels));

    /// <summary>Once a frame, after drawing: drops pieces that have gone unused.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % IdleFrames != 0) return;
        idle.Clear();
        foreach (var (key, piece) in pieces)
            if (frame - piece.LastUsed > IdleFrames) idle.Add(key);
        foreach (var key in idle) pieces.Remove(key);
    }
}
