namespace Content.Art;

/// <summary>
/// One hero frame put together on sheets of one size: the body, and a sheet for every piece of equipment
/// that can be worn over it. The pieces are drawn on top of the body in the game, so a body part stamped
/// after a piece (an arm, a sword in front) also cuts that piece away on the piece's sheet: a worn helmet
/// still sits behind the raised sword. Every sheet is turned and laid down the same way, so the pieces
/// line up with the body in every frame and mirror with it.
/// </summary>
public sealed class HeroFrame
{
    private readonly Dictionary<string, PixelCanvas> pieces;

    public HeroFrame(int width, int height, IEnumerable<string> pieceNames)
    {
        Body = new PixelCanvas(width, height);
        pieces = pieceNames.ToDictionary(p => p, _ => new PixelCanvas(width, height), StringComparer.Ordinal);
        PieceNames = pieces.Keys.ToList();
    }

    private HeroFrame(PixelCanvas body, Dictionary<string, PixelCanvas> pieces, IReadOnlyList<string> names)
    {
        Body = body;
        this.pieces = pieces;
        PieceNames = names;
    }

    public int Width => Body.Width;
    public int Height => Body.Height;
    public PixelCanvas Body { get; }
    public IReadOnlyList<string> PieceNames { get; }

    public PixelCanvas Piece(string name) =>
        pieces.TryGetValue(name, out var sheet) ? sheet : throw new KeyNotFoundException($"the hero wears no '{name}'");

    /// <summary>Stamps a body part; with <paramref name="outlined"/> it is ringed in ink as it goes on (see <see cref="PixelCanvas.StampOutlined"/>).</summary>
    public HeroFrame Part(IReadOnlyList<string> rows, int left, int top, bool outlined = false, bool mirror = false, string recolour = "")
    {
        var layer = new PixelCanvas(Width, Height);
        if (outlined) layer.StampOutlined(rows, left, top, recolour: recolour);
        else layer.Stamp(rows, left, top, mirror, recolour);
        return Merge(layer);
    }

    /// <summary>Stamps a body part whose bottom row sits on <paramref name="bottom"/>, centred on <paramref name="centreX"/>.</summary>
    public HeroFrame PartCentred(IReadOnlyList<string> rows, int centreX, int bottom, string recolour = "")
    {
        var width = rows.Count == 0 ? 0 : rows[0].Length;
        return Part(rows, centreX - width / 2, bottom - rows.Count + 1, recolour: recolour);
    }

    /// <summary>Stamps a piece of equipment onto its own sheet, ringed in ink so it reads over the body.</summary>
    public HeroFrame Wear(string piece, IReadOnlyList<string> rows, int left, int top, string recolour = "")
    {
        Piece(piece).StampOutlined(rows, left, top, recolour: recolour);
        return this;
    }

    /// <summary>Like <see cref="PartCentred"/>, for a piece drawn to the size of the body part it covers.</summary>
    public HeroFrame WearCentred(string piece, IReadOnlyList<string> rows, int centreX, int bottom)
    {
        var width = rows.Count == 0 ? 0 : rows[0].Length;
        return Wear(piece, rows, centreX - width / 2, bottom - rows.Count + 1);
    }

    /// <summary>Rings the body's silhouette in ink; the pieces carry their own rings.</summary>
    public HeroFrame Outline()
    {
        Body.Outline();
        return this;
    }

    /// <summary>A copy with every sheet turned left to right.</summary>
    public HeroFrame Mirrored() =>
        new(Body.Mirrored(), pieces.ToDictionary(p => p.Key, p => p.Value.Mirrored(), StringComparer.Ordinal), PieceNames);

    /// <summary>
    /// Lays <paramref name="standing"/> (a figure facing right) on its back onto this frame, head to the left:
    /// turned a quarter anticlockwise, the body centred on <paramref name="centreX"/> with its lowest edge on
    /// <paramref name="ground"/>. The pieces go with it, placed by the body alone so that the body lies in the same
    /// place whatever is worn; what they hold beyond the frame's edge is dropped.
    /// </summary>
    public HeroFrame LayDown(HeroFrame standing, int centreX, int ground)
    {
        var (minX, minY, maxX, maxY) = Bounds(standing.Body);
        var width = maxX - minX + 1;
        var height = maxY - minY + 1;
        var left = centreX - height / 2;
        var top = ground - width + 1;
        var layer = new PixelCanvas(Width, Height);
        Turn(standing.Body, layer, left, top, minY, maxX);
        Merge(layer);
        foreach (var name in PieceNames) Turn(standing.Piece(name), Piece(name), left, top, minY, maxX);
        return this;
    }

    private static void Turn(PixelCanvas from, PixelCanvas to, int left, int top, int minY, int maxX)
    {
        for (var y = 0; y < from.Height; y++)
        for (var x = 0; x < from.Width; x++)
            if (from[x, y] != PixelCanvas.Clear) to[left + y - minY, top + maxX - x] = from[x, y];
    }

    private static (int minX, int minY, int maxX, int maxY) Bounds(PixelCanvas canvas)
    {
        int minX = canvas.Width, minY = canvas.Height, maxX = -1, maxY = -1;
        for (var y = 0; y < canvas.Height; y++)
        for (var x = 0; x < canvas.Width; x++)
        {
            if (canvas[x, y] == PixelCanvas.Clear) continue;
            minX = Math.Min(minX, x);
            maxX = Math.Max(maxX, x);
            minY = Math.Min(minY, y);
            maxY = Math.Max(maxY, y);
        }
        if (maxX < 0) throw new InvalidOperationException("a hero frame with no body cannot be laid down");
        return (minX, minY, maxX, maxY);
    }

    // A body part in front covers the pieces stamped before it.
    private HeroFrame Merge(PixelCanvas layer)
    {
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var c = layer[x, y];
            if (c == PixelCanvas.Clear) continue;
            Body[x, y] = c;
            foreach (var sheet in pieces.Values) sheet[x, y] = PixelCanvas.Clear;
        }
        return this;
    }
}
