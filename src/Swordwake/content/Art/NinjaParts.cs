namespace Content.Art;

/// <summary>The ninja's parts, facing right: a dark wrapped hood with a red headband, a slim dark gi with a red sash, a katana.</summary>
public static class NinjaParts
{
    /// <summary>Paints <see cref="SlimLegs"/> as dark wrapped trousers.</summary>
    public const string LegColours = "1m2M3u4m5M";

    /// <summary>Paints the arms drawn by <see cref="WeaponGrip"/> as dark wrapped sleeves.</summary>
    public const string SleeveColours = "sMgmwu";

    public static readonly string[] Head = PixelPicture.Rows("""
        ....mmmmmm.....
        ...mMMMMMMm....
        ..mMMuuMMMMm...
        .mMMuMMMMMMMm..
        RRRRRRRRRRRRRm.
        .RRmMMMMMMMMMm.
        R..mMMMMMMMMMMm
        R..mMMMMMppppp.
        ...mMMMMMpkppk.
        ...mMMMMMMMMMMm
        ...mMMMMMMMMMm.
        ...mMMMMMMMMm..
        ....mMMMMMMm...
        .....mmmmmm....
        """);

    public static readonly string[] Torso = PixelPicture.Rows("""
        ..mMMMMMMMm..
        .mMMMMMMMMMm.
        mMMuMMMMMMMMm
        mMMuMMMMMMMMm
        mMMMuMMMMMMMm
        mMMMuMMMMMMMm
        mMMMMMMMMMMMm
        mRRRRRRRRRRRm
        mMMMMMMMMMMMm
        mMMMMMmMMMMMm
        mMMMMm.mMMMMm
        .mMMm...mMMm.
        .mMm.....mMm.
        """);

    /// <summary>The sheathed katana's hilt over the shoulder.</summary>
    public static readonly string[] KatanaOnBack = PixelPicture.Rows("""
        Rm........
        .Rm.......
        ..ym......
        ...mM.....
        ....mM....
        .....mM...
        ......mM..
        .......mM.
        ........mM
        """);

    /// <summary>Arms swept back in the ninja's run.</summary>
    public static readonly HeroArm ArmsBack = new WeaponGrip(SleeveColours).FarHand(-9, 5).NearArm((-3, 4), (-7, 7)).Build();

    /// <summary>Katana held low and back, ready to draw across.</summary>
    public static readonly HeroArm KatanaLow = new WeaponGrip(SleeveColours).NearArm((2, 5), (3, 8)).Katana(3, 8, 1, 1, 12).Build();

    /// <summary>Katana raised high over the head.</summary>
    public static readonly HeroArm KatanaRaised = new WeaponGrip(SleeveColours).Katana(1, -11, -1, -1, 16).NearArm((2, -4), (1, -11)).Build();

    /// <summary>The blade swept flat across, leaving a trail.</summary>
    public static readonly HeroArm KatanaSlash = new WeaponGrip(SleeveColours)
        .With(SlashTrail, 8, -6)
        .NearArm((6, 2), (10, 1)).Katana(10, 1, 1, 0, 20).Build();

    /// <summary>The blade carried through and down after the slash.</summary>
    public static readonly HeroArm KatanaFollow = new WeaponGrip(SleeveColours).NearArm((4, 4), (8, 5)).Katana(8, 5, 1, 1, 17).Build();

    // The trail the blade leaves as it sweeps across: arcs of light above and below it.
    private static string[] SlashTrail => PixelPicture.Rows("""
        ...................aaaaaa.....
        ...............aaaa......aa...
        ............aaa............a..
        ..........aa................a.
        ..............................
        ..............................
        ..............................
        ..............................
        ..............................
        ..............................
        ...........aa...............a.
        .............aaa..........aa..
        ................aaaaaaaaaa....
        """);
}
