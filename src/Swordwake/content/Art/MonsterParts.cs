namespace Content.Art;

/// <summary>The monster's parts, facing right: a great pale ghost with hollow eyes, a jagged mouth, clawed arms and a trailing tail.</summary>
public static class MonsterParts
{
    public static readonly string[] Body = PixelPicture.Rows("""
        ..ii....................
        ..iiii..................
        ...iiiiiii..............
        ....iiiiiiiii...........
        ....Viiiiiiiiiii........
        ...VViiiiiiiiiiiii......
        ...VViiiiiiiiiiiiii.....
        ..VViiiiiiiiiivvvvii....
        ..VViiiiiiiiivvddddvi...
        ..VViiiiiiiiivdYddYdvi..
        ..VViiiiiiiiivdYddYddvi.
        ..VViiiiiiiiivddddddddi.
        ..VViiiiiiiiivdwdwdwddi.
        ..VViiiiiiiiiivddddddvi.
        ..VViiiiiiiiiiivvvvvvii.
        ..VVViiiiiiiiiiiiiiiiii.
        ..VVViiiiiiiiiiiiiiiiii.
        ..VVViiiiiiiiiiiiiiiiii.
        ...VVViiiiiiiiiiiiiiii..
        ...VVVViiiiiiiiiiiiiii..
        ....vVVViiiiiiiiiiiiV...
        .....vVVVViiiiiiiiVV....
        ......vvVVVVVVVVVVV.....
        ........vvvvvvvvv.......
        """);

    /// <summary>The maw torn open for the lunge.</summary>
    public static readonly string[] MouthOpen = PixelPicture.Rows("""
        dwdwdwdd
        dRRRRRRd
        ddRRRRdd
        .ddRRdd.
        """);

    public static readonly string[] TailDrifting = PixelPicture.Rows("""
        ....vVVVVVVVVv..
        ...vVVVVVVVVv...
        ..vVVVVVVVv.....
        .vVVVVVv........
        vVVVVv..........
        vVVv............
        .vVv............
        ..vv............
        """);

    public static readonly string[] TailCurling = PixelPicture.Rows("""
        ....vVVVVVVVVv..
        ...vVVVVVVVVv...
        ..vVVVVVVVv.....
        .vVVVVVv........
        vVVVv...........
        vVv.............
        vv..............
        v...............
        """);

    public static readonly string[] TailSwept = PixelPicture.Rows("""
        .....vVVVVVVVVv.
        ..vvVVVVVVVVVv..
        vVVVVVVVVVv.....
        .vvVVVVv........
        ...vv...........
        """);

    /// <summary>An arm hanging loose with its claws.</summary>
    public static readonly string[] ArmHanging = PixelPicture.Rows("""
        .iii..
        iiiii.
        Viiii.
        VViii.
        .VViV.
        .dVdVd
        .d.d.d
        """);

    /// <summary>An arm reaching out, claws spread.</summary>
    public static readonly string[] ArmReaching = PixelPicture.Rows("""
        .iiiiiii..d.
        iiiiiiiiVd..
        ViiiiiiiiVdd
        .VVVVViiVd..
        ......VV..d.
        """);

    /// <summary>Arms flung up as it pulls up short.</summary>
    public static readonly string[] ArmRaised = PixelPicture.Rows("""
        ...d.d.
        ..dVdVd
        ..VViV.
        .Viii..
        Viiii..
        iiii...
        .ii....
        """);

    /// <summary>The shadow it casts on the grass below.</summary>
    public static readonly string[] Shadow = PixelPicture.Rows("""
        ..eeeeeeeeeeee..
        eeeeeeeeeeeeeeee
        ..eeeeeeeeeeee..
        """);
}
