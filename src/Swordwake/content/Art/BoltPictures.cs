namespace Content.Art;

/// <summary>
/// The bolt the special attack calls down on each enemy in the rain: "fx-bolt1".."fx-bolt5". A jagged white
/// bolt from above the top of the screen straight onto the enemy's place, with a splash of light where it
/// lands, glowing violet like the storm's own lightning and dying away. Placed by its foot.
/// </summary>
public static class BoltPictures
{
    public const int Width = 40;
    public const int Height = 360;
    public const int FrameCount = 5;

    public static IEnumerable<ArtPicture> All()
    {
        var bolt = Path(Width / 2, Height - 1, seed: 41, swing: 8);
        var branch = Path(bolt[200].x, 260, seed: 43, swing: 5, top: 200, drift: 0.4f);
        // Frame by frame: core colour, glow colour (or none), core width, the branch, the splash radius.
        (char core, char glow, int width, bool branches, float splash)[] looks =
        [
            ('z', 'i', 2, true, 8f), ('z', 'V', 2, true, 10f), ('z', 'i', 2, false, 7f), ('i', 'v', 1, false, 4f), ('V', '.', 1, false, 0f),
        ];
        for (var f = 0; f < FrameCount; f++)
        {
            var (core, glow, width, branches, splash) = looks[f];
            var canvas = new PixelCanvas(Width, Height);
            Draw(canvas, bolt, core, glow, width);
            if (branches) Draw(canvas, branch, core, glow, 1);
            if (splash > 0f)
            {
                canvas.Ellipse(Width / 2, Height - 3, splash, splash * 0.4f, glow == '.' ? core : glow);
                canvas.Ellipse(Width / 2, Height - 3, splash * 0.6f, splash * 0.25f, 'z');
            }
            yield return ArtPicture.Standing($"fx-bolt{f + 1}", canvas);
        }
    }

    /// <summary>One x per row, straight runs with sudden kinks, ending on the middle column at the foot.</summary>
    private static List<(int x, int y)> Path(int startX, int bottom, int seed, int swing, int top = 0, float drift = 0f)
    {
        var points = new List<(int x, int y)>();
        var x = (float)startX;
        var step = 0f;
        for (var y = top; y <= bottom; y++)
        {
            if ((y - top) % 9 == 0) step = (SceneryBrush.Random01(y, 0, seed) - 0.5f) * swing * 0.5f + drift * 3f;
            // The last stretch bends back to the middle so the bolt lands on the enemy.
            var pull = drift == 0f && y > bottom - 40 ? (Width / 2 - x) * 0.15f : step * 0.35f;
            x = Math.Clamp(x + pull, 4, Width - 5);
            points.Add(((int)MathF.Round(x), y));
        }
        return points;
    }

    private static void Draw(PixelCanvas canvas, List<(int x, int y)> path, char core, char glow, int width)
    {
        foreach (var (x, y) in path)
        {
            if (glow != '.')
                for (var dx = -width - 1; dx <= width; dx++)
                    if (canvas[x + dx, y] == PixelCanvas.Clear) canvas[x + dx, y] = glow;
            for (var dx = 0; dx < width; dx++) canvas[x + dx, y] = core;
        }
    }
}
