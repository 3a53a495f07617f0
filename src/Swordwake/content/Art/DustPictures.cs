using System.Numerics;

namespace Content.Art;

/// <summary>
/// The sword dust of a strike to the right: "fx-dust1".."fx-dust5", a crescent of cut air sweeping
/// out ahead of the blade and a kick of dust below it. The pivot is on the ground where the blade's tip
/// passes; the crescent opens just beyond it. The strike to the left is the same picture mirrored.
/// </summary>
public static class DustPictures
{
    public const int Width = 64;
    public const int Height = 60;
    public const int FrameCount = 5;

    // The crescent's middle, at the height of the hero's sword arm, a little behind the pivot.
    private const float CentreX = 2f;
    private const float PivotX = CentreX + 17f;

    public static readonly Vector2 Pivot = new(PivotX / Width, 0f);
    private const float CentreY = Height - 30f;

    // Per frame: the crescent's radius, the first and last angle it covers (degrees), its thickness.
    private static readonly (float radius, float from, float to, int thickness)[] Sweep =
    [
        (20f, 20f, 60f, 3), (25f, -40f, 60f, 5), (31f, -60f, 40f, 5), (35f, -70f, 0f, 4), (38f, -75f, -40f, 3),
    ];

    // Dust kicked up about the feet: per frame, puffs as (x, radius).
    private static readonly (float x, float r)[][] Kick =
    [
        [],
        [(11f, 2f)],
        [(11f, 3.5f), (20f, 2f)],
        [(14f, 4f), (24f, 3f), (7f, 2f)],
        [(17f, 3f), (28f, 2f)],
    ];

    public static IEnumerable<ArtPicture> All()
    {
        for (var frame = 0; frame < FrameCount; frame++)
        {
            var canvas = new PixelCanvas(Width, Height);
            foreach (var (x, r) in Kick[frame]) canvas.Disc(x, Height - 1 - r, r, 't');
            var (radius, from, to, thickness) = Sweep[frame];
            for (var layer = 0; layer < thickness; layer++)
            {
                var colour = layer == 0 ? 'z' : layer < 3 ? 'w' : 's';
                var r = radius - layer;
                for (var angle = from; angle <= to; angle += 1.5f)
                {
                    var a = angle * MathF.PI / 180f;
                    canvas.Dot(CentreX + r * MathF.Cos(a), CentreY - r * MathF.Sin(a), colour);
                }
            }
            yield return new ArtPicture($"fx-dust{frame + 1}", canvas.Outline('s').ToRows(), Pivot);
        }
    }
}
