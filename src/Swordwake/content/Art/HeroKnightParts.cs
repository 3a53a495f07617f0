/*
 * Supplies the knight's body as letter pictures, one letter to a pixel, each split into an array
 * of rows once, when the class is initialised. HeroKnightPictures picks the legs, the hanging arm
 * and the sheathed sword for its poses and hands them to HeroFigure.Pose. The arrays are shared
 * between frames and readonly guards only the reference, so writing into one would alter later
 * frames too.
 */
namespace Content.Art;

/// <summary>
/// The parts the hero knight is put together from, drawn facing right (the finished frames are turned
/// to face left): an open helmet with a red plume, steel armour, a blue tabard and cape, a long sword.
/// </summary>
public static class HeroKnightParts
{
    public static readonly string[] Head = PixelPicture.Rows("""
        ...rRR......
        ..rRRRR.....
        .rRssssss...
        ..sswwwwss..
        .sswwsssssg.
        .swssssssssg
        .ssssgggggg.
        .sssgtppppp.
        .sssgppkpPp.
        .gssgpppppp.
        .gggspPpppP.
        ..ggsgPPPP..
        """);

    /// <summary>
    /// Keeps the 12 by 12 size of Head with the helmet one row lower and one column left. The blank
    /// top row takes up the shift, and the face loses a row so that the chin still ends on the last
    /// one.
    /// </summary>
    public static readonly string[] HeadBowed = PixelPicture.Rows("""
        ............
        ..rRR.......
        .rRRRR......
        rRssssss....
        .sswwwwss...
        sswwsssssg..
        swssssssssg.
        sssgggggggg.
        sssgtppppp..
        gssgpkpPpP..
        gggspppppp..
        .ggsgPPPP...
        """);

    public static readonly string[] Torso = PixelPicture.Rows("""
        ...gssg...
        .bBBBBBBb.
        bBBBBYBBBb
        bBBBYyYBBb
        bBBBBYBBBb
        bBBBBBBBBb
        bBBBBBBBBb
        nyyyyyyyyn
        bBBBBBBBBb
        bBBBbBBBBb
        .bBBb.bBBb
        """);

    public static readonly string[] Cape = PixelPicture.Rows("""
        .bb.
        bBBb
        bBBb
        bBBb
        bBBb
        bBBb
        bBb.
        bBb.
        bb..
        b...
        """);

    public static readonly string[] CapeFlying = PixelPicture.Rows("""
        ....bb
        ...bBB
        ..bBBB
        .bBBBb
        bBBBb.
        bBBb..
        bBb...
        bb....
        """);

    /// <summary>
    /// The breathing stance reuses these legs with a drop of 1 instead of 0, so it needs no second
    /// drawing.
    /// </summary>
    public static readonly string[] LegsStand = PixelPicture.Rows("""
        .gsss.gsss.
        .gsss.gsss.
        .gsss.gsss.
        .gwss.gwss.
        .gwss.gwss.
        .ggsg.ggsg.
        .gsss.gsss.
        .gsss.gsss.
        .nNNN.nNNN.
        .nNNNNnNNNN
        """);

    public static readonly string[] LegsApart = PixelPicture.Rows("""
        ...gsss.gsss....
        ...gsss.gsss....
        ..gsss...gsss...
        ..gwss...gwss...
        ..gwss...gwss...
        .ggsg.....ggsg..
        .gsss.....gsss..
        gsss.......gsss.
        nNNN.......nNNN.
        nNNNN......nNNNN
        """);

    public static readonly string[] LegsLunge = PixelPicture.Rows("""
        .....gsss.gsss.....
        ....gsss...gsss....
        ...gsss.....gsss...
        ..gwss.......gwss..
        ..gwss.......gwss..
        .ggsg.......ggsg...
        gsss.........gsss..
        gsss..........gsss.
        nNNN..........nNNN.
        nNNN..........nNNNN
        """);

    /// <summary>
    /// Seven rows against the ten of LegsStand; the crouch pose passes a drop of 3 to match, and
    /// the stumble 4.
    /// </summary>
    public static readonly string[] LegsCrouch = PixelPicture.Rows("""
        ..gsss.gssss...
        ..gsss..gssss..
        .gwsss..gwsss..
        .gsss....ggsss.
        gsss......gsss.
        nNNN......nNNN.
        nNNNN.....nNNNN
        """);

    /// <summary>
    /// The three blank columns on the right keep the width at 15, the same as LegsCrouch.
    /// </summary>
    public static readonly string[] LegsKneel = PixelPicture.Rows("""
        ..gsss.gsss....
        ..gsss..gsss...
        .gwss...gwss...
        .gsss...gsss...
        gssssssgsss....
        gsssssssNNN....
        nNNNNNNnNNNN...
        """);

    public static readonly string[] ArmDown = PixelPicture.Rows("""
        gss.
        gsss
        gss.
        gws.
        pp..
        """);

    public static readonly string[] ArmBack = PixelPicture.Rows("""
        .gg
        gss
        gs.
        pp.
        """);

    /// <summary>
    /// Passed as atHip by the two standing poses and the crouch; the draw pose leaves it out, the
    /// sword having left the hip.
    /// </summary>
    public static readonly string[] SheathedSword = PixelPicture.Rows("""
        .....y
        ....yn
        ...nN.
        ..nN..
        .nN...
        nN....
        n.....
        """);
}
