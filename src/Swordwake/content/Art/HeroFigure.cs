using static Content.Art.HeroKnightParts;

namespace Content.Art;

/// <summary>
/// Puts the hero together for one pose, the same way for every skin: cape, far arm, legs, torso, head and
/// the arm with the weapon, each skin with its own cloth colours and weapon. Every piece of equipment is
/// laid on its own sheet in the same pass, at the place its body part has in that pose, so a worn piece
/// follows the body frame by frame. Frames are built facing right and turned to face left at the end, the
/// way the hero stands in the scene until its sprites are mirrored.
/// </summary>
public static class HeroFigure
{
    public const int Width = 64;
    public const int Height = 50;
    public const int CentreX = Width / 2;
    public const int Ground = Height - 2;

    /// <summary>The worn pieces, as they appear in the sprite names ("hero-helmet-stand").</summary>
    public static readonly IReadOnlyList<string> Pieces = ["helmet", "armour", "shield", "boots"];

    /// <param name="cloth">Recolour pairs for the tabard and the cape (see <see cref="PixelCanvas.Stamp"/>).</param>
    /// <param name="atHip">A weapon carried at the hip, behind the torso (the sheathed sword).</param>
    /// <param name="flying">A part thrown clear of the hero (the weapon knocked loose), drawn over everything.</param>
    public static HeroFrame Pose(string cloth, string[] legs, int drop, HeroArm arm, int armX, int armY,
        string[]? atHip = null, bool bowed = false, int lean = 0, bool flyingCape = false,
        string[]? flying = null, int flyingX = -10, int flyingY = -6)
    {
        var frame = new HeroFrame(Width, Height, Pieces);
        var head = bowed ? HeadBowed : Head;
        var legsTop = Ground - legs.Length + 1;
        var torsoTop = legsTop - Torso.Length + 2 + drop - (legs.Length - LegsStand.Length);
        var torsoLeft = CentreX - Torso[0].Length / 2 + lean;
        var headTop = torsoTop - head.Length + 1;
        var headLeft = torsoLeft - 1 + lean / 2;
        var armLeft = torsoLeft + 6 + armX;
        var armTop = torsoTop + 1 + armY;

        if (flyingCape) frame.Part(CapeFlying, torsoLeft - 5, torsoTop, recolour: cloth);
        else frame.Part(Cape, torsoLeft - 1, torsoTop + 1, recolour: cloth);
        frame.Part(ArmBack, torsoLeft + 1, torsoTop + 2);
        frame.PartCentred(legs, CentreX, Ground);
        frame.WearCentred("boots", HeroEquipmentParts.BootsFor(legs), CentreX, Ground);
        if (atHip is not null) frame.Part(atHip, torsoLeft - 3, torsoTop + 6);
        frame.Part(Torso, torsoLeft, torsoTop, recolour: cloth);
        frame.Wear("armour", HeroEquipmentParts.Cuirass, torsoLeft, torsoTop);
        frame.Wear("shield", HeroEquipmentParts.Shield, torsoLeft + HeroEquipmentParts.ShieldX, torsoTop + HeroEquipmentParts.ShieldY);
        frame.Part(head, headLeft, headTop);
        if (bowed) frame.Wear("helmet", HeroEquipmentParts.HelmetBowed, headLeft + HeroEquipmentParts.HelmetBowedX, headTop - HeroEquipmentParts.HelmetRise);
        else frame.Wear("helmet", HeroEquipmentParts.Helmet, headLeft, headTop - HeroEquipmentParts.HelmetRise);
        frame.Part(arm.Rows, armLeft, armTop, outlined: true);
        frame.Wear("armour", HeroEquipmentParts.Pauldron, armLeft + arm.ShoulderX + HeroEquipmentParts.PauldronX, armTop + arm.ShoulderY + HeroEquipmentParts.PauldronY);
        if (flying is not null) frame.Part(flying, torsoLeft + flyingX, headTop + flyingY);
        return frame;
    }

    /// <summary>Knocked flat on the back: <paramref name="standing"/> laid down, with <paramref name="fallen"/> (the weapon) on the ground beside.</summary>
    public static HeroFrame Lying(HeroFrame standing, string[] fallen, int fallenX = 10)
    {
        var frame = new HeroFrame(Width, Height, Pieces);
        frame.Part(fallen, CentreX + fallenX, Ground - fallen.Length + 1);
        return frame.LayDown(standing, CentreX, Ground);
    }

    /// <summary>The finished pictures of one frame: the body "prefix-pose" and every piece "prefix-piece-pose", all facing left.</summary>
    public static IEnumerable<ArtPicture> Pictures(string prefix, string pose, HeroFrame frame)
    {
        var done = frame.Outline().Mirrored();
        yield return ArtPicture.Standing($"{prefix}-{pose}", done.Body);
        foreach (var piece in done.PieceNames) yield return ArtPicture.Standing($"{prefix}-{piece}-{pose}", done.Piece(piece));
    }
}
