namespace Content.Art;

/// <summary>The signs drawn on the main menu's keys and in its help pages.</summary>
public static class MenuGlyphs
{
    /// <summary>A coin pouch tied at the neck: the shop.</summary>
    public const string Pouch = """
        .kk.k.k.kk.
        kyYkYkykyok
        .kyyyyyyok.
        ..knnnnnk..
        ..kyYyyok..
        .kyYyyyyok.
        kyYyyyyyyok
        kyyyyyyyyok
        kyyyyyyyook
        .koyyyyyok.
        ..kkkkkkk..
        """;

    /// <summary>A cup with two handles on a stand: the best scores.</summary>
    public const string Trophy = """
        ..kkkkkkkkk..
        .kkYYyyyyokk.
        k.kYyyyyyok.k
        k.kYyyyyyok.k
        .kkYyyyyyokk.
        ...kyyyyok...
        ....kyyok....
        .....kyk.....
        .....kyk.....
        ...kkyyokk...
        ...kyyyyok...
        ...kkkkkkk...
        """;

    public const string Question = """
        .zzzzz.
        zz...zz
        zz...zz
        ....zz.
        ...zz..
        ..zz...
        ..zz...
        .......
        ..zz...
        ..zz...
        """;

    /// <summary>A sealed letter.</summary>
    public const string Letter = """
        zzzzzzzzzzzzz
        zszzzzzzzzzsz
        zzszzzzzzzszz
        zzzszzzzzszzz
        zzzzszzzszzzz
        zzzzzsRszzzzz
        zzzzzzszzzzzz
        zzzzzzzzzzzzz
        zzzzzzzzzzzzz
        """;

    public const string ArrowRight = """
        ....z....
        ....zz...
        ....zzz..
        zzzzzzzz.
        zzzzzzzzz
        zzzzzzzz.
        ....zzz..
        ....zz...
        ....z....
        """;

    public const string Cross = """
        zz.....zz
        zzz...zzz
        .zzz.zzz.
        ..zzzzz..
        ...zzz...
        ..zzzzz..
        .zzz.zzz.
        zzz...zzz
        zz.....zz
        """;

    /// <summary>The small "something new" badge of the letter key: a red drop with a white stroke.</summary>
    public const string Badge = """
        .kkkk.
        kRRzRk
        kRRzRk
        kRRzRk
        kRRRRk
        kRRzRk
        .kkkk.
        """;

    /// <summary>A curved arrow turning the hero about, for the first help page.</summary>
    public const string TurnArrow = """
        ...kkkkk....
        ..kyyyyyk...
        .kyykkkyyk..
        .kyk...kyk..
        .kyk..kkykk.
        .kyk.kyyyyyk
        .kyk..kyyyk.
        .kkk...kyk..
        ........k...
        """;
}
