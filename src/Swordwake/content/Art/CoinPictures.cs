/*
 * Draws the coin's spin frames and icon from ellipses and single dots. All names them and places
 * them by their centres. Each drawing method starts a blank canvas and lays the body before the
 * highlights, with the outline last.
 */
namespace Content.Art;

/// <summary>The spinning coin: "coin1".."coin4" (face, turning, edge, turning back) and the HUD's "coin-icon".</summary>
public static class CoinPictures
{
    public const int Size = 12;

    public static IEnumerable<ArtPicture> All()
    {
        yield return ArtPicture.Centred("coin1", Face());
        yield return ArtPicture.Centred("coin2", Turning(2.9f, mirrored: false));
        yield return ArtPicture.Centred("coin3", Edge());
        yield return ArtPicture.Centred("coin4", Turning(2.9f, mirrored: true));
        yield return ArtPicture.Centred("coin-icon", Face());
    }

    private static PixelCanvas Face()
    {
        var canvas = new PixelCanvas(Size, Size);
        // 5.5 is the middle of pixels 0 to 11; a radius of 4.6 reaches from 0.9 to 10.1, leaving
        // the border pixels to the outline.
        canvas.Disc(5.5f, 5.5f, 4.6f, 'o');
        canvas.Disc(5.5f, 5.5f, 3.6f, 'y');
        canvas.Dot(4, 3, 'Y').Dot(3, 4, 'Y').Dot(3, 5, 'Y');
        canvas.Dot(6, 4, 'o').Dot(6, 5, 'o').Dot(6, 6, 'o').Dot(6, 7, 'o');
        return canvas.Outline();
    }

    private static PixelCanvas Turning(float halfWidth, bool mirrored)
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Ellipse(5.5f, 5.5f, halfWidth, 4.6f, 'o');
        // Needs a halfWidth above 1 to keep any width.
        canvas.Ellipse(5.5f, 5.5f, halfWidth - 1f, 3.6f, 'y');
        canvas.Dot(5, 3, 'Y').Dot(5, 4, 'Y');
        canvas.Outline();
        // The body is symmetric, so mirroring only moves the highlight from column 5 to 6.
        return mirrored ? canvas.Mirrored() : canvas;
    }

    private static PixelCanvas Edge()
    {
        var canvas = new PixelCanvas(Size, Size);
        for (var y = 1; y <= 10; y++) canvas.Dot(5, y, 'o').Dot(6, y, 'y');
        canvas.Dot(6, 2, 'Y').Dot(6, 3, 'Y');
        return canvas.Outline();
    }
}
