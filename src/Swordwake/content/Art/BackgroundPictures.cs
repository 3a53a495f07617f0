using System.Numerics;

namespace Content.Art;

/// <summary>
/// The pictures behind the fight, one per variant of the scenery: "background1" (green day, hills and
/// woods), "background2" (golden evening, a castle on the far hills, a low sun), "background3" (snow,
/// white peaks and pines), "background4" (rain under heavy clouds) and "thunderBackground" (the rain
/// picture lit by a lightning flash). Each is as wide as the screen; its bottom rows meet the ground line
/// and it reaches well above the screen's top, so that a hard camera shake never shows its edge.
/// </summary>
public static class BackgroundPictures
{
    public const int Width = 270;

    /// <summary>Rows above the top of the screen, taken up by a shake.</summary>
    public const int ShakeMargin = 128;

    /// <summary>Rows of the screen from its top down to the ground line.</summary>
    public const int AboveGround = 348;

    /// <summary>Rows below the ground line, hidden by the foreground.</summary>
    public const int BelowGround = 8;

    public const int Height = ShakeMargin + AboveGround + BelowGround;

    // The far mountains of the green day keep snow above this row.
    private static readonly int SnowLine = Row(272);

    /// <summary>The picture's ground line sits on the world's ground line.</summary>
    public static readonly Vector2 Pivot = new(0.5f, BelowGround / (float)Height);

    // The rain picture's colours as a lightning flash shows them: a white sky over black hills.
    private const string FlashRecolour = "miMzgwduuMbmedkk";

    public static IEnumerable<ArtPicture> All()
    {
        yield return Picture("background1", Green());
        yield return Picture("background2", Golden());
        yield return Picture("background3", Snow());
        var rain = Rain();
        yield return Picture("background4", rain);
        yield return Picture("thunderBackground", Recoloured(rain, FlashRecolour));
    }

    /// <summary>The row of the picture at <paramref name="screenRow"/> rows below the screen's top.</summary>
    private static int Row(int screenRow) => ShakeMargin + screenRow;

    private static ArtPicture Picture(string name, PixelCanvas canvas) => new(name, canvas.ToRows(), Pivot);

    private static PixelCanvas Green()
    {
        var canvas = new PixelCanvas(Width, Height);
        // Deep blue overhead, paling to the haze over the hills.
        SceneryBrush.Bands(canvas, [('b', Row(30)), ('B', Row(128)), ('c', Height)], 14);
        foreach (var (x, y, w) in new[] { (60, 58, 70), (200, 84, 90), (120, 108, 60), (30, 134, 44), (236, 150, 40) })
            SceneryBrush.Streak(canvas, x, Row(y), w, y < 120 ? 'c' : 'w', y < 120 ? 'w' : 'z');
        SceneryBrush.FarBirds(canvas, 15, 7, Row(70), Row(190), 'b');
        SceneryBrush.Cloud(canvas, 62, Row(214), 70, 1, 'z', 'w', 's');
        SceneryBrush.Cloud(canvas, 214, Row(150), 44, 2, 'z', 'w', 's');
        SceneryBrush.Cloud(canvas, 196, Row(262), 38, 3, 'z', 'w', 's');
        SceneryBrush.Cloud(canvas, 20, Row(120), 30, 4, 'z', 'w', 's');

        // Far mountains behind the hills, pale in the haze, their tops still white.
        var mountains = Peaks(Width, Row(300), 64, 14);
        for (var x = 0; x < Width; x++)
        for (var y = mountains[x]; y < Height; y++)
        {
            var below = y - mountains[x];
            // Snow only on the high tops, above the snow line.
            var snow = y < SnowLine && (below < 2 || (below < 7 && SceneryBrush.Dither(x, y, 1f - below / 7f)));
            canvas[x, y] = snow ? 'a' : SceneryBrush.Dither(x, y, 0.5f) ? 'H' : 'c';
        }
        var far = SceneryBrush.Ridge(Width, Row(326), 84, 96, 11);
        SceneryBrush.FillBelow(canvas, far, Height - 1, 'H', 'a');
        var mid = SceneryBrush.Ridge(Width, Row(340), 36, 56, 12);
        SceneryBrush.FillBelow(canvas, mid, Height - 1, 'h', 'H');
        var near = SceneryBrush.Ridge(Width, Row(348), 14, 36, 13);
        SceneryBrush.FillBelow(canvas, near, Height - 1, 'E', 'l');
        Woods(canvas, near, 13, 'E', 'e', 'l', 5f, 0.18f);
        return canvas;
    }

    private static PixelCanvas Golden()
    {
        var canvas = new PixelCanvas(Width, Height);
        // A violet dusk overhead, warming to peach and to the glow over the hills.
        SceneryBrush.Bands(canvas, [('v', Row(20)), ('V', Row(70)), ('P', Row(140)), ('p', Row(236)), ('Y', Height)], 16);
        foreach (var (x, y, w) in new[] { (80, 40, 80), (210, 58, 60), (150, 90, 50) })
            SceneryBrush.Streak(canvas, x, Row(y), w, y < 70 ? 'P' : 'p', 'p');
        SceneryBrush.FarBirds(canvas, 25, 6, Row(96), Row(210), 'n');
        // A low evening sun with a dithered glow.
        for (var y = Row(240); y < Row(340); y++)
        for (var x = 140; x < 250; x++)
        {
            var d = Vector2.Distance(new Vector2(x, y), new Vector2(192, Row(292)));
            if (d < 16f) canvas[x, y] = 'z';
            else if (d < 26f && SceneryBrush.Dither(x, y, (26f - d) / 12f)) canvas[x, y] = 'z';
        }
        // Long streaks of lit cloud.
        foreach (var (x, y, w) in new[] { (40, 150, 90), (170, 120, 70), (110, 196, 60), (230, 214, 50), (10, 240, 40) })
        {
            canvas.Ellipse(x, Row(y), w / 2f, 2.5f, 'p');
            canvas.Ellipse(x - 3, Row(y) - 1, w / 2f - 8, 1.5f, 'Y');
        }

        var far = SceneryBrush.Ridge(Width, Row(326), 34, 70, 21);
        SceneryBrush.FillBelow(canvas, far, Height - 1, 'P', 'p');
        Castle(canvas, 70, far[70] + 4);
        var mid = SceneryBrush.Ridge(Width, Row(340), 22, 48, 22);
        SceneryBrush.FillBelow(canvas, mid, Height - 1, 't', 'p');
        var near = SceneryBrush.Ridge(Width, Row(348), 10, 30, 23);
        SceneryBrush.FillBelow(canvas, near, Height - 1, 'N', 't');
        Poplars(canvas, near, 23);
        return canvas;
    }

    private static PixelCanvas Snow()
    {
        var canvas = new PixelCanvas(Width, Height);
        // A heavy grey sky of snow clouds, paler towards the peaks.
        SceneryBrush.Bands(canvas, [('g', Row(60)), ('s', Row(200)), ('w', Height)], 18);
        foreach (var (x, y, w) in new[] { (50, 40, 90), (190, 72, 110), (110, 120, 80), (240, 160, 60), (30, 186, 50) })
            SceneryBrush.Streak(canvas, x, Row(y), w, y < 60 ? 's' : 'w', y < 60 ? 'w' : 'z');
        var peaks = Peaks(Width, Row(316), 96, 31);
        SceneryBrush.FillBelow(canvas, peaks, Height - 1, 'c', 'z');
        // Snow on the upper slopes of the peaks, dithered down into the bare rock.
        for (var x = 0; x < Width; x++)
        for (var y = peaks[x]; y < Row(316); y++)
        {
            var depth = (y - peaks[x]) / 30f;
            if (depth < 0.45f || (depth < 1f && !SceneryBrush.Dither(x, y, (depth - 0.45f) / 0.55f))) canvas[x, y] = 'z';
        }
        var mid = SceneryBrush.Ridge(Width, Row(336), 24, 50, 32);
        SceneryBrush.FillBelow(canvas, mid, Height - 1, 'w', 'z');
        Pines(canvas, mid, 32, 5, 0.3f, 's');
        var near = SceneryBrush.Ridge(Width, Row(348), 12, 34, 33);
        SceneryBrush.FillBelow(canvas, near, Height - 1, 'z', 'z');
        Pines(canvas, near, 33, 9, 0.16f, 'e');
        return canvas;
    }

    private static PixelCanvas Rain()
    {
        var canvas = new PixelCanvas(Width, Height);
        SceneryBrush.Bands(canvas, [('m', Row(130)), ('M', Row(250)), ('g', Height)], 16);
        // A low, ragged ceiling of storm clouds, lit only along their tops.
        foreach (var (x, y, w, seed) in new[] { (40, 70, 150, 40), (220, 96, 160, 41), (90, 150, 140, 42), (250, 186, 110, 43), (20, 224, 90, 44), (160, 250, 120, 45) })
            SceneryBrush.Cloud(canvas, x, Row(y), w, seed, 'u', 'd', 'm', flatness: 0.45f);
        var far = SceneryBrush.Ridge(Width, Row(324), 40, 76, 45);
        SceneryBrush.FillBelow(canvas, far, Height - 1, 'u');
        // A lone keep on the far ridge, dark against the storm.
        SceneryBrush.FarTower(canvas, 60, far[60] + 2, 20, 9, 'b', pointed: false);
        SceneryBrush.FarTower(canvas, 67, far[67] + 2, 10, 5, 'b', pointed: true);
        // One lit window in the keep.
        canvas[59, far[60] - 12] = 'o';
        var mid = SceneryBrush.Ridge(Width, Row(340), 24, 50, 46);
        SceneryBrush.FillBelow(canvas, mid, Height - 1, 'b');
        var near = SceneryBrush.Ridge(Width, Row(348), 12, 32, 47);
        SceneryBrush.FillBelow(canvas, near, Height - 1, 'e');
        Woods(canvas, near, 47, 'e', 'k', 'e', 4.5f, 0.2f);
        return canvas;
    }

    /// <summary>Round-topped trees along a ridge: a shadowed crown, a lit side, a short trunk.</summary>
    private static void Woods(PixelCanvas canvas, int[] ridge, int seed, char ground, char shade, char light, float size, float density)
    {
        for (var x = 3; x < Width - 3; x++)
        {
            if (SceneryBrush.Random01(x, 5, seed) > density) continue;
            var r = size * (0.7f + 0.5f * SceneryBrush.Random01(x, 6, seed));
            var baseY = ridge[x] + 2;
            canvas.Ellipse(x, baseY - r, r, r * 1.1f, shade);
            canvas.Ellipse(x - r * 0.3f, baseY - r * 1.25f, r * 0.6f, r * 0.6f, light);
            if (r > 3f) canvas.Dot(x, baseY, ground == 'E' ? 'n' : shade);
            x += (int)(r * 1.4f);
        }
    }

    /// <summary>Tall dark poplars on the golden evening's near hills.</summary>
    private static void Poplars(PixelCanvas canvas, int[] ridge, int seed)
    {
        for (var x = 6; x < Width - 6; x++)
        {
            if (SceneryBrush.Random01(x, 5, seed) > 0.04f) continue;
            // Now one alone, now two or three together.
            var group = 1 + (int)(SceneryBrush.Random01(x, 7, seed) * 3f);
            for (var i = 0; i < group; i++)
            {
                var tx = x + i * 6;
                var h = 26f + 16f * SceneryBrush.Random01(tx, 6, seed);
                var baseY = ridge[Math.Min(Width - 1, tx)] + 2;
                canvas.Ellipse(tx, baseY - h / 2f, 3.5f, h / 2f, 'n');
                // The low sun on the right lights their right flanks.
                canvas.Ellipse(tx + 1.5f, baseY - h / 2f - 2, 1.2f, h / 2f - 5f, 'N');
                canvas.Dot(tx, baseY, 'x');
            }
            x += 30 + group * 6;
        }
    }

    /// <summary>Snowy pines: stacked triangles of <paramref name="colour"/> with white on every tier.</summary>
    private static void Pines(PixelCanvas canvas, int[] ridge, int seed, int height, float density, char colour)
    {
        for (var x = 3; x < Width - 3; x++)
        {
            if (SceneryBrush.Random01(x, 5, seed) > density) continue;
            var h = height + (int)(height * 0.6f * SceneryBrush.Random01(x, 6, seed));
            var baseY = ridge[x] + 2;
            for (var row = 0; row < h; row++)
            {
                var tier = row % Math.Max(3, h / 3);
                var half = (int)(tier * 0.8f + row * 0.25f);
                for (var dx = -half; dx <= half; dx++)
                    canvas[x + dx, baseY - h + row] = tier == 0 || (tier == 1 && dx < 0) ? 'z' : colour;
            }
            canvas.Dot(x, baseY, 'n');
            x += h / 2 + 2;
        }
    }

    /// <summary>Sharp mountain peaks: straight slopes between alternating high and low points.</summary>
    private static int[] Peaks(int width, int baseRow, float height, int seed)
    {
        var tops = new int[width];
        var points = new List<(int x, float h)>();
        for (var x = -20; x < width + 60; x += 34 + (int)(SceneryBrush.Random01(x, 1, seed) * 24))
            points.Add((x, points.Count % 2 == 0 ? 0.35f + 0.65f * SceneryBrush.Random01(x, 2, seed) : 0.15f * SceneryBrush.Random01(x, 3, seed)));
        for (var x = 0; x < width; x++)
        {
            var i = 0;
            while (i < points.Count - 2 && points[i + 1].x <= x) i++;
            var (x0, h0) = points[i];
            var (x1, h1) = points[i + 1];
            var t = (x - x0) / (float)(x1 - x0);
            tops[x] = baseRow - (int)MathF.Round((h0 + (h1 - h0) * t) * height);
        }
        return tops;
    }

    /// <summary>A far castle in the haze: walls, three towers with battlements, lit windows.</summary>
    private static void Castle(PixelCanvas canvas, int centreX, int groundRow)
    {
        const char wall = 'P', lit = 'p', window = 'Y', shade = 'N';
        void Block(int left, int top, int right, int bottom, char c)
        {
            for (var y = top; y <= bottom; y++)
            for (var x = left; x <= right; x++) canvas[x, y] = c;
        }
        void Battlements(int left, int right, int top)
        {
            for (var x = left; x <= right; x += 2) canvas[x, top - 1] = wall;
        }
        // The curtain wall between the towers.
        Block(centreX - 22, groundRow - 14, centreX + 22, groundRow, wall);
        Battlements(centreX - 22, centreX + 22, groundRow - 14);
        // Keep and towers.
        (int dx, int w, int h)[] towers = [(-22, 8, 26), (0, 12, 40), (22, 8, 24)];
        foreach (var (dx, w, h) in towers)
        {
            var left = centreX + dx - w / 2;
            Block(left, groundRow - h, left + w - 1, groundRow, wall);
            Battlements(left, left + w - 1, groundRow - h);
            // The sun is low on the right: the right side of each tower catches it.
            Block(left + w - 2, groundRow - h, left + w - 1, groundRow, lit);
            canvas[left + w / 2 - 1, groundRow - h + 6] = window;
            canvas[left + w / 2 - 1, groundRow - h + 7] = window;
        }
        // A pennant on the keep.
        for (var y = 1; y <= 6; y++) canvas[centreX - 1, groundRow - 40 - y] = shade;
        Block(centreX, groundRow - 46, centreX + 3, groundRow - 45, 'R');
        // The gate.
        Block(centreX - 2, groundRow - 6, centreX + 1, groundRow, shade);
    }

    private static PixelCanvas Recoloured(PixelCanvas source, string pairs)
    {
        var copy = new PixelCanvas(source.Width, source.Height);
        for (var y = 0; y < source.Height; y++)
        for (var x = 0; x < source.Width; x++)
        {
            var c = source[x, y];
            for (var i = 0; i < pairs.Length; i += 2)
                if (pairs[i] == c)
                {
                    c = pairs[i + 1];
                    break;
                }
            copy[x, y] = c;
        }
        return copy;
    }
}
