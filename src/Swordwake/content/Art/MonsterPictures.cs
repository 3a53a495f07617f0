/*
 * Builds each monster frame on a fresh canvas from shared, read-only part arrays. Pose layers
 * shadow, tail, body, mouth and arm, placing all but the shadow from one rise and lean. Frame then
 * inks the outline in place and names the picture, and All yields the frames one by one.
 */
using static Content.Art.MonsterParts;

namespace Content.Art;

/// <summary>
/// The monster's frames, facing right: "monster-float1".."monster-float4" (drifting forward, tail waving),
/// "monster-halt" (pulled up short), "monster-lunge1", "monster-lunge2", "monster-idle1", "monster-idle2".
/// </summary>
public static class MonsterPictures
{
    public const int Width = 64;
    public const int Height = 50;
    private const int CentreX = Width / 2;
    /// <summary>
    /// Row 48 of 0..49, leaving one row for the outline below.
    /// </summary>
    private const int Ground = Height - 2;
    private const int Hover = 5;

    public static IEnumerable<ArtPicture> All()
    {
        yield return Frame("float1", Pose(0, TailDrifting, ArmReaching, lean: 1));
        yield return Frame("float2", Pose(1, TailCurling, ArmReaching, lean: 1));
        yield return Frame("float3", Pose(2, TailDrifting, ArmReaching, lean: 1));
        yield return Frame("float4", Pose(1, TailCurling, ArmReaching, lean: 1));
        yield return Frame("halt", Pose(-1, TailSwept, ArmRaised, lean: -2));
        yield return Frame("lunge1", Pose(1, TailSwept, ArmRaised, lean: -1, mouthOpen: true));
        yield return Frame("lunge2", Pose(2, TailSwept, ArmReaching, lean: 7, mouthOpen: true));
        yield return Frame("idle1", Pose(0, TailDrifting, ArmHanging));
        yield return Frame("idle2", Pose(2, TailCurling, ArmHanging));
    }

    private static ArtPicture Frame(string pose, PixelCanvas canvas) => ArtPicture.Standing("monster-" + pose, canvas.Outline());

    // rise: pixels above the usual hover height (the bob); lean: pixels forward.
    private static PixelCanvas Pose(int rise, string[] tail, string[] arm, int lean = 0, bool mouthOpen = false)
    {
        var canvas = new PixelCanvas(Width, Height);
        canvas.StampCentred(Shadow, CentreX, Ground);
        var bodyLeft = CentreX - Body[0].Length / 2 + lean;
        // The 3 is the overlap of tail and body, so the tail ends at Ground - Hover - rise
        // whatever its length. At rise 0 an 8-row tail gives 38 and a 5-row one 41; both end on
        // row 43.
        var bodyBottom = Ground - Hover - rise - tail.Length + 3;
        var bodyTop = bodyBottom - Body.Length + 1;
        canvas.Stamp(tail, bodyLeft - 6, bodyBottom - 2);
        canvas.Stamp(Body, bodyLeft, bodyTop);
        if (mouthOpen) canvas.Stamp(MouthOpen, bodyLeft + 14, bodyTop + 12);
        // This compares array references: a copy of ArmRaised would get the other arms' offsets.
        canvas.StampOutlined(arm, bodyLeft + (arm == ArmRaised ? 4 : 11), bodyTop + (arm == ArmRaised ? 10 : 17));
        return canvas;
    }
}
