using static Content.Art.EnemyKnightParts;
using Hero = Content.Art.HeroKnightParts;

namespace Content.Art;

/// <summary>The enemy knight's frames, facing right: "knight-run1".."knight-run4", "knight-wind-up", "knight-chop", "knight-idle1", "knight-idle2".</summary>
public static class EnemyKnightPictures
{
    public const int Width = HeroFigure.Width;
    public const int Height = HeroFigure.Height;
    private const int CentreX = Width / 2;
    private const int Ground = Height - 2;

    /// <summary>Axe carried upright before the shoulder while running.</summary>
    private static readonly HeroArm Carried = Axe(new WeaponGrip(HelmColours), 7, 11, 0, -1, 17, forward: true).NearArm((3, 6), (6, 7)).Build();

    /// <summary>Axe heaved up behind the head, both hands on the haft.</summary>
    private static readonly HeroArm Raised = Axe(new WeaponGrip(HelmColours).FarHand(-4, -9), -3, -6, 0, -1, 15, forward: false)
        .NearArm((-1, -4), (-4, -12)).Build();

    /// <summary>Axe brought down in front, at the height of a man's chest.</summary>
    private static readonly HeroArm Chop = Axe(new WeaponGrip(HelmColours), 7, 2, 1, 0, 17, forward: true).NearArm((5, 3), (9, 1)).Build();

    /// <summary>Axe head resting on the ground before the feet.</summary>
    private static readonly HeroArm Grounded = Axe(new WeaponGrip(HelmColours), 5, 4, 0, 1, 11, forward: true).NearArm((2, 5), (4, 4)).Build();

    public static IEnumerable<ArtPicture> All()
    {
        yield return Frame("run1", Pose(Hero.LegsApart, 1, Carried, 1, 0, lean: 2));
        yield return Frame("run2", Pose(Hero.LegsStand, 0, Carried, 1, -1, lean: 2));
        yield return Frame("run3", Pose(Hero.LegsLunge, 3, Carried, 1, 0, lean: 2));
        yield return Frame("run4", Pose(Hero.LegsStand, 0, Carried, 1, -1, lean: 2));
        yield return Frame("wind-up", Pose(Hero.LegsApart, 1, Raised, -2, 0, lean: -1));
        yield return Frame("chop", Pose(Hero.LegsLunge, 3, Chop, 1, 1, lean: 3));
        yield return Frame("idle1", Pose(Hero.LegsStand, 0, Grounded, 0, 0));
        yield return Frame("idle2", Pose(Hero.LegsStand, 1, Grounded, 0, 0));
    }

    // The haft from (x, y) toward (dx, dy), the head turned to sit on its end, the blade forward or back.
    private static WeaponGrip Axe(WeaponGrip grip, int x, int y, int dx, int dy, int haft, bool forward)
    {
        var head = new PixelCanvas(AxeHead[0].Length, AxeHead.Length).Stamp(AxeHead, 0, 0);
        head = (dx, dy) switch
        {
            (0, -1) => head,
            (1, 0) => head.TurnedAnticlockwise().TurnedAnticlockwise().TurnedAnticlockwise(),
            (0, 1) => head.TurnedAnticlockwise().TurnedAnticlockwise().Mirrored(),
            _ => throw new ArgumentException($"no axe is drawn pointing ({dx}, {dy})"),
        };
        // A level haft carries the blade below it; upright, the blade faces the way asked.
        if (!forward) head = head.Mirrored();
        var (mx, my) = Marker(head);
        head[mx, my] = PixelCanvas.Clear;
        // The mark lies on the haft's last cell.
        return grip.Haft(x, y, dx, dy, haft).With(head.ToRows(), x + (haft - 1) * dx - mx, y + (haft - 1) * dy - my);
    }

    private static (int x, int y) Marker(PixelCanvas head)
    {
        for (var y = 0; y < head.Height; y++)
        for (var x = 0; x < head.Width; x++)
            if (head[x, y] == 'X') return (x, y);
        throw new InvalidOperationException("the axe's head has lost its mark");
    }

    private static ArtPicture Frame(string pose, PixelCanvas canvas) => ArtPicture.Standing("knight-" + pose, canvas.Outline());

    // The shoulder plate goes where the hero's does, carried (shoulderX, shoulderY) from its upright place.
    private static PixelCanvas Pose(string[] legs, int drop, HeroArm arm, int shoulderX, int shoulderY, int lean = 0)
    {
        var canvas = new PixelCanvas(Width, Height);
        var legsTop = Ground - legs.Length + 1;
        var torsoTop = legsTop - Hero.Torso.Length + 3 + drop - (legs.Length - Hero.LegsStand.Length);
        var torsoLeft = CentreX - Hero.Torso[0].Length / 2 + lean;
        var headTop = torsoTop - Head.Length + 2;

        canvas.Stamp(ArmBack, torsoLeft + 2, torsoTop + 3);
        canvas.StampCentred(legs, CentreX, Ground, recolour: BodyColours);
        canvas.Stamp(Hero.Torso, torsoLeft, torsoTop, recolour: BodyColours);
        canvas.Stamp(Head, torsoLeft - 4 + lean / 2, headTop, recolour: HelmColours);
        canvas.StampOutlined(arm.Rows, torsoLeft + HeroFigure.ShoulderX + shoulderX - arm.ShoulderX,
            torsoTop + HeroFigure.ShoulderY + shoulderY - arm.ShoulderY);
        return canvas;
    }
}
