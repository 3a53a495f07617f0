/*
 * Holds the fixed pixel drawings of the knight as static row arrays, one palette letter to a pixel
 * and dots for the empty ones. HeroKnightPictures picks a leg picture for each pose and passes it
 * to HeroFigure.Pose with an arm, a drop and a lean; head and torso are not among its arguments,
 * and the cape is chosen only by a flag. The same array instances serve several poses, so code
 * that wrote into a row would change the later frames too. Within a picture the rows must stay
 * equally long, with the padding dots kept on both sides.
 */
namespace Content.Art;

/// <summary>
/// The parts the hero knight is put together from, drawn facing right (the finished frames are turned
/// to face left): an open helmet with a red plume, steel greaves and knee cops, a blue tabard with a
/// gold cross over mail, a belt, brown boots and a blue cape. The arms and the sword are drawn by
/// <see cref="WeaponGrip"/> (see <see cref="HeroSwordArms"/>).
/// </summary>
public static class HeroKnightParts
{
    /// <summary>
    /// The face opens to the right from the tenth row down, with the single k as its eye, so the
    /// picture only suits a figure facing right until the finished frame is turned.
    /// </summary>
    public static readonly string[] Head = PixelPicture.Rows("""
        ....rRRr.........
        ...rRRRRRr.......
        ..rRRRRRRRr......
        ..rRRsssssssss...
        ...sswwwwwwssss..
        ..sswwwsssssssg..
        .sswwssssssssssg.
        .swsssssssssssgg.
        .ssssssgggggggggg
        .sssssgtppppppp..
        .sssssgppppkpPp..
        .gssssgppppppPpp.
        .gssssgppppppppp.
        .ggsssgpPppppPp..
        ..gggsgpPPPPPP...
        ...ggssgPPP......
        """);

    /// <summary>
    /// The cloth uses just b and B, the same two letters as both capes, which keeps them matching.
    /// The cross centres on the sixth column, left of the middle of the 14.
    /// </summary>
    public static readonly string[] Torso = PixelPicture.Rows("""
        ....gsssssg...
        ..bBBBBBBBBb..
        .bBBBBBBBBBBb.
        bBBBBYBBBBBBBb
        bBBBYyYBBBBBBb
        bBBYyyyYBBBBBb
        bBBBYyYBBBBBBb
        bBBBYyYBBBBBBb
        bBBBBYBBBBBBBb
        bbBBBBBBBBBBbb
        nyyyyyyYyyyyyn
        bBBBBBnnBBBBBb
        bBBBBBbBBBBBBb
        bBBBBbbBBBBBBb
        .bBBb..bBBBBb.
        """);

    public static readonly string[] Cape = PixelPicture.Rows("""
        .bbb.
        bBBBb
        bBBBb
        bBBBb
        bBBBb
        bBBBb
        bBBBb
        bBBBb
        bBBBb
        bBBb.
        bBBb.
        bBBb.
        bBb..
        bb...
        b....
        """);

    /// <summary>
    /// Used in place of the hanging cape when flyingCape is set, as strike, follow-through and
    /// overshoot do. It is 9 by 12 pixels against 5 by 15, so the two do not share an outline.
    /// </summary>
    public static readonly string[] CapeFlying = PixelPicture.Rows("""
        .......bb
        ......bBB
        .....bBBB
        ....bBBBB
        ...bBBBBb
        ..bBBBBb.
        .bBBBBb..
        bBBBBb...
        bBBBb....
        bBBb.....
        bBb......
        bb.......
        """);

    /// <summary>
    /// "stand" and "stand-breathe" both use this picture; they differ only in the drop, 0 against
    /// 1, which makes the breathing.
    /// </summary>
    public static readonly string[] LegsStand = PixelPicture.Rows("""
        ..gssss.gssss..
        ..gssss.gssss..
        ..gssss.gssss..
        ..gwsss.gwsss..
        ..gwwss.gwwss..
        ..ggssg.ggssg..
        ..gssss.gssss..
        ..gwsss.gwsss..
        ..gwsss.gwsss..
        ..gssss.gssss..
        ..gssss.gssss..
        ..nNNNN.nNNNN..
        ..nNNNN.nNNNN..
        ..nNNNNNnNNNNNN
        ..nNNNNNNNNNNNn
        """);

    /// <summary>
    /// Feet start 16 columns apart, against 6 in LegsStand, yet the height stays 15 rows.
    /// </summary>
    public static readonly string[] LegsApart = PixelPicture.Rows("""
        ......gssss.gssss.......
        ......gssss.gssss.......
        .....gssss...gssss......
        .....gwsss...gwsss......
        ....gwwss.....gwwss.....
        ....ggssg.....ggssg.....
        ...gssss.......gssss....
        ...gwsss.......gwsss....
        ..gwsss.........gwsss...
        ..gssss.........gssss...
        .gssss...........gssss..
        .nNNNN...........nNNNN..
        .nNNNN...........nNNNN..
        .nNNNNNN.........nNNNNNN
        .nNNNNNn.........nNNNNNn
        """);

    /// <summary>
    /// The widest stride, with feet 22 columns apart. It is still 15 rows high, and its poses pass
    /// drops of 3 or 6.
    /// </summary>
    public static readonly string[] LegsLunge = PixelPicture.Rows("""
        ..........gssss.gssss.......
        .........gssss...gssss......
        ........gssss.....gssss.....
        .......gwsss.......gwsss....
        ......gwwss.........gwwss...
        .....ggssg...........ggssg..
        ....gssss.............gssss.
        ...gwsss..............gwsss.
        ..gwsss...............gwsss.
        .gssss................gssss.
        .gssss................gssss.
        nNNNN.................nNNNN.
        nNNNN.................nNNNN.
        nNNNNN................nNNNNN
        nNNNNn................nNNNNn
        """);

    /// <summary>
    /// Ten rows instead of fifteen, shared by "crouch" with a drop of 2 and "stumble" with 4.
    /// </summary>
    public static readonly string[] LegsCrouch = PixelPicture.Rows("""
        ....gssss.gssss........
        ....gssss..gssss.......
        ...gwsss....gwwss......
        ...gwwss.....ggssg.....
        ..ggssg.......gssss....
        .gssss.........gssss...
        gssss..........gssss...
        nNNNN..........nNNNN...
        nNNNNNN........nNNNNNN.
        nNNNNNn........nNNNNNn.
        """);

    /// <summary>
    /// Also ten rows; the poses using it all pass a drop of 3, so a change of height here affects
    /// them together.
    /// </summary>
    public static readonly string[] LegsKneel = PixelPicture.Rows("""
        ....gssss.gssss......
        ....gssss..gssss.....
        ...gwsss....gwsss....
        ...gwwss....gwwss....
        ..ggssg.....ggssg....
        .gssss......gssss....
        gssssssssssgssss.....
        gsssssssssssnNNNN....
        nNNNNNNNNNN.nNNNNNN..
        nNNNNNNNNNn.nNNNNNn..
        """);

    /// <summary>The far arm, behind the body: a sleeve of mail and a fist at the hip.</summary>
    public static readonly string[] ArmBack = PixelPicture.Rows("""
        .gg.
        gssg
        gss.
        gss.
        gs..
        pP..
        pp..
        """);

    /// <summary>
    /// Handed over as atHip by "stand", "stand-breathe" and "crouch" alone; the other poses leave
    /// it out.
    /// </summary>
    public static readonly string[] SheathedSword = PixelPicture.Rows("""
        ........y
        .......yo
        ......nN.
        .....nN..
        ....nN...
        ...nN....
        ..nN.....
        .nN......
        nN.......
        y........
        """);
}
