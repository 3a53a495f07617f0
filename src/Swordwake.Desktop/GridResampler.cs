using System.Numerics;
using Platform.Drawing;

namespace Swordwake.Desktop;

/// <summary>
/// Puts unturned quads that are drawn at a size their texels do not divide (a 104-texel bar squeezed into
/// 100 pixels) onto the texel grid: the picture is sampled once, nearest at each pixel's centre, into a
/// small texture of its own, one texel to a pixel, and the quad then draws that. The virtual screen shows
/// the same pixels as before, and the quad can be drawn at any whole scale as blocks of them. Pieces not
/// used for a long while are let go, and sooner when many have piled up, as their sizes change with the bars
/// they show.
/// </summary>
internal sealed class GridResampler
{
    /// <summary>
    /// Frames a piece may go unused before it is dropped. Long: the same screens come back run after run with
    /// their bars and swelling buttons at the same sizes, and a piece made again is garbage again.
    /// </summary>
    public const int IdleFrames = 36_000;

    /// <summary>Pieces kept before those unused for <see cref="CheckEveryFrames"/> go, however young.</summary>
    public const int MaxPieces = 384;

    /// <summary>How often unused pieces are looked for.</summary>
    public const int CheckEveryFrames = 600;

    /// <summary>
    /// Source rectangles whose texels are kept. They are few and small (the bars, the buttons that swell), and
    /// kept past their pieces, as the same pictures come back squeezed at new sizes; more than this starts afresh.
    /// </summary>
    public const int MaxSources = 64;

    /// <summary>Quads needing larger pieces are left as they are (they go through the virtual screen).</summary>
    public const int MaxTexels = 128 * 128;

    private readonly record struct Key(int Texture, int Version, RectInt Source, int Width, int Height);

    private readonly record struct SourceKey(int Texture, int Version, RectInt Source);

    private sealed class Piece
    {
        public required Texture2D Texture;
        public int LastUsed;
    }

    /// <summary>
    /// The texels a source rectangle can sample (cut to its texture), copied once: every size the quad is
    /// drawn at is resampled from them, and the texture's own pixels may have been let go long before.
    /// </summary>
    private sealed class SourceTexels
    {
        public required RectInt Region;
        public required Color32[] Texels;
        public required string PieceName;
    }

    private readonly ITexelSource texels;
    private readonly Dictionary<Key, Piece> pieces = new();
    private readonly Dictionary<SourceKey, SourceTexels> sources = new(MaxSources);
    private readonly List<Key> idle = new();
    private int frame;

    /// <param name="texels">Where source texels are read: the window's texture cache, which reads the card's copy of a texture whose pixels it let go.</param>
    public GridResampler(ITexelSource? texels = null) => this.texels = texels ?? TexelRegions.FromPixels;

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
            piece = new Piece { Texture = Resample(SourceOf(texture, source), source, across, down) };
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

    private SourceTexels SourceOf(Texture2D texture, RectInt source)
    {
        var key = new SourceKey(texture.Id, texture.Version, source);
        if (!sources.TryGetValue(key, out var texelsOf))
        {
            // A source reaching past the texture samples its edge texels, so only the part inside is read (an
            // empty source samples the texel it starts at).
            var x0 = Math.Clamp(source.x, 0, texture.width - 1);
            var y0 = Math.Clamp(source.y, 0, texture.height - 1);
            var x1 = Math.Max(x0, Math.Clamp(source.xMax - 1, 0, texture.width - 1));
            var y1 = Math.Max(y0, Math.Clamp(source.yMax - 1, 0, texture.height - 1));
            var region = new RectInt(x0, y0, x1 - x0 + 1, y1 - y0 + 1);
            var copy = new Color32[region.width * region.height];
            texels.CopyTexels(texture, region, copy);
            texelsOf = new SourceTexels { Region = region, Texels = copy, PieceName = $"{texture.name} {source.x},{source.y} resampled" };
            if (sources.Count >= MaxSources) sources.Clear();
            sources.Add(key, texelsOf);
        }
        return texelsOf;
    }

    /// <summary>
    /// Along an axis resampled to as many texels as the quad has pixels, texel a of the piece is what the
    /// pixel whose centre lies a + 1/2 pixels from the quad's first edge shows when sampled nearest: source
    /// texel floor((a + 1/2) × texels ÷ pixels), in whole numbers so that a centre falling on a texel's edge
    /// takes the texel it starts. An axis kept at the source's length maps texel to texel.
    /// </summary>
    private static Texture2D Resample(SourceTexels from, RectInt source, int width, int height)
    {
        var region = from.Region;
        var piece = new Texture2D(width, height, from.PieceName);
        var pixels = piece.pixels;
        for (var b = 0; b < height; b++)
        {
            var ty = Math.Clamp(source.y + Nearest(b, source.height, height), region.y, region.yMax - 1) - region.y;
            for (var a = 0; a < width; a++)
            {
                var tx = Math.Clamp(source.x + Nearest(a, source.width, width), region.x, region.xMax - 1) - region.x;
                pixels[b * width + a] = from.Texels[ty * region.width + tx];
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
        if (frame % CheckEveryFrames != 0) return;
        var unusedFor = pieces.Count > MaxPieces ? CheckEveryFrames : IdleFrames;
        idle.Clear();
        foreach (var (key, piece) in pieces)
            if (frame - piece.LastUsed > unusedFor) idle.Add(key);
        foreach (var key in idle) pieces.Remove(key);
    }
}
