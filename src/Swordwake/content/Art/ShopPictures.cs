namespace Content.Art;

/// <summary>
/// The shop screen's pictures. Nine-slices of 16 x 16 with a 4-pixel border: "shop-slot" (a carousel
/// frame: a steel rim round a dark well) and the interact button in green for buying and wearing
/// ("shop-button-equip") and in red for taking off ("shop-button-unequip"), each with a "-pressed"
/// twin; a disabled button is drawn from the green one, greyed and half transparent. The carousel's
/// arrows "shop-arrow-left" and "shop-arrow-right" (with "-pressed" twins) are the game's icon keys; a
/// carousel item wears "shop-lock" while for sale and "shop-tick" while worn.
/// </summary>
public static class ShopPictures
{
    public const int SliceBorder = 4;

    public const string Slot = """
        .kkkkkkkkkkkkkk.
        kwwwwwwwwwwwwwgk
        kwssssssssssssgk
        kwskkkkkkkkkksgk
        kwskddddddddksgk
        kwskddddddddksgk
        kwskddddddddksgk
        kwskddddddddksgk
        kwskddddddddksgk
        kwskddddddddksgk
        kwskddddddddksgk
        kwskddddddddksgk
        kwskkkkkkkkkksgk
        kwssssssssssssgk
        kggggggggggggggk
        .kkkkkkkkkkkkkk.
        """;

    public const string ArrowRight = """
        ....zz....
        ....zzz...
        zzzzzzzz..
        zzzzzzzzz.
        zzzzzzzzz.
        zzzzzzzz..
        ....zzz...
        ....zz....
        """;

    public const string Lock = """
        ..kkkkk..
        .kwsssgk.
        .ks...gk.
        .ks...gk.
        kkkkkkkkk
        kYyyyyyok
        kyyykyyok
        kyyykyyok
        koooooook
        .kkkkkkk.
        """;


    public static IEnumerable<ArtPicture> All()
    {
        yield return ArtPicture.Centred("shop-slot", Slot);
        yield return ArtPicture.Centred("shop-button-equip", PanelPictures.Recoloured(PanelPictures.Button, PanelPictures.GreenKey));
        yield return ArtPicture.Centred("shop-button-equip-pressed", PanelPictures.Recoloured(PanelPictures.ButtonPressed, PanelPictures.GreenKey));
        yield return ArtPicture.Centred("shop-button-unequip", PanelPictures.Recoloured(PanelPictures.Button, PanelPictures.RedKey));
        yield return ArtPicture.Centred("shop-button-unequip-pressed", PanelPictures.Recoloured(PanelPictures.ButtonPressed, PanelPictures.RedKey));
        // On the tick's square, so a badge shows either at its own size.
        yield return ArtPicture.Centred("shop-lock", new PixelCanvas(11, 11).Stamp(PixelPicture.Rows(Lock), 1, 0));
        yield return ArtPicture.Centred("shop-tick", Tick());
        var left = string.Join('\n', new PixelCanvas(10, 8).Stamp(PixelPicture.Rows(ArrowRight), 0, 0, mirror: true).ToRows());
        yield return ArtPicture.Centred("shop-arrow-right", HudPictures.IconButton(ArrowRight, pressed: false));
        yield return ArtPicture.Centred("shop-arrow-right-pressed", HudPictures.IconButton(ArrowRight, pressed: true));
        yield return ArtPicture.Centred("shop-arrow-left", HudPictures.IconButton(left, pressed: false));
        yield return ArtPicture.Centred("shop-arrow-left-pressed", HudPictures.IconButton(left, pressed: true));
    }

    // A white tick on a green disc.
    private static PixelCanvas Tick()
    {
        var canvas = new PixelCanvas(11, 11);
        canvas.Disc(5f, 5f, 4.6f, 'E');
        canvas.Dot(2, 5, 'z').Dot(3, 6, 'z').Dot(4, 7, 'z').Dot(3, 5, 'z').Dot(4, 6, 'z');
        canvas.Dot(5, 6, 'z').Dot(5, 5, 'z').Dot(6, 4, 'z').Dot(7, 3, 'z').Dot(6, 5, 'z').Dot(7, 4, 'z').Dot(8, 3, 'z');
        return canvas.Outline();
    }
}
