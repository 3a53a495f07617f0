/*
 * Checks the layout arithmetic of RectTransform: how anchors, pivot, position, size and scale give
 * a rectangle on the 270 x 480 screen. GetScreenRect is the result after the whole parent chain,
 * with y up from the bottom left, while rect is the element's own unscaled area measured from its
 * pivot. Several tests change a transform after reading it and read it again, so results must
 * follow later changes of the element or its parents.
 */
namespace Swordwake.Tests.Platform.UI;

using System.Numerics;
using global::Platform.UI;
using GameObject = global::Platform.Engine.GameObject;

public class RectTransformTests
{
    /// <summary>
    /// Compares to three decimals, since scaling and anchor fractions are worked out in floating
    /// point.
    /// </summary>
    private static void AssertRect(Rect actual, float x, float y, float w, float h)
    {
        Assert.Equal(x, actual.x, 3);
        Assert.Equal(y, actual.y, 3);
        Assert.Equal(w, actual.width, 3);
        Assert.Equal(h, actual.height, 3);
    }

    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> screen rect (bottom-left origin)
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 100, 50, 85, 215, 100, 50)]
    [InlineData(0, 0, 0, 0, 0, 0, 10, 20, 30, 40, 10, 20, 30, 40)]
    [InlineData(1, 1, 1, 1, 1, 1, -5, -5, 20, 10, 245, 465, 20, 10)]
    [InlineData(0, 0, 1, 1, .5f, .5f, 0, 0, 0, 0, 0, 0, 270, 480)]
    [InlineData(0, 0, 1, 1, .5f, .5f, 0, 0, -20, -40, 10, 20, 250, 440)]
    [InlineData(0, 1, 1, 1, .5f, 1, 0, 0, 0, 30, 0, 450, 270, 30)]
    [InlineData(.5f, .5f, .5f, .5f, 0, 1, 0, 0, 10, 10, 135, 230, 10, 10)]
    [InlineData(0, 0, 1, 0, .5f, 0, 0, 12, -10, 40, 5, 12, 260, 40)]
    public void Anchors_pivot_position_and_size_place_the_rect_in_the_canvas(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float pivX, float pivY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        // The size is the anchor span plus sizeDelta, so with stretched anchors a negative
        // sizeDelta is a margin: 270 - 20 = 250 and 480 - 40 = 440, centred at (10, 20). With
        // equal anchors the span is zero and sizeDelta is the size itself. anchoredPosition moves
        // the pivot: in the last row the width is 270 - 10 = 260, the pivot is at the bottom
        // centre, and the box starts at 135 - 130 = 5 and y 12.
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var go = new GameObject(scene.Engine, "box", canvas.transform);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = new Vector2(aMinX, aMinY);
        rt.anchorMax = new Vector2(aMaxX, aMaxY);
        rt.pivot = new Vector2(pivX, pivY);
        rt.anchoredPosition = new Vector2(posX, posY);
        rt.sizeDelta = new Vector2(sizeX, sizeY);

        AssertRect(rt.GetScreenRect(), x, y, w, h);
        // The local rect has its zero point at the pivot, so a centred 100 x 50 box starts at
        // (-50, -25) wherever it is on the screen.
        AssertRect(rt.rect, -pivX * w, -pivY * h, w, h);
    }

    [Fact]
    public void Nested_rects_lay_out_inside_their_parent_and_plain_objects_pass_the_parent_rect_on()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var parent = scene.Box(canvas.gameObject, "parent", 20, 40, 100, 200);

        // Default anchors are the centre of the parent, here (70, 140). Moving by 5 gives (75,
        // 140), and half the size of 10 is taken off to reach the corner (70, 135).
        var centred = new GameObject(scene.Engine, "centred", parent.transform).AddComponent<RectTransform>();
        centred.sizeDelta = new Vector2(10, 10);
        centred.anchoredPosition = new Vector2(5, 0);
        AssertRect(centred.GetScreenRect(), 70, 135, 10, 10);

        var lowerHalf = new GameObject(scene.Engine, "lower half", parent.transform).AddComponent<RectTransform>();
        lowerHalf.anchorMin = Vector2.Zero;
        lowerHalf.anchorMax = new Vector2(1, 0.5f);
        lowerHalf.sizeDelta = Vector2.Zero;
        AssertRect(lowerHalf.GetScreenRect(), 20, 40, 100, 100);

        // This object has no RectTransform. Its child is laid out against the next rect up, so the
        // offset (1, 2) counts from (20, 40).
        var plain = new GameObject(scene.Engine, "plain group", parent.transform);
        var inPlain = scene.Box(plain, "in plain", 1, 2, 3, 4);
        AssertRect(inPlain.GetScreenRect(), 21, 42, 3, 4);
    }

    [Fact]
    public void Local_scale_scales_the_rect_about_its_pivot_down_the_parent_chain()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var panel = new GameObject(scene.Engine, "panel", canvas.transform).AddComponent<RectTransform>();
        panel.sizeDelta = new Vector2(100, 100);
        AssertRect(panel.GetScreenRect(), 85, 190, 100, 100);

        // The pivot is the centre (135, 240), so doubling pushes each edge out by 50: 85 becomes
        // 35 and 190 becomes 140.
        panel.transform.localScale = new Vector3(2, 2, 1);
        AssertRect(panel.GetScreenRect(), 35, 140, 200, 200);

        // The child's offset is scaled along with its size: 35 + 2 x 10 = 55, 140 + 2 x 10 = 160,
        // and 20 pixels become 40.
        var child = scene.Box(panel.gameObject, "child", 10, 10, 20, 20);
        AssertRect(child.GetScreenRect(), 55, 160, 40, 40);
        AssertRect(child.rect, 0, 0, 20, 20); // its own rect stays unscaled

        // Scales multiply down the chain, 2 x 0.5 = 1, so the size is back at 20. The corner stays
        // at (55, 160) because the child's pivot is its bottom left.
        child.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        AssertRect(child.GetScreenRect(), 55, 160, 20, 20);

        // A scale of zero is allowed and gives an empty rect instead of an error.
        panel.transform.localScale = new Vector3(0, 0, 1);
        Assert.Equal(0f, child.GetScreenRect().width);
    }

    [Fact]
    public void A_canvas_covers_the_whole_screen_whatever_its_own_rect_says()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        // The canvas object gets a small rect and a scale of 3, and neither may count, for itself
        // or for its children. If the scale leaked through, "full" would be larger than the
        // screen.
        var own = canvas.gameObject.AddComponent<RectTransform>();
        own.sizeDelta = new Vector2(10, 10);
        canvas.transform.localScale = new Vector3(3, 3, 1);
        AssertRect(own.GetScreenRect(), 0, 0, 270, 480);

        var full = new GameObject(scene.Engine, "full", canvas.transform).AddComponent<RectTransform>();
        full.FillParent();
        AssertRect(full.GetScreenRect(), 0, 0, 270, 480);
    }

    [Fact]
    public void Set_native_size_takes_the_sprite_size()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var image = scene.ImageBox(canvas.gameObject, "img", 0, 0, 5, 5, UITestScene.MakeSprite(24, 12));
        var rt = image.rectTransform!;
        // Stretches the anchors over the whole canvas first. If SetNativeSize only wrote
        // sizeDelta, the image would be 270 + 24 wide, so it also has to pull the upper anchor
        // back to the lower one.
        rt.anchorMax = Vector2.One;
        image.SetNativeSize();
        Assert.Equal(new Vector2(24, 12), rt.sizeDelta);
        Assert.Equal(rt.anchorMin, rt.anchorMax);
        AssertRect(rt.GetScreenRect(), 0, 0, 24, 12);
    }
}
