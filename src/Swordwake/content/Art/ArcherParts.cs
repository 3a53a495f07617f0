namespace Content.Art;

/// <summary>The archer's parts, facing right: a green hood with a long tip, a leather jerkin, a quiver, a short bow.</summary>
public static class ArcherParts
{
    /// <summary>Paints <see cref="SlimLegs"/> as brown hose and leather boots.</summary>
    public const string LegColours = "1n2N3t4n5N";

    public static readonly string[] Head = PixelPicture.Rows("""
        e............
        eEe..........
        .eEEeee......
        .eEEEEEEe....
        .eEElEEEEe...
        .eEEEEEEEEe..
        .eEEEEeennnn.
        .eEEEEnPpkpp.
        .eEEEEnpppppP
        ..eEEEePpPpP.
        ..eeEEEePPP..
        """);

    public static readonly string[] Torso = PixelPicture.Rows("""
        .eEEEEEe..
        eEEEEEEEEe
        eENtNNNNEe
        nNNtNNNNNn
        nNNtNNNNNn
        nNNNNNNNNn
        nnnnynnnnn
        nNNNNNNNNn
        nNNNnNNNNn
        .nNNn.nNNn
        """);

    public static readonly string[] Quiver = PixelPicture.Rows("""
        R.w.
        RwRw
        .tt.
        nNNn
        nNNn
        nNNn
        nNNn
        nNNn
        nNNn
        .nn.
        """);

    public static readonly string[] ArmBack = PixelPicture.Rows("""
        .ee
        eEE
        NN.
        pp.
        """);

    /// <summary>Bow carried low in the running hand.</summary>
    public static readonly string[] BowCarried = PixelPicture.Rows("""
        .eEe......
        eEEE......
        .NNq.Nn...
        ..Ntq..N..
        ...pp...N.
        ...ppq..N.
        .....q..N.
        ......q.N.
        .......qN.
        .......Nn.
        """);

    /// <summary>Bow held out, string drawn back to the cheek, arrow on the string.</summary>
    public static readonly string[] BowDrawn = PixelPicture.Rows("""
        ...........Nn......
        ..........q..N.....
        ........q.....N....
        ......q........N...
        .eEeq..........N...
        eEEEpptttttttttyNsw
        .eEpNNNNNNNNNppyN..
        ....q..........N...
        ......q........N...
        ........q.....N....
        ..........q..N.....
        ...........Nn......
        """);

    /// <summary>The string let go: the arrow has flown, the drawing hand swings back.</summary>
    public static readonly string[] BowLoosed = PixelPicture.Rows("""
        ...........Nn.....
        ............qN....
        ............q.N...
        ............q..N..
        .eEe........q..N..
        eEEEp.......q..yN.
        pp.pNNNNNNNNNppyN.
        ............q..N..
        ............q..N..
        ............q.N...
        ............qN....
        ...........Nn.....
        """);

    /// <summary>Bow resting at the side, arrow in hand.</summary>
    public static readonly string[] BowLowered = PixelPicture.Rows("""
        .eEe.........
        eEEE.........
        .NN..........
        .Nt......Nn..
        ..pp.....q.N.
        ..ppttttsw..N
        .........q..N
        .........q..N
        .........q.N.
        .........Nn..
        """);

    /// <summary>An arrow in flight.</summary>
    public static readonly string[] Arrow = PixelPicture.Rows("""
        Rw.........
        RRtttttttsw
        Rw.........
        """);
}
