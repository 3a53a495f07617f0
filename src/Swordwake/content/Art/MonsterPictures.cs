/*
 * Builds the monster's frames by layering its part pictures. All yields them one at a time, each
 * drawn only when the caller asks for it. Pose stamps the parts on a fresh canvas, later ones
 * covering earlier ones, and Frame then outlines the whole silhouette and names it.
 */
using static Content.Art.MonsterParts;

namespace Content.Art;

/// <summary>
/// The monster's frames, facing right: "monster-float1".."monster-float4" (drifting forward, tail waving),
/// "monster-halt" (pulled up short), "monster-lunge1", "monster-lunge2", "monster-idle1", "monster-idle2".
/// </summary>
public static class MonsterPictures
{
    public const int Width = HeroFigure.Width;
    public const int Height = HeroFigure.Height;
    private const int CentreX = Width / 2;
    /// <summary>
    /// One row above the canvas's last, leaving room for the outline under the shadow.
    /// </summary>
    private const int Ground = Height - 2;
    private const int Hover = 4;

    public static IEnumerable<ArtPicture> All()
    {
        // Over the four floats the tail completes one wave while the rise bobs 0, 1, 2, 1, so the
        // cycle loops smoothly.
        yield return Frame("float1", Pose(0, 0, ArmReaching, lean: 1));
        yield return Frame("float2", Pose(1, 1, ArmReaching, lean: 1));
        yield return Frame("float3", Pose(2, 2, ArmReaching, lean: 1));
        yield return Frame("float4", Pose(1, 3, ArmReaching, lean: 1));
        yield return Frame("halt", Pose(-1, 2, ArmRaised, lean: -3));
        yield return Frame("lunge1", Pose(1, 3, ArmRaised, lean: -1, mouthOpen: true));
        yield return Frame("lunge2", Pose(2, 0, ArmReaching, lean: 10, mouthOpen: true));
        yield return Frame("idle1", Pose(0, 0, ArmHanging, lean: -1));
        yield return Frame("idle2", Pose(2, 2, ArmHanging, lean: -1));
    }

    private static ArtPicture Frame(string pose, PixelCanvas canvas) => ArtPicture.Standing("monster-" + pose, canvas.Outline());

    // rise: pixels above the usual hover height (the bob); tail: the wave's step; lean: pixels forward.
    private static PixelCanvas Pose(int rise, int tail, string[] arm, int lean = 0, bool mouthOpen = false)
    {
        var canvas = new PixelCanvas(Width, Height);
        canvas.StampCentred(Shadow, CentreX, Ground);
        var bodyLeft = CentreX - BodyWidth / 2 + lean;
        // Rows count downward, so rising subtracts: rise 2 gives Ground - 10, rise -1 gives Ground
        // - 7. The shadow stays put.
        var bodyBottom = Ground - Hover - rise - 4;
        var bodyTop = bodyBottom - BodyHeight + 1;
        canvas.Stamp(Tail(tail), bodyLeft - 9, bodyBottom - 12);
        canvas.Stamp(Body, bodyLeft, bodyTop);
        // Body already carries the shut mouth; the wider open one, starting a column earlier,
        // covers it completely.
        if (mouthOpen) canvas.Stamp(MouthOpen, bodyLeft + MouthX - 1, bodyTop + MouthY);
        // Arms are compared by reference, so a copied array would get the reaching arm's offsets.
        canvas.StampOutlined(arm, bodyLeft + (arm == ArmRaised ? 6 : arm == ArmHanging ? 14 : 16), bodyTop + (arm == ArmRaised ? 16 : 24));
        return canvas;
    }
}
