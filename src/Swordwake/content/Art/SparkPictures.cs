namespace Content.Art;

/// <summary>
/// The hit spark left where a killing blow lands: "fx-hit1".."fx-hit5", a white-hot star that flares into long
/// rays and scatters in gold, large enough to read beside the white flash of the struck body.
/// </summary>
public static class SparkPictures
{
    public const int Width = 60;
    public const int Height = 64;
    public const int FrameCount = 5;

    // The spark flashes at a body's chest, above the enemy's feet.
    private const int CentreX = Width / 2;
    private const int CentreY = Height - 28;

    // Frame by frame: core radius and colour, how far the long and the short rays reach, the rays' colour.
    private static readonly (float core, char coreColour, float inner, float longRay, float shortRay, char rays)[] Looks =
    [
        (4f, 'z', 0f, 12f, 7f, 'z'),
        (6.5f, 'z', 0f, 21f, 13f, 'Y'),
        (4f, 'Y', 8f, 25f, 16f, 'Y'),
        (2f, 'y', 17f, 26f, 20f, 'y'),
        (0f, 'o', 22f, 27f, 22f, 'o'),
    ];

    public static IEnumerable<ArtPicture> All()
    {
        for (var i = 0; i < FrameCount; i++)
        {
            var (core, coreColour, inner, longRay, shortRay, rays) = Looks[i];
            var canvas = new PixelCanvas(Width, Height);
            for (var a = 0; a < 360; a += 45)
            {
                var straight = a % 90 == 0;
                EffectBrush.Ray(canvas, CentreX, CentreY, a, inner, straight ? longRay : shortRay, rays);
            }
            // A white heart along the long rays while the spark is hottest.
            if (i < 2) for (var a = 0; a < 360; a += 90) EffectBrush.Ray(canvas, CentreX, CentreY, a, 0f, longRay * 0.5f, 'z');
            if (core > 0f) canvas.Disc(CentreX, CentreY, core, coreColour);
            if (i == 1) EffectBrush.Ring(canvas, CentreX, CentreY, 8.5f, 10f, 'Y', gaps: 8);
            yield return ArtPicture.Standing($"fx-hit{i + 1}", i < 3 ? canvas.Outline('o') : canvas);
        }
    }
}
