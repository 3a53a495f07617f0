using Platform.Drawing;

namespace Content.Art;

/// <summary>A picture written as rows of palette letters, turned into pixels at load.</summary>
public static class PixelPicture
{
    /// <summary>Parses rows of equal length; every letter must be in the palette.</summary>
    public static (int width, int height, Color32[] pixels) Parse(string name, IReadOnlyList<string> rows)
    {
        if (rows.Count == 0) throw new FormatException($"picture '{name}' has no rows");
        var width = rows[0].Length;
        var pixels = new Color32[width * rows.Count];
        for (var y = 0; y < rows.Count; y++)
        {
            if (rows[y].Length != width) throw new FormatException($"picture '{name}' row {y} is {rows[y].Length} wide, expected {width}");
            for (var x = 0; x < width; x++) pixels[y * width + x] = Palette.Get(rows[y][x]);
        }
        return (width, rows.Count, pixels);
    }

    /// <summary>Splits a block of text into rows, dropping blank lines and surrounding spaces.</summary>
    public static string[] Rows(string block) =>
        block.Split('\n').Select(r => r.Trim()).Where(r => r.Length > 0).ToArray();
}
