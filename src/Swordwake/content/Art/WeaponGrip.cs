namespace Content.Art;

/// <summary>
/// Draws a weapon in a figure's hands for one pose, facing right, as one arm part: the far hand behind the
/// weapon, the weapon, then the near arm from its shoulder plate to the hand in front. Every point is given
/// from the top-left of the shoulder plate, x forward and y down; a weapon points one of the eight ways of
/// the compass, so a haft or a blade is a clean run of pixels and a head is always the same block.
/// </summary>
public sealed class WeaponGrip
{
    // Cells of haft from the pommel to the head, when it is level or upright.
    private const int HaftLength = 20;

    // Cells of blade from the guard to the point, when it is level or upright.
    public const int BladeLength = 20;

    // Room around the shoulder for the longest reach of a weapon.
    private const int Reach = 60;

    private readonly List<Action<PixelCanvas>> steps = new();
    private readonly string armour;

    /// <param name="armour">Recolour pairs for the arm's steel (an enemy's blackened iron); the weapon keeps its own colours.</param>
    public WeaponGrip(string armour = "") => this.armour = armour;

    /// <summary>The hand of the far arm, its top-left cell; drawn behind the weapon.</summary>
    public WeaponGrip FarHand(int x, int y)
    {
        steps.Add(c => Hand(c, x, y));
        return this;
    }

    /// <summary>The far arm hanging from a shoulder at (<paramref name="x"/>, <paramref name="y"/>) to its hand, behind everything after it.</summary>
    public WeaponGrip FarArm((int x, int y) shoulder, (int x, int y) hand)
    {
        steps.Add(c =>
        {
            Limb(c, shoulder, hand, 's', 'g');
            Hand(c, hand.x, hand.y);
        });
        return this;
    }

    /// <summary>The hammer with its pommel at (<paramref name="x"/>, <paramref name="y"/>) pointing (<paramref name="dx"/>, <paramref name="dy"/>), each -1, 0 or 1.</summary>
    public WeaponGrip Hammer(int x, int y, int dx, int dy, int haft = HaftLength)
    {
        CheckDirection(dx, dy);
        steps.Add(c => DrawHammer(c, x, y, dx, dy, haft));
        return this;
    }

    /// <summary>A bare haft (an axe's, a spear's) from (<paramref name="x"/>, <paramref name="y"/>) pointing (<paramref name="dx"/>, <paramref name="dy"/>); a head goes on with <see cref="With"/>.</summary>
    public WeaponGrip Haft(int x, int y, int dx, int dy, int haft)
    {
        CheckDirection(dx, dy);
        steps.Add(c => DrawHaft(c, x, y, dx, dy, haft, gilded: false));
        return this;
    }

    /// <summary>
    /// A sword held in a hand whose top-left is (<paramref name="x"/>, <paramref name="y"/>), its point toward
    /// (<paramref name="dx"/>, <paramref name="dy"/>): pommel and grip through the fist, a gold guard across, the blade lit along one edge.
    /// </summary>
    public WeaponGrip Sword(int x, int y, int dx, int dy, int blade = BladeLength)
    {
        CheckDirection(dx, dy);
        steps.Add(c => DrawSword(c, x + 1, y + 1, dx, dy, blade, ('n', 'N'), guard: 2));
        return this;
    }

    /// <summary>Like <see cref="Sword"/>, a katana: a red-wrapped grip and a small round guard.</summary>
    public WeaponGrip Katana(int x, int y, int dx, int dy, int blade)
    {
        CheckDirection(dx, dy);
        steps.Add(c => DrawSword(c, x + 1, y + 1, dx, dy, blade, ('r', 'R'), guard: 1));
        return this;
    }

    /// <summary>A straight line of one colour from one point to another (a bowstring, an arrow's shaft).</summary>
    public WeaponGrip Line((int x, int y) from, (int x, int y) to, char colour)
    {
        steps.Add(c =>
        {
            var count = Math.Max(Math.Abs(to.x - from.x), Math.Abs(to.y - from.y));
            for (var i = 0; i <= count; i++)
            {
                var t = count == 0 ? 0f : i / (float)count;
                c.Dot(Reach + from.x + (to.x - from.x) * t, Reach + from.y + (to.y - from.y) * t, colour);
            }
        });
        return this;
    }

    /// <summary>The steel drawn so far flares with the storm's light: call it after the weapon and before the near arm, so that only the weapon glows.</summary>
    public WeaponGrip Charged()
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
    public WeaponGrip NearArm((int x, int y) elbow, (int x, int y) hand)
    {
        steps.Add(c =>
        {
            Limb(c, (1, 2), elbow, 's', 'g');
            Limb(c, elbow, hand, 's', 'g');
            c.Stamp(ShoulderPlate, Reach, Reach, recolour: armour);
            Hand(c, hand.x, hand.y);
        });
        return this;
    }

    /// <summary>Any other part (sparks, a shock wave, an axe's head), its top-left at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public WeaponGrip With(IReadOnlyList<string> rows, int x, int y)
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

    private static void CheckDirection(int dx, int dy)
    {
        if (dx is < -1 or > 1 || dy is < -1 or > 1 || (dx == 0 && dy == 0)) throw new ArgumentException($"({dx}, {dy}) is not a compass direction");
    }

    private static readonly string[] ShoulderPlate = PixelPicture.Rows("""
        .gssg.
        gswwsg
        gsssss
        .gssg.
        """);

    // The head with the haft coming in from below, and the same head set corner-on.
    private static readonly string[] HeadStraight = PixelPicture.Rows("""
        .ssssssssssss.
        ssssssssssssss
        ssssssssssssss
        ssssssssssssss
        ssssssssssssss
        ssssssssssssss
        ssssssssssssss
        .ssssssssssss.
        """);

    private static readonly string[] HeadCornerOn = PixelPicture.Rows("""
        ....ss...........
        ...ssss..........
        ..ssssss.........
        .ssssssss........
        ssssssssss.......
        sssssssssss......
        .sssssssssss.....
        ..sssssssssss....
        ...sssssssssss...
        ....sssssssssss..
        .....ssssssssss..
        ......ssssssss...
        .......ssssss....
        ........ssss.....
        .........ss......
        """);

    private static int Along(int length, bool straight) => straight ? length : (int)MathF.Round(length / MathF.Sqrt(2f));

    // The haft is two cells thick: beside each cell of its line, one more across (below a level haft).
    private static (int sx, int sy) Across(int dx, int dy) => dx != 0 && dy == 0 ? (0, 1) : (1, 0);

    private static void DrawHaft(PixelCanvas c, int x, int y, int dx, int dy, int haft, bool gilded)
    {
        var (sx, sy) = Across(dx, dy);
        for (var k = 0; k < haft; k++)
        {
            int hx = Reach + x + k * dx, hy = Reach + y + k * dy;
            // Wood, with a gold pommel at one end and a gold ring under the head at the other.
            var gold = gilded && (k == 0 || k == haft - 1);
            c[hx, hy] = gold ? 'y' : 'N';
            c[hx + sx, hy + sy] = gold ? 'o' : 'n';
        }
    }

    private static void DrawHammer(PixelCanvas c, int x, int y, int dx, int dy, int haft)
    {
        var (sx, sy) = Across(dx, dy);
        // A slanted haft steps one cell across for each cell along: it needs fewer cells for the same length.
        var straight = dx == 0 || dy == 0;
        haft = Along(haft, straight);
        DrawHaft(c, x, y, dx, dy, haft, gilded: true);
        // The head sits across the end of the haft.
        int ex = Reach + x + haft * dx, ey = Reach + y + haft * dy;
        var rows = straight ? HeadStraight : HeadCornerOn;
        var part = Orient(new PixelCanvas(rows[0].Length, rows.Length).Stamp(rows, 0, 0).Trimmed(), dx, dy);
        var (left, top) = HeadPlace(part, ex, ey, dx, dy, sx, sy);
        for (var j = 0; j < part.Height; j++)
        for (var i = 0; i < part.Width; i++)
            if (part[i, j] != PixelCanvas.Clear) c[left + i, top + j] = 's';
        Shade(c, left, top, part.Width, part.Height);
        // Iron bands round the head where the haft goes through.
        Band(c, left, top, part.Width, part.Height, dx, dy);
    }

    // Two dark rings across the head, a third of the way in from each face.
    private static void Band(PixelCanvas c, int left, int top, int width, int height, int dx, int dy)
    {
        if (dx != 0 && dy != 0) return;
        var level = dy == 0;
        var span = level ? height : width;
        foreach (var at in new[] { span / 3, span - 1 - span / 3 })
        for (var k = 1; k < (level ? width : height) - 1; k++)
        {
            var (px, py) = level ? (left + k, top + at) : (left + at, top + k);
            if (c[px, py] == 's') c[px, py] = 'g';
        }
    }

    private static void DrawSword(PixelCanvas c, int gx, int gy, int dx, int dy, int blade, (char dark, char light) wrap, int guard)
    {
        var straight = dx == 0 || dy == 0;
        blade = Along(blade, straight);
        var (sx, sy) = Across(dx, dy);
        int X(int k) => Reach + gx + k * dx;
        int Y(int k) => Reach + gy + k * dy;
        // Pommel behind the fist, the grip wrapped in leather through it.
        c[X(-2), Y(-2)] = 'y';
        c[X(-2) + sx, Y(-2) + sy] = 'o';
        for (var k = -1; k <= 1; k++)
        {
            c[X(k), Y(k)] = wrap.dark;
            c[X(k) + sx, Y(k) + sy] = wrap.light;
        }
        // The guard, square across the blade.
        int px = -dy, py = dx;
        var (first, last) = straight ? (-guard, guard + 1) : (-guard / 2, guard / 2 + 1);
        for (var k = first; k <= last; k++)
            c[X(2) + px * k, Y(2) + py * k] = k == first || k == last ? 'o' : 'y';
        // The blade: a bright edge and a steel flat, narrowing to the point.
        for (var k = 3; k < 3 + blade; k++)
        {
            var point = k == 2 + blade;
            c[X(k), Y(k)] = point ? 'z' : 'w';
            if (!point) c[X(k) + sx, Y(k) + sy] = k == 1 + blade ? 'w' : 's';
        }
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
        // Corner-on: the head's middle sits three cells on along the haft's line.
        int cx = ex + dx * 3, cy = ey + dy * 3;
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

    // An arm four cells thick from one joint to the next, steel lit on its upper side and dark below.
    private void Limb(PixelCanvas c, (int x, int y) from, (int x, int y) to, char lit, char dark)
    {
        var cells = new HashSet<(int x, int y)>();
        var count = Math.Max(Math.Abs(to.x - from.x), Math.Abs(to.y - from.y));
        for (var i = 0; i <= count; i++)
        {
            var t = count == 0 ? 0f : i / (float)count;
            var x = (int)MathF.Round(from.x + (to.x - from.x) * t);
            var y = (int)MathF.Round(from.y + (to.y - from.y) * t);
            for (var j = 0; j < 3; j++)
            for (var i2 = 0; i2 < 3; i2++)
                cells.Add((x + i2, y + j));
        }
        foreach (var (x, y) in cells)
        {
            c[Reach + x, Reach + y] = Recolour(cells.Contains((x, y + 1)) ? lit : dark);
        }
    }

    private char Recolour(char colour)
    {
        for (var i = 0; i + 1 < armour.Length; i += 2)
            if (armour[i] == colour) return armour[i + 1];
        return colour;
    }

    // A gloved fist, three cells square, lit from above.
    private static void Hand(PixelCanvas c, int x, int y)
    {
        string[] fist = ["ppp", "ppP", "pPP"];
        c.Stamp(fist, Reach + x, Reach + y);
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
