namespace Content.Art;

/// <summary>
/// A far bird in flight, facing right: "bird1".."bird4", wings up, level, down, level. Drawn in white and
/// pale grey so that the flock's tint colours it.
/// </summary>
public static class BirdPictures
{
    public const int FrameCount = 4;

    private static readonly string[][] Frames =
    [
        PixelPicture.Rows("""
            .z.......z.
            ..z.....z..
            ..wz...zw..
            ...wzzzwzz.
            ....www....
            ...........
            """),
        PixelPicture.Rows("""
            ...........
            ...........
            .........z.
            zzwwzzzwzzz
            ....www....
            ...........
            """),
        PixelPicture.Rows("""
            ...........
            ...........
            .........z.
            ...wzzzwzzz
            ..wz.ww.z..
            .z.......z.
            """),
        PixelPicture.Rows("""
            ...........
            ...........
            .........z.
            zzwwzzzwzzz
            ....www....
            ...........
            """),
    ];

    public static IEnumerable<ArtPicture> All()
    {
        for (var i = 0; i < Frames.Length; i++) yield return ArtPicture.Centred($"bird{i + 1}", string.Join('\n', Frames[i]));
    }
}
