using Platform.Drawing;

namespace Swordwake.Tests.Platform.Drawing;

/// <summary>Small textures whose texels can be told apart, for checking where they land.</summary>
internal static class TestPictures
{
    /// <summary>Every texel opaque and different from the others and from the backgrounds used here.</summary>
    public static Texture2D Distinct(int width, int height)
    {
        var t = new Texture2D(width, height, "distinct");
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                t.SetPixel(x, y, Texel(x, y));
        return t;
    }

    public static Color32 Texel(int x, int y) => new((byte)(40 + x * 20), (byte)(30 + y * 20), 200, 255);

    public static Texture2D Solid(int width, int height, Color32 colour)
    {
        var t = new Texture2D(width, height, "solid");
        Array.Fill(t.pixels, colour);
        return t;
    }

    /// <summary>From text rows: '.' is transparent, '#' opaque <paramref name="ink"/>.</summary>
    public static Texture2D Shape(Color32 ink, params string[] rows)
    {
        var t = new Texture2D(rows[0].Length, rows.Length, "shape");
        for (var y = 0; y < rows.Length; y++)
            for (var x = 0; x < rows[y].Length; x++)
                t.SetPixel(x, y, rows[y][x] == '#' ? ink : Color32.Transparent);
        return t;
    }

    public static RectInt Whole(Texture2D t) => new(0, 0, t.width, t.height);
}
