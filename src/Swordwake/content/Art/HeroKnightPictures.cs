using static Content.Art.HeroKnightParts;

namespace Content.Art;

/// <summary>
/// The frames of the hero's default skin, "Knight". Each is put together facing right from
/// <see cref="HeroKnightParts"/> and <see cref="HeroSwordArms"/>, outlined, then turned to face left,
/// the way the hero stands in the scene until its body is mirrored.
/// Frame names are "hero-" and the pose (the poses are listed in <c>Content.Animations.HeroSkin.Poses</c>).
/// </summary>
public static class HeroKnightPictures
{
    public const int Width = 64;
    public const int Height = 50;
    private const int CentreX = Width / 2;
    private const int Ground = Height - 2;

    public static IEnumerable<ArtPicture> All()
    {
        yield return Frame("stand", Pose(LegsStand, 0, ArmDown, 0, 0, sheathed: true));
        yield return Frame("stand-breathe", Pose(LegsStand, 1, ArmDown, 0, 0, sheathed: true));
        yield return Frame("crouch", Pose(LegsCrouch, 3, HeroSwordArms.Drawing, 1, 1, sheathed: true, head: HeadBowed));
        yield return Frame("draw", Pose(LegsStand, 0, HeroSwordArms.Drawing, 1, 0));
        yield return Frame("ready", Pose(LegsApart, 1, HeroSwordArms.Ready, 0, -5));
        yield return Frame("ready-breathe", Pose(LegsApart, 2, HeroSwordArms.Ready, 0, -5));
        yield return Frame("wind-up", Pose(LegsApart, 1, HeroSwordArms.WindUp, -7, -16, lean: -1));
        yield return Frame("strike", Pose(LegsLunge, 2, HeroSwordArms.Strike, 0, 3, lean: 2, flyingCape: true));
        yield return Frame("follow-through", Pose(LegsLunge, 2, HeroSwordArms.FollowThrough, 0, 1, lean: 2, flyingCape: true));
        yield return Frame("overshoot", Pose(LegsLunge, 4, HeroSwordArms.Overshoot, 1, 2, lean: 4, head: HeadBowed, flyingCape: true));
        yield return Frame("stumble", Pose(LegsCrouch, 4, HeroSwordArms.Overshoot, 2, 3, lean: 3, head: HeadBowed));
        yield return Frame("raise", Pose(LegsApart, 1, HeroSwordArms.Raised, -1, -15));
        yield return Frame("raise-charged", Pose(LegsApart, 1, HeroSwordArms.RaisedCharged, -1, -15));
        yield return Frame("planted", Pose(LegsKneel, 4, HeroSwordArms.Planted, 2, -3, lean: 1, head: HeadBowed));
        yield return Frame("kneel", Pose(LegsKneel, 4, HeroSwordArms.Planted, 2, -3, head: HeadBowed));
        yield return Frame("hurt", Pose(LegsStand, 0, HeroSwordArms.Flung, 0, -3, lean: -2, flying: HeroSwordArms.Dropped));
        yield return Frame("fall", Pose(LegsKneel, 4, HeroSwordArms.Flung, -1, -2, lean: -2, head: HeadBowed));
        yield return Frame("down", Lying());
    }

    // Knocked flat on the back, the sword fallen beside.
    private static PixelCanvas Lying()
    {
        var body = Pose(LegsStand, 0, ArmDown, 0, 0).Trimmed().TurnedAnticlockwise();
        var canvas = new PixelCanvas(Width, Height);
        canvas.Stamp(HeroSwordArms.Fallen, CentreX + 10, Ground - HeroSwordArms.Fallen.Length + 1);
        canvas.Stamp(body.ToRows(), CentreX - body.Width / 2, Ground - body.Height + 1);
        return canvas;
    }

    private static ArtPicture Frame(string pose, PixelCanvas canvas) =>
        ArtPicture.Standing("hero-" + pose, canvas.Outline().Mirrored());

    private static PixelCanvas Pose(string[] legs, int drop, string[] arm, int armX, int armY,
        bool sheathed = false, string[]? head = null, int lean = 0, bool flyingCape = false, string[]? flying = null)
    {
        var canvas = new PixelCanvas(Width, Height);
        var legsTop = Ground - legs.Length + 1;
        var torsoTop = legsTop - Torso.Length + 2 + drop - (legs.Length - LegsStand.Length);
        var torsoLeft = CentreX - Torso[0].Length / 2 + lean;
        var headTop = torsoTop - (head ?? Head).Length + 1;

        if (flyingCape) canvas.Stamp(CapeFlying, torsoLeft - 5, torsoTop);
        else canvas.Stamp(Cape, torsoLeft - 1, torsoTop + 1);
        canvas.Stamp(ArmBack, torsoLeft + 1, torsoTop + 2);
        canvas.StampCentred(legs, CentreX, Ground);
        if (sheathed) canvas.Stamp(SheathedSword, torsoLeft - 3, torsoTop + 6);
        canvas.Stamp(Torso, torsoLeft, torsoTop);
        canvas.Stamp(head ?? Head, torsoLeft - 1 + lean / 2, headTop);
        canvas.StampOutlined(arm, torsoLeft + 6 + armX, torsoTop + 1 + armY);
        if (flying is not null) canvas.Stamp(flying, torsoLeft - 10, headTop - 6);
        return canvas;
    }
}
