using static Content.Art.ArcherParts;

namespace Content.Art;

/// <summary>The archer's frames, facing right: "archer-run1".."archer-run4", "archer-draw", "archer-loose", "archer-loosed", "archer-idle1", "archer-idle2".</summary>
public static class ArcherPictures
{
    // Wide enough for the arrow's flight toward the hero.
    public const int Width = 144;
    public const int Height = HeroFigure.Height;
    private const int CentreX = Width / 2;
    /// <summary>
    /// Leaves one row free beneath the feet for the outline.
    /// </summary>
    private const int Ground = Height - 2;

    // The top-left of the near shoulder from the torso's top-left.
    private const int ShoulderX = 7;
    private const int ShoulderY = 1;

    // Where the drawn bow's grip is, from the shoulder: the arrow flies from there.
    private const int AimX = 14;
    private const int AimY = 1;

    /// <summary>Bow carried low in the running hand.</summary>
    private static readonly HeroArm Carried = WithBow(new WeaponGrip(SleeveColours).NearArm((3, 5), (6, 9)), 7, 10, drawnTo: null);

    /// <summary>Bow held out, string drawn back to the cheek, arrow on the string.</summary>
    private static readonly HeroArm Drawn = WithBow(new WeaponGrip(SleeveColours).FarHand(-2, -1).NearArm((6, 1), (AimX - 1, AimY - 1)), AimX, AimY, drawnTo: (-1, 0));

    /// <summary>The string let go: the arrow has flown, the drawing hand swings back.</summary>
    private static readonly HeroArm Loosed = WithBow(new WeaponGrip(SleeveColours).FarHand(-6, -3).NearArm((6, 1), (AimX - 1, AimY - 1)), AimX, AimY, drawnTo: null);

    /// <summary>Bow resting at the side, an arrow ready in the other hand.</summary>
    private static readonly HeroArm Lowered = WithBow(new WeaponGrip(SleeveColours)
        .Line((-3, 8), (10, 8), 't').Line((11, 8), (12, 8), 's').FarHand(-2, 7).NearArm((2, 6), (5, 10)), 6, 11, drawnTo: null);

    public static IEnumerable<ArtPicture> All()
    {
        yield return Frame("run1", Pose(SlimLegs.RunReach, 1, Carried, 1, 0, lean: 2));
        yield return Frame("run2", Pose(SlimLegs.RunPass, 0, Carried, 1, 0, lean: 2));
        yield return Frame("run3", Pose(SlimLegs.RunReachBack, 1, Carried, 1, 0, lean: 2));
        yield return Frame("run4", Pose(SlimLegs.RunPassBack, 0, Carried, 1, 0, lean: 2));
        yield return Frame("draw", Pose(SlimLegs.Lunge, 2, Drawn, -2, 0, lean: -1));
        yield return Frame("loose", Pose(SlimLegs.Lunge, 2, Loosed, -2, 0, lean: -1, arrowAhead: 12));
        yield return Frame("loosed", Pose(SlimLegs.Lunge, 2, Loosed, -2, 0, lean: -1, arrowAhead: 39));
        yield return Frame("idle1", Pose(SlimLegs.Stand, 0, Lowered, 0, 0));
        yield return Frame("idle2", Pose(SlimLegs.Stand, 1, Lowered, 0, 0));
    }

    // The bow held by its grip at (x, y) from the shoulder; the string straight between its tips, or drawn back to a hand with an arrow on it.
    private static HeroArm WithBow(WeaponGrip grip, int x, int y, (int x, int y)? drawnTo)
    {
        var top = (x, y - BowGrip);
        var bottom = (x, y - BowGrip + Bow.Length - 1);
        grip.With(Bow, x, y - BowGrip);
        if (drawnTo is { } hand)
        {
            grip.Line(top, hand, 'q').Line(hand, bottom, 'q');
            grip.Line((hand.x + 1, hand.y), (x + 6, hand.y), 't').Line((x + 7, hand.y), (x + 8, hand.y), 's').Line((x + 9, hand.y), (x + 9, hand.y), 'w');
        }
        else grip.Line(top, bottom, 'q');
        return grip.Build();
    }

    private static ArtPicture Frame(string pose, PixelCanvas canvas) => ArtPicture.Standing("archer-" + pose, canvas.Outline());

    private static PixelCanvas Pose(string[] legs, int drop, HeroArm arm, int shoulderX, int shoulderY, int lean = 0, int arrowAhead = 0)
    {
        var canvas = new PixelCanvas(Width, Height);
        var legsTop = Ground - legs.Length + 1;
        var torsoTop = legsTop - Torso.Length + 2 + drop;
        var torsoLeft = CentreX - Torso[0].Length / 2 + lean;
        var headTop = torsoTop - Head.Length + 1;
        var shoulderLeft = torsoLeft + ShoulderX + shoulderX;
        var shoulderTop = torsoTop + ShoulderY + shoulderY;

        canvas.Stamp(Quiver, torsoLeft - 3, torsoTop - 3);
        canvas.Stamp(ArmBack, torsoLeft + 2, torsoTop + 3);
        canvas.StampCentred(legs, CentreX, Ground, recolour: LegColours);
        canvas.Stamp(Torso, torsoLeft, torsoTop);
        canvas.Stamp(Head, torsoLeft - 2 + lean, headTop);
        canvas.StampOutlined(arm.Rows, shoulderLeft - arm.ShoulderX, shoulderTop - arm.ShoulderY);
        if (arrowAhead > 0) canvas.StampOutlined(Arrow, shoulderLeft + AimX + arrowAhead, shoulderTop + AimY - 1);
        return canvas;
    }
}
