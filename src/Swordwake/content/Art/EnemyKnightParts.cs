namespace Content.Art;

/// <summary>
/// The enemy knight's parts, facing right: a horned, closed helm with a black eye slit, blackened
/// armour over a red tabard (the hero's build, painted with <see cref="BodyColours"/>) and a war axe.
/// </summary>
public static class EnemyKnightParts
{
    /// <summary>Paints the hero's legs and torso as dark iron and red cloth.</summary>
    public const string BodyColours = "gdsgwsBRbrynYrnkNn";

    /// <summary>Paints the helm in dark iron.</summary>
    public const string HelmColours = "gdsgws";

    public static readonly string[] Head = PixelPicture.Rows("""
        i............
        ti..........i
        .tt.gggggg.it
        ..tgsswwsgtt.
        ...gswssssg..
        ...gssssssg..
        ...gsgkkRkkk.
        ...gsssssssg.
        ...gssssksg..
        ...gssssssk..
        ...ggssssg...
        ....gggggg...
        """);

    public static readonly string[] ArmBack = PixelPicture.Rows("""
        .dd
        dgg
        dg.
        pp.
        """);

    /// <summary>Axe carried upright before the shoulder while running.</summary>
    public static readonly string[] AxeCarried = PixelPicture.Rows("""
        ...Ngs...
        ...Ngss..
        ...Ngsws.
        ...Ngsws.
        ...Ngss..
        ...Ngs...
        ...N.....
        ...N.....
        dggpp....
        dgggpp...
        .dggN....
        ..ddN....
        ....n....
        """);

    /// <summary>Axe heaved up behind the head.</summary>
    public static readonly string[] AxeRaised = PixelPicture.Rows("""
        ...gg.........
        ..gssg........
        .gswssgN......
        gswwssgNN.....
        .gsssg..NN....
        ..ggg....NN...
        ..........NN..
        ...........pp.
        ...........pp.
        ..........dgg.
        ........dgggd.
        ........dggd..
        """);

    /// <summary>Axe brought down in front, at the height of a man's chest.</summary>
    public static readonly string[] AxeChop = PixelPicture.Rows("""
        dggd..............
        dgggdg............
        .dggppNNNNNNNNNgs.
        ..dd...........gss
        ..............gsws
        ..............gsws
        ...............gss
        ...............gs.
        """);

    /// <summary>Axe head resting on the ground.</summary>
    public static readonly string[] AxeGrounded = PixelPicture.Rows("""
        dggd......
        dgggd.....
        .dggpp....
        ...dppN...
        ......N...
        ......N...
        ......nN..
        .....gsN..
        ....gswNs.
        ....gswss.
        ....gswss.
        .....gss..
        """);
}
