using System.Numerics;

namespace Content.Art;

/// <summary>
/// The two blood splashes of a struck enemy: "fx-blood1-1".."fx-blood1-5" and "fx-blood2-1".."fx-blood2-5".
/// Drops fly off to the left, the way a left-side enemy is struck, and fall to the grass; the scene
/// mirrors them for the right side. The picture is placed by the enemy's feet.
/// </summary>
public static class BloodPictures
{
    public const int Width = 100;
    public const int Height = 60;
    public const int FrameCount = 5;

    // Where the blow lands, in pixels from the left and from the top.
    private const float OriginX = 70f;
    private const float OriginY = Height - 27f;
    private const float Ground = Height - 1f;
    private const float Gravity = 910f;
    private static readonly float[] FrameTimes = [0.02f, 0.08f, 0.15f, 0.23f, 0.34f];

    public static readonly Vector2 Pivot = new(OriginX / Width, 0f);

    // Each drop: speed to the left and upward in pixels a second, and its size (1 to 3).
    private static readonly (float left, float up, int size)[] First =
    [
        (140f, 126f, 3), (112f, 56f, 2), (84f, 168f, 2), (161f, 84f, 2), (56f, 112f, 3),
        (126f, -14f, 2), (42f, 182f, 2), (98f, 14f, 3), (175f, 140f, 2), (28f, 70f, 2),
    ];

    private static readonly (float left, float up, int size)[] Second =
    [
        (105f, 154f, 3), (147f, 105f, 2), (70f, 70f, 2), (133f, 175f, 2), (49f, 140f, 3),
        (168f, 35f, 2), (84f, -14f, 3), (35f, 119f, 2), (182f, 91f, 2), (119f, 196f, 2), (14f, 42f, 2),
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
                var r = 4f + frame * 3f;
                var core = frame == 0 ? r : r * 0.55f;
                canvas.Ellipse(OriginX - frame, OriginY, core + 1f, core * 0.8f, 'r');
                canvas.Ellipse(OriginX - frame - 0.5f, OriginY - 0.5f, core, core * 0.7f, 'R');
                // Opening, it throws lobes out the way the drops fly: a splash, not a ring.
                if (frame > 0)
                    for (var lobe = 0; lobe < 5; lobe++)
                    {
                        var a = (120f + lobe * 30f) * MathF.PI / 180f;
                        var (lx, ly) = (OriginX - frame + MathF.Cos(a) * r, OriginY - MathF.Sin(a) * r * 0.7f);
                        canvas.Disc(lx, ly, r * 0.3f, 'r').Disc(lx - 0.5f, ly - 0.5f, r * 0.22f, 'R');
                    }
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
