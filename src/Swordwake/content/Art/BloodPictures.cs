using System.Numerics;

namespace Content.Art;

/// <summary>
/// The two blood splashes of a struck enemy: "fx-blood1-1".."fx-blood1-5" and "fx-blood2-1".."fx-blood2-5".
/// Drops fly off to the left, the way a left-side enemy is struck, and fall to the grass; the scene
/// mirrors them for the right side. The picture is placed by the enemy's feet.
/// </summary>
public static class BloodPictures
{
    public const int Width = 64;
    public const int Height = 44;
    public const int FrameCount = 5;

    // Where the blow lands, in pixels from the left and from the top.
    private const float OriginX = 42f;
    private const float OriginY = Height - 19f;
    private const float Ground = Height - 1f;
    private const float Gravity = 650f;
    private static readonly float[] FrameTimes = [0.02f, 0.08f, 0.15f, 0.23f, 0.34f];

    public static readonly Vector2 Pivot = new(OriginX / Width, 0f);

    // Each drop: speed to the left and upward in pixels a second, and its size (1 or 2).
    private static readonly (float left, float up, int size)[] First =
    [
        (100f, 90f, 3), (80f, 40f, 2), (60f, 120f, 2), (115f, 60f, 2), (40f, 80f, 3),
        (90f, -10f, 2), (30f, 130f, 1), (70f, 10f, 3), (125f, 100f, 1), (20f, 50f, 2),
    ];

    private static readonly (float left, float up, int size)[] Second =
    [
        (75f, 110f, 3), (105f, 75f, 2), (50f, 50f, 2), (95f, 125f, 1), (35f, 100f, 3),
        (120f, 25f, 2), (60f, -10f, 3), (25f, 85f, 1), (130f, 65f, 1), (85f, 140f, 2), (10f, 30f, 2),
    ];

    public static IEnumerable<ArtPicture> All() => Splash("fx-blood1", First).Concat(Splash("fx-blood2", Second));

    private static IEnumerable<ArtPicture> Splash(string name, (float left, float up, int size)[] drops)
    {
        for (var frame = 0; frame < FrameCount; frame++)
        {
            var t = FrameTimes[frame];
            var canvas = new PixelCanvas(Width, Height);
            // The burst where the blade goes in: a splash that opens, then breaks into the drops.
            if (frame < 3)
            {
                var r = 3f + frame * 2f;
                canvas.Ellipse(OriginX - frame, OriginY, r + 1f, r * 0.8f, 'r');
                canvas.Ellipse(OriginX - frame - 0.5f, OriginY - 0.5f, r, r * 0.7f, 'R');
                if (frame > 0) canvas.Ellipse(OriginX - frame + 1f, OriginY + 0.5f, r * 0.5f, r * 0.4f, '.');
            }
            foreach (var (left, up, size) in drops)
            {
                var x = OriginX - left * t;
                var y = OriginY - up * t + 0.5f * Gravity * t * t;
                if (y >= Ground)
                {
                    // Landed: a flat smear on the grass.
                    canvas.Dot(x - 1, Ground, 'r').Dot(x, Ground, 'R').Dot(x + 1, Ground, 'R').Dot(x + size, Ground, 'r');
                    continue;
                }
                // A short dark trail back along the drop's path.
                if (size >= 2) canvas.Dot(x + left * 0.025f, y + (up - Gravity * t) * 0.025f, 'r');
                if (size >= 3) canvas.Disc(x, y, 1.5f, 'R').Dot(x + 1, y + 1, 'r');
                else if (size == 2) canvas.Dot(x, y, 'R').Dot(x + 1, y, 'R').Dot(x, y + 1, 'r').Dot(x + 1, y + 1, 'r');
                else canvas.Dot(x, y, 'R');
            }
            yield return new ArtPicture($"{name}-{frame + 1}", canvas.ToRows(), Pivot);
        }
    }
}
