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
    public const int Width = 96;
    public const int Height = 72;
    public const int CentreX = Width / 2;
    public const int Ground = Height - 2;

    /// <summary>The top-left of the near arm's shoulder plate, from the torso's top-left, in the upright stance.</summary>
    public const int ShoulderX = 8;
    public const int ShoulderY = 1;

    /// <summary>The worn pieces, as they appear in the sprite names ("hero-helmet-stand").</summary>
    public static readonly IReadOnlyList<string> Pieces = ["helmet", "armour", "shield", "boots"];

    /// <param name="cloth">Recolour pairs for the tabard and the cape (see <see cref="PixelCanvas.Stamp"/>).</param>
    /// <param name="shoulderX">How far the near shoulder is carried forward of its upright place (with <paramref name="shoulderY"/>, down).</param>
    /// <param name="atHip">A weapon carried at the hip, behind the torso (the sheathed sword).</param>
    /// <param name="bowed">The head bowed forward and down, the helmet with it.</param>
    /// <param name="flying">A part thrown clear of the hero (the weapon knocked loose), drawn over everything.</param>
    public static HeroFrame Pose(string cloth, string[] legs, int drop, HeroArm arm, int shoulderX, int shoulderY,
        string[]? atHip = null, bool bowed = false, int lean = 0, bool flyingCape = false,
        string[]? flying = null, int flyingX = -15, int flyingY = -9)
    {
        var frame = new HeroFrame(Width, Height, Pieces);
        var legsTop = Ground - legs.Length + 1;
        var torsoTop = legsTop - Torso.Length + 3 + drop - (legs.Length - LegsStand.Length);
        var torsoLeft = CentreX - Torso[0].Length / 2 + lean;
        var headTop = torsoTop - Head.Length + 1 + (bowed ? 2 : 0);
        var headLeft = torsoLeft - 2 + lean / 2 + (bowed ? 1 : 0);
        var shoulderLeft = torsoLeft + ShoulderX + shoulderX;
        var shoulderTop = torsoTop + ShoulderY + shoulderY;

        if (flyingCape) frame.Part(CapeFlying, torsoLeft - 8, torsoTop, recolour: cloth);
        else frame.Part(Cape, torsoLeft - 2, torsoTop + 1, recolour: cloth);
        frame.Part(ArmBack, torsoLeft + 2, torsoTop + 3);
        frame.PartCentred(legs, CentreX, Ground);
        frame.WearCentred("boots", HeroEquipmentParts.BootsFor(legs), CentreX, Ground);
        if (atHip is not null) frame.Part(atHip, torsoLeft - 4, torsoTop + 8);
        frame.Part(Torso, torsoLeft, torsoTop, recolour: cloth);
        frame.Wear("armour", HeroEquipmentParts.Cuirass, torsoLeft, torsoTop);
        frame.Wear("shield", HeroEquipmentParts.Shield, torsoLeft + HeroEquipmentParts.ShieldX, torsoTop + HeroEquipmentParts.ShieldY);
        frame.Part(Head, headLeft, headTop);
        frame.Wear("helmet", HeroEquipmentParts.Helmet, headLeft, headTop - HeroEquipmentParts.HelmetRise,
            recolour: HeroEquipmentParts.SteelFromGold);
        frame.Part(arm.Rows, shoulderLeft - arm.ShoulderX, shoulderTop - arm.ShoulderY, outlined: true);
        frame.Wear("armour", HeroEquipmentParts.Pauldron, shoulderLeft + HeroEquipmentParts.PauldronX, shoulderTop + HeroEquipmentParts.PauldronY);
        if (flying is not null) frame.Part(flying, torsoLeft + flyingX, headTop + flyingY);
        return frame;
    }

    /// <summary>Knocked flat on the back: <paramref name="standing"/> laid down, with <paramref name="fallen"/> (the weapon) on the ground beside.</summary>
    public static HeroFrame Lying(HeroFrame standing, string[] fallen, int fallenX = 15)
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
