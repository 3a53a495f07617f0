namespace Content.Art;

/// <summary>The monster's parts, facing right: a great pale ghost with hollow eyes, a jagged mouth, clawed arms and a trailing tail.</summary>
public static class MonsterParts
{
    public const int BodyWidth = 36;
    public const int BodyHeight = 36;

    /// <summary>Where the mouth sits on <see cref="Body"/>, its top-left.</summary>
    public const int MouthX = 20;
    public const int MouthY = 18;

    /// <summary>The maw torn open for the lunge.</summary>
    public static readonly string[] MouthOpen = PixelPicture.Rows("""
        dwdwdwdwdd.
        dRRRRRRRRd.
        ddRRRRRRdd.
        .ddRRRRdd..
        ..ddRRdd...
        ...dddd....
        """);

    private static readonly string[] MouthShut = PixelPicture.Rows("""
        ddddddddd
        dwdwdwdwd
        .ddddddd.
        """);

    /// <summary>An arm hanging loose with its claws.</summary>
    public static readonly string[] ArmHanging = PixelPicture.Rows("""
        .iiii...
        iiiiii..
        Viiiii..
        VViiii..
        .VViii..
        .VViiV..
        ..VViV..
        ..dVdVd.
        ..d.d.d.
        """);

    /// <summary>An arm reaching out, claws spread.</summary>
    public static readonly string[] ArmReaching = PixelPicture.Rows("""
        .iiiiiiiiii..d..
        iiiiiiiiiiiVd...
        ViiiiiiiiiiiVdd.
        VViiiiiiiiiVd...
        .VVVVVVViiVV.d..
        ........VV......
        """);

    /// <summary>Arms flung up as it pulls up short.</summary>
    public static readonly string[] ArmRaised = PixelPicture.Rows("""
        ....d.d..
        ...dVdVd.
        ...VViV..
        ..Viii...
        .Viiii...
        Viiii....
        iiii.....
        .ii......
        """);

    /// <summary>The shadow it casts on the grass below.</summary>
    public static readonly string[] Shadow = PixelPicture.Rows("""
        ....eeeeeeeeeeeeeeee....
        eeeeeeeeeeeeeeeeeeeeeeee
        ....eeeeeeeeeeeeeeee....
        """);

    /// <summary>The tail streaming behind and below the body, waving with <paramref name="phase"/> (a quarter turn a step).</summary>
    public static string[] Tail(int phase)
    {
        var canvas = new PixelCanvas(26, 16);
        for (var i = 0; i <= 20; i++)
        {
            var t = i / 20f;
            var x = 21f - t * 19f;
            var y = 3f + t * 8f + MathF.Sin(t * MathF.PI * 1.5f + phase * MathF.PI / 2f) * 2.5f * t;
            canvas.Disc(x, y, 4.5f * (1f - t) + 0.8f, t < 0.25f ? 'V' : 'v');
        }
        return canvas.ToRows();
    }

    /// <summary>The ghost's hood and body, lit from the front, its back in violet shadow, the face to the right.</summary>
    public static readonly string[] Body = DrawBody();

    private static string[] DrawBody()
    {
        var canvas = new PixelCanvas(BodyWidth, BodyHeight);
        // The hood's round head and the body falling from it, in violet shadow at the back.
        canvas.Ellipse(19f, 13f, 14f, 12.5f, 'V');
        canvas.Ellipse(17f, 25f, 12f, 9f, 'V');
        canvas.Ellipse(20.5f, 13f, 12.5f, 11.5f, 'i');
        canvas.Ellipse(19f, 24.5f, 10f, 8.5f, 'i');
        // The hooked tip of the hood, blown back.
        canvas.Ellipse(7f, 3.5f, 4f, 2.5f, 'V').Ellipse(3f, 1.5f, 2.5f, 1.5f, 'V').Dot(7.5f, 3f, 'i');
        // Hollow eyes with a spark in each, under a furrowed brow.
        canvas.Ellipse(23f, 12f, 2.6f, 3.2f, 'd').Ellipse(30f, 12f, 2.2f, 3f, 'd');
        canvas.Dot(23.5f, 11f, 'Y').Dot(30.5f, 11f, 'Y');
        canvas.Dot(21f, 8f, 'v').Dot(22f, 8f, 'v').Dot(28f, 8f, 'v').Dot(29f, 8f, 'v');
        canvas.Stamp(MouthShut, MouthX, MouthY);
        return canvas.ToRows();
    }
}
