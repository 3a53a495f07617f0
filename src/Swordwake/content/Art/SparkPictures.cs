namespace Content.Art;

/// <summary>
/// The hit spark left where a killing blow lands: "fx-hit1".."fx-hit5", a white-hot star that flares into long
/// rays and scatters in gold, large enough to read beside the white flash of the struck body.
/// </summary>
public static class SparkPictures
{
    public const int Width = 44;
    public const int Height = 48;
    public const int FrameCount = 5;

    // The spark flashes at a body's chest, above the enemy's feet.
    private const int CentreX = Width / 2;
    private const int CentreY = Height - 20;

    // Frame by frame: core radius and colour, how far the long and the short rays reach, the rays' colour.
    private static readonly (float core, char coreColour, float inner, float longRay, float shortRay, char rays)[] Looks =
    [
        (3f, 'z', 0f, 9f, 5f, 'z'),
        (5f, 'z', 0f, 16f, 10f, 'Y'),
        (3f, 'Y', 6f, 19f, 12f, 'Y'),
        (1.5f, 'y', 13f, 20f, 15f, 'y'),
        (0f, 'o', 17f, 21f, 17f, 'o'),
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
            if (i == 1) EffectBrush.Ring(canvas, CentreX, CentreY, 6.5f, 7.5f, 'Y', gaps: 8);
            yield return ArtPicture.Standing($"fx-hit{i + 1}", i < 3 ? canvas.Outline('o') : canvas);
        }
    }
}
