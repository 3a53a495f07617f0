/*
 * Holds small signs as text, one palette letter per pixel and a dot for a clear one.
 * GameOverPictures splits the key signs into rows, centres them on the key's face and stamps each
 * over its own silhouette, set one row lower as a shadow. The ad screen is used as it stands, so
 * it carries its own dark border.
 */
namespace Content.Art;

/// <summary>The signs drawn on the game-over screen's keys, in white or gold, and the small pictures beside the revive captions.</summary>
public static class GameOverGlyphs
{
    /// <summary>
    /// Also drawn by itself as "go-star" on a 13 by 12 canvas, which leaves these 11 by 10 pixels a
    /// margin of one for the outline; a larger star needs a larger canvas.
    /// </summary>
    public const string Star = """
        .....y.....
        ....yYy....
        ....yYy....
        yyyyyYyyyyy
        .yyyYYYyyy.
        ..yyyyyyo..
        ..yyyyyyo..
        .yyyo.yyyo.
        .yyo...yyo.
        yo.......yo
        """;

    public const string Envelope = """
        zzzzzzzzzzzzz
        zszzzzzzzzzsz
        zzszzzzzzzszz
        zzzszzzzzszzz
        zzzzszzzszzzz
        zzzzzsssszzzz
        zzzzzzzzzzzzz
        zzzzzzzzzzzzz
        zzzzzzzzzzzzz
        """;

    public const string Trophy = """
        yyyyyyyyyyy
        y.yYYyyyo.y
        y.yYyyyyo.y
        .yyYyyyyoy.
        ..yyyyyyo..
        ...yyyyo...
        ....yyo....
        .....o.....
        ....yyo....
        ..yyyyyyo..
        ..ooooooo..
        """;

    /// <summary>
    /// The doorway is clear, so the key's face shows through it, with the shadow of the wall above
    /// on its top row.
    /// </summary>
    public const string House = """
        .....z.....
        ....zzz....
        ...zzzzz...
        ..zzzzzzz..
        .zzzzzzzzz.
        zzzzzzzzzzz
        .zzzzzzzzz.
        .zzz...zzz.
        .zzz...zzz.
        .zzz...zzz.
        """;

    public const string Bag = """
        ...yyyyy...
        ..yo...oy..
        ..yo...oy..
        yyyyyyyyyyy
        yYYyyyyyyyo
        yYyyyYyyyyo
        yYyyYoYyyyo
        yyyyyYyyyyo
        yyyyyyyyyyo
        .ooooooooo.
        """;

    /// <summary>
    /// Centring measures the first row, so its trailing dots matter: 12 wide puts the sign at
    /// column 26 of the 64-pixel key, while a bare "zz" would put it at 31.
    /// </summary>
    public const string Play = """
        zz..........
        zzzz........
        zzzzzz......
        zzzzzzzz....
        zzzzzzzzzz..
        zzzzzzzzzzzz
        zzzzzzzzzzzz
        zzzzzzzzzz..
        zzzzzzzz....
        zzzzzz......
        zzzz........
        zz..........
        """;

    /// <summary>A little screen with a play sign: "watch an ad".</summary>
    public const string AdScreen = """
        kkkkkkkkkkkkk
        kwwwwwwwwwwwk
        kwbbbbbbbbbwk
        kwbbzbbbbbbwk
        kwbbzzzbbbbwk
        kwbbzzzzzbbwk
        kwbbzzzbbbbwk
        kwbbzbbbbbbwk
        kwbbbbbbbbbwk
        kwwwwwwwwwwwk
        kkkkkkkkkkkkk
        ....kgggk....
        ..kkkkkkkkk..
        """;
}
