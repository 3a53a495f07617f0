/*
 * Checks which pixels a dimming CutoutMask paints and which touches it catches, with a mask
 * rectangle and with a CutoutWindow that follows a world object. The constructor builds a fresh
 * scene for each test, as xUnit creates a new instance every time. The boxes are placed from the
 * bottom of the screen, while the expected rectangles count from the top.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.Engine;
using Swordwake.Tests.Platform.Core;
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
        // Bottom edge at 200 and height 30 on a 480-pixel screen put the top at 480 - 200 - 30 =
        // 250, the y of the expected hole.
        target = scene.Box(canvas.gameObject, "highlighted", 100, 200, 40, 30);
        var dim = scene.Box(canvas.gameObject, "overlay", 0, 0, 270, 480);
        overlay = dim.gameObject.AddComponent<CutoutMask>();
        overlay.color = new Color(0, 0, 0, 0.6f);
        overlay.mask = target;
    }

    /// <summary>
    /// The overlay's own commands are found by the white texture they draw with.
    /// </summary>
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

        // The same flip: 480 - 20 - 30 = 430.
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

        // (110, 210) lies in the hole, 100 to 140 by 200 to 230; (50, 50) lies outside it and
        // stops at the overlay.
        Assert.Same(shown, scene.UI.Raycast(new Vector2(110, 210)));
        Assert.Same(overlay, scene.UI.Raycast(new Vector2(50, 50)));
    }

    [Fact]
    public void A_window_leaves_the_thing_it_follows_in_the_world_undimmed_until_the_thing_is_gone()
    {
        // 270 pixels per world unit, the camera at the origin: the screen's centre is (135, 240).
        var camera = new GameObject(scene.Engine, "camera").AddComponent<Camera>();
        // The size is half the view's height in world units: 480 / 270 / 2.
        camera.orthographicSize = 480f / 270f / 2f;
        var thing = new GameObject(scene.Engine, "thing");
        thing.transform.position = new Vector3(0.1f, -0.2f, 0f);
        var window = thing.AddComponent<CutoutWindow>();
        window.cutout = overlay;
        window.size = new Vector2(0.2f, 0.2f);

        // 54 x 54 pixels about (162, 186); it overlaps the mask's rectangle.
        HoledImageTests.AssertPaintedOnceAroundHoles(OverlayCommands(), new RectInt(0, 0, 270, 480),
            new RectInt(100, 250, 40, 30), new RectInt(135, 267, 54, 54));

        // The centre moves to (135 - 81, 240 + 135) = (54, 375), so the hole starts at x = 54 - 27
        // = 27 and y = 480 - 375 - 27 = 78.
        thing.transform.position = new Vector3(-0.3f, 0.5f, 0f);
        HoledImageTests.AssertPaintedOnceAroundHoles(OverlayCommands(), new RectInt(0, 0, 270, 480),
            new RectInt(100, 250, 40, 30), new RectInt(27, 78, 54, 54));

        Component.Destroy(thing);
        // The destroyed thing gets one frame to go, and its window must leave the overlay with it.
        scene.Engine.Run(1);
        Assert.Equal(0, overlay.WindowCount);
        HoledImageTests.AssertPaintedOnceAroundHole(OverlayCommands(), new RectInt(0, 0, 270, 480), new RectInt(100, 250, 40, 30));
    }
}
