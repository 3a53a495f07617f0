namespace Content.Art;

/// <summary>
/// The one icon key of every screen: a key with cut corners, a lit top row and a lip below, with its sign
/// in the middle of the face over a shadow in the lip's colour. Pressed, the face sinks two pixels onto
/// the lip. The menu's keys, the pause menu's, the shop's arrows and the game-over keys are all drawn here.
/// </summary>
public static class IconKeyPicture
{
    /// <summary>Highlight, face, lip and pressed face of a key, as palette letters.</summary>
    public readonly record struct Colours(char Highlight, char Face, char Lip, char PressedFace);

    public static readonly Colours Blue = new('c', 'B', 'b', 'b');
    public static readonly Colours Green = new('l', 'E', 'e', 'e');

    private const int Lip = 3;

    /// <param name="recolour">Letter pairs for the sign's own colours (a gear turned gold).</param>
    public static PixelCanvas Draw(int width, int height, Colours colours, string[] glyph, bool pressed, string recolour = "")
    {
        var canvas = new PixelCanvas(width, height);
        var top = pressed ? 2 : 0;
        var faceBottom = height - 1 - Lip;
        for (var y = top; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var fromTop = y - top;
            var fromBottom = height - 1 - y;
            var fromSide = Math.Min(x, width - 1 - x);
            var corner = Math.Min(fromTop, fromBottom) + fromSide;
            if (corner < 2) continue;
            var edge = corner == 2 || fromTop == 0 || fromBottom == 0 || fromSide == 0;
            canvas[x, y] = edge ? 'k'
                : y > faceBottom ? colours.Lip
                : pressed ? colours.PressedFace
                : fromTop == 1 ? colours.Highlight
                : colours.Face;
        }
        var glyphTop = top + (faceBottom - top + 1 - glyph.Length) / 2;
        var glyphLeft = (width - glyph[0].Length) / 2;
        canvas.Stamp(Silhouette(glyph, colours.Lip), glyphLeft, glyphTop + 1);
        canvas.Stamp(glyph, glyphLeft, glyphTop, recolour: recolour);
        return canvas;
    }

    /// <summary>The glyph's shape in one colour (its shadow).</summary>
    private static string[] Silhouette(string[] glyph, char colour) =>
        glyph.Select(row => new string(row.Select(c => c == PixelCanvas.Clear ? c : colour).ToArray())).ToArray();
}
