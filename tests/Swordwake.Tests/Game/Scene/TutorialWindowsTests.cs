using Content.Scenes;
using Game.Tutorials;
using global::Platform.Services;
using global::Platform.UI;
using Utils.ScreenUtils;

namespace Swordwake.Tests.Game.Scene;

/// <summary>The tutorial's lit windows on the real screen: rounded, soft-edged, no sky lit in their corners.</summary>
public sealed class TutorialWindowsTests
{
    [Fact]
    public void The_windows_round_off_their_corners_into_the_shade_and_leave_the_hero_and_the_knight_lit()
    {
        using var world = new GameSceneWorld(firstGamePlayed: false);
        var overlay = world.Game.uiManager.worldSpaceUIManger;
        var tutorial = overlay.GetComponent<Tutorial>()!;
        var shade = overlay.GetComponentInChildren<CutoutMask>()!;
        world.Press("Play Button");
        world.RunUntil(() => overlay.heroMask.transform.localScale.X <= 1f, 60, "the hero's window to close in");
        Func<float, float, float> kept = Shading(world, shade);

        var window = overlay.heroMask.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.Equal(OverlayBuilder.HeroFrameSize.X, window.width, 1);
        // The sky in the top corners of the hero's window, one pixel in, is dimmed like the sky around it.
        var shadeOfSky = kept(window.xMin - 12, window.yMax + 6);
        Assert.True(shadeOfSky < 0.6f, $"the shaded sky keeps {shadeOfSky:P0} of its light");
        foreach (var (x, y) in new[] { (window.xMin + 1, window.yMax - 2), (window.xMax - 2, window.yMax - 2) })
            Assert.True(kept(x, y) < shadeOfSky + 0.05f, $"the corner pixel ({x}, {y}) keeps {kept(x, y):P0} of its light, the shaded sky {shadeOfSky:P0}");

        EnemyTutorial? knight = null;
        world.RunUntil(() => (knight = tutorial.GetComponentInChildren<EnemyTutorial>()) is not null && !world.Hero.WaitingForEnemy,
            400, "the first knight waiting at its stop");
        kept = Shading(world, shade);
        // The hero, the knight and the ground between them are lit as they are.
        var heroAt = GameSceneWorld.ScreenPointOfWorld(0f, GameScene.GroundY + 0.06f);
        var knightAt = GameSceneWorld.ScreenPointOfWorld(knight!.transform.position.X, GameScene.GroundY + 0.06f);
        foreach (var point in new[] { heroAt, knightAt, (heroAt + knightAt) / 2f })
            Assert.True(kept(point.X, point.Y) > 0.97f, $"({point.X}, {point.Y}) keeps only {kept(point.X, point.Y):P0} of its light");
    }

    /// <summary>How much of a pixel's light (x, y from the bottom) the shade lets through in this frame.</summary>
    private static Func<float, float, float> Shading(GameSceneWorld world, CutoutMask shade)
    {
        var lit = new SoftwareScreenCapture(world.Engine).RenderFrame();
        shade.enabled = false;
        var bare = new SoftwareScreenCapture(world.Engine).RenderFrame();
        shade.enabled = true;
        return (x, yUp) =>
        {
            var i = (GameSceneWorld.ScreenHeight - 1 - (int)yUp) * GameSceneWorld.ScreenWidth + (int)x;
            return (lit[i].r + lit[i].g + lit[i].b + 1f) / (bare[i].r + bare[i].g + bare[i].b + 1f);
        };
    }
}
