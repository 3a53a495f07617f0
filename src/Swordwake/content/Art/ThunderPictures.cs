namespace Content.Art;

/// <summary>
/// The lightning bolt of the rain variant: "fx-thunder1".."fx-thunder4", a jagged bolt from above the
/// screen down to the far hills, with side branches, glowing and then dying away. Placed by its foot.
/// </summary>
public static class ThunderPictures
{
    public const int Width = 60;
    public const int Height = 230;
    public const int FrameCount = 4;

    public static IEnumerable<ArtPicture> All()
    {
        var bolt = Path(Width / 2, 0, Height - 1, 5, 9);
        var branchA = Path(bolt[90].x, 90, 150, 17, 4, drift: -0.35f);
        var branchB = Path(bolt[150].x, 150, 196, 23, 3, drift: 0.45f);
        // Frame by frame: core colour, glow colour (or none), whether the branches show.
        (char core, char glow, bool branches)[] looks = [('z', 'i', true), ('z', 'V', true), ('i', 'v', false), ('V', '.', false)];
        for (var f = 0; f < FrameCount; f++)
        {
            var (core, glow, branches) = looks[f];
            var canvas = new PixelCanvas(Width, Height);
            Draw(canvas, bolt, core, glow, f < 2 ? 2 : 1);
            if (branches)
            {
                Draw(canvas, branchA, core, glow, 1);
                Draw(canvas, branchB, core, glow, 1);
            }
            yield return ArtPicture.Standing($"fx-thunder{f + 1}", canvas);
        }
    }

    /// <summary>One x per row from <paramref name="top"/> to <paramref name="bottom"/>: straight runs with sudden kinks.</summary>
    private static List<(int x, int y)> Path(int startX, int top, int bottom, int seed, int swing, float drift = 0f)
    {
        var points = new List<(int x, int y)>();
        var x = (float)startX;
        var step = 0f;
        for (var y = top; y <= bottom; y++)
        {
            if ((y - top) % 7 == 0) step = (SceneryBrush.Random01(y, 0, seed) - 0.5f) * swing * 0.5f + drift * 3f;
            x = Math.Clamp(x + step * 0.35f, 3, Width - 4);
            points.Add(((int)MathF.Round(x), y));
        }
        return points;
    }

    private static void Draw(PixelCanvas canvas, List<(int x, int y)> path, char core, char glow, int width)
    {
        foreach (var (x, y) in path)
        {
            if (glow != '.')
                for (var dx = -width; dx <= width; dx++)
                    if (canvas[x + dx, y] == PixelCanvas.Clear) canvas[x + dx, y] = glow;
            for (var dx = 0; dx < width; dx++) canvas[x + dx - width / 2, y] = core;
        }
    }
}
