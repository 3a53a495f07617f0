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

    public static IEnumerable<ArtPicture> All() =>
        Frames().SelectMany(f => HeroFigure.Pictures(Prefix, f.Pose, f.Make()));

    /// <summary>Only the bare figure (no equipment) in the given poses: all the loading scene shows.</summary>
    public static IEnumerable<ArtPicture> Bodies(IReadOnlyCollection<string> poses) =>
        Frames().Where(f => poses.Contains(f.Pose)).Select(f => HeroFigure.Pictures(Prefix, f.Pose, f.Make()).First());

    /// <summary>Every pose and how to put it together; nothing is drawn until a pose is made.</summary>
    private static IEnumerable<(string Pose, Func<HeroFrame> Make)> Frames()
    {
        var sheath = SheathedSword;
        yield return ("stand", () => Pose(LegsStand, 0, Down, 0, 0, atHip: sheath));
        yield return ("stand-breathe", () => Pose(LegsStand, 1, Down, 0, 0, atHip: sheath));
        yield return ("crouch", () => Pose(LegsCrouch, 3, Drawing, 1, 1, atHip: sheath, bowed: true));
        yield return ("draw", () => Pose(LegsStand, 0, Drawing, 1, 0));
        yield return ("ready", () => Pose(LegsApart, 1, Ready, 0, -5));
        yield return ("ready-breathe", () => Pose(LegsApart, 2, Ready, 0, -5));
        yield return ("wind-up", () => Pose(LegsApart, 1, WindUp, -7, -16, lean: -1));
        yield return ("strike", () => Pose(LegsLunge, 2, Strike, 0, 3, lean: 2, flyingCape: true));
        yield return ("follow-through", () => Pose(LegsLunge, 2, FollowThrough, 0, 1, lean: 2, flyingCape: true));
        yield return ("overshoot", () => Pose(LegsLunge, 4, Overshoot, 1, 2, lean: 4, bowed: true, flyingCape: true));
        yield return ("stumble", () => Pose(LegsCrouch, 4, Overshoot, 2, 3, lean: 3, bowed: true));
        yield return ("stagger", () => Pose(LegsKneel, 4, Overshoot, 3, 3, lean: 5, bowed: true));
        yield return ("raise", () => Pose(LegsApart, 1, Raised, -1, -15));
        yield return ("raise-charged", () => Pose(LegsApart, 1, RaisedCharged, -1, -15));
        yield return ("planted", () => Pose(LegsKneel, 4, Planted, 2, -3, lean: 1, bowed: true));
        yield return ("kneel", () => Pose(LegsKneel, 4, Planted, 2, -3, bowed: true));
        yield return ("hurt", () => Pose(LegsStand, 0, Flung, 0, -3, lean: -2, flying: HeroSwordArms.Dropped));
        yield return ("fall", () => Pose(LegsKneel, 4, Flung, -1, -2, lean: -2, bowed: true));
        yield return ("down", () => HeroFigure.Lying(Pose(LegsStand, 0, Down, 0, 0), HeroSwordArms.Fallen));
    }

    private static HeroFrame Pose(string[] legs, int drop, HeroArm arm, int armX, int armY,
        string[]? atHip = null, bool bowed = false, int lean = 0, bool flyingCape = false, string[]? flying = null) =>
        HeroFigure.Pose(Cloth, legs, drop, arm, armX, armY, atHip, bowed, lean, flyingCape, flying);
}
