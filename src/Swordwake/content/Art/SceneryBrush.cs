namespace Content.Art;

/// <summary>
/// Painting tools for the large scenery pictures: flat bands of sky with ordered-dither seams, ridges of
/// hills from smooth noise, and a fixed hash so that every picture comes out the same at every load.
/// </summary>
public static class SceneryBrush
{
    // 4 x 4 ordered dither: a seam between two colours reads as a blend without any new colour.
    private static readonly int[] Bayer = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    /// <summary>True where a blend of <paramref name="amount"/> (0..1) of the second colour puts it.</summary>
    public static bool Dither(int x, int y, float amount) => amount * 16f > Bayer[(y & 3) * 4 + (x & 3)] + 0.5f;

    /// <summary>
    /// Paints horizontal bands from the top: each colour down to its row, with a dithered seam of
    /// <paramref name="seam"/> rows into the next.
    /// </summary>
    public static void Bands(PixelCanvas canvas, (char colour, int untilRow)[] bands, int seam)
    {
        for (var y = 0; y < canvas.Height; y++)
        {
            var i = 0;
            while (i < bands.Length - 1 && y >= bands[i].untilRow) i++;
            for (var x = 0; x < canvas.Width; x++)
            {
                var colour = bands[i].colour;
                // Just above a boundary, pixels of the colour below show through more and more.
                if (i < bands.Length - 1)
                {
                    var toEdge = bands[i].untilRow - y;
                    if (toEdge <= seam && Dither(x, y, 1f - toEdge / (seam + 1f))) colour = bands[i + 1].colour;
                }
                canvas[x, y] = colour;
            }
        }
    }

    /// <summary>A whole number hash of a cell: the same for the same arguments, well spread otherwise.</summary>
    public static uint Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            return h ^ (h >> 16);
        }
    }

    /// <summary>A fraction in [0, 1) for a cell.</summary>
    public static float Random01(int x, int y, int seed) => (Hash(x, y, seed) & 0xFFFF) / 65536f;

    /// <summary>Smooth noise along x in [0, 1): random values every <paramref name="period"/> cells, eased between.</summary>
    public static float Smooth(float x, float period, int seed)
    {
        var p = x / period;
        var i = (int)MathF.Floor(p);
        var f = p - i;
        var s = f * f * (3f - 2f * f);
        var a = Random01(i, 0, seed);
        var b = Random01(i + 1, 0, seed);
        return a + (b - a) * s;
    }

    /// <summary>
    /// A ridge: for every column, the row of its top edge, <paramref name="baseRow"/> minus up to
    /// <paramref name="height"/> rows of two octaves of smooth noise.
    /// </summary>
    public static int[] Ridge(int width, int baseRow, float height, float period, int seed)
    {
        var tops = new int[width];
        for (var x = 0; x < width; x++)
        {
            var n = 0.7f * Smooth(x, period, seed) + 0.3f * Smooth(x, period / 3f, seed + 1);
            tops[x] = baseRow - (int)MathF.Round(n * height);
        }
        return tops;
    }

    /// <summary>
    /// Fills every column from its ridge top down to <paramref name="bottomRow"/> with <paramref name="body"/>,
    /// the top cell in <paramref name="rim"/> (sunlit edge) unless that is '.'.
    /// </summary>
    public static void FillBelow(PixelCanvas canvas, int[] tops, int bottomRow, char body, char rim = '.')
    {
        for (var x = 0; x < Math.Min(canvas.Width, tops.Length); x++)
        for (var y = Math.Max(0, tops[x]); y <= bottomRow; y++)
            canvas[x, y] = y == tops[x] && rim != '.' ? rim : body;
    }

    /// <summary>Dithered shade in the lower part of a filled area: from <paramref name="fromRow"/> down, more and more <paramref name="shade"/>.</summary>
    public static void ShadeDown(PixelCanvas canvas, char over, char shade, int fromRow, int toRow)
    {
        for (var y = fromRow; y <= toRow; y++)
        for (var x = 0; x < canvas.Width; x++)
            if (canvas[x, y] == over && Dither(x, y, (y - fromRow + 1f) / (toRow - fromRow + 2f))) canvas[x, y] = shade;
    }

    /// <summary>A puffy cloud with a flat base on row <paramref name="baseRow"/>: round tops lit from above, a shaded underside.</summary>
    public static void Cloud(PixelCanvas canvas, float cx, int baseRow, float width, int seed, char light, char body, char shade, float flatness = 1f)
    {
        var half = width / 2f;
        var cloud = new PixelCanvas((int)width + 8, (int)(width * 0.6f) + 8);
        float ox = cloud.Width / 2f, oy = cloud.Height - 4;
        var puffs = 3 + (int)(Random01(seed, 1, 7) * 3) + (int)(width / 60f);
        for (var layer = 0; layer < 3; layer++)
        {
            var colour = layer == 0 ? shade : layer == 1 ? body : light;
            var lift = layer == 0 ? 0f : layer == 1 ? 1.5f : 3f;
            for (var i = 0; i < puffs; i++)
            {
                var t = puffs == 1 ? 0.5f : i / (puffs - 1f);
                var dx = (t - 0.5f) * (width - half * 0.7f);
                // Puffs grow toward the middle.
                var r = half * (0.32f + 0.28f * (1f - MathF.Abs(t - 0.5f) * 2f)) * (0.8f + 0.4f * Random01(seed, i, 3));
                var shrink = layer == 2 ? 0.7f : layer == 1 ? 0.9f : 1f;
                cloud.Ellipse(ox + dx - (layer == 2 ? 1f : 0f), oy - r * 0.55f * flatness - lift, r * shrink, r * 0.75f * shrink * flatness, colour);
            }
            cloud.Ellipse(ox, oy - 1f - lift * 0.5f, half - layer * 2f, 3f, colour);
        }
        for (var y = 0; y < cloud.Height; y++)
        for (var x = 0; x < cloud.Width; x++)
        {
            var c = cloud[x, y];
            if (c == PixelCanvas.Clear || y > oy) continue;
            canvas[(int)(cx - ox) + x, baseRow - (int)oy + y] = c;
        }
    }

    /// <summary>
    /// A thin far-off streak of cloud: a long flat oval of <paramref name="body"/> with a lit upper edge,
    /// frayed at its ends by the dither so it melts into the sky.
    /// </summary>
    public static void Streak(PixelCanvas canvas, float cx, int row, float width, char body, char light)
    {
        var half = width / 2f;
        for (var x = (int)(cx - half); x <= (int)(cx + half); x++)
        {
            var t = MathF.Abs(x - cx) / half;
            var thickness = t < 0.6f ? 2 : 1;
            if (t > 0.8f && !Dither(x, row, (1f - t) * 5f)) continue;
            for (var dy = 0; dy < thickness; dy++) canvas[x, row + dy] = body;
            if (t < 0.45f) canvas[x, row - 1] = light;
        }
    }

    /// <summary>
    /// Far birds too small to flap: little "v" marks scattered between two rows, a few in loose groups, so
    /// the sky reads as deep even between the flocks that fly across it.
    /// </summary>
    public static void FarBirds(PixelCanvas canvas, int seed, int count, int top, int bottom, char colour)
    {
        for (var i = 0; i < count; i++)
        {
            var x = 12 + (int)(Random01(i, 1, seed) * (canvas.Width - 24));
            var y = top + (int)(Random01(i, 2, seed) * (bottom - top));
            var wide = Random01(i, 3, seed) < 0.4f;
            canvas[x - 1, y - 1] = colour;
            canvas[x, y] = colour;
            canvas[x + 1, y - 1] = colour;
            if (!wide) continue;
            canvas[x - 2, y - 1] = colour;
            canvas[x + 2, y - 1] = colour;
        }
    }

    /// <summary>A far tower on a ridge: a plain block with a pointed or crenellated top, all in one haze colour.</summary>
    public static void FarTower(PixelCanvas canvas, int centreX, int groundRow, int height, int width, char colour, bool pointed)
    {
        var left = centreX - width / 2;
        for (var y = groundRow - height; y <= groundRow; y++)
        for (var x = left; x < left + width; x++) canvas[x, y] = colour;
        if (pointed)
            for (var k = 1; k <= width / 2 + 1; k++)
            for (var x = left + k - 1; x <= left + width - k; x++) canvas[x, groundRow - height - k] = colour;
        else
            for (var x = left; x < left + width; x += 2) canvas[x, groundRow - height - 1] = colour;
    }
}
