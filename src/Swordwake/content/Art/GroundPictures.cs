/*
 * Supplies the loading scene's scenery as named pictures, from two kinds of source. Ground and
 * earth are typed out as text, one letter per cell and one line per row, while the hills and the
 * cloud are painted from overlapping ellipses and discs on a canvas. All gathers both kinds and
 * pairs each picture with its pivot. It is an iterator, so nothing is parsed or painted until a
 * caller enumerates it, and enumerating again repeats the work.
 */
namespace Content.Art;

/// <summary>
/// The loading scene's scenery (the game scene has its own backgrounds): "ground" (a 32-pixel strip that tiles sideways: grass on top,
/// earth below; its top edge is where feet stand), "earth" (plain earth that tiles every way, for below the
/// strip), "hill" and "hill-small" (far hills standing on the ground line) and "cloud".
/// </summary>
public static class GroundPictures
{
    /// <summary>
    /// 44 rows of 32 cells. The first two rows hold only loose blades and the third is the first
    /// unbroken one, which the pivot in All relies on: adding or removing a row above it means
    /// changing the 2 there. The last three rows are solid 'x', like the top and bottom rows of
    /// Earth, so the two meet without a visible seam.
    /// </summary>
    public const string Ground = """
        ..l......l.........l.......l....
        .lEl....lEl..l....lEl.....lEl.l.
        llllllllllllllllllllllllllllllll
        EElEEEElEEEEEEElEEEEElEEEEEElEEE
        EEEEEEEEEEEEEEEEEEEEEEEEEEEEEEEE
        EEEeEEEEEEEeEEEEEEEEeEEEEEEEEeEE
        eEeeeEeEEeeeeEEeEeeeeEEeEeeeeEee
        eneeeneeeeeneeeeneeeeneeeeneeeen
        NnNNNnNNNNnNNNNNnNNNNNnNNNNnNNNN
        NNNNNNNNNtNNNNNNNNNNNNNNNNtNNNNN
        NNtNNNNNNNNNNNNNNtNNNNNNNNNNNNNN
        NNNNNNNnnNNNNNNNNNNNNNNnNNNNNNNN
        NNNNNNntnNNNNNtNNNNNNNntnNNNNNNN
        NNNNNNNnnNNNNNNNNNNNNNNnNNNNNtNN
        NtNNNNNNNNNNNNNNNNNNtNNNNNNNNNNN
        NNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNN
        nNNNNNNNNNnNNNNNNNNNNnNNNNNNNNNN
        NNNNNnNNNNNNNNNNnNNNNNNNNNNNnNNN
        NNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNN
        NnNNNNNNtNNNNNnNNNNNNNNNtNNNNNNn
        nNNNnNNNNNNNNNNNNNNnNNNNNNNNNNNN
        NNNNNNNNNNNnNNNNNNNNNNNnNNNNNNNN
        nNnNNNNNNNNNNNNNnNNNNNNNNNNnNNNN
        NNNNNNNnNNNNNNNNNNNNNNNNNNNNNNnN
        nNNNNNNNNNNnNNnNNNNNNnNNNNNNNNNN
        NNNNnNNNNNNNNNNNNNNNNNNNNNnNNNNN
        nNNnNNNnNNNNNnNNNNnNNNNnNNNNNNNn
        NnNNNNNNNNnNNNNNNnNNNNNNNNNnNNNN
        nNnNnNNNnNNNnNNnNNNnNNNnNNnNNnNN
        NnNnNnNnNnNnNnNnNnNnNnNnNnNnNnNn
        nNnnNnnNnnNnnNnnNnnNnnNnnNnnNnnN
        nnNnnnNnnnnNnnnNnnnnNnnnNnnnnNnn
        nnnnnnnnnnnnnnnnnnnnnnnnnnnnnnnn
        nnnnnxnnnnnnnnnxnnnnnnnnxnnnnnnn
        nnxnnnnnnnxnnnnnnnnnxnnnnnnnxnnn
        nnnnnnnnnnnnnnnnnnnnnnnnnnnnnnnn
        xnnnnnnxnnnnnnxnnnnnnnxnnnnnnnxn
        nnnxnnnnnnnxnnnnnnxnnnnnnnxnnnnn
        nxnnxnnxnnxnnxnnxnnxnnxnnxnnxnnx
        xnxxnxxnxxnxxnxxnxxnxxnxxnxxnxxn
        xxnxxxnxxxxnxxxnxxxxnxxxnxxxxnxx
        xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx
        xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx
        xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx
        """;

    public const string Earth = """
        xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx
        xxxxxnxxxxxxxxxxxxxxxxxxxxnxxxxx
        xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx
        xxxxxxxxxxxxxxxnxxxxxxxxxxxxxxxx
        xxnxxxxxxxxxxxxxxxxxxxxxxxxxxxxx
        xxxxxxxxxxxxxxxxxxxxxnxxxxxxxxxx
        xxxxxxxxxnxxxxxxxxxxxxxxxxxxxxnx
        xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx
        xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx
        xxxxxxxxxxxxxxxxxnxxxxxxxxxxxxxx
        xxxxnxxxxxxxxxxxxxxxxxxxxxxxxxxx
        xxxxxxxxxxxxxxxxxxxxxxxxxnxxxxxx
        xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx
        xxxxxxxxxxxnxxxxxxxxxxxxxxxxxxxx
        xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx
        xnxxxxxxxxxxxxxxxxxxxnxxxxxxxxxx
        xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx
        xxxxxxxxxxxxxxxnxxxxxxxxxxxxxxnx
        xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx
        xxxxxxnxxxxxxxxxxxxxxxxxxxxxxxxx
        xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx
        xxxxxxxxxxxxxxxxxxxxxxxnxxxxxxxx
        xxxxxxxxxxxnxxxxxxxxxxxxxxxxxxxx
        xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx
        xxxnxxxxxxxxxxxxxxxxxxxxxxxxxxxx
        xxxxxxxxxxxxxxxxxxnxxxxxxxxxxxxx
        xxxxxxxxxxxxxxxxxxxxxxxxxxxxnxxx
        xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx
        xxxxxxxxxnxxxxxxxxxxxxxxxxxxxxxx
        xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx
        xxxxxxxxxxxxxxxxxxxxxnxxxxxxxxxx
        xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx
        """;

    public static IEnumerable<ArtPicture> All()
    {
        // The grass blades stand above the strip's top line: the sprite's pivot is the top of the turf.
        var ground = PixelPicture.Rows(Ground);
        // The pivot's height is a fraction counted from the bottom, so two rows down from the top
        // is 1 - 2/44, about 0.955. Dividing by the row count keeps it right when rows are added
        // at the bottom.
        yield return new ArtPicture("ground", ground, new System.Numerics.Vector2(0.5f, 1f - 2f / ground.Length));
        yield return ArtPicture.Centred("earth", Earth);
        yield return new ArtPicture("hill", Hill(120, 44).ToRows(), ArtPicture.FeetPivot);
        yield return new ArtPicture("hill-small", Hill(72, 26).ToRows(), ArtPicture.FeetPivot);
        yield return ArtPicture.Centred("cloud", Cloud());
    }

    // A rounded far hill, lighter on its sunlit left flank.
    private static PixelCanvas Hill(int width, int height)
    {
        var canvas = new PixelCanvas(width, height);
        // Centred on the canvas's bottom edge, so just the upper half shows and the hill is widest
        // at its base.
        canvas.Ellipse(width / 2f - 0.5f, height, width / 2f, height, 'h');
        // The insets here and below are fixed, so width must exceed 16 and height 4 for the radii
        // to stay positive.
        canvas.Ellipse(width / 2f - 3.5f, height + 1, width / 2f - 6f, height - 3f, 'H');
        // Covers most of the 'H' layer but sits 5 cells further right and 2 rows lower. For the
        // 120 by 44 hill the left edges are 2.5 and 9.5, which leaves an 'H' band on the left and
        // a thin one along the crest.
        canvas.Ellipse(width / 2f + 1.5f, height + 2, width / 2f - 8f, height - 4f, 'h');
        return canvas;
    }

    /// <summary>
    /// Paints the whole 'w' silhouette first, then a smaller 'z' copy of each shape; interleaving
    /// them would let a later 'w' shape cut into the 'z' body.
    /// </summary>
    private static PixelCanvas Cloud()
    {
        var canvas = new PixelCanvas(40, 16);
        canvas.Ellipse(20f, 11f, 17f, 4.5f, 'w');
        canvas.Disc(14f, 8f, 5.5f, 'w');
        canvas.Disc(23f, 6f, 6.5f, 'w');
        canvas.Disc(14f, 7f, 4.5f, 'z');
        // One cell smaller and moved one left and one up, so the top and left edges match the 'w'
        // disc (23 - 6.5 = 22 - 5.5) and the rim shows at the right and below.
        canvas.Disc(22f, 5f, 5.5f, 'z');
        canvas.Ellipse(20f, 10f, 16f, 3.5f, 'z');
        return canvas;
    }
}
