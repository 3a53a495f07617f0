using System.Numerics;
using Platform.Drawing;
using Platform.UI;
using Swordwake.Tests.Platform.UI;
using Utils.ScreenUtils;

namespace Swordwake.Tests.UI.Game;

public class CutoutMaskTests
{
    private readonly UITestScene scene = new();
    private readonly RectTransform target;
    private readonly CutoutMask overlay;

    public CutoutMaskTests()
    {
        var canvas = scene.Canvas();
        target = scene.Box(canvas.gameObject, "highlighted", 100, 200, 40, 30);
        var dim = scene.Box(canvas.gameObject, "overlay", 0, 0, 270, 480);
        overlay = dim.gameObject.AddComponent<CutoutMask>();
        overlay.color = new Color(0, 0, 0, 0.6f);
        overlay.mask = target;
    }

    private DrawCommand[] OverlayCommands() => scene.CommandsOf(scene.UI.WhiteTexture).ToArray();

    [Fact]
    public void The_overlay_darkens_the_whole_screen_except_the_masked_rectangle()
    {
        HoledImageTests.AssertPaintedOnceAroundHole(OverlayCommands(), new RectInt(0, 0, 270, 480), new RectInt(100, 250, 40, 30));
    }

    [Fact]
    public void The_hole_follows_the_mask_when_it_moves()
    {
        target.anchoredPosition = new Vector2(10, 20);

        HoledImageTests.AssertPaintedOnceAroundHole(OverlayCommands(), new RectInt(0, 0, 270, 480), new RectInt(10, 430, 40, 30));
    }

    [Fact]
    public void A_hidden_mask_leaves_no_hole()
    {
        target.gameObject.SetActive(false);

        HoledImageTests.AssertPaintedOnceAroundHole(OverlayCommands(), new RectInt(0, 0, 270, 480), default);
    }

    [Fact]
    public void Taps_inside_the_mask_reach_what_it_shows_below_the_overlay()
    {
        var shown = target.gameObject.AddComponent<Image>();

        Assert.Same(shown, scene.UI.Raycast(new Vector2(110, 210)));
        Assert.Same(overlay, scene.UI.Raycast(new Vector2(50, 50)));
    }
}
