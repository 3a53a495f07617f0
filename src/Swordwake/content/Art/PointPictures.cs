using Content.Fonts;

namespace Content.Art;

/// <summary>
/// The "+1" that rises from a killed enemy: "fx-point1".."fx-point8", written in the game's pixel font in gold
/// with a dark shadow below and to the right, starting above the tallest enemy's head and rising as it fades to orange.
/// </summary>
public static class PointPictures
{
    public const int Width = 16;
    public const int Height = 72;
    public const int FrameCount = 8;

    /// <summary>Rows the sign climbs from each frame to the next.</summary>
    public const int RisePerFrame = 2;

    // The sign's foot in the first frame: just above a monster's head, the tallest enemy.
    private const int FirstBottom = Height - 50;

    public static IEnumerable<ArtPicture> All()
    {
        var sign = Sign();
        for (var i = 0; i < FrameCount; i++)
        {
            var ink = i == 0 ? 'z' : i < 5 ? 'Y' : i < 7 ? 'y' : 'o';
            var canvas = new PixelCanvas(Width, Height);
            var bottom = FirstBottom - i * RisePerFrame;
            var left = Width / 2 - sign[0].Length / 2;
            var top = bottom - sign.Length + 1;
            // A shadow rather than an outline: a ring round the thin cross would fill it into a blot.
            canvas.Stamp(sign, left + 1, top + 1, recolour: "#k");
            canvas.Stamp(sign, left, top, recolour: "#" + ink);
            yield return ArtPicture.Standing($"fx-point{i + 1}", canvas);
        }
    }

    /// <summary>"+1" from the font's own glyphs, one column apart, marked with '#'.</summary>
    private static string[] Sign()
    {
        var plus = Glyph('+');
        var one = Glyph('1');
        return plus.Zip(one, (p, o) => p + "." + o).ToArray();
    }

    private static string[] Glyph(char c) => PixelFontGlyphs.All.First(g => g.c == c).rows.Split(' ');
}
