/*
 * Holds the button and panel nine-slices as text blocks of palette letters, which All names and
 * yields. Their dark edges are drawn in by hand, so no outline pass is run here.
 */
namespace Content.Art;

/// <summary>
/// The nine-slice pictures of the screens, each 16 x 16 with a 4-pixel border: "button" and "button-pressed"
/// (a gold key that sinks when pressed) and "panel" (a dark blue board in a gold frame).
/// </summary>
public static class PanelPictures
{
    /// <summary>
    /// Leaves an 8 x 8 middle, which is a single colour in each picture, so resizing it shows no
    /// distortion.
    /// </summary>
    public const int SliceBorder = 4;

    /// <summary>
    /// ShopPictures recolours this and ButtonPressed by swapping Y, y, o and n; any other letter
    /// added here would keep its own colour there.
    /// </summary>
    public const string Button = """
        .kkkkkkkkkkkkkk.
        kYYYYYYYYYYYYYYk
        kYyyyyyyyyyyyyok
        kYyyyyyyyyyyyyok
        kYyyyyyyyyyyyyok
        kYyyyyyyyyyyyyok
        kYyyyyyyyyyyyyok
        kYyyyyyyyyyyyyok
        kYyyyyyyyyyyyyok
        kYyyyyyyyyyyyyok
        kYyyyyyyyyyyyyok
        kYyyyyyyyyyyyyok
        kooooooooooooook
        knnnnnnnnnnnnnnk
        .kkkkkkkkkkkkkk.
        ................
        """;

    /// <summary>
    /// The top edge drops two rows but the bottom only one, so the key is 14 rows tall instead of
    /// 15.
    /// </summary>
    public const string ButtonPressed = """
        ................
        ................
        .kkkkkkkkkkkkkk.
        kooooooooooooook
        kyyyyyyyyyyyyyyk
        kyyyyyyyyyyyyyyk
        kyyyyyyyyyyyyyyk
        kyyyyyyyyyyyyyyk
        kyyyyyyyyyyyyyyk
        kyyyyyyyyyyyyyyk
        kyyyyyyyyyyyyyyk
        kyyyyyyyyyyyyyyk
        kyyyyyyyyyyyyyyk
        kooooooooooooook
        knnnnnnnnnnnnnnk
        .kkkkkkkkkkkkkk.
        """;

    /// <summary>
    /// The frame's rings k, Y, o, k are exactly SliceBorder cells deep; a thicker frame would run
    /// into the middle.
    /// </summary>
    public const string Panel = """
        .kkkkkkkkkkkkkk.
        kyYYYYYYYYYYYYyk
        kYooooooooooooYk
        kYokkkkkkkkkkoYk
        kYokbbbbbbbbkoYk
        kYokbbbbbbbbkoYk
        kYokbbbbbbbbkoYk
        kYokbbbbbbbbkoYk
        kYokbbbbbbbbkoYk
        kYokbbbbbbbbkoYk
        kYokbbbbbbbbkoYk
        kYokbbbbbbbbkoYk
        kYokkkkkkkkkkoYk
        kYooooooooooooYk
        kyYYYYYYYYYYYYyk
        .kkkkkkkkkkkkkk.
        """;

    public static IEnumerable<ArtPicture> All()
    {
        yield return ArtPicture.Centred("button", Button);
        yield return ArtPicture.Centred("button-pressed", ButtonPressed);
        yield return ArtPicture.Centred("panel", Panel);
    }
}
