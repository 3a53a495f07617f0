namespace Content.Art;

/// <summary>
/// The enemy knight's parts, facing right: a horned, closed helm with a black eye slit, blackened
/// armour over a red tabard (the hero's build, painted with <see cref="BodyColours"/>) and a bearded war axe.
/// </summary>
public static class EnemyKnightParts
{
    /// <summary>Paints the hero's legs and torso as dark iron and red cloth.</summary>
    public const string BodyColours = "gdsgwsBRbrynYrnkNn";

    /// <summary>Paints the helm and the arms in dark iron.</summary>
    public const string HelmColours = "gdsgws";

    public static readonly string[] Head = PixelPicture.Rows("""
        i................i
        ti..............it
        .tt...gggggg...tt.
        ..tt.gsswwssg.tt..
        ...ttsswwssssgt...
        ....gsswssssssg...
        ....gssssssssssg..
        ....gsssssssssssg.
        ....gssgkkkkRkkkk.
        ....gssssssssssssg
        ....gssssssskssss.
        ....gsssssssssksg.
        ....ggssssssssgg..
        .....gggssssssg...
        ......gggggggg....
        """);

    public static readonly string[] ArmBack = PixelPicture.Rows("""
        .dd.
        dggd
        dgg.
        dgg.
        dg..
        pP..
        pp..
        """);

    /// <summary>
    /// The axe's head for a haft pointing up, the blade forward: the haft runs up its third and fourth
    /// columns, and 'X' marks where the haft below comes in.
    /// </summary>
    public static readonly string[] AxeHead = PixelPicture.Rows("""
        ...Nn....gg..
        ...Nn...gswg.
        ...Nn..gswwsg
        ..gNn.gsswwsg
        .gsNngssswwsg
        gssNnsssssswg
        .gsNnssssssg.
        ..gNnsssssg..
        ...Nnssssg...
        ...Nngsssg...
        ...Nn.gssg...
        ...Nn..gg....
        ...X.........
        """);
}
