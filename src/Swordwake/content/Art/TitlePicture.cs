/*
 * Builds the title as one canvas, working from a mask of the letters' pixels. Draw fetches the
 * glyphs, sizes the canvas from them and the sword, and marks each enlarged glyph pixel in the
 * `ink` mask. Shadow, Gold and Ring all read that mask, not the painted canvas, to tell letter
 * from background. The painting order matters: the shadow goes down first, the gold covers what
 * falls on the letters, and the ring then covers the shadow next to them.
 */
using Content.Fonts;

namespace Content.Art;

/// <summary>
/// The game's name as the menu shows it: the pixel font's capitals blown up four times, cast in gold
/// (light above, deep below, lit and shaded edges), inked round, with a shadow, over a sword laid flat.
/// </summary>
public static class TitlePicture
{
    public const string Name = "SWORDWAKE";
    private const int Scale = 4;
    private const int Margin = 2;
    /// <summary>
    /// Matches the shadow's drop of three rows, so the shadow ends on the row just above the
    /// sword's canvas.
    /// </summary>
    private const int SwordGap = 3;

    public static PixelCanvas Draw()
    {
        var letters = Letters();
        // Widths may differ from letter to letter, with one blank glyph column, enlarged, between
        // neighbours; the height is taken from the first letter for all.
        var textWidth = letters.Sum(l => l[0].Length * Scale) + (letters.Count - 1) * Scale;
        var textHeight = letters[0].Length * Scale;
        var sword = Sword(textWidth - 8);
        var width = textWidth + Margin * 2;
        var height = textHeight + Margin * 2 + SwordGap + sword.Length;
        var canvas = new PixelCanvas(width, height);

        var ink = new bool[width, height];
        var left = Margin;
        foreach (var letter in letters)
        {
            for (var row = 0; row < letter.Length; row++)
            for (var col = 0; col < letter[row].Length; col++)
            {
                if (letter[row][col] != '#') continue;
                for (var dy = 0; dy < Scale; dy++)
                for (var dx = 0; dx < Scale; dx++)
                    ink[left + col * Scale + dx, Margin + row * Scale + dy] = true;
            }
            left += (letter[0].Length + 1) * Scale;
        }

        canvas.Stamp(sword, (width - sword[0].Length) / 2, Margin + textHeight + SwordGap);
        Shadow(canvas, ink);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            if (ink[x, y]) canvas[x, y] = Gold(ink, y - Margin, textHeight, x, y);
        Ring(canvas, ink);
        return canvas;
    }

    // Light gold above, gold in the middle, orange below; edges facing up-left catch the light.
    private static char Gold(bool[,] ink, int row, int textHeight, int x, int y)
    {
        // Off the canvas counts as not ink, so edge pixels need no special case.
        bool Ink(int ix, int iy) => ix >= 0 && iy >= 0 && ix < ink.GetLength(0) && iy < ink.GetLength(1) && ink[ix, iy];
        // Multiplying before dividing keeps the integer bands exact: a height of 28 gives 'Y' for
        // rows 0-7, 'y' for 8-19 and 'o' from 20.
        var band = row < textHeight * 2 / 7 ? 'Y' : row < textHeight * 5 / 7 ? 'y' : 'o';
        // Tested before the shaded edges, so a pixel open on both sides, such as a top-right
        // corner, comes out lit.
        if (!Ink(x, y - 1) || !Ink(x - 1, y)) return band == 'Y' ? 'z' : band == 'y' ? 'Y' : 'y';
        if (!Ink(x, y + 1) || !Ink(x + 1, y)) return band == 'o' ? 'r' : 'o';
        return band;
    }

    private static void Ring(PixelCanvas canvas, bool[,] ink)
    {
        for (var y = 0; y < canvas.Height; y++)
        for (var x = 0; x < canvas.Width; x++)
        {
            if (ink[x, y]) continue;
            var touches = false;
            for (var dy = -1; dy <= 1 && !touches; dy++)
            for (var dx = -1; dx <= 1 && !touches; dx++)
            {
                int nx = x + dx, ny = y + dy;
                touches = nx >= 0 && ny >= 0 && nx < canvas.Width && ny < canvas.Height && ink[nx, ny];
            }
            if (touches) canvas[x, y] = 'k';
        }
    }

    // Two pixels down, one right: the letters stand off the picture.
    private static void Shadow(PixelCanvas canvas, bool[,] ink)
    {
        // Ring later covers the first step below a letter's lower edge, which leaves two rows of
        // shadow showing there.
        for (var y = 0; y < canvas.Height; y++)
        for (var x = 0; x < canvas.Width; x++)
            if (ink[x, y])
                for (var d = 1; d <= 3; d++) canvas[x + 1, y + d] = 'd';
    }

    private static List<string[]> Letters()
    {
        var glyphs = PixelFontGlyphs.All.ToDictionary(g => g.c, g => g.rows.Split(' '));
        // A character of the name without a glyph throws here.
        return Name.Select(c => glyphs[c]).ToList();
    }

    /// <summary>A sword lying flat, point to the right: pommel, bound grip, guard and a long lit blade.</summary>
    private static string[] Sword(int length)
    {
        var c = new PixelCanvas(length, 14);
        const int guard = 18, bladeStart = guard + 3;
        // The point ends at `length - 3`, leaving two free columns on the right; a `length` of 26
        // or less leaves no full blade column.
        var tip = length - 2;
        for (var x = bladeStart; x < tip - 3; x++)
        {
            c[x, 5] = 'w';
            c[x, 6] = 's';
            c[x, 7] = x % 2 == 0 ? 'g' : 's';
            c[x, 8] = 'g';
        }
        c[tip - 3, 5] = c[tip - 3, 6] = 'w';
        c[tip - 3, 7] = c[tip - 3, 8] = 'g';
        c[tip - 2, 6] = 'w';
        c[tip - 2, 7] = 'g';
        c[tip - 1, 6] = 'w';
        for (var y = 1; y <= 12; y++)
        {
            c[guard, y] = 'Y';
            c[guard + 1, y] = 'y';
            c[guard + 2, y] = 'o';
        }
        for (var x = 6; x < guard; x++)
        for (var y = 5; y <= 8; y++)
            c[x, y] = (x + y) % 3 == 0 ? 'n' : 'N';
        c.Disc(3.5f, 6.5f, 2.7f, 'y');
        c.Dot(3, 5, 'Y').Dot(2, 6, 'Y').Dot(5, 8, 'o');
        return c.Outline().ToRows();
    }
}
