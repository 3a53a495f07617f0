namespace Content.Art;

/// <summary>
/// The sword's wave that reaches each enemy in the special attack under a clear sky: "fx-wave1".."fx-wave5".
/// A tall crescent of light with a streak trailing back toward the hero sweeps through the enemy's place and
/// breaks up. Drawn travelling right (away from a hero on its left) and placed by its foot where the enemy
/// stood; mirrored for the enemies on the left.
/// </summary>
public static class SwordWavePictures
{
    public const int Width = 112;
    public const int Height = 80;
    public const int FrameCount = 5;

    private const int Ground = Height - 2;
    private const float CrescentHeight = 28f;

    // Frame by frame: the crescent's x (the enemy stands at the middle), its colours (edge, body), whether it breaks up.
    private static readonly (float x, char edge, char body, bool breaking)[] Looks =
    [
        (24f, 'z', 'a', false),
        (44f, 'z', 'a', false),
        (58f, 'z', 'a', false),
        (70f, 'a', 'w', true),
        (80f, 's', 'B', true),
    ];

    public static IEnumerable<ArtPicture> All()
    {
        for (var i = 0; i < FrameCount; i++)
        {
            var (x, edge, body, breaking) = Looks[i];
            var canvas = new PixelCanvas(Width, Height);
            var centreY = Ground - CrescentHeight;
            // The trail back toward the hero, thinning behind the crescent.
            for (var t = 0; t < 3; t++)
            {
                var y = centreY - 8 + t * 8;
                for (var tx = Math.Max(1, (int)x - 6 - (breaking ? 10 : 36)); tx < x - 6; tx++)
                    if (!breaking || (tx + t) % 3 != 0) canvas.Dot(tx, y, t == 1 ? edge : body);
            }
            // A crescent: a thick arc bulging forward, its tips bent back.
            for (var dy = -CrescentHeight; dy <= CrescentHeight; dy++)
            {
                var bend = (1f - dy * dy / (CrescentHeight * CrescentHeight)) * 11f;
                var thickness = 1f + bend * 0.45f;
                for (var dx = 0f; dx <= thickness; dx++)
                {
                    if (breaking && ((int)(dy + dx) % 4 == 0)) continue;
                    var colour = dx >= thickness - 1f ? edge : body;
                    canvas.Dot(x + bend - dx, centreY + dy, colour);
                }
            }
            yield return ArtPicture.Standing($"fx-wave{i + 1}", canvas);
        }
    }
}
