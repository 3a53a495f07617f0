using static Content.Art.HeroKnightParts;

namespace Content.Art;

/// <summary>
/// The frames of the hero's default skin, "Knight", with the sword, and the pieces of equipment worn over
/// each of them. Each is put together facing right by <see cref="HeroFigure"/> from <see cref="HeroKnightParts"/>
/// and <see cref="HeroSwordArms"/>, then turned to face left.
/// Frame names are "hero-" and the pose (the poses are listed in <c>Content.Animations.HeroSkin.Poses</c>);
/// the pieces are "hero-helmet-" and the pose, and so on.
/// </summary>
public static class HeroKnightPictures
{
    public const string Prefix = "hero";
    public const int Width = HeroFigure.Width;
    public const int Height = HeroFigure.Height;

    // The knight's own colours: the blue tabard and cape as drawn.
    private const string Cloth = "";

    // The empty hand, hanging or thrown up as the hero is struck: the same for every skin.
    internal static readonly HeroArm Down = new(ArmDown, 0, 0);
    private static readonly HeroArm Ready = new(HeroSwordArms.Ready, 0, 6);
    private static readonly HeroArm WindUp = new(HeroSwordArms.WindUp, 0, 15);
    private static readonly HeroArm Strike = new(HeroSwordArms.Strike, 0, 0);
    private static readonly HeroArm FollowThrough = new(HeroSwordArms.FollowThrough, 0, 0);
    private static readonly HeroArm Overshoot = new(HeroSwordArms.Overshoot, 0, 0);
    private static readonly HeroArm Raised = new(HeroSwordArms.Raised, 1, 16);
    private static readonly HeroArm RaisedCharged = new(HeroSwordArms.RaisedCharged, 1, 16);
    private static readonly HeroArm Planted = new(HeroSwordArms.Planted, 0, 0);
    private static readonly HeroArm Drawing = new(HeroSwordArms.Drawing, 0, 0);
    internal static readonly HeroArm Flung = new(HeroSwordArms.Flung, 0, 3);

    public static IEnumerable<ArtPicture> All()
    {
        var sheath = SheathedSword;
        return Frame("stand", Pose(LegsStand, 0, Down, 0, 0, atHip: sheath))
            .Concat(Frame("stand-breathe", Pose(LegsStand, 1, Down, 0, 0, atHip: sheath)))
            .Concat(Frame("crouch", Pose(LegsCrouch, 3, Drawing, 1, 1, atHip: sheath, bowed: true)))
            .Concat(Frame("draw", Pose(LegsStand, 0, Drawing, 1, 0)))
            .Concat(Frame("ready", Pose(LegsApart, 1, Ready, 0, -5)))
            .Concat(Frame("ready-breathe", Pose(LegsApart, 2, Ready, 0, -5)))
            .Concat(Frame("wind-up", Pose(LegsApart, 1, WindUp, -7, -16, lean: -1)))
            .Concat(Frame("strike", Pose(LegsLunge, 2, Strike, 0, 3, lean: 2, flyingCape: true)))
            .Concat(Frame("follow-through", Pose(LegsLunge, 2, FollowThrough, 0, 1, lean: 2, flyingCape: true)))
            .Concat(Frame("overshoot", Pose(LegsLunge, 4, Overshoot, 1, 2, lean: 4, bowed: true, flyingCape: true)))
            .Concat(Frame("stumble", Pose(LegsCrouch, 4, Overshoot, 2, 3, lean: 3, bowed: true)))
            .Concat(Frame("raise", Pose(LegsApart, 1, Raised, -1, -15)))
            .Concat(Frame("raise-charged", Pose(LegsApart, 1, RaisedCharged, -1, -15)))
            .Concat(Frame("planted", Pose(LegsKneel, 4, Planted, 2, -3, lean: 1, bowed: true)))
            .Concat(Frame("kneel", Pose(LegsKneel, 4, Planted, 2, -3, bowed: true)))
            .Concat(Frame("hurt", Pose(LegsStand, 0, Flung, 0, -3, lean: -2, flying: HeroSwordArms.Dropped)))
            .Concat(Frame("fall", Pose(LegsKneel, 4, Flung, -1, -2, lean: -2, bowed: true)))
            .Concat(Frame("down", HeroFigure.Lying(Pose(LegsStand, 0, Down, 0, 0), HeroSwordArms.Fallen)));
    }

    private static IEnumerable<ArtPicture> Frame(string pose, HeroFrame frame) => HeroFigure.Pictures(Prefix, pose, frame);

    private static HeroFrame Pose(string[] legs, int drop, HeroArm arm, int armX, int armY,
        string[]? atHip = null, bool bowed = false, int lean = 0, bool flyingCape = false, string[]? flying = null) =>
        HeroFigure.Pose(Cloth, legs, drop, arm, armX, armY, atHip, bowed, lean, flyingCape, flying);
}
