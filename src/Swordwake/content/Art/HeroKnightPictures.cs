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
    internal static readonly HeroArm Down = HeroSwordArms.Down;
    internal static readonly HeroArm Flung = HeroSwordArms.Flung;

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
        yield return ("crouch", () => Pose(LegsCrouch, 2, HeroSwordArms.Drawing, 1, 0, atHip: sheath, bowed: true));
        yield return ("draw", () => Pose(LegsStand, 0, HeroSwordArms.Drawing, 1, 0));
        yield return ("ready", () => Pose(LegsApart, 1, HeroSwordArms.Ready, 0, 0));
        yield return ("ready-breathe", () => Pose(LegsApart, 2, HeroSwordArms.Ready, 0, 0));
        yield return ("wind-up", () => Pose(LegsApart, 1, HeroSwordArms.WindUp, -2, 0, lean: -1));
        yield return ("strike", () => Pose(LegsLunge, 3, HeroSwordArms.Strike, 0, 1, lean: 3, flyingCape: true));
        yield return ("follow-through", () => Pose(LegsLunge, 3, HeroSwordArms.FollowThrough, 0, 1, lean: 3, flyingCape: true));
        yield return ("overshoot", () => Pose(LegsLunge, 6, HeroSwordArms.Overshoot, 1, 1, lean: 6, bowed: true, flyingCape: true));
        yield return ("stumble", () => Pose(LegsCrouch, 4, HeroSwordArms.Overshoot, 3, 1, lean: 4, bowed: true));
        yield return ("stagger", () => Pose(LegsKneel, 3, HeroSwordArms.Overshoot, 4, 1, lean: 7, bowed: true));
        yield return ("raise", () => Pose(LegsApart, 1, HeroSwordArms.Raised, -1, 0));
        yield return ("raise-charged", () => Pose(LegsApart, 1, HeroSwordArms.RaisedCharged, -1, 0));
        yield return ("planted", () => Pose(LegsKneel, 3, HeroSwordArms.Planted, 3, 0, lean: 1, bowed: true));
        yield return ("kneel", () => Pose(LegsKneel, 3, HeroSwordArms.Planted, 3, 0, bowed: true));
        yield return ("hurt", () => Pose(LegsStand, 0, Flung, 0, -1, lean: -3, flying: HeroSwordArms.Dropped));
        yield return ("fall", () => Pose(LegsKneel, 3, Flung, -1, 0, lean: -3, bowed: true));
        yield return ("down", () => HeroFigure.Lying(Pose(LegsStand, 0, Down, 0, 0), HeroSwordArms.Fallen));
    }

    private static HeroFrame Pose(string[] legs, int drop, HeroArm arm, int shoulderX, int shoulderY,
        string[]? atHip = null, bool bowed = false, int lean = 0, bool flyingCape = false, string[]? flying = null) =>
        HeroFigure.Pose(Cloth, legs, drop, arm, shoulderX, shoulderY, atHip, bowed, lean, flyingCape, flying);
}
