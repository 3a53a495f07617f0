namespace Content.Art;

/// <summary>
/// The two smoke clouds a vanquished monster leaves: "fx-smoke1-1".."fx-smoke1-5" (pale ghost-smoke) and
/// "fx-smoke2-1".."fx-smoke2-5" (grey). Puffs swell, rise and thin away; placed by the monster's feet.
/// </summary>
public static class SmokePictures
{
    public const int Width = 56;
    public const int Height = 64;
    public const int FrameCount = 5;

    private const float OriginX = Width / 2f;
    private const float OriginY = Height - 22f;

    // Each puff: offset from the middle, its largest size, how far it rises over the effect.
    private static readonly (float dx, float dy, float size, float rise)[] First =
    [
        (0f, 0f, 9f, 14f), (-9f, 5f, 6f, 8f), (9f, 4f, 7f, 10f), (-5f, -8f, 6f, 20f), (6f, -9f, 5f, 22f), (0f, 10f, 5f, 4f),
    ];

    private static readonly (float dx, float dy, float size, float rise)[] Second =
    [
        (-2f, 0f, 8f, 16f), (8f, 3f, 7f, 10f), (-10f, 2f, 6f, 9f), (3f, -9f, 6f, 22f), (-7f, -7f, 4f, 18f), (10f, -5f, 4f, 16f),
    ];

    // How big the puffs are over the frames: a quick swell, then they shrink away.
    private static readonly float[] Swell = [0.45f, 0.85f, 1f, 0.8f, 0.45f];

    public static IEnumerable<ArtPicture> All() =>
        Cloud("fx-smoke1", First, "vVi").Concat(Cloud("fx-smoke2", Second, "gsw"));

    private static IEnumerable<ArtPicture> Cloud(string name, (float dx, float dy, float size, float rise)[] puffs, string shades)
    {
        for (var frame = 0; frame < FrameCount; frame++)
        {
            var progress = frame / (FrameCount - 1f);
            var canvas = new PixelCanvas(Width, Height);
            for (var shade = 1; shade < shades.Length; shade++)
            foreach (var (dx, dy, size, rise) in puffs)
            {
                var r = size * Swell[frame] - (shade - 1) * 2f;
                var x = OriginX + dx * (0.6f + 0.4f * progress) - (shade - 1);
                var y = OriginY + dy * (0.6f + 0.4f * progress) - rise * progress - (shade - 1);
                canvas.Disc(x, y, r, shades[shade]);
            }
            yield return ArtPicture.Standing($"{name}-{frame + 1}", canvas.Outline(shades[0]));
        }
    }
}
