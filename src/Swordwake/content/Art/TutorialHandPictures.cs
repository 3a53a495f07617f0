namespace Content.Art;

/// <summary>
/// The tutorial's pointing hand, a white glove with a blue cuff, index finger up: "hand-up" (raised) and
/// "hand-tap" (pressed down a little, a gold ripple at the fingertip). Both frames have the same size, so
/// the hand does not jump when they swap.
/// </summary>
public static class TutorialHandPictures
{
    public const int Width = 26;
    public const int Height = 32;

    private const string Hand = """
        .....zz.........
        ....zzzw........
        ....zzzw........
        ....zzzw........
        ....zzzw........
        ....zzzwzzw.....
        ....zzzwzzwzzw..
        .zz.zzzwzzwzzwzw
        zzzwzzzzzzzzzzzw
        zzzzzzzzzzzzzzzw
        .zzzzzzzzzzzzzzw
        .zzzzzzzzzzzzzww
        ..zzzzzzzzzzzzw.
        ..zzzzzzzzzzzww.
        ...zzzzzzzzzww..
        ...wzzzzzzzzw...
        ...BBBBBBBBBB...
        ...BbbbbbbbbB...
        ...BBBBBBBBBB...
        """;

    private const int HandLeft = 5;
    private const int RaisedTop = 9;
    private const int PressedTop = 12;

    public static IEnumerable<ArtPicture> All()
    {
        var hand = PixelPicture.Rows(Hand);
        yield return ArtPicture.Centred("hand-up", new PixelCanvas(Width, Height).Stamp(hand, HandLeft, RaisedTop).Outline());

        var tap = new PixelCanvas(Width, Height);
        // The ripple around the fingertip, under the finger.
        var tipX = HandLeft + 5.5f;
        var tipY = PressedTop + 0.5f;
        tap.Ellipse(tipX, tipY, 8f, 6f, 'Y');
        tap.Ellipse(tipX, tipY, 6f, 4f, PixelCanvas.Clear);
        yield return ArtPicture.Centred("hand-tap", tap.Stamp(hand, HandLeft, PressedTop).Outline());
    }
}
