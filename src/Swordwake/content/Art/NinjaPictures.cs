/*
 * Composes the ninja's frames from body parts, by two routes that both end in Frame, which inks
 * the outline and names the picture. Standing frames go through Pose, which builds upward from the
 * ground: legs, torso, head, then arm. Jump frames draw one curled figure in Tuck, turn it between
 * frames and place it with InAir.
 */
using static Content.Art.NinjaParts;

namespace Content.Art;

/// <summary>
/// The ninja's frames, facing right: "ninja-jump1".."ninja-jump4" (a somersault), "ninja-land", "ninja-slash",
/// "ninja-follow", "ninja-run1".."ninja-run4", "ninja-wind-up", "ninja-idle1", "ninja-idle2".
/// </summary>
public static class NinjaPictures
{
    public const int Width = 64;
    public const int Height = 50;
    private const int CentreX = Width / 2;
    private const int Ground = Height - 2;
    private const int TuckSize = 30;

    public static IEnumerable<ArtPicture> All()
    {
        // A forward somersault turns clockwise: each frame is three quarter turns on from the last.
        var tuck = Tuck();
        for (var frame = 1; frame <= 4; frame++)
        {
            // InAir copies the tuck to a new canvas, so the outline Frame draws in place never
            // reaches the tuck that is turned next.
            yield return Frame($"jump{frame}", InAir(tuck));
            tuck = tuck.TurnedAnticlockwise().TurnedAnticlockwise().TurnedAnticlockwise();
        }
        // Over the four run frames the drop goes 2, 1, 2, 1, so the upper body bobs while the feet
        // stay on the ground.
        yield return Frame("run1", Pose(SlimLegs.RunReach, 2, ArmsBack, -4, 1, lean: 2));
        yield return Frame("run2", Pose(SlimLegs.RunPass, 1, ArmsBack, -4, 1, lean: 2));
        yield return Frame("run3", Pose(SlimLegs.RunReachBack, 2, ArmsBack, -4, 1, lean: 2));
        yield return Frame("run4", Pose(SlimLegs.RunPassBack, 1, ArmsBack, -4, 1, lean: 2));
        yield return Frame("land", Pose(SlimLegs.Crouch, 2, KatanaLow, 0, 0, lean: 1));
        yield return Frame("wind-up", Pose(SlimLegs.Stand, 0, KatanaRaised, -5, -10, lean: -1));
        yield return Frame("slash", Pose(SlimLegs.Lunge, 2, KatanaSlash, 0, 0, lean: 2));
        yield return Frame("follow", Pose(SlimLegs.Lunge, 2, KatanaFollow, 0, 0, lean: 2));
        yield return Frame("idle1", Pose(SlimLegs.Stand, 0, KatanaLow, 0, 0));
        yield return Frame("idle2", Pose(SlimLegs.Stand, 1, KatanaLow, 0, 0));
    }

    private static ArtPicture Frame(string pose, PixelCanvas canvas) => ArtPicture.Standing("ninja-" + pose, canvas.Outline());

    private static PixelCanvas Pose(string[] legs, int drop, string[] arm, int armX, int armY, int lean = 0)
    {
        var canvas = new PixelCanvas(Width, Height);
        var legsTop = Ground - legs.Length + 1;
        // The torso's last row falls on legsTop + 1 + drop, covering two rows of leg at drop 0. A
        // larger drop hides more leg and also lowers the head, arm and sheathed sword.
        var torsoTop = legsTop - Torso.Length + 2 + drop;
        var torsoLeft = CentreX - Torso[0].Length / 2 + lean;
        var headTop = torsoTop - Head.Length + 1;

        // Stamped first so that legs, torso and head cover it.
        canvas.Stamp(KatanaOnBack, torsoLeft - 4, torsoTop - 4);
        canvas.StampCentred(legs, CentreX, Ground, recolour: LegColours);
        canvas.Stamp(Torso, torsoLeft, torsoTop);
        // torsoLeft already includes lean, so the head moves twice as far: at lean 2 the torso
        // shifts 2, the head 4 and the legs 0.
        canvas.Stamp(Head, torsoLeft - 1 + lean, headTop);
        canvas.StampOutlined(arm, torsoLeft + 5 + armX, torsoTop + armY);
        return canvas;
    }

    // Curled up for the somersault: knees to the chest, head tucked, arms around the shins.
    private static PixelCanvas Tuck()
    {
        // Square, because a quarter turn swaps width and height; InAir's offsets then fit every
        // turn.
        var canvas = new PixelCanvas(TuckSize, TuckSize);
        var torsoLeft = TuckSize / 2 - Torso[0].Length / 2;
        var torsoTop = 9;
        canvas.Stamp(KatanaOnBack, torsoLeft - 4, torsoTop - 4);
        canvas.Stamp(SlimLegs.Tucked, torsoLeft - 1, torsoTop + 6, recolour: LegColours);
        canvas.Stamp(Torso, torsoLeft, torsoTop);
        canvas.Stamp(Head, torsoLeft + 1, torsoTop - 8);
        canvas.StampOutlined(ArmsBack, torsoLeft + 6, torsoTop + 4);
        return canvas;
    }

    private static PixelCanvas InAir(PixelCanvas tuck)
    {
        var canvas = new PixelCanvas(Width, Height);
        // The tuck fills rows 14 to 43, clear of the ground at row 48.
        canvas.Stamp(tuck.ToRows(), CentreX - TuckSize / 2, Ground - TuckSize - 4);
        return canvas;
    }
}
