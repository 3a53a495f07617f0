namespace Content.Art;

/// <summary>The archer's parts, facing right: a green hood with a long tip, a leather jerkin with a strap, a quiver, a short bow.</summary>
public static class ArcherParts
{
    /// <summary>Paints <see cref="SlimLegs"/> as brown hose and leather boots.</summary>
    public const string LegColours = "1n2N3t4n5N";

    /// <summary>Paints the arms drawn by <see cref="WeaponGrip"/> as green sleeves.</summary>
    public const string SleeveColours = "sEgewl";

    public static readonly string[] Head = PixelPicture.Rows("""
        e................
        eEe..............
        .eEEe............
        .eEEEeeee........
        ..eEEEEEEEee.....
        ..eEElEEEEEEe....
        ..eEElEEEEEEEe...
        ..eEEEEEEEEEEEe..
        ..eEEEEEEeennnnn.
        ..eEEEEEnnPpppp..
        ..eEEEEEnPppkpp..
        ..eEEEEEnpppppPp.
        ..eEEEEEePpppPp..
        ...eEEEEEePPPP...
        ...eeEEEEEeee....
        """);

    public static readonly string[] Torso = PixelPicture.Rows("""
        ...eEEEEEe....
        .eEEEEEEEEEe..
        eEENtNNNNNEEe.
        nNNNNtNNNNNNNn
        nNNNNNtNNNNNNn
        nNNNNNNtNNNNNn
        nNNNNNNNtNNNNn
        nNNNNNNNNtNNNn
        nnnnnnnynnnnnn
        nNNNNNNNNNNNNn
        nNNNNNNNNNNNNn
        nNNNNNnNNNNNNn
        .nNNNn..nNNNn.
        .nNNn....nNNn.
        """);

    public static readonly string[] Quiver = PixelPicture.Rows("""
        R..w..
        RwRwR.
        .RwRw.
        .tttt.
        nNNNNn
        nNNNNn
        nNtNNn
        nNNNNn
        nNNNNn
        nNtNNn
        nNNNNn
        nNNNNn
        .nnnn.
        """);

    public static readonly string[] ArmBack = PixelPicture.Rows("""
        .ee.
        eEEe
        eEE.
        NNN.
        NN..
        pP..
        pp..
        """);

    /// <summary>The short bow, its belly forward, held at the middle of its left column (row <see cref="BowGrip"/>).</summary>
    public static readonly string[] Bow = PixelPicture.Rows("""
        Nn....
        .nN...
        ..nN..
        ...nN.
        ....N.
        ....nN
        ....nN
        ....nN
        ....nN
        ....yN
        ....nN
        ....nN
        ....nN
        ....nN
        ....N.
        ...nN.
        ..nN..
        .nN...
        Nn....
        """);

    public const int BowGrip = 9;

    /// <summary>An arrow in flight.</summary>
    public static readonly string[] Arrow = PixelPicture.Rows("""
        RRw..............
        .RRtttttttttttgsw
        RRw..............
        """);
}
