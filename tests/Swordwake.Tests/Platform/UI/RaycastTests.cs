/*
 * Checks which graphic the UI reports under a point, through Raycast, IsOverUI and
 * IsPointerOverUI. Each test builds overlapping images and asks for the name of the one that is
 * hit. Canvases are compared by sorting order first, then by creation; inside a canvas, later
 * siblings and children win. Graphics that are switched off, let touches through or are cut away
 * by a mask are passed over, and the search goes on to what lies beneath.
 */
namespace Swordwake.Tests.Platform.UI;

using System.Numerics;
using global::Platform.UI;

public class RaycastTests
{
    /// <summary>
    /// Lies inside the 100 x 100 images at the origin that most of these tests stack on each other.
    /// </summary>
    private static readonly Vector2 Point = new(50, 50);

    [Theory]
    [InlineData(0, 5, "high")]
    [InlineData(5, 0, "high")]     // created first, still on top by its order
    [InlineData(3, 3, "second")]   // a tie goes to the canvas that came later
    public void Canvases_with_higher_sorting_order_catch_touches_first(int firstOrder, int secondOrder, string expected)
    {
        var scene = new UITestScene();
        var first = scene.Canvas("first", firstOrder);
        // The image on the canvas with the greater order is named "high", whichever canvas was
        // made first. On a tie neither gets that name, so they stay "first" and "second" and the
        // result tells which one won.
        scene.ImageBox(first.gameObject, firstOrder > secondOrder ? "high" : "first", 0, 0, 100, 100);
        var second = scene.Canvas("second", secondOrder);
        scene.ImageBox(second.gameObject, secondOrder > firstOrder ? "high" : "second", 0, 0, 100, 100);

        Assert.Equal(expected, scene.UI.Raycast(Point)?.name);
    }

    [Fact]
    public void Changing_a_sorting_order_reorders_the_canvases()
    {
        var scene = new UITestScene();
        var a = scene.Canvas("a", 1);
        scene.ImageBox(a.gameObject, "in a", 0, 0, 100, 100);
        var b = scene.Canvas("b", 2);
        scene.ImageBox(b.gameObject, "in b", 0, 0, 100, 100);
        Assert.Equal("in b", scene.UI.Raycast(Point)?.name);
        // The order is changed after a raycast has already run, so a canvas order kept from that
        // call would give the old answer.
        a.sortingOrder = 3;
        Assert.Equal("in a", scene.UI.Raycast(Point)?.name);
    }

    [Fact]
    public void Later_siblings_and_children_are_above_earlier_ones()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var back = scene.ImageBox(canvas.gameObject, "back", 0, 0, 200, 200);
        scene.ImageBox(back.gameObject, "back's child", 0, 0, 40, 40);
        scene.ImageBox(canvas.gameObject, "front", 30, 30, 100, 100);

        // The point (50, 50) is in both "back" and "front", and the later sibling wins. (10, 10)
        // is outside "front", which starts at 30, so the child wins over its parent. (150, 150) is
        // past the end of "front" at 130, which leaves "back". At (250, 400) there is nothing, and
        // the result is null.
        Assert.Equal("front", scene.UI.Raycast(Point)?.name);
        Assert.Equal("back's child", scene.UI.Raycast(new Vector2(10, 10))?.name);
        Assert.Equal("back", scene.UI.Raycast(new Vector2(150, 150))?.name);
        Assert.Null(scene.UI.Raycast(new Vector2(250, 400)));
        Assert.True(scene.UI.IsOverUI(new Vector2(150, 150)));
        Assert.False(scene.UI.IsOverUI(new Vector2(250, 400)));
    }

    /// <summary>
    /// Each value but Nothing names one way to take the top image out of the search. Nothing is the
    /// control case, showing that "top" wins when it is left alone.
    /// </summary>
    public enum Blocker { Nothing, RaycastTargetOff, ObjectInactive, GraphicDisabled, GroupLetsTouchesThrough, ParentInactive, CanvasDisabled }

    [Theory]
    [InlineData(Blocker.Nothing, "top")]
    [InlineData(Blocker.RaycastTargetOff, "bottom")]
    [InlineData(Blocker.ObjectInactive, "bottom")]
    [InlineData(Blocker.GraphicDisabled, "bottom")]
    [InlineData(Blocker.GroupLetsTouchesThrough, "bottom")]
    [InlineData(Blocker.ParentInactive, "bottom")]
    [InlineData(Blocker.CanvasDisabled, "bottom")]
    public void Graphics_that_cannot_catch_touches_are_passed_over(Blocker blocker, string expected)
    {
        var scene = new UITestScene();
        var lower = scene.Canvas("lower", 0);
        scene.ImageBox(lower.gameObject, "bottom", 0, 0, 100, 100);
        var upper = scene.Canvas("upper", 1);
        var group = scene.Box(upper.gameObject, "group", 0, 0, 100, 100);
        var top = scene.ImageBox(group.gameObject, "top", 0, 0, 100, 100);

        // Each case changes a single setting, on the image itself, on its parent or on the canvas.
        // The group and parent cases show that the setting reaches down to children. "bottom"
        // covers the same area on a lower canvas, so it is the answer once "top" is passed over.
        switch (blocker)
        {
            case Blocker.RaycastTargetOff: top.raycastTarget = false; break;
            case Blocker.ObjectInactive: top.gameObject.SetActive(false); break;
            case Blocker.GraphicDisabled: top.enabled = false; break;
            case Blocker.GroupLetsTouchesThrough: group.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            case Blocker.ParentInactive: group.gameObject.SetActive(false); break;
            case Blocker.CanvasDisabled: upper.enabled = false; break;
        }

        Assert.Equal(expected, scene.UI.Raycast(Point)?.name);
    }

    [Fact]
    public void A_transparent_canvas_group_still_catches_touches_unless_told_not_to()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var panel = scene.ImageBox(canvas.gameObject, "panel", 0, 0, 100, 100);
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        // Being invisible does not matter to the raycast; only blocksRaycasts decides, and it has
        // not been touched yet.
        group.alpha = 0f;
        Assert.Equal("panel", scene.UI.Raycast(Point)?.name);
        // Disabled before blocksRaycasts is turned off, so the setting is there but must be
        // ignored.
        group.enabled = false;
        group.blocksRaycasts = false;
        Assert.Equal("panel", scene.UI.Raycast(Point)?.name); // a disabled group has no say
    }

    [Fact]
    public void Parts_cut_away_by_a_mask_catch_no_touches()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        scene.ImageBox(canvas.gameObject, "under", 0, 0, 270, 480);
        var viewport = scene.Box(canvas.gameObject, "viewport", 0, 0, 100, 100);
        viewport.gameObject.AddComponent<RectMask>();
        // The content is 300 tall in a viewport of 100. At y 90 it is visible and hit. At y 150
        // the point is still inside its rect but beyond the mask, so the touch goes to "under".
        scene.ImageBox(viewport.gameObject, "content", 0, 0, 100, 300);

        Assert.Equal("content", scene.UI.Raycast(new Vector2(50, 90))?.name);
        Assert.Equal("under", scene.UI.Raycast(new Vector2(50, 150))?.name);
    }

    [Fact]
    public void Pointer_over_UI_follows_the_pointer_position()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        scene.ImageBox(canvas.gameObject, "button", 0, 0, 100, 100);
        // The pointer is only hovering, not held. IsPointerOverUI is read after a tick, once the
        // frame has taken in the new position.
        scene.Engine.Input.SetPointer(false, new Vector2(10, 10));
        scene.Tick();
        Assert.True(scene.UI.IsPointerOverUI);
        scene.Engine.Input.SetPointer(false, new Vector2(200, 300));
        scene.Tick();
        Assert.False(scene.UI.IsPointerOverUI);
    }
}
