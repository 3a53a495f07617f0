namespace Content.Art;

/// <summary>
/// An enemy bursting under the special attack: "fx-burst1".."fx-burst6". A white-hot body of light the size
/// of an enemy, which then breaks into eight shards and sparks flying outward and dying from gold to red.
/// Placed by its foot where the enemy stood.
/// </summary>
public static class BurstPictures
{
    public const int Width = 88;
    public const int Height = 96;
    public const int FrameCount = 6;

    // The burst centres on an enemy's chest.
    private const int CentreX = Width / 2;
    private const int CentreY = Height - 28;

    // Frame by frame: how far the shards have flown, their colour, the glow left at the centre (radius, colour).
    private static readonly (float reach, char shard, float glow, char glowColour)[] Looks =
    [
        (0f, 'z', 0f, 'z'),
        (11f, 'z', 10f, 'Y'),
        (21f, 'Y', 7f, 'y'),
        (29f, 'y', 4f, 'o'),
        (36f, 'o', 0f, 'o'),
        (41f, 'R', 0f, 'R'),
    ];

    public static IEnumerable<ArtPicture> All()
    {
        for (var i = 0; i < FrameCount; i++)
        {
            var (reach, shard, glow, glowColour) = Looks[i];
            var canvas = new PixelCanvas(Width, Height);
            if (i == 0)
            {
                // The body turned to light, standing where the enemy stood.
                canvas.Ellipse(CentreX, CentreY, 12f, 22f, 'Y');
                canvas.Ellipse(CentreX, CentreY, 10f, 20f, 'z');
            }
            else
            {
                for (var a = 0; a < 360; a += 45)
                {
                    EffectBrush.Ray(canvas, CentreX, CentreY, a + 10f, reach - 6f, reach, shard);
                    EffectBrush.Piece(canvas, CentreX, CentreY, a + 32f, reach * 0.8f, reach * reach * 0.007f, i < 3 ? 'Y' : shard, size: 1);
                }
                if (glow > 0f) canvas.Disc(CentreX, CentreY, glow, glowColour);
            }
            yield return ArtPicture.Standing($"fx-burst{i + 1}", i < 4 ? canvas.Outline('o', "zYyoR") : canvas);
        }
    }
}
