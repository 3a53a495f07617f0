/*
 * Builds the archer's frames by stacking part pictures on a blank canvas. All picks the legs, arm
 * and offsets of each frame, Pose stamps them together, and Frame outlines the result and names
 * it, standing on its feet. No canvas is shared between frames.
 */
using static Content.Art.ArcherParts;

namespace Content.Art;

/// <summary>The archer's frames, facing right: "archer-run1".."archer-run4", "archer-draw", "archer-loose", "archer-loosed", "archer-idle1", "archer-idle2".</summary>
public static class ArcherPictures
{
    // Wide enough for the arrow's flight toward the hero.
    public const int Width = 96;
    public const int Height = 50;
    private const int CentreX = Width / 2;
    /// <summary>
    /// Leaves one row free beneath the feet for the outline.
    /// </summary>
    private const int Ground = Height - 2;

    public static IEnumerable<ArtPicture> All()
    {
        yield return Frame("run1", Pose(SlimLegs.RunReach, 1, BowCarried, 0, 2, lean: 1));
        yield return Frame("run2", Pose(SlimLegs.RunPass, 0, BowCarried, 0, 1, lean: 1));
        yield return Frame("run3", Pose(SlimLegs.RunReachBack, 1, BowCarried, 0, 2, lean: 1));
        yield return Frame("run4", Pose(SlimLegs.RunPassBack, 0, BowCarried, 0, 1, lean: 1));
        yield return Frame("draw", Pose(SlimLegs.Lunge, 1, BowDrawn, -3, -1, lean: -1));
        yield return Frame("loose", Pose(SlimLegs.Lunge, 1, BowLoosed, -3, -1, lean: -1, arrowAhead: 8));
        // The arrow spans columns 84 to 94 of 96 here, so flying it further needs a wider canvas.
        yield return Frame("loosed", Pose(SlimLegs.Lunge, 1, BowLoosed, -3, -1, lean: -1, arrowAhead: 26));
        yield return Frame("idle1", Pose(SlimLegs.Stand, 0, BowLowered, -1, 1));
        yield return Frame("idle2", Pose(SlimLegs.Stand, 1, BowLowered, -1, 1));
    }

    private static ArtPicture Frame(string pose, PixelCanvas canvas) => ArtPicture.Standing("archer-" + pose, canvas.Outline());

    private static PixelCanvas Pose(string[] legs, int drop, string[] arm, int armX, int armY, int lean = 0, int arrowAhead = 0)
    {
        var canvas = new PixelCanvas(Width, Height);
        var legsTop = Ground - legs.Length + 1;
        // The torso overlaps the legs by two rows plus drop. Head and arm hang from torsoTop, so
        // drop sinks the whole upper body while the feet stay put.
        var torsoTop = legsTop - Torso.Length + 2 + drop;
        var torsoLeft = CentreX - Torso[0].Length / 2 + lean;
        var headTop = torsoTop - Head.Length + 1;

        // Later stamps cover earlier ones, so the quiver and back arm come first.
        canvas.Stamp(Quiver, torsoLeft - 2, torsoTop - 2);
        canvas.Stamp(ArmBack, torsoLeft + 1, torsoTop + 2);
        canvas.StampCentred(legs, CentreX, Ground, recolour: LegColours);
        canvas.Stamp(Torso, torsoLeft, torsoTop);
        // torsoLeft already includes lean, so the head shifts twice as far as the torso.
        canvas.Stamp(Head, torsoLeft - 1 + lean, headTop);
        canvas.StampOutlined(arm, torsoLeft + 5 + armX, torsoTop + 1 + armY);
        if (arrowAhead > 0) canvas.StampOutlined(Arrow, torsoLeft + 5 + armX + 14 + arrowAhead, torsoTop + 1 + armY + 4);
        return canvas;
    }
}
