namespace Content.Art;

/// <summary>
/// The nine-slice pictures of the screens, each 16 x 16 with a 4-pixel border: the captioned keys "button"
/// (gold), "key-green", "key-red" and "key-grey", each with a "-pressed" twin that has sunk, and "panel",
/// the one board of every screen (a dark blue face in a gold frame).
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

    // The gold key recoloured (light, face, shade, lip): green goes ahead, red turns an offer down, dark
    // slate cannot be used now (its caption stays legible on it).
    public const string GreenKey = "YlyEoenk";
    public const string RedKey = "YoyRornk";
    public const string SlateKey = "Ysygodnk";

    public static IEnumerable<ArtPicture> All()
    {
        foreach (var (name, recolour) in new[] { ("button", ""), ("key-green", GreenKey), ("key-red", RedKey), ("key-grey", SlateKey) })
        {
            yield return ArtPicture.Centred(name, Recoloured(Button, recolour));
            yield return ArtPicture.Centred(name + "-pressed", Recoloured(ButtonPressed, recolour));
        }
        yield return ArtPicture.Centred("panel", Panel);
    }

    /// <summary>A picture with its letters swapped in pairs ("Yl" paints Y as l).</summary>
    public static PixelCanvas Recoloured(string picture, string pairs)
    {
        var rows = PixelPicture.Rows(picture);
        return new PixelCanvas(rows[0].Length, rows.Length).Stamp(rows, 0, 0, recolour: pairs);
    }
}
