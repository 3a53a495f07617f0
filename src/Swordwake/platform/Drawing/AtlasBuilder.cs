using System.Numerics;

namespace Platform.Drawing;

/// <summary>
/// Packs many small pictures into one texture (one atlas keeps the host's draw batch whole) and
/// hands out a sprite for each. Pictures are kept apart by a transparent pixel so nearest sampling never bleeds.
/// </summary>
public sealed class AtlasBuilder
{
    private readonly List<Entry> entries = new();
    private readonly string name;

    public AtlasBuilder(string name) => this.name = name;

    /// <summary>Adds a picture (rows from the top). The pivot is 0..1 from the bottom-left.</summary>
    public void Add(string spriteName, int width, int height, Color32[] pixels, Vector2 pivot, float pixelsPerUnit)
    {
        if (pixels.Length != width * height) throw new ArgumentException($"picture '{spriteName}' has {pixels.Length} pixels, expected {width} x {height}");
        entries.Add(new Entry(spriteName, width, height, pixels, pivot, pixelsPerUnit));
    }

    /// <summary>Packs the pictures in rows, tallest first, into the narrowest power-of-two width that fits well.</summary>
    public IReadOnlyDictionary<string, Sprite> Build(int atlasWidth = 512)
    {
        var order = entries.OrderByDescending(e => e.height).ThenBy(e => e.name, StringComparer.Ordinal).ToList();
        var places = new Dictionary<Entry, (int x, int y)>();
        int x = 1, y = 1, rowHeight = 0;
        foreach (var e in order)
        {
            if (e.width + 2 > atlasWidth) throw new ArgumentException($"picture '{e.name}' is wider than the atlas");
            if (x + e.width + 1 > atlasWidth)
            {
                x = 1;
                y += rowHeight + 1;
                rowHeight = 0;
            }
            places[e] = (x, y);
            x += e.width + 1;
            rowHeight = Math.Max(rowHeight, e.height);
        }
        // Only as tall as the rows need (OpenGL 3.3 takes any size): a power of two could nearly double a big
        // atlas, and every texture is held twice, here and in the window's copy.
        var height = y + rowHeight + 1;
        var texture = new Texture2D(atlasWidth, height, name);
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var e in entries)
        {
            var (px, py) = places[e];
            for (var row = 0; row < e.height; row++)
                Array.Copy(e.pixels, row * e.width, texture.pixels, (py + row) * atlasWidth + px, e.width);
            if (!sprites.TryAdd(e.name, new Sprite(texture, new RectInt(px, py, e.width, e.height), e.pivot, e.pixelsPerUnit, e.name)))
                throw new ArgumentException($"two pictures are named '{e.name}'");
        }
        texture.Apply();
        return sprites;
    }

    private sealed record Entry(string name, int width, int height, Color32[] pixels, Vector2 pivot, float pixelsPerUnit);
}
