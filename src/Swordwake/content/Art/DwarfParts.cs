namespace Content.Art;

/// <summary>The dwarf's parts, facing right: a riveted round helm, a great ginger beard, a stout leather coat, a lit bomb.</summary>
public static class DwarfParts
{
    public static readonly string[] Head = PixelPicture.Rows("""
        ...gggggg...
        ..gsswwssg..
        .gsswssssyg.
        .gssssssssg.
        gggggggggggg
        .nooPppkppP.
        .nooppppppPP
        .nooooooooP.
        .noyooooooo.
        ..nooooyooo.
        ..nnoooooo..
        ...nnoooo...
        ....nnoo....
        """);

    public static readonly string[] Torso = PixelPicture.Rows("""
        .nNNNNNNNNn.
        nNNtNNNNNNNn
        nNNtNNNNNNNn
        nNNtNNNNNNNn
        nNNtNNNNNNNn
        nNNNNNNNNNNn
        nkkkkkykkkkn
        nNNNNNNNNNNn
        .nNNNnNNNNn.
        """);

    public static readonly string[] LegsStand = PixelPicture.Rows("""
        .gnn..nng.
        .gnn..nng.
        .gnn..nng.
        .gnn..nng.
        .nNN..nNN.
        nnNNN.nNNN
        """);

    public static readonly string[] LegsStepA = PixelPicture.Rows("""
        ..gnn.nng...
        ..gnn..nng..
        .gnn...nng..
        .gnn....nng.
        nNN.....nNN.
        nN......nNNN
        """);

    public static readonly string[] LegsStepB = PixelPicture.Rows("""
        ...gnnng....
        ...gnnng....
        ...gnnng....
        ...gnnng....
        ..nNNnNN....
        ..nNNNNNN...
        """);

    public static readonly string[] Bomb = PixelPicture.Rows("""
        ..dddn..
        .dgssgd.
        dgswggdd
        dgsggggd
        dggggggd
        .dggggd.
        ..dddd..
        """);

    /// <summary>The fuse and its spark, in two flickers.</summary>
    public static readonly string[] FuseA = PixelPicture.Rows("""
        ..Y.
        .YoY
        ..n.
        .n..
        """);

    public static readonly string[] FuseB = PixelPicture.Rows("""
        .Y..
        YyY.
        .yn.
        .n..
        """);

    /// <summary>Both hands round the bomb, held before the belly.</summary>
    public static readonly string[] HandsHolding = PixelPicture.Rows("""
        nNN.......
        nNNN......
        .nNpp.....
        ...pp.....
        """);

    /// <summary>Arms thrown up, the bomb over the head.</summary>
    public static readonly string[] ArmsUp = PixelPicture.Rows("""
        ...pp...
        ..NNp...
        ..nN....
        .nNN....
        nNN.....
        """);
}
