namespace Platform.Drawing;

/// <summary>
/// Pixel data in memory, rows from the top. Hosts upload it and re-upload when the version changes.
/// A texture that knows how to make its pixels again (<see cref="RemakeWith"/>) may let them go once a
/// host holds its own copy (<see cref="ReleasePixels"/>): the window keeps the game's pictures on the
/// graphics card only, and whoever asks for the pixels later gets them made afresh.
/// </summary>
public sealed class Texture2D
{
    private static int nextId;

    private Color32[]? pixelData;
    private Func<Color32[]>? remake;
    private ulong[]? opaqueBits; // a bit per pixel with full alpha, kept while the pixels are away
    private ulong[]? visibleBits; // a bit per pixel that is not wholly transparent, the same

    public Texture2D(int width, int height, string name = "texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture size {width} x {height}");
        this.width = width;
        this.height = height;
        this.name = name;
        pixelData = new Color32[width * height];
        Id = Interlocked.Increment(ref nextId);
    }

    public int width { get; }
    public int height { get; }
    public string name { get; }
    public int Id { get; }

    /// <summary>Row-major pixels, row 0 at the top; made again from the texture's recipe when they were let go.</summary>
    public Color32[] pixels => pixelData ??= Remade();

    /// <summary>Whether the pixels are in memory now (false after <see cref="ReleasePixels"/> until they are asked for).</summary>
    public bool HasPixels => pixelData is not null;

    /// <summary>Bumped by <see cref="Apply"/> so hosts know to upload again.</summary>
    public int Version { get; private set; }

    public Color32 GetPixel(int x, int y) => pixels[y * width + x];
    public void SetPixel(int x, int y, Color32 c) => pixels[y * width + x] = c;
    public void Apply() => Version++;

    /// <summary>
    /// Gives the texture a way to make its pixels, as they are now, again: a texture that is never changed
    /// after it is made (an atlas of the game's pictures).
    /// </summary>
    public void RemakeWith(Func<Color32[]> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        remake = make;
    }

    /// <summary>
    /// Lets the pixels go when the texture can make them again; a texture without a recipe keeps them.
    /// Which pixels are opaque, and which are not wholly transparent, is remembered, so drawing decisions
    /// need not bring them back.
    /// </summary>
    public void ReleasePixels()
    {
        if (remake is null || pixelData is null) return;
        opaqueBits ??= BitsOf(pixelData, a => a == 255);
        visibleBits ??= BitsOf(pixelData, a => a != 0);
        pixelData = null;
    }

    /// <summary>True when every pixel of <paramref name="rect"/> (cut to the texture) has full alpha; false for an empty cut.</summary>
    public bool IsOpaque(RectInt rect) => AlphaOf(rect).opaque;

    /// <summary>
    /// Whether every pixel of <paramref name="rect"/> (cut to the texture) has full alpha (false for an empty
    /// cut), and the smallest rectangle holding its pixels that are not wholly transparent (zero size when none is).
    /// </summary>
    public (bool opaque, RectInt visible) AlphaOf(RectInt rect)
    {
        var x0 = Math.Max(0, rect.x);
        var y0 = Math.Max(0, rect.y);
        var x1 = Math.Min(width, rect.xMax);
        var y1 = Math.Min(height, rect.yMax);
        if (x1 <= x0 || y1 <= y0) return (false, default);
        var data = pixelData;
        var opaque = true;
        int left = x1, right = x0 - 1, top = y1, bottom = y0 - 1;
        for (var y = y0; y < y1; y++)
        {
            var row = y * width;
            for (var x = x0; x < x1; x++)
            {
                var i = row + x;
                var full = data is not null ? data[i].a == 255 : IsSet(opaqueBits!, i);
                var seen = data is not null ? data[i].a != 0 : IsSet(visibleBits!, i);
                if (!full) opaque = false;
                if (!seen) continue;
                if (x < left) left = x;
                if (x > right) right = x;
                if (y < top) top = y;
                bottom = y;
            }
        }
        return (opaque, right < left ? default : new RectInt(left, top, right - left + 1, bottom - top + 1));
    }

    private static bool IsSet(ulong[] bits, int i) => (bits[i >> 6] & (1UL << (i & 63))) != 0;

    private Color32[] Remade()
    {
        var made = remake!();
        if (made.Length != width * height)
            throw new InvalidOperationException($"texture '{name}' was remade with {made.Length} pixels, not {width} x {height}");
        return made;
    }

    private static ulong[] BitsOf(Color32[] data, Func<byte, bool> alphaCounts)
    {
        var bits = new ulong[(data.Length + 63) / 64];
        for (var i = 0; i < data.Length; i++)
            if (alphaCounts(data[i].a)) bits[i >> 6] |= 1UL << (i & 63);
        return bits;
    }
}

/// <summary>A rectangle in whole pixels.</summary>
public readonly record struct RectInt(int x, int y, int width, int height)
{
    public int xMax => x + width;
    public int yMax => y + height;
    public bool Contains(int px, int py) => px >= x && py >= y && px < xMax && py < yMax;
}
