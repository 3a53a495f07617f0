using static Content.Art.HeroKnightParts;

namespace Content.Art;

/// <summary>
/// The shop's pieces of equipment as the hero wears them, drawn facing right over the parts they cover:
/// a gilded winged helm, a polished breastplate with a pauldron, a heater shield slung on the back (both
/// hands may be on the weapon) and tall red boots with gold cuffs. Each part is cut to the body part it
/// lies on, so it can be placed with that part's own position.
/// </summary>
public static class HeroEquipmentParts
{
    /// <summary>Rows of the helmet above the top of the head it covers.</summary>
    public const int HelmetRise = 3;

    /// <summary>The bowed head sits a column further back; so does its helmet.</summary>
    public const int HelmetBowedX = -1;

    /// <summary>Where the shield hangs, from the torso's top-left corner.</summary>
    public const int ShieldX = -4;
    public const int ShieldY = 1;

    /// <summary>Where the pauldron sits, from the top-left of the arm's shoulder plate.</summary>
    public const int PauldronX = -1;
    public const int PauldronY = -1;

    public static readonly string[] Helmet = PixelPicture.Rows("""
        zw..........
        wzw.........
        .wzw.yyyy...
        ..wzwYYYYy..
        .yywzYYYyyy.
        .yYYwsyyyyo.
        yYYyyyyyyyyo
        yYyyyyyyyyyo
        yyyyyyyyyyyo
        nooooooooooo
        .oyyn.......
        .oyyn.......
        .oyon.......
        .ooon.......
        ..onn.......
        """);

    public static readonly string[] HelmetBowed = PixelPicture.Rows("""
        ............
        zw..........
        wzw.........
        .wzw.yyyy...
        ..wzwYYYYy..
        .yywzYYYyyy.
        .yYYwsyyyyo.
        yYYyyyyyyyyo
        yYyyyyyyyyyo
        yyyyyyyyyyyo
        nooooooooooo
        .oyyn.......
        .oyyn.......
        .ooon.......
        ..onn.......
        """);

    public static readonly string[] Cuirass = PixelPicture.Rows("""
        ..........
        .gssswwy..
        gsswwwwwy.
        gsswwwwssy
        gssswwsssy
        gsssssssgy
        .ggsssggy.
        """);

    public static readonly string[] Pauldron = PixelPicture.Rows("""
        .sss.
        swwss
        gsssg
        yyyyy
        """);

    public static readonly string[] Shield = PixelPicture.Rows("""
        yyyyyyy
        yRRwRRy
        yRRwRRy
        ywwwwwy
        yRRwRRy
        yRRwRRy
        .yRwRy.
        ..yRy..
        ...y...
        """);

    private static readonly string[] BootsStand = PixelPicture.Rows("""
        ...........
        ...........
        ...........
        ...........
        ...........
        ...........
        .yyyy.yyyy.
        .rRRR.rRRR.
        .rRRR.rRRR.
        .rRRRRrRRRR
        """);

    private static readonly string[] BootsApart = PixelPicture.Rows("""
        ................
        ................
        ................
        ................
        ................
        ................
        .yyyy.....yyyy..
        rRRR.......rRRR.
        rRRR.......rRRR.
        rRRRR......rRRRR
        """);

    private static readonly string[] BootsLunge = PixelPicture.Rows("""
        ...................
        ...................
        ...................
        ...................
        ...................
        ...................
        yyyy.........yyyy..
        rRRR..........rRRR.
        rRRR..........rRRR.
        rRRR..........rRRRR
        """);

    private static readonly string[] BootsCrouch = PixelPicture.Rows("""
        ...............
        ...............
        ...............
        .yyyy.....yyyy.
        rRRR......rRRR.
        rRRR......rRRR.
        rRRRR.....rRRRR
        """);

    private static readonly string[] BootsKneel = PixelPicture.Rows("""
        ...............
        ...............
        ...............
        .......yyyy....
        ........yyy....
        rRRRy...RRR....
        rRRRRy.rRRRR...
        """);

    private static readonly Dictionary<string[], string[]> Boots = new(ReferenceEqualityComparer.Instance)
    {
        [LegsStand] = BootsStand,
        [LegsApart] = BootsApart,
        [LegsLunge] = BootsLunge,
        [LegsCrouch] = BootsCrouch,
        [LegsKneel] = BootsKneel,
    };

    /// <summary>The boots drawn to the size of <paramref name="legs"/>, to be placed exactly as the legs are.</summary>
    public static string[] BootsFor(string[] legs) =>
        Boots.TryGetValue(legs, out var boots) ? boots : throw new ArgumentException("no boots are drawn for these legs", nameof(legs));
}
