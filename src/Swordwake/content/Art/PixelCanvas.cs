namespace Content.Art;

/// <summary>
/// A sheet of palette letters that picture parts are stamped onto, one over the other, with a pass
/// that rings the whole silhouette in outline ink. Characters are put together from their parts this
/// way, so every frame of one figure shares the same head, armour and colours.
/// </summary>
public sealed class PixelCanvas
{
    public const char Clear = '.';

    /// <summary>Letters drawn as fine lines or light that the outline pass leaves bare: the bowstring, slash trails.</summary>
    public const string Thin = "qa";

    private readonly char[] cells;

    public PixelCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"canvas size {width} x {height}");
        Width = width;
        Height = height;
        cells = new char[width * height];
        Array.Fill(cells, Clear);
    }

    public int Width { get; }
    public int Height { get; }

    public char this[int x, int y]
    {
        get => x >= 0 && y >= 0 && x < Width && y < Height ? cells[y * Width + x] : Clear;
        set
        {
            if (x >= 0 && y >= 0 && x < Width && y < Height) cells[y * Width + x] = value;
        }
    }

    /// <summary>
    /// Stamps a part with its top-left corner at (<paramref name="left"/>, <paramref name="top"/>); clear cells
    /// leave what is below. <paramref name="recolour"/> is a list of letter pairs ("Rb" paints R as b).
    /// Parts may hang over the edges; what falls outside is dropped.
    /// </summary>
    public PixelCanvas Stamp(IReadOnlyList<string> rows, int left, int top, bool mirror = false, string recolour = "")
    {
        if (recolour.Length % 2 != 0) throw new ArgumentException($"recolour '{recolour}' is not a list of pairs", nameof(recolour));
        for (var y = 0; y < rows.Count; y++)
        {
            var row = rows[y];
            for (var x = 0; x < row.Length; x++)
            {
                var c = row[mirror ? row.Length - 1 - x : x];
                if (c == Clear) continue;
                this[left + x, top + y] = Recolour(c, recolour);
            }
        }
        return this;
    }

    /// <summary>
    /// Stamps a part ringed in its own outline, drawn over whatever lies beside it: a sword or an arm
    /// in front of the body stays readable against armour of the same colours.
    /// </summary>
    public PixelCanvas StampOutlined(IReadOnlyList<string> rows, int left, int top, char ink = 'k', string recolour = "")
    {
        bool Filled(int x, int y) => y >= 0 && y < rows.Count && x >= 0 && x < rows[y].Length && rows[y][x] != Clear && Thin.IndexOf(rows[y][x]) < 0;
        for (var y = -1; y <= rows.Count; y++)
        {
            var width = rows.Count == 0 ? 0 : rows[Math.Clamp(y, 0, rows.Count - 1)].Length;
            for (var x = -1; x <= width; x++)
                if (!Filled(x, y) && (Filled(x - 1, y) || Filled(x + 1, y) || Filled(x, y - 1) || Filled(x, y + 1)))
                    this[left + x, top + y] = ink;
        }
        return Stamp(rows, left, top, recolour: recolour);
    }

    /// <summary>Stamps a part so that its bottom row sits on <paramref name="bottom"/> and it is centred on <paramref name="centreX"/>.</summary>
    public PixelCanvas StampCentred(IReadOnlyList<string> rows, int centreX, int bottom, bool mirror = false, string recolour = "")
    {
        var width = rows.Count == 0 ? 0 : rows[0].Length;
        return Stamp(rows, centreX - width / 2, bottom - rows.Count + 1, mirror, recolour);
    }

    /// <summary>Fills a round spot of <paramref name="radius"/> cells about (<paramref name="cx"/>, <paramref name="cy"/>).</summary>
    public PixelCanvas Disc(float cx, float cy, float radius, char colour) => Ellipse(cx, cy, radius, radius, colour);

    /// <summary>Fills an upright oval with half-widths <paramref name="rx"/> and <paramref name="ry"/>.</summary>
    public PixelCanvas Ellipse(float cx, float cy, float rx, float ry, char colour)
    {
        if (rx <= 0f || ry <= 0f) return this;
        for (var y = (int)MathF.Floor(cy - ry); y <= (int)MathF.Ceiling(cy + ry); y++)
        for (var x = (int)MathF.Floor(cx - rx); x <= (int)MathF.Ceiling(cx + rx); x++)
        {
            float dx = (x - cx) / rx, dy = (y - cy) / ry;
            if (dx * dx + dy * dy <= 1f) this[x, y] = colour;
        }
        return this;
    }

    /// <summary>Sets one cell; off-canvas cells are ignored.</summary>
    public PixelCanvas Dot(float x, float y, char colour)
    {
        this[(int)MathF.Round(x), (int)MathF.Round(y)] = colour;
        return this;
    }

    /// <summary>Rings every filled cell with <paramref name="ink"/> on the clear cells beside it (left, right, above, below).</summary>
    public PixelCanvas Outline(char ink = 'k') => Outline(ink, Thin);

    /// <summary>Like <see cref="Outline(char)"/>, but cells of the <paramref name="thin"/> letters (strings, sparks) get no ring.</summary>
    public PixelCanvas Outline(char ink, string thin)
    {
        var ring = new List<int>();
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            if (this[x, y] != Clear) continue;
            if (IsFilled(x - 1, y, ink, thin) || IsFilled(x + 1, y, ink, thin) || IsFilled(x, y - 1, ink, thin) || IsFilled(x, y + 1, ink, thin))
                ring.Add(y * Width + x);
        }
        foreach (var i in ring) cells[i] = ink;
        return this;
    }

    /// <summary>A copy turned left to right.</summary>
    public PixelCanvas Mirrored()
    {
        var copy = new PixelCanvas(Width, Height);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
            copy[Width - 1 - x, y] = this[x, y];
        return copy;
    }

    /// <summary>A copy turned a quarter turn anticlockwise: a figure facing right ends up lying on its back, head to the left.</summary>
    public PixelCanvas TurnedAnticlockwise()
    {
        var copy = new PixelCanvas(Height, Width);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
            copy[y, Width - 1 - x] = this[x, y];
        return copy;
    }

    /// <summary>The smallest copy that still holds every filled cell.</summary>
    public PixelCanvas Trimmed()
    {
        int minX = Width, minY = Height, maxX = -1, maxY = -1;
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            if (this[x, y] == Clear) continue;
            minX = Math.Min(minX, x);
            maxX = Math.Max(maxX, x);
            minY = Math.Min(minY, y);
            maxY = Math.Max(maxY, y);
        }
        if (maxX < 0) return new PixelCanvas(1, 1);
        var copy = new PixelCanvas(maxX - minX + 1, maxY - minY + 1);
        for (var y = minY; y <= maxY; y++)
        for (var x = minX; x <= maxX; x++)
            copy[x - minX, y - minY] = this[x, y];
        return copy;
    }

    public string[] ToRows()
    {
        var rows = new string[Height];
        for (var y = 0; y < Height; y++) rows[y] = new string(cells, y * Width, Width);
        return rows;
    }

    private bool IsFilled(int x, int y, char ink, string thin)
    {
        var c = this[x, y];
        return c != Clear && c != ink && thin.IndexOf(c) < 0;
    }

    private static char Recolour(char c, string pairs)
    {
        for (var i = 0; i < pairs.Length; i += 2)
            if (pairs[i] == c) return pairs[i + 1];
        return c;
    }
}
