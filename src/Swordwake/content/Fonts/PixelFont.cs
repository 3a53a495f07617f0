using Platform.Drawing;
using Platform.UI;

namespace Content.Fonts;

/// <summary>
/// Builds the game's pixel font from its glyph pictures: white glyphs packed into one small texture
/// (texts tint them), capitals 7 pixels tall, descenders 2 more, one blank column between glyphs and
/// lines 10 pixels apart. Crisp at scale 1 on the virtual screen and at every whole scale above.
/// </summary>
public static class PixelFont
{
    public const int CellHeight = 9;
    public const int LineHeight = 10;
    public const int Baseline = 7;
    public const int Spacing = 1;
    private const int AtlasWidth = 128;

    public static BitmapFont Create()
    {
        var glyphs = PixelFontGlyphs.All;
        var pictures = new string[glyphs.Length][];
        for (var i = 0; i < glyphs.Length; i++) pictures[i] = Parse(glyphs[i].c, glyphs[i].rows);

        // Pack left to right in rows, one blank pixel around each glyph so none bleeds into another.
        var places = new (int x, int y)[glyphs.Length];
        int x = 0, y = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var w = pictures[i][0].Length;
            if (x + w > AtlasWidth)
            {
                x = 0;
                y += CellHeight + 1;
            }
            places[i] = (x, y);
            x += w + 1;
        }

        var texture = new Texture2D(AtlasWidth, y + CellHeight, "pixel font");
        var font = new BitmapFont(texture, LineHeight, Baseline, Spacing, "pixel font");
        for (var i = 0; i < glyphs.Length; i++)
        {
            var rows = pictures[i];
            var w = rows[0].Length;
            var (gx, gy) = places[i];
            var inked = false;
            for (var r = 0; r < rows.Length; r++)
            {
                for (var c = 0; c < w; c++)
                {
                    if (rows[r][c] != '#') continue;
                    texture.SetPixel(gx + c, gy + r, Color32.White);
                    inked = true;
                }
            }
            var source = inked ? new RectInt(gx, gy, w, CellHeight) : default;
            font.AddGlyph(glyphs[i].c, new BitmapGlyph(source, w + Spacing));
        }
        texture.Apply();
        return font;
    }

    private static string[] Parse(char c, string picture)
    {
        var rows = picture.Split(' ');
        if (rows.Length != 7 && rows.Length != CellHeight) throw new FormatException($"glyph '{c}' has {rows.Length} rows, not 7 or {CellHeight}");
        var padded = new string[CellHeight];
        for (var r = 0; r < CellHeight; r++)
        {
            var row = r < rows.Length ? rows[r] : new string('.', rows[0].Length);
            if (row.Length != rows[0].Length) throw new FormatException($"glyph '{c}' row {r} is {row.Length} wide, not {rows[0].Length}");
            foreach (var ch in row)
                if (ch != '#' && ch != '.') throw new FormatException($"glyph '{c}' row {r} has '{ch}'");
            padded[r] = row;
        }
        return padded;
    }
}
