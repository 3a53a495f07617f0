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
            .Concat(Frame("crouch", Pose(LegsCrouch, 2, Reaching, 1, 0, bowed: true)))
            .Concat(Frame("draw", Pose(LegsStand, 0, Hefted)))
            .Concat(Frame("ready", Pose(LegsStand, 0, Ready)))
            .Concat(Frame("ready-breathe", Pose(LegsStand, 1, Ready)))
            .Concat(Frame("wind-up", Pose(LegsApart, 1, WindUp, lean: -1)))
            .Concat(Frame("strike", Pose(LegsLunge, 3, Strike, 0, 1, lean: 3, flyingCape: true)))
            .Concat(Frame("follow-through", Pose(LegsLunge, 3, FollowThrough, 0, 1, lean: 3, flyingCape: true)))
            .Concat(Frame("overshoot", Pose(LegsLunge, 6, Overshoot, 1, 1, lean: 6, bowed: true, flyingCape: true)))
            .Concat(Frame("stumble", Pose(LegsCrouch, 4, Grounded, 3, 1, lean: 4, bowed: true)))
            .Concat(Frame("stagger", Pose(LegsKneel, 3, Grounded, 4, 1, lean: 7, bowed: true)))
            .Concat(Frame("raise", Pose(LegsApart, 1, Raised)))
            .Concat(Frame("raise-charged", Pose(LegsApart, 1, RaisedCharged)))
            .Concat(Frame("planted", Pose(LegsKneel, 3, Slam, 1, 0, lean: 1, bowed: true)))
            .Concat(Frame("kneel", Pose(LegsKneel, 3, Kneeling, 1, 0, bowed: true)))
            .Concat(Frame("hurt", Pose(LegsStand, 0, HeroKnightPictures.Flung, 0, -1, lean: -3, flying: Thrown)))
            .Concat(Frame("fall", Pose(LegsKneel, 3, HeroKnightPictures.Flung, -1, 0, lean: -3, bowed: true)))
            .Concat(Frame("down", HeroFigure.Lying(Pose(LegsStand, 0, HeroKnightPictures.Down), Fallen, 12)));

    // Head down on the ground before the feet, a hand on the pommel; lower by one as the hero breathes out.
    private static HeroArm Rest(int drop) => new WeaponGrip()
        .Hammer(10, -1 + drop, 0, 1)
        .NearArm((3, 6), (8, -1 + drop))
        .Build();

    private static readonly HeroArm Reaching = new WeaponGrip()
        .Hammer(3, 4, 1, 0)
        .NearArm((1, 5), (4, 3))
        .Build();

    private static readonly HeroArm Hefted = new WeaponGrip()
        .FarHand(-1, 7)
        .Hammer(-4, 8, 1, 0)
        .NearArm((1, 6), (6, 7))
        .Build();

    private static readonly HeroArm Ready = new WeaponGrip()
        .FarHand(4, 5)
        .Hammer(5, 8, 0, -1)
        .NearArm((3, 5), (4, 1))
        .Build();

    private static readonly HeroArm WindUp = new WeaponGrip()
        .FarHand(3, -13)
        .Hammer(3, -12, -1, -1)
        .NearArm((1, -6), (0, -15))
        .Build();

    private static readonly HeroArm Strike = new WeaponGrip()
        .FarHand(6, 1)
        .Hammer(3, 2, 1, 0)
        .NearArm((6, 3), (11, 1))
        .Build();

    private static readonly HeroArm FollowThrough = new WeaponGrip()
        .FarHand(3, -3)
        .Hammer(1, -4, 1, 1)
        .NearArm((4, 3), (7, 1))
        .Build();

    private static readonly HeroArm Overshoot = new WeaponGrip()
        .FarHand(4, 0)
        .Hammer(1, 1, 1, 0)
        .NearArm((4, 3), (8, 0))
        .Build();

    private static readonly HeroArm Grounded = new WeaponGrip()
        .Hammer(3, 1, 1, 0)
        .NearArm((3, 4), (6, 0))
        .Build();

    private static readonly HeroArm Raised = new WeaponGrip()
        .FarHand(3, -7)
        .Hammer(3, -6, 0, -1)
        .NearArm((3, -3), (3, -11))
        .Build();

    private static readonly HeroArm RaisedCharged = new WeaponGrip()
        .FarHand(3, -7)
        .Hammer(3, -6, 0, -1)
        .Charged()
        .With(HeroHammerParts.Sparks, -7, -34)
        .NearArm((3, -3), (3, -11))
        .Build();

    private static readonly HeroArm Slam = new WeaponGrip()
        .FarHand(4, 1)
        .With(HeroHammerParts.Impact(), 25 - HeroHammerParts.ImpactWidth / 2, 10 - HeroHammerParts.ImpactHeight)
        .Hammer(1, 1, 1, 0)
        .NearArm((4, 4), (8, 1))
        .Build();

    private static readonly HeroArm Kneeling = new WeaponGrip()
        .FarHand(4, 1)
        .Hammer(1, 1, 1, 0)
        .NearArm((4, 4), (8, 1))
        .Build();

    private static readonly string[] Thrown = new WeaponGrip().Hammer(0, 0, -1, -1, 13).Build().Rows;

    private static readonly string[] Fallen = HeroHammerParts.Fallen;

    private static IEnumerable<ArtPicture> Frame(string pose, HeroFrame frame) => HeroFigure.Pictures(Prefix, pose, frame);

    // The shoulder plate goes where the knight's is, carried (shoulderX, shoulderY) from its upright place.
    private static HeroFrame Pose(string[] legs, int drop, HeroArm arm, int shoulderX = 0, int shoulderY = 0,
        bool bowed = false, int lean = 0, bool flyingCape = false, string[]? flying = null) =>
        HeroFigure.Pose(Cloth, legs, drop, arm, shoulderX, shoulderY,
            bowed: bowed, lean: lean, flyingCape: flyingCape, flying: flying, flyingX: -26, flyingY: -11);
}
