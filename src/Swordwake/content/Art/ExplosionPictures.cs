namespace Content.Art;

/// <summary>
/// The dwarf's blast: "fx-boom1".."fx-boom8". A white flash, a fireball that swells and darkens, a ring of
/// grey smoke rolling out along the ground, and bits of the dwarf's kit flung out and falling. Placed by its
/// foot where the dwarf stood; much larger and slower than a sword's spark.
/// </summary>
public static class ExplosionPictures
{
    public const int Width = 176;
    public const int Height = 112;
    public const int FrameCount = 8;

    private const int CentreX = Width / 2;
    private const int CentreY = Height - 22;

    // Frame by frame: fireball radius, its colours from the rim in (rim, body, heart, core), the smoke ring's radius (0: none), how far the debris has flown.
    private static readonly (float fire, string colours, float smoke, float debris)[] Looks =
    [
        (18f, "zzzz", 0f, 0f),
        (24f, "oyYz", 0f, 8f),
        (28f, "RoyY", 29f, 18f),
        (27f, "rRoy", 36f, 28f),
        (22f, "rRRo", 43f, 38f),
        (17f, "drRR", 49f, 46f),
        (11f, "ddrr", 53f, 53f),
        (0f, "dddd", 56f, 59f),
    ];

    // Bits of the dwarf's kit: angle (degrees), how fast it flies compared to the others, its colour.
    private static readonly (float angle, float speed, char colour)[] Debris =
    [
        (15f, 1.1f, 'n'), (40f, 0.9f, 's'), (62f, 1.0f, 'N'), (80f, 1.2f, 'k'), (100f, 0.95f, 'n'),
        (122f, 1.05f, 'g'), (145f, 0.9f, 'N'), (165f, 1.15f, 's'), (28f, 0.7f, 'k'), (152f, 0.75f, 'n'),
    ];

    public static IEnumerable<ArtPicture> All()
    {
        for (var i = 0; i < FrameCount; i++)
        {
            var (fire, colours, smoke, debris) = Looks[i];
            var canvas = new PixelCanvas(Width, Height);
            if (smoke > 0f) DrawSmoke(canvas, smoke, i);
            if (fire > 0f) DrawFire(canvas, fire, colours, i);
            else DrawPuff(canvas);
            if (i == 0) DrawFlashRays(canvas);
            foreach (var (angle, speed, colour) in Debris)
            {
                var d = debris * speed;
                if (d <= 0f) continue;
                // The bits fall more the further they have flown.
                EffectBrush.Piece(canvas, CentreX, CentreY, angle, 11f + d, d * d * 0.0086f, colour, size: i < 6 ? 3 : 2);
            }
            yield return ArtPicture.Standing($"fx-boom{i + 1}", canvas);
        }
    }

    private static void DrawFire(PixelCanvas canvas, float radius, string colours, int frame)
    {
        // A ragged ball, hotter toward its upper middle: the edge wavers with the angle and the colours
        // mix a little at each boundary, so it reads as flame rather than as rings.
        var reach = (int)MathF.Ceiling(radius * 1.25f);
        for (var y = -reach; y <= reach; y++)
        for (var x = -reach; x <= reach; x++)
        {
            var d = MathF.Sqrt(x * x + y * y);
            var bucket = (int)((MathF.Atan2(y, x) + MathF.PI) / (2 * MathF.PI) * 14f);
            var edge = radius * (0.85f + 0.35f * SceneryBrush.Random01(bucket, frame, 5));
            if (d > edge) continue;
            var heat = MathF.Sqrt(x * x + (y + radius * 0.2f) * (y + radius * 0.2f)) / edge
                + (SceneryBrush.Random01(x + 40, y + 40, 11 + frame) - 0.5f) * 0.22f;
            var colour = heat < 0.3f ? colours[3] : heat < 0.55f ? colours[2] : heat < 0.8f ? colours[1] : colours[0];
            canvas.Dot(CentreX + x, CentreY + y, colour);
        }
    }

    private static void DrawSmoke(PixelCanvas canvas, float radius, int frame)
    {
        // Flattened, it rolls along the ground; it thins and tears as it spreads.
        // Pale grey smoke, darker at its edge, never as dark as an outline: it must not read as a ring drawn round the blast.
        var body = frame < 5 ? 'w' : 's';
        var edge = frame < 5 ? 's' : 'g';
        var gaps = frame < 4 ? 0 : frame < 6 ? 7 : 11;
        var thickness = frame < 5 ? 6f : frame < 7 ? 4f : 3f;
        EffectBrush.Ring(canvas, CentreX, CentreY, radius - thickness, radius, edge, gaps, squash: 0.55f);
        EffectBrush.Ring(canvas, CentreX, CentreY - 1, radius - thickness + 1f, radius - 1f, body, gaps, squash: 0.55f);
    }

    private static void DrawPuff(PixelCanvas canvas)
    {
        // What is left of the fireball: a dark puff drifting up.
        canvas.Ellipse(CentreX, CentreY - 11, 10f, 7f, 'g');
        canvas.Ellipse(CentreX + 1, CentreY - 13, 6f, 4f, 's');
    }

    private static void DrawFlashRays(PixelCanvas canvas)
    {
        for (var a = 0; a < 360; a += 45) EffectBrush.Ray(canvas, CentreX, CentreY, a + 22.5f, 18f, 34f, 'Y');
    }
}
