using static Content.Art.HeroKnightParts;

namespace Content.Art;

/// <summary>
/// The shop's pieces of equipment as the hero wears them, drawn facing right over the parts they cover:
/// a steel winged helm, a polished breastplate with a pauldron, a heater shield slung on the back (both
/// hands may be on the weapon) and tall red boots with gold cuffs. Each part is cut to the body part it
/// lies on, so it can be placed with that part's own position.
/// </summary>
public static class HeroEquipmentParts
{
    /// <summary>
    /// The helm is drawn in gold letters and painted steel as it is stamped, in the shop and on the hero
    /// alike: the lit gold becomes white, the gold steel, the shadowed gold dark steel.
    /// </summary>
    public const string SteelFromGold = "Ywysog";

    /// <summary>Rows of the helmet above the top of the head it covers.</summary>
    public const int HelmetRise = 4;

    /// <summary>Where the shield hangs, from the torso's top-left corner.</summary>
    public const int ShieldX = -6;
    public const int ShieldY = 2;

    /// <summary>Where the pauldron sits, from the top-left of the arm's shoulder plate.</summary>
    public const int PauldronX = -1;
    public const int PauldronY = -1;

    public static readonly string[] Helmet = PixelPicture.Rows("""
        zw...............
        wzw..............
        .wzw...yyyyy.....
        ..wzwyYYYYYyy....
        ..wwzYYYYYYYyy...
        .yywzYYYYyyyyyy..
        .yYYwzyyyyyyyyyo.
        yYYYyyyyyyyyyyyyo
        yYYyyyyyyyyyyyyyo
        yYyyyyyyyyyyyyyyo
        yyyyyyyyyyyyyyyyo
        yyyyyyyyyyyyyyyyo
        nooooooooooooooooo
        .yyyyon..........
        .yYyyon..........
        .yyyyon..........
        .yyyyon..........
        .oyyon...........
        ..oon............
        """);

    public static readonly string[] Cuirass = PixelPicture.Rows("""
        ..............
        ..gssswwwy....
        .gsswwwwwwy...
        gsswwwwwwssy..
        gssswwwsssssy.
        gsssssssssssgy
        gsssssssssssgy
        gssssssssssggy
        .ggsssssssggy.
        ..ggggggggyy..
        """);

    public static readonly string[] Pauldron = PixelPicture.Rows("""
        ..ssss..
        .swwwsss
        swwsssss
        gsssssgg
        yyyyyyyy
        .oooooo.
        """);

    public static readonly string[] Shield = PixelPicture.Rows("""
        yyyyyyyyyyy
        yRRRRwRRRRy
        yRRRRwRRRRy
        yRRRRwRRRRy
        ywwwwwwwwwy
        yRRRRwRRRRy
        yRRRRwRRRRy
        yRRRRwRRRRy
        .yRRRwRRRy.
        .yRRRwRRRy.
        ..yRRwRRy..
        ...yRwRy...
        ....yyy....
        """);

    // Rows of the shin above the boot that the tall boots cover, and the gold cuff above them.
    private const int ShinCover = 2;

    private static readonly Dictionary<string[], string[]> Boots = new(ReferenceEqualityComparer.Instance)
    {
        [LegsStand] = BootsOver(LegsStand),
        [LegsApart] = BootsOver(LegsApart),
        [LegsLunge] = BootsOver(LegsLunge),
        [LegsCrouch] = BootsOver(LegsCrouch),
        [LegsKneel] = BootsOver(LegsKneel),
    };

    /// <summary>The boots drawn to the size of <paramref name="legs"/>, to be placed exactly as the legs are.</summary>
    public static string[] BootsFor(string[] legs) =>
        Boots.TryGetValue(legs, out var boots) ? boots : throw new ArgumentException("no boots are drawn for these legs", nameof(legs));

    // Red leather over the leg's own boots and up the shin, a gold cuff at the top: drawn from the legs
    // themselves, so a boot lies on its foot in every stance.
    private static string[] BootsOver(string[] legs)
    {
        var canvas = new PixelCanvas(legs[0].Length, legs.Length);
        for (var y = 0; y < legs.Length; y++)
        for (var x = 0; x < legs[y].Length; x++)
        {
            var c = legs[y][x];
            if (c is 'n' or 'N') canvas[x, y] = c == 'n' ? 'r' : 'R';
        }
        for (var x = 0; x < canvas.Width; x++)
        {
            var top = Enumerable.Range(0, legs.Length).FirstOrDefault(y => legs[y][x] is 'n' or 'N', -1);
            if (top < 0) continue;
            for (var up = 1; up <= ShinCover + 1; up++)
            {
                var y = top - up;
                if (y < 0 || legs[y][x] is PixelCanvas.Clear or 'n' or 'N') break;
                canvas[x, y] = up <= ShinCover ? (legs[y][x] == 'g' ? 'r' : 'R') : 'y';
            }
        }
        return canvas.ToRows();
    }
}
