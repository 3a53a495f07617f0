/*
 * Puts the enemy knight together from the hero's legs and torso, repainted, and his own helm, back
 * arm and axe arms. All gives each frame its legs, drop, lean and axe offset, Pose stamps the
 * parts from back to front, and Frame outlines and names the result. Changing the hero's shared
 * parts therefore changes this knight too.
 */
using static Content.Art.EnemyKnightParts;
using Hero = Content.Art.HeroKnightParts;

namespace Content.Art;

/// <summary>The enemy knight's frames, facing right: "knight-run1".."knight-run4", "knight-wind-up", "knight-chop", "knight-idle1", "knight-idle2".</summary>
public static class EnemyKnightPictures
{
    public const int Width = 64;
    public const int Height = 50;
    private const int CentreX = Width / 2;
    private const int Ground = Height - 2;

    public static IEnumerable<ArtPicture> All()
    {
        // The carried axe's offset follows drop (-9 at 0, -8 at 1, -7 at 2), so it dips further
        // than the torso does.
        yield return Frame("run1", Pose(Hero.LegsApart, 1, AxeCarried, 0, -8, lean: 1));
        yield return Frame("run2", Pose(Hero.LegsStand, 0, AxeCarried, 0, -9, lean: 1));
        yield return Frame("run3", Pose(Hero.LegsLunge, 2, AxeCarried, 0, -7, lean: 1));
        yield return Frame("run4", Pose(Hero.LegsStand, 0, AxeCarried, 0, -9, lean: 1));
        yield return Frame("wind-up", Pose(Hero.LegsApart, 1, AxeRaised, -10, -10, lean: -1));
        yield return Frame("chop", Pose(Hero.LegsLunge, 2, AxeChop, 0, 1, lean: 2));
        yield return Frame("idle1", Pose(Hero.LegsStand, 0, AxeGrounded, 0, 0));
        yield return Frame("idle2", Pose(Hero.LegsStand, 1, AxeGrounded, 0, 0));
    }

    private static ArtPicture Frame(string pose, PixelCanvas canvas) => ArtPicture.Standing("knight-" + pose, canvas.Outline());

    private static PixelCanvas Pose(string[] legs, int drop, string[] arm, int armX, int armY, int lean = 0)
    {
        var canvas = new PixelCanvas(Width, Height);
        var legsTop = Ground - legs.Length + 1;
        // For standing legs the bracket is zero, and with drop 0 the torso covers the legs' top
        // two rows.
        var torsoTop = legsTop - Hero.Torso.Length + 2 + drop - (legs.Length - Hero.LegsStand.Length);
        var torsoLeft = CentreX - Hero.Torso[0].Length / 2 + lean;
        var headTop = torsoTop - Head.Length + 1;

        // Stamped first so that the legs and torso can cover it.
        canvas.Stamp(ArmBack, torsoLeft + 1, torsoTop + 2);
        canvas.StampCentred(legs, CentreX, Ground, recolour: BodyColours);
        canvas.Stamp(Hero.Torso, torsoLeft, torsoTop, recolour: BodyColours);
        // Integer division turns a lean of 1 or -1 into 0, so only the chop's lean of 2 shifts the
        // head a pixel beyond the torso.
        canvas.Stamp(Head, torsoLeft - 2 + lean / 2, headTop, recolour: HelmColours);
        canvas.StampOutlined(arm, torsoLeft + 6 + armX, torsoTop + 1 + armY);
        return canvas;
    }
}
