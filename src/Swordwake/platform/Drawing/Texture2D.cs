namespace Platform.Drawing;

/// <summary>Pixel data in memory, rows from the top. Hosts upload it and re-upload when the version changes.</summary>
public sealed class Texture2D
{
    private static int nextId;

    public Texture2D(int width, int height, string name = "texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture size {width} x {height}");
        this.width = width;
        this.height = height;
        this.name = name;
        pixels = new Color32[width * height];
        Id = Interlocked.Increment(ref nextId);
    }

    public int width { get; }
    public int height { get; }
    public string name { get; }
    public int Id { get; }

    /// <summary>Row-major pixels, row 0 at the top.</summary>
    public Color32[] pixels { get; }

    /// <summary>Bumped by <see cref="Apply"/> so hosts know to upload again.</summary>
    public int Version { get; private set; }

    public Color32 GetPixel(int x, int y) => pixels[y * width + x];
    public void SetPixel(int x, int y, Color32 c) => pixels[y * width + x] = c;
    public void Apply() => Version++;
}

/// <summary>A rectangle in whole pixels.</summary>
public readonly record struct RectInt(int x, int y, int width, int height)
{
    public int xMax => x + width;
    public int yMax => y + height;
    public bool Contains(int px, int py) => px >= x && py >= y && px < xMax && py < yMax;
}
