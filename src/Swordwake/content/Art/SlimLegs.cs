namespace Content.Art;

/// <summary>
/// Legs for the lighter figures (archer, ninja), drawn facing right in stand-in letters that each figure
/// paints in its own colours: 1 the far leg, 2-3 the near leg (3 its lit front), 4-5 the boots. Each pair
/// is drawn from the hips down, through the knees to the feet, so that a run is a clean stride; the hips
/// are always at the top row, in the middle of the part.
/// </summary>
public static class SlimLegs
{
    // The part's width; the hips sit at its middle.
    private const int Width = 30;
    private const int Hip = Width / 2;

    // Rows of each leg above the sole that are boot.
    private const int BootRows = 4;

    public static readonly string[] Stand = Pair((-3, 0), (-3, 8), (-3, 16), (1, 0), (1, 8), (1, 16));

    /// <summary>Striding: the near leg reaching forward, the far leg pushing off behind.</summary>
    public static readonly string[] RunReach = Pair((-2, 0), (-5, 8), (-10, 14), (0, 0), (5, 7), (7, 16));

    /// <summary>Passing: the near leg under the body, the far leg drawn up behind.</summary>
    public static readonly string[] RunPass = Pair((-2, 0), (-3, 7), (-8, 11), (0, 0), (1, 8), (0, 16));

    /// <summary>Striding the other way: the far leg forward, the near leg behind.</summary>
    public static readonly string[] RunReachBack = Pair((-2, 0), (3, 7), (5, 16), (0, 0), (-3, 8), (-9, 14));

    /// <summary>Passing the other way: the far leg under the body, the near leg drawn up behind.</summary>
    public static readonly string[] RunPassBack = Pair((-2, 0), (-1, 8), (-2, 16), (0, 0), (-1, 7), (-6, 11));

    public static readonly string[] Crouch = Pair((-3, 0), (-8, 5), (-7, 10), (1, 0), (7, 4), (6, 10));

    public static readonly string[] Lunge = Pair((-2, 0), (-7, 7), (-13, 15), (1, 0), (8, 6), (9, 15));

    /// <summary>Knees drawn up in mid-air.</summary>
    public static readonly string[] Tucked = PixelPicture.Rows("""
        ..1111222222223333.
        .1122.......222333.
        .112.........22333.
        .112........22335..
        .1124......22355...
        ..1444...5555......
        ...44....55........
        """);

    // The far leg, then the near leg over it; each from hip to knee to foot, the feet pointing forward.
    private static string[] Pair((int x, int y) farHip, (int x, int y) farKnee, (int x, int y) farFoot,
        (int x, int y) nearHip, (int x, int y) nearKnee, (int x, int y) nearFoot)
    {
        var height = Math.Max(farFoot.y, nearFoot.y) + 1;
        var canvas = new PixelCanvas(Width, height);
        Leg(canvas, farHip, farKnee, farFoot, '1', '1', '4');
        Leg(canvas, nearHip, nearKnee, nearFoot, '2', '3', '5');
        return canvas.ToRows();
    }

    // A thigh four cells thick and a shin three, lit on the front edge; the last rows above the sole are boot, with a toe.
    private static void Leg(PixelCanvas canvas, (int x, int y) hip, (int x, int y) knee, (int x, int y) foot, char fill, char lit, char boot)
    {
        Segment(canvas, hip, knee, 4, fill, lit, foot.y, boot);
        Segment(canvas, knee, foot, 3, fill, lit, foot.y, boot);
        canvas[Hip + foot.x + 2, foot.y] = boot;
        canvas[Hip + foot.x + 3, foot.y] = boot;
        canvas[Hip + foot.x + 2, foot.y - 1] = boot;
    }

    private static void Segment(PixelCanvas canvas, (int x, int y) from, (int x, int y) to, int thickness, char fill, char lit, int sole, char boot)
    {
        var steps = Math.Max(Math.Abs(to.x - from.x), Math.Abs(to.y - from.y));
        for (var i = 0; i <= steps; i++)
        {
            var t = steps == 0 ? 0f : i / (float)steps;
            var x = (int)MathF.Round(from.x + (to.x - from.x) * t);
            var y = (int)MathF.Round(from.y + (to.y - from.y) * t);
            for (var k = 0; k < thickness; k++)
            {
                var inBoot = y > sole - BootRows;
                canvas[Hip + x + k, y] = inBoot ? boot : k == thickness - 1 ? lit : fill;
            }
        }
    }
}
