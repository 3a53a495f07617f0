using static Content.Art.HeroKnightParts;

namespace Content.Art;

/// <summary>
/// The frames of the "Hammer Knight" skin: the same knight in a violet tabard and cape, swinging a great
/// two-handed war hammer instead of the sword, and the pieces of equipment worn over each frame. Its big
/// move is a ground slam. Frame names are "hammer-" and the pose (the same poses as the default skin);
/// the pieces are "hammer-helmet-" and the pose, and so on.
/// </summary>
public static class HammerKnightPictures
{
    public const string Prefix = "hammer";

    // Violet where the default knight wears blue.
    private const string Cloth = "bvBV";

    public static IEnumerable<ArtPicture> All() =>
        Frame("stand", Pose(LegsStand, 0, Rest(0)))
            .Concat(Frame("stand-breathe", Pose(LegsStand, 1, Rest(1))))
            .Concat(Frame("crouch", Pose(LegsCrouch, 3, Reaching, 1, 1, bowed: true)))
            .Concat(Frame("draw", Pose(LegsStand, 0, Hefted)))
            .Concat(Frame("ready", Pose(LegsApart, 1, Ready)))
            .Concat(Frame("ready-breathe", Pose(LegsApart, 2, Ready)))
            .Concat(Frame("wind-up", Pose(LegsApart, 1, WindUp, lean: -1)))
            .Concat(Frame("strike", Pose(LegsLunge, 2, Strike, 0, 2, lean: 2, flyingCape: true)))
            .Concat(Frame("follow-through", Pose(LegsLunge, 2, FollowThrough, 0, 2, lean: 2, flyingCape: true)))
            .Concat(Frame("overshoot", Pose(LegsLunge, 4, Overshoot, 1, 2, lean: 4, bowed: true, flyingCape: true)))
            .Concat(Frame("stumble", Pose(LegsCrouch, 4, Grounded, 2, 2, lean: 3, bowed: true)))
            .Concat(Frame("stagger", Pose(LegsKneel, 4, Grounded, 3, 2, lean: 5, bowed: true)))
            .Concat(Frame("raise", Pose(LegsApart, 1, Raised)))
            .Concat(Frame("raise-charged", Pose(LegsApart, 1, RaisedCharged)))
            .Concat(Frame("planted", Pose(LegsKneel, 4, Slam, 1, 1, lean: 1, bowed: true)))
            .Concat(Frame("kneel", Pose(LegsKneel, 4, Kneeling, 1, 1, bowed: true)))
            .Concat(Frame("hurt", Pose(LegsStand, 0, HeroKnightPictures.Flung, 0, 0, lean: -2, flying: Thrown)))
            .Concat(Frame("fall", Pose(LegsKneel, 4, HeroKnightPictures.Flung, -1, 1, lean: -2, bowed: true)))
            .Concat(Frame("down", HeroFigure.Lying(Pose(LegsStand, 0, HeroKnightPictures.Down), Fallen, 15)));

    // Head down on the ground before the feet, a hand on the pommel; lower by one as the hero breathes out.
    private static HeroArm Rest(int drop) => new HammerGrip()
        .Hammer(7, -drop, 0, 1)
        .NearArm((2, 4), (6, -drop))
        .Build();

    private static readonly HeroArm Reaching = new HammerGrip()
        .Hammer(2, 2, 1, 0)
        .NearArm((1, 3), (3, 2))
        .Build();

    private static readonly HeroArm Hefted = new HammerGrip()
        .FarHand(-1, 5)
        .Hammer(-3, 6, 1, 0)
        .NearArm((1, 4), (4, 5))
        .Build();

    private static readonly HeroArm Ready = new HammerGrip()
        .FarHand(2, 8)
        .Hammer(1, 10, 1, -1)
        .NearArm((2, 5), (5, 5))
        .Build();

    private static readonly HeroArm WindUp = new HammerGrip()
        .FarHand(2, -9)
        .Hammer(2, -9, -1, -1)
        .NearArm((1, -4), (0, -11))
        .Build();

    private static readonly HeroArm Strike = new HammerGrip()
        .FarHand(4, 1)
        .Hammer(2, 1, 1, 0)
        .NearArm((4, 2), (8, 1))
        .Build();

    private static readonly HeroArm FollowThrough = new HammerGrip()
        .FarHand(2, -2)
        .Hammer(1, -3, 1, 1)
        .NearArm((3, 2), (5, 1))
        .Build();

    private static readonly HeroArm Overshoot = new HammerGrip()
        .FarHand(3, 0)
        .Hammer(1, 0, 1, 0)
        .NearArm((3, 2), (6, 0))
        .Build();

    private static readonly HeroArm Grounded = new HammerGrip()
        .Hammer(2, 0, 1, 0)
        .NearArm((2, 3), (4, 0))
        .Build();

    private static readonly HeroArm Raised = new HammerGrip()
        .FarHand(2, -5)
        .Hammer(2, -4, 0, -1)
        .NearArm((2, -2), (2, -8))
        .Build();

    private static readonly HeroArm RaisedCharged = new HammerGrip()
        .FarHand(2, -5)
        .Hammer(2, -4, 0, -1)
        .Charged()
        .With(HeroHammerParts.Sparks, -3, -25)
        .NearArm((2, -2), (2, -8))
        .Build();

    private static readonly HeroArm Slam = new HammerGrip()
        .FarHand(3, 1)
        .With(HeroHammerParts.Impact(), 17 - HeroHammerParts.ImpactWidth / 2, 7 - HeroHammerParts.ImpactHeight)
        .Hammer(1, 1, 1, 0)
        .NearArm((3, 3), (6, 1))
        .Build();

    private static readonly HeroArm Kneeling = new HammerGrip()
        .FarHand(3, 1)
        .Hammer(1, 1, 1, 0)
        .NearArm((3, 3), (6, 1))
        .Build();

    private static readonly string[] Thrown = new HammerGrip().Hammer(0, 0, -1, -1, 9).Build().Rows;

    private static readonly string[] Fallen = HeroHammerParts.Fallen;

    private static IEnumerable<ArtPicture> Frame(string pose, HeroFrame frame) => HeroFigure.Pictures(Prefix, pose, frame);

    // The shoulder plate goes where the knight's is: (shoulderX, shoulderY) from its usual place on the torso.
    private static HeroFrame Pose(string[] legs, int drop, HeroArm arm, int shoulderX = 0, int shoulderY = 1,
        bool bowed = false, int lean = 0, bool flyingCape = false, string[]? flying = null) =>
        HeroFigure.Pose(Cloth, legs, drop, arm, shoulderX - arm.ShoulderX, shoulderY - arm.ShoulderY,
            bowed: bowed, lean: lean, flyingCape: flyingCape, flying: flying, flyingX: -18, flyingY: -8);
}
