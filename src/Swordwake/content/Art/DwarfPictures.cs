/*
 * Builds the dwarf's frames by stamping the part grids onto a fresh canvas per frame. All picks
 * legs, fuse and offsets, Pose works upward from the ground row and layers the parts, and Frame
 * outlines the result and names it. The frames are yielded lazily, so enumerating again paints
 * them again.
 */
using static Content.Art.DwarfParts;

namespace Content.Art;

/// <summary>The dwarf's frames, facing right: "dwarf-run1".."dwarf-run4", "dwarf-lift1", "dwarf-lift2", "dwarf-idle1", "dwarf-idle2".</summary>
public static class DwarfPictures
{
    public const int Width = 72;
    public const int Height = 66;
    private const int CentreX = Width / 2;
    private const int Ground = Height - 2;

    public static IEnumerable<ArtPicture> All()
    {
        // The wide stride sinks the body a pixel and the passing step lifts it again; run3 reuses
        // run1's legs mirrored to swap the leading foot.
        yield return Frame("run1", Pose(LegsStepA, 1, FuseA, bombHigh: false, lean: 1));
        yield return Frame("run2", Pose(LegsStepB, 0, FuseB, bombHigh: false, lean: 1));
        yield return Frame("run3", Pose(LegsStepA, 1, FuseB, bombHigh: false, lean: 1, mirrorLegs: true));
        yield return Frame("run4", Pose(LegsStepB, 0, FuseA, bombHigh: false, lean: 1));
        yield return Frame("lift1", Pose(LegsStand, 0, FuseA, bombHigh: true));
        yield return Frame("lift2", Pose(LegsStand, 0, FuseB, bombHigh: true));
        yield return Frame("idle1", Pose(LegsStand, 0, FuseA, bombHigh: false));
        yield return Frame("idle2", Pose(LegsStand, 1, FuseB, bombHigh: false));
    }

    private static ArtPicture Frame(string pose, PixelCanvas canvas) => ArtPicture.Standing("dwarf-" + pose, canvas.Outline());

    /// <summary>
    /// A positive drop lowers everything but the legs, which stay on Ground.
    /// </summary>
    private static PixelCanvas Pose(string[] legs, int drop, string[] fuse, bool bombHigh, int lean = 0, bool mirrorLegs = false)
    {
        var canvas = new PixelCanvas(Width, Height);
        var legsTop = Ground - legs.Length + 1;
        // With six-row legs and no drop, legsTop is 59 and torsoTop 51, so the coat's last row
        // covers the legs' first.
        var torsoTop = legsTop - Torso.Length + 1 + drop;
        var torsoLeft = CentreX - Torso[0].Length / 2 + lean;
        var headTop = torsoTop - Head.Length + 4;

        canvas.StampCentred(legs, CentreX, Ground, mirror: mirrorLegs);
        canvas.Stamp(Torso, torsoLeft, torsoTop);
        // Lean counts twice here, tilting the head beyond the torso.
        canvas.Stamp(Head, torsoLeft + lean, headTop);
        if (bombHigh)
        {
            var bombLeft = torsoLeft + 5;
            var bombTop = headTop - Bomb.Length;
            // Arms go before the bomb, which covers the hands; the carried pose reverses this.
            canvas.StampOutlined(ArmsUp, torsoLeft + 10, bombTop + 6);
            canvas.StampOutlined(Bomb, bombLeft, bombTop);
            canvas.Stamp(fuse, bombLeft + 6, bombTop - 6);
        }
        else
        {
            var bombLeft = torsoLeft + 9;
            var bombTop = torsoTop + 3;
            canvas.StampOutlined(Bomb, bombLeft, bombTop);
            canvas.Stamp(fuse, bombLeft + 6, bombTop - 6);
            canvas.StampOutlined(HandsHolding, torsoLeft + 4, torsoTop + 4);
        }
        return canvas;
    }
}
