namespace Content.Art;

/// <summary>
/// The two smoke clouds a vanquished monster leaves: "fx-smoke1-1".."fx-smoke1-5" (pale ghost-smoke) and
/// "fx-smoke2-1".."fx-smoke2-5" (grey). Puffs swell, rise and thin away; placed by the monster's feet.
/// </summary>
public static class SmokePictures
{
    public const int Width = 76;
    public const int Height = 88;
    public const int FrameCount = 5;

    private const float OriginX = Width / 2f;
    private const float OriginY = Height - 30f;

    // Each puff: offset from the middle, its largest size, how far it rises over the effect.
    private static readonly (float dx, float dy, float size, float rise)[] First =
    [
        (0f, 0f, 13f, 20f), (-13f, 7f, 8f, 11f), (13f, 6f, 10f, 14f), (-7f, -11f, 8f, 28f), (8f, -13f, 7f, 31f), (0f, 14f, 7f, 6f),
    ];

    private static readonly (float dx, float dy, float size, float rise)[] Second =
    [
        (-3f, 0f, 11f, 22f), (11f, 4f, 10f, 14f), (-14f, 3f, 8f, 13f), (4f, -13f, 8f, 31f), (-10f, -10f, 6f, 25f), (14f, -7f, 6f, 22f),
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
                var r = size * Swell[frame] - (shade - 1) * 3f;
                var x = OriginX + dx * (0.6f + 0.4f * progress) - (shade - 1);
                var y = OriginY + dy * (0.6f + 0.4f * progress) - rise * progress - (shade - 1);
                canvas.Disc(x, y, r, shades[shade]);
            }
            yield return ArtPicture.Standing($"{name}-{frame + 1}", canvas.Outline(shades[0]));
        }
    }
}
