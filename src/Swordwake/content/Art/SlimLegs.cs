namespace Content.Art;

/// <summary>
/// Legs for the lighter figures (archer, ninja), drawn facing right in stand-in letters that each figure
/// paints in its own colours: 1-2 the far leg, 2-3 the near leg, 4-5 the boots.
/// </summary>
public static class SlimLegs
{
    public static readonly string[] Stand = PixelPicture.Rows("""
        .1222233..
        .122.233..
        .122.233..
        .122.233..
        .122.233..
        .122.233..
        .112.223..
        .122.233..
        .122.233..
        .122.233..
        .444.455..
        .4444.4555
        """);

    /// <summary>Striding: the near leg reaching forward, the far leg pushing off behind.</summary>
    public static readonly string[] RunReach = PixelPicture.Rows("""
        .....12223.....
        ....1122233....
        ....1122233....
        ....1122233....
        ...112...233...
        ...12.....233..
        ..112......233.
        ..12........23.
        .112........23.
        .12.........23.
        44..........455
        4...........455
        """);

    /// <summary>Passing: the near leg under the body, the far leg drawn up behind.</summary>
    public static readonly string[] RunPass = PixelPicture.Rows("""
        ....12233..
        ...112233..
        ...112233..
        ...112233..
        ..112.233..
        .4112.233..
        .441..233..
        ......233..
        ......233..
        ......233..
        ......455..
        ......4555.
        """);

    /// <summary>Striding the other way: the far leg forward, the near leg behind.</summary>
    public static readonly string[] RunReachBack = PixelPicture.Rows("""
        .....22331.....
        ....2233311....
        ....2233311....
        ....2233311....
        ...233...112...
        ...23.....112..
        ..233......112.
        ..23........12.
        .233........12.
        .23.........12.
        55..........444
        5...........444
        """);

    /// <summary>Passing the other way: the far leg under the body, the near leg drawn up behind.</summary>
    public static readonly string[] RunPassBack = PixelPicture.Rows("""
        ....23122..
        ...223122..
        ...223122..
        ...223122..
        ..233.122..
        .5233.122..
        .553..122..
        ......122..
        ......122..
        ......122..
        ......444..
        ......4444.
        """);

    public static readonly string[] Crouch = PixelPicture.Rows("""
        ...12223333...
        ..1122..2233..
        .112.....233..
        .12......233..
        .12.....233...
        .444....455...
        .4444...4555..
        """);

    public static readonly string[] Lunge = PixelPicture.Rows("""
        ......1222233.....
        .....112...2333...
        .....112...2333...
        .....112...2333...
        ....112......233..
        ...112........233.
        ..112.........233.
        .112..........233.
        .12...........233.
        44............4555
        4.............4555
        """);

    /// <summary>Knees drawn up in mid-air.</summary>
    public static readonly string[] Tucked = PixelPicture.Rows("""
        ..1222333333.
        .112....22333
        .12.....2335.
        .124...2355..
        ..44...55....
        """);
}
