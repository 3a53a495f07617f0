namespace Content.Art;

/// <summary>
/// Draws the war hammer in the hero's hands for one pose, facing right, as one arm part: the far hand
/// behind the haft, the hammer, then the near arm from its shoulder plate to the hand in front. Every
/// point is given from the top-left of the shoulder plate, x forward and y down; the hammer points one of
/// the eight ways of the compass, so its haft is a clean run of pixels and its head is always the same block.
/// </summary>
public sealed class HammerGrip
{
    // Cells of haft from the pommel to the head, when it is level or upright.
    private const int HaftLength = 13;

    // Room around the shoulder for the longest reach of the hammer.
    private const int Reach = 40;

    private readonly List<Action<PixelCanvas>> steps = new();

    /// <summary>The hand of the far arm, its top-left cell; drawn behind the haft.</summary>
    public HammerGrip FarHand(int x, int y)
    {
        steps.Add(c => Hand(c, x, y));
        return this;
    }

    /// <summary>The hammer with its pommel at (<paramref name="x"/>, <paramref name="y"/>) pointing (<paramref name="dx"/>, <paramref name="dy"/>), each -1, 0 or 1.</summary>
    public HammerGrip Hammer(int x, int y, int dx, int dy, int haft = HaftLength)
    {
        if (dx is < -1 or > 1 || dy is < -1 or > 1 || (dx == 0 && dy == 0)) throw new ArgumentException($"({dx}, {dy}) is not a compass direction");
        steps.Add(c => DrawHammer(c, x, y, dx, dy, haft));
        return this;
    }

    /// <summary>The steel drawn so far flares with the storm's light: call it after the hammer and before the near arm, so that only the head glows.</summary>
    public HammerGrip Charged()
    {
        steps.Add(c =>
        {
            for (var y = 0; y < c.Height; y++)
            for (var x = 0; x < c.Width; x++)
                c[x, y] = c[x, y] switch { 'w' => 'z', 's' => 'Y', 'g' => 'y', var other => other };
        });
        return this;
    }

    /// <summary>The near arm: the shoulder plate at (0, 0), the upper arm to <paramref name="elbow"/>, the forearm to the hand at <paramref name="hand"/>.</summary>
    public HammerGrip NearArm((int x, int y) elbow, (int x, int y) hand)
    {
        steps.Add(c =>
        {
            Limb(c, (1, 1), elbow);
            Limb(c, elbow, hand);
            c.Stamp(ShoulderPlate, Reach, Reach);
            Hand(c, hand.x, hand.y);
        });
        return this;
    }

    /// <summary>Any other part (sparks, a shock wave), its top-left at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public HammerGrip With(IReadOnlyList<string> rows, int x, int y)
    {
        steps.Add(c => c.Stamp(rows, Reach + x, Reach + y));
        return this;
    }

    /// <summary>The finished arm part, trimmed, with its shoulder plate located.</summary>
    public HeroArm Build()
    {
        var canvas = new PixelCanvas(Reach * 2, Reach * 2);
        foreach (var step in steps) step(canvas);
        var (minX, minY) = TopLeft(canvas);
        return new HeroArm(canvas.Trimmed().ToRows(), Reach - minX, Reach - minY);
    }

    private static readonly string[] ShoulderPlate = PixelPicture.Rows("""
        gssg
        gsss
        .gs.
        """);

    // The head with the haft coming in from below, and the same head set corner-on.
    private static readonly string[] HeadStraight = PixelPicture.Rows("""
        .ssssssss.
        ssssssssss
        ssssssssss
        ssssssssss
        ssssssssss
        .ssssssss.
        """);

    private static readonly string[] HeadCornerOn = PixelPicture.Rows("""
        ...ss.......
        ..ssss......
        .ssssss.....
        ssssssss....
        sssssssss...
        .sssssssss..
        ..sssssssss.
        ...ssssssss.
        ....ssssss..
        .....ssss...
        ......ss....
        """);

    private static void DrawHammer(PixelCanvas c, int x, int y, int dx, int dy, int haft)
    {
        // The haft is two cells thick: beside each cell of its line, one more across (below a level haft).
        var (sx, sy) = dx != 0 && dy == 0 ? (0, 1) : (1, 0);
        // A slanted haft steps one cell across for each cell along: it needs fewer cells for the same length.
        var straight = dx == 0 || dy == 0;
        if (!straight) haft = (int)MathF.Round(haft / MathF.Sqrt(2f));
        for (var k = 0; k < haft; k++)
        {
            int hx = Reach + x + k * dx, hy = Reach + y + k * dy;
            // Wood, with a gold pommel at one end and a gold ring under the head at the other.
            var gold = k == 0 || k == haft - 1;
            c[hx, hy] = gold ? 'y' : 'N';
            c[hx + sx, hy + sy] = gold ? 'o' : 'n';
        }
        // The head sits across the end of the haft.
        int ex = Reach + x + haft * dx, ey = Reach + y + haft * dy;
        var rows = straight ? HeadStraight : HeadCornerOn;
        var part = Orient(new PixelCanvas(rows[0].Length, rows.Length).Stamp(rows, 0, 0).Trimmed(), dx, dy);
        var (left, top) = HeadPlace(part, ex, ey, dx, dy, sx, sy);
        for (var j = 0; j < part.Height; j++)
        for (var i = 0; i < part.Width; i++)
            if (part[i, j] != PixelCanvas.Clear) c[left + i, top + j] = 's';
        Shade(c, left, top, part.Width, part.Height);
    }

    // Turns the head (drawn for a haft pointing up, or up and forward) to the haft's direction.
    private static PixelCanvas Orient(PixelCanvas head, int dx, int dy) => (dx, dy) switch
    {
        (0, -1) or (0, 1) => head,
        (1, 0) or (-1, 0) => head.TurnedAnticlockwise(),
        (1, -1) or (-1, 1) => head,
        _ => head.Mirrored(),
    };

    // Where the head's top-left goes so that the haft's end runs into the middle of its near side.
    private static (int left, int top) HeadPlace(PixelCanvas head, int ex, int ey, int dx, int dy, int sx, int sy)
    {
        // The haft's end is two cells wide; its middle is half a cell across from its first cell.
        if (dx == 0)
        {
            var left = ex - head.Width / 2 + sx;
            return dy < 0 ? (left, ey - head.Height + 1) : (left, ey);
        }
        if (dy == 0)
        {
            var top = ey - head.Height / 2 + sy;
            return dx > 0 ? (ex, top) : (ex - head.Width + 1, top);
        }
        // Corner-on: the head's middle sits two cells on along the haft's line.
        int cx = ex + dx * 2, cy = ey + dy * 2;
        return (cx - head.Width / 2 + (dx > 0 ? 1 : 0), cy - head.Height / 2);
    }

    // Light from above: the top edge of the steel shines, the bottom edge and the ends are in shadow.
    private static void Shade(PixelCanvas c, int left, int top, int width, int height)
    {
        var shade = new List<(int x, int y, char colour)>();
        for (var y = top; y < top + height; y++)
        for (var x = left; x < left + width; x++)
        {
            if (c[x, y] != 's') continue;
            bool Steel(int ax, int ay) => c[ax, ay] is 's' or 'w' or 'g';
            if (!Steel(x, y - 1)) shade.Add((x, y, 'w'));
            else if (!Steel(x, y + 1) || !Steel(x + 1, y)) shade.Add((x, y, 'g'));
        }
        foreach (var (x, y, colour) in shade) c[x, y] = colour;
    }

    // An arm three cells thick from one joint to the next, steel lit on its upper side.
    private static void Limb(PixelCanvas c, (int x, int y) from, (int x, int y) to)
    {
        var steps = Math.Max(Math.Abs(to.x - from.x), Math.Abs(to.y - from.y));
        for (var i = 0; i <= steps; i++)
        {
            var t = steps == 0 ? 0f : i / (float)steps;
            var x = (int)MathF.Round(from.x + (to.x - from.x) * t);
            var y = (int)MathF.Round(from.y + (to.y - from.y) * t);
            c[Reach + x, Reach + y] = 's';
            c[Reach + x + 1, Reach + y] = 's';
            c[Reach + x, Reach + y + 1] = 'g';
        }
    }

    private static void Hand(PixelCanvas c, int x, int y)
    {
        c[Reach + x, Reach + y] = 'p';
        c[Reach + x + 1, Reach + y] = 'p';
        c[Reach + x, Reach + y + 1] = 'p';
        c[Reach + x + 1, Reach + y + 1] = 'P';
    }

    private static (int x, int y) TopLeft(PixelCanvas canvas)
    {
        int minX = canvas.Width, minY = canvas.Height;
        for (var y = 0; y < canvas.Height; y++)
        for (var x = 0; x < canvas.Width; x++)
        {
            if (canvas[x, y] == PixelCanvas.Clear) continue;
            minX = Math.Min(minX, x);
            minY = Math.Min(minY, y);
        }
        return (minX, minY);
    }
}
