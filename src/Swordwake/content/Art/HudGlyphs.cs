/*
 * Keeps the signs as plain text, which is split into rows when a picture is built.
 * HudPictures.IconButton centres a sign by its row count and first row's length, then stamps a
 * shadow and the sign over it. That shadow recolours just z and R, so the button signs keep to
 * those letters.
 */
namespace Content.Art;

/// <summary>The white signs drawn on the HUD's icon buttons, and the heart of a spare life.</summary>
public static class HudGlyphs
{
    public const string Pause = """
        .zzz..zzz.
        .zzz..zzz.
        .zzz..zzz.
        .zzz..zzz.
        .zzz..zzz.
        .zzz..zzz.
        .zzz..zzz.
        .zzz..zzz.
        """;

    /// <summary>
    /// The blank columns count in the centring: ten wide starts at (20 - 10) / 2 = 5, so the
    /// triangle begins at 7. Trimmed to seven wide, it would begin at 6.
    /// </summary>
    public const string Play = """
        ..zz......
        ..zzzz....
        ..zzzzzz..
        ..zzzzzzz.
        ..zzzzzzz.
        ..zzzzzz..
        ..zzzz....
        ..zz......
        """;

    public const string SoundOn = """
        ....z.....z..
        ...zz..z...z.
        zzzzz...z..z.
        zzzzz.z.z..z.
        zzzzz.z.z..z.
        zzzzz...z..z.
        ...zz..z...z.
        ....z.....z..
        """;

    /// <summary>
    /// As wide as SoundOn, so the speaker stays put when toggled.
    /// </summary>
    public const string SoundOff = """
        ....z........
        ...zz........
        zzzzz.R...R..
        zzzzz..R.R...
        zzzzz...R....
        zzzzz..R.R...
        ...zz.R...R..
        ....z........
        """;

    public const string MusicOn = """
        ...zzzzzz
        ...zzzzzz
        ...z....z
        ...z....z
        ...z....z
        zzzz.zzzz
        zzzzzzzzz
        .zz...zz.
        """;

    /// <summary>
    /// The note is narrowed from nine columns to seven to make room for the cross.
    /// </summary>
    public const string MusicOff = """
        ...zzzz.......
        ...zzzz.......
        ...z..z.R...R.
        ...z..z..R.R..
        ...z..z...R...
        zzzzzzz..R.R..
        zzzzzzz.R...R.
        .zz..zz.......
        """;

    public const string Exit = """
        zzzzzz.....
        z....z.....
        z....z..z..
        z....z..zz.
        z..zzzzzzzz
        z..zzzzzzzz
        z....z..zz.
        z....z..z..
        zzzzzz.....
        """;

    /// <summary>
    /// Carries its own k outline because it is drawn without a key behind it.
    /// </summary>
    public const string Heart = """
        .kkk...kkk.
        kRRRk.kRRRk
        kRzRRkRRRrk
        kRRRRRRRRrk
        kRRRRRRRRrk
        .kRRRRRRrk.
        ..kRRRRrk..
        ...kRRrk...
        ....krk....
        .....k.....
        """;
}
