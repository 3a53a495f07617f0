using static Content.Art.NinjaParts;

namespace Content.Art;

/// <summary>
/// The ninja's frames, facing right: "ninja-jump1".."ninja-jump4" (a somersault), "ninja-land", "ninja-slash",
/// "ninja-follow", "ninja-run1".."ninja-run4", "ninja-wind-up", "ninja-idle1", "ninja-idle2".
/// </summary>
public static class NinjaPictures
{
    public const int Width = HeroFigure.Width;
    public const int Height = HeroFigure.Height;
    private const int CentreX = Width / 2;
    private const int Ground = Height - 2;
    private const int TuckSize = 44;

    // The top-left of the near shoulder from the torso's top-left.
    private const int ShoulderX = 6;

    public static IEnumerable<ArtPicture> All()
    {
        // A forward somersault turns clockwise: each frame is three quarter turns on from the last.
        var tuck = Tuck();
        for (var frame = 1; frame <= 4; frame++)
        {
            yield return Frame($"jump{frame}", InAir(tuck));
            tuck = tuck.TurnedAnticlockwise().TurnedAnticlockwise().TurnedAnticlockwise();
        }
        yield return Frame("run1", Pose(SlimLegs.RunReach, 2, ArmsBack, 0, 1, lean: 3));
        yield return Frame("run2", Pose(SlimLegs.RunPass, 1, ArmsBack, 0, 1, lean: 3));
        yield return Frame("run3", Pose(SlimLegs.RunReachBack, 2, ArmsBack, 0, 1, lean: 3));
        yield return Frame("run4", Pose(SlimLegs.RunPassBack, 1, ArmsBack, 0, 1, lean: 3));
        yield return Frame("land", Pose(SlimLegs.Crouch, 2, KatanaLow, 0, 0, lean: 1));
        yield return Frame("wind-up", Pose(SlimLegs.Stand, 0, KatanaRaised, -2, 0, lean: -1));
        yield return Frame("slash", Pose(SlimLegs.Lunge, 2, KatanaSlash, 0, 0, lean: 3));
        yield return Frame("follow", Pose(SlimLegs.Lunge, 2, KatanaFollow, 0, 0, lean: 3));
        yield return Frame("idle1", Pose(SlimLegs.Stand, 0, KatanaLow, 0, 0));
        yield return Frame("idle2", Pose(SlimLegs.Stand, 1, KatanaLow, 0, 0));
    }

    private static ArtPicture Frame(string pose, PixelCanvas canvas) => ArtPicture.Standing("ninja-" + pose, canvas.Outline());

    // The arm's shoulder goes to its place on the torso, carried (shoulderX, shoulderY) from there.
    private static PixelCanvas Pose(string[] legs, int drop, HeroArm arm, int shoulderX, int shoulderY, int lean = 0)
    {
        var canvas = new PixelCanvas(Width, Height);
        var legsTop = Ground - legs.Length + 1;
        var torsoTop = legsTop - Torso.Length + 2 + drop;
        var torsoLeft = CentreX - Torso[0].Length / 2 + lean;
        var headTop = torsoTop - Head.Length + 1;

        canvas.Stamp(KatanaOnBack, torsoLeft - 6, torsoTop - 6);
        canvas.StampCentred(legs, CentreX, Ground, recolour: LegColours);
        canvas.Stamp(Torso, torsoLeft, torsoTop);
        canvas.Stamp(Head, torsoLeft - 1 + lean, headTop);
        canvas.StampOutlined(arm.Rows, torsoLeft + ShoulderX + shoulderX - arm.ShoulderX, torsoTop + 1 + shoulderY - arm.ShoulderY);
        return canvas;
    }

    // An arm round the shins in the tuck.
    private static readonly HeroArm Hugging = new WeaponGrip(NinjaParts.SleeveColours).NearArm((4, 5), (8, 9)).Build();

    // Curled up for the somersault: knees to the chest, head tucked, arms around the shins.
    private static PixelCanvas Tuck()
    {
        var canvas = new PixelCanvas(TuckSize, TuckSize);
        var torsoLeft = TuckSize / 2 - Torso[0].Length / 2;
        var torsoTop = 14;
        canvas.Stamp(KatanaOnBack, torsoLeft - 6, torsoTop - 6);
        canvas.Stamp(SlimLegs.Tucked, torsoLeft - 2, torsoTop + 8, recolour: LegColours);
        canvas.Stamp(Torso, torsoLeft, torsoTop);
        canvas.Stamp(Head, torsoLeft + 1, torsoTop - 12);
        canvas.StampOutlined(Hugging.Rows, torsoLeft + 7 - Hugging.ShoulderX, torsoTop + 2 - Hugging.ShoulderY);
        return canvas;
    }

    private static PixelCanvas InAir(PixelCanvas tuck)
    {
        var canvas = new PixelCanvas(Width, Height);
        canvas.Stamp(tuck.ToRows(), CentreX - TuckSize / 2, Ground - TuckSize - 6);
        return canvas;
    }
}
