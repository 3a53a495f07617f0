using System.Numerics;

namespace Content.Art;

/// <summary>
/// The ground the fight stands on, one per variant: "foreground1" (green turf), "foreground2" (dry golden
/// grass), "foreground3" (snow) and "foreground4" (wet, dark grass with puddles). Grass tips stand above
/// the ground line; below it, turf, topsoil with stones and roots, and deep earth down past the screen's bottom.
/// </summary>
public static class ForegroundPictures
{
    public const int Width = BackgroundPictures.Width;

    /// <summary>Rows of grass tips above the ground line.</summary>
    public const int AboveGround = 4;

    /// <summary>Rows from the ground line to the screen's bottom, and a few more.</summary>
    public const int BelowGround = 136;

    public const int Height = AboveGround + BelowGround;

    public static readonly Vector2 Pivot = new(0.5f, BelowGround / (float)Height);

    private const int Line = AboveGround;

    /// <summary>The colours of one ground: tips, turf top, turf, turf shade, topsoil, soil speck, deep earth.</summary>
    private sealed record Ground(char Tip, char Top, char Turf, char TurfShade, char Soil, char Speck, char Deep, int Seed);

    public static IEnumerable<ArtPicture> All()
    {
        yield return Picture("foreground1", new Ground('l', 'l', 'E', 'e', 'N', 'n', 'x', 51), puddles: false);
        yield return Picture("foreground2", new Ground('Y', 'y', 'o', 't', 'N', 'n', 'x', 52), puddles: false);
        yield return Picture("foreground3", new Ground('z', 'z', 'w', 's', 'n', 'x', 'x', 53), puddles: false);
        yield return Picture("foreground4", new Ground('E', 'E', 'e', 'd', 'n', 'x', 'x', 54), puddles: true);
    }

    private static ArtPicture Picture(string name, Ground g, bool puddles)
    {
        var canvas = new PixelCanvas(Width, Height);
        const int turfDepth = 7;
        const int soilDepth = 40;
        for (var x = 0; x < Width; x++)
        {
            // The turf's lower edge wanders a little, with roots of grass hanging into the soil.
            var turfBottom = Line + turfDepth - 2 + (int)(SceneryBrush.Smooth(x, 9, g.Seed) * 4f);
            var soilBottom = Line + soilDepth + (int)(SceneryBrush.Smooth(x, 23, g.Seed + 1) * 10f);
            for (var y = Line; y < Height; y++)
            {
                char c;
                if (y == Line) c = g.Top;
                else if (y <= turfBottom) c = y >= turfBottom - 1 ? g.TurfShade : SceneryBrush.Random01(x, y, g.Seed) < 0.12f ? g.Top : g.Turf;
                else if (y <= soilBottom) c = SceneryBrush.Random01(x, y, g.Seed + 2) < 0.06f ? g.Speck : g.Soil;
                else if (y <= soilBottom + 6) c = SceneryBrush.Dither(x, y, (y - soilBottom) / 7f) ? g.Deep : g.Speck;
                else c = Stratum(x, y - soilBottom, g);
                canvas[x, y] = c;
            }
            // Grass tips, or drifts of snow, above the line.
            var tip = SceneryBrush.Random01(x, 0, g.Seed + 3);
            if (tip < 0.35f) canvas[x, Line - 1] = g.Tip;
            if (tip < 0.12f) canvas[x, Line - 2] = g.Tip;
            if (tip < 0.03f) canvas[x, Line - 3] = g.Tip;
        }
        Stones(canvas, g, Line + 12, Line + soilDepth - 4, 0.0022f, 'g', 's');
        // Deep down the stones are fewer and lie in the dark.
        Stones(canvas, g, Line + soilDepth + 14, Height - 4, 0.0012f, 'd', 'g');
        Roots(canvas, g);
        if (puddles) Puddles(canvas, g);
        return new ArtPicture(name, canvas.ToRows(), Pivot);
    }

    /// <summary>
    /// The deep earth in layers, <paramref name="depth"/> rows under the topsoil: a seam of clay, a band of
    /// shale and, further down, bedrock showing through, each wavy and dithered into the dark so the
    /// layers read without pulling the eye from the fight.
    /// </summary>
    private static char Stratum(int x, int depth, Ground g)
    {
        var d = depth + (int)(SceneryBrush.Smooth(x, 31, g.Seed + 9) * 6f) - 3;
        if (d is >= 18 and < 23) return SceneryBrush.Dither(x, depth, d is 18 or 22 ? 0.25f : 0.5f) ? g.Soil : g.Deep;
        if (d is >= 38 and < 41) return SceneryBrush.Dither(x, depth, 0.5f) ? 'd' : g.Deep;
        if (d >= 62) return SceneryBrush.Dither(x, depth, Math.Min(0.75f, (d - 62) / 16f)) ? 'd' : g.Deep;
        return g.Deep;
    }

    /// <summary>Pebbles and stones in the soil: grey, lit on top, with a dark lower edge.</summary>
    private static void Stones(PixelCanvas canvas, Ground g, int top, int bottom, float density, char body, char light)
    {
        for (var y = top; y < bottom; y++)
        for (var x = 2; x < Width - 2; x++)
        {
            if (SceneryBrush.Random01(x, y, g.Seed + 4) > density) continue;
            var rx = 1.5f + 3f * SceneryBrush.Random01(x, y, g.Seed + 5);
            var ry = rx * 0.6f;
            canvas.Ellipse(x, y + 1, rx + 0.6f, ry + 0.6f, body == 'g' ? 'd' : 'k');
            canvas.Ellipse(x, y, rx, ry, body);
            canvas.Ellipse(x - rx * 0.3f, y - ry * 0.4f, rx * 0.5f, ry * 0.4f, light);
        }
    }

    /// <summary>Thin roots reaching down from the turf.</summary>
    private static void Roots(PixelCanvas canvas, Ground g)
    {
        for (var x = 4; x < Width - 4; x++)
        {
            if (SceneryBrush.Random01(x, 1, g.Seed + 6) > 0.04f) continue;
            // Now and then a long root reaches down into the deep earth.
            var longRoot = SceneryBrush.Random01(x, 3, g.Seed + 6) < 0.25f;
            var length = (longRoot ? 24 : 5) + (int)((longRoot ? 30 : 9) * SceneryBrush.Random01(x, 2, g.Seed + 6));
            var rx = x;
            for (var i = 0; i < length; i++)
            {
                var y = Line + 8 + i;
                if (canvas[rx, y] == g.Soil) canvas[rx, y] = g.Speck;
                else if (canvas[rx, y] == g.Deep && g.Deep != g.Speck) canvas[rx, y] = g.Speck;
                else if (canvas[rx, y] == g.Deep) canvas[rx, y] = g.Soil;
                if (SceneryBrush.Random01(rx, y, g.Seed + 7) < 0.3f) rx += SceneryBrush.Random01(rx, y, g.Seed + 8) < 0.5f ? -1 : 1;
            }
        }
    }

    /// <summary>Shallow puddles on wet ground: dark water with a pale glint, flush with the turf.</summary>
    private static void Puddles(PixelCanvas canvas, Ground g)
    {
        foreach (var (x, w) in new[] { (30, 22), (150, 16), (222, 26) })
        {
            for (var dx = 0; dx < w; dx++)
            {
                var depth = dx < 2 || dx >= w - 2 ? 1 : 2;
                for (var dy = 0; dy < depth; dy++) canvas[x + dx, Line + dy] = dy == 0 ? 'b' : 'm';
            }
            canvas[x + 4, Line] = 's';
            canvas[x + 5, Line] = 's';
            canvas[x + w - 7, Line] = 'B';
        }
    }
}
