namespace Content.Art;

/// <summary>
/// The spinning coin a kill drops: "coin1".."coin4" (face, turning, edge, turning back), drawn to sit by the
/// figures' feet, and the HUD's smaller "coin-icon".
/// </summary>
public static class CoinPictures
{
    /// <summary>The HUD's coin.</summary>
    public const int Size = 12;

    /// <summary>The coin on the field, beside figures 40 to 48 pixels tall.</summary>
    public const int FieldSize = 16;

    public static IEnumerable<ArtPicture> All()
    {
        yield return ArtPicture.Centred("coin1", FieldFace());
        yield return ArtPicture.Centred("coin2", Turning(mirrored: false));
        yield return ArtPicture.Centred("coin3", Edge());
        yield return ArtPicture.Centred("coin4", Turning(mirrored: true));
        yield return ArtPicture.Centred("coin-icon", IconFace());
    }

    private static PixelCanvas IconFace()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Disc(5.5f, 5.5f, 4.6f, 'o');
        canvas.Disc(5.5f, 5.5f, 3.6f, 'y');
        canvas.Dot(4, 3, 'Y').Dot(3, 4, 'Y').Dot(3, 5, 'Y');
        canvas.Dot(6, 4, 'o').Dot(6, 5, 'o').Dot(6, 6, 'o').Dot(6, 7, 'o');
        return canvas.Outline();
    }

    // A rim in shadow, the face in gold, light on its upper left, a stamped bar in its middle.
    private static PixelCanvas FieldFace()
    {
        const float c = FieldSize / 2f - 0.5f;
        var canvas = new PixelCanvas(FieldSize, FieldSize);
        canvas.Disc(c, c, 6.5f, 'o');
        canvas.Disc(c, c, 5.4f, 'y');
        canvas.Dot(c - 3, c - 3, 'Y').Dot(c - 2, c - 4, 'Y').Dot(c - 4, c - 2, 'Y').Dot(c - 4, c - 1, 'Y').Dot(c - 3, c - 2, 'Y');
        for (var y = -3; y <= 3; y++) canvas.Dot(c + 0.5f, c + y, 'o');
        canvas.Dot(c + 1.5f, c - 3, 'o').Dot(c - 0.5f, c + 3, 'o');
        return canvas.Outline();
    }

    private static PixelCanvas Turning(bool mirrored)
    {
        const float c = FieldSize / 2f - 0.5f;
        var canvas = new PixelCanvas(FieldSize, FieldSize);
        canvas.Ellipse(c, c, 3.9f, 6.5f, 'o');
        canvas.Ellipse(c + 0.5f, c, 2.6f, 5.4f, 'y');
        canvas.Dot(c - 1, c - 3, 'Y').Dot(c - 1, c - 2, 'Y').Dot(c, c - 4, 'Y');
        canvas.Outline();
        return mirrored ? canvas.Mirrored() : canvas;
    }

    private static PixelCanvas Edge()
    {
        var canvas = new PixelCanvas(FieldSize, FieldSize);
        for (var y = 2; y <= 13; y++) canvas.Dot(7, y, 'o').Dot(8, y, 'y');
        canvas.Dot(8, 3, 'Y').Dot(8, 4, 'Y').Dot(7, 2, 'y');
        return canvas.Outline();
    }
}
