/*
 * Checks that an image with holes paints its area exactly once, leaves the holes bare and lets
 * touches through them. The tests lay out a scene, collect its draw commands and count for single
 * pixels how many commands cover them, so they do not depend on how the image is cut into pieces.
 * Layout, holes and raycasts measure y from the bottom of the 270 x 480 screen, while draw
 * commands measure it from the top. A rectangle is converted by taking 480 - y - height as its top
 * row.
 */
namespace Swordwake.Tests.Platform.UI;

using System.Numerics;
using global::Platform.Drawing;
using global::Platform.UI;

public class HoledImageTests
{
    /// <summary>How many of the commands paint the pixel (x, y from the top), clips applied.</summary>
    internal static int Coverage(IReadOnlyList<DrawCommand> commands, int x, int yDown)
    {
        var count = 0;
        // Tests the pixel's centre, and the range below includes the near edge but not the far
        // one, so two quads that share an edge never both claim a pixel.
        var px = x + 0.5f;
        var py = yDown + 0.5f;
        foreach (var c in commands)
        {
            // Reads only the x of one axis and the y of the other, so this holds for upright quads
            // with positive sizes, not for rotated or flipped ones.
            var inQuad = px >= c.origin.X && px < c.origin.X + c.axisX.X && py >= c.origin.Y && py < c.origin.Y + c.axisY.Y;
            if (inQuad && (!c.hasClip || c.clip.Contains(x, yDown))) count++;
        }
        return count;
    }

    /// <summary>Every pixel of the screen: painted once inside the image and outside the hole, never elsewhere.</summary>
    internal static void AssertPaintedOnceAroundHole(IReadOnlyList<DrawCommand> commands, RectInt imageYDown, RectInt holeYDown) =>
        AssertPaintedOnceAroundHoles(commands, imageYDown, holeYDown);

    /// <summary>Every pixel of the screen: painted once inside the image and outside every hole, never elsewhere.</summary>
    internal static void AssertPaintedOnceAroundHoles(IReadOnlyList<DrawCommand> commands, RectInt imageYDown, params RectInt[] holesYDown)
    {
        for (var y = 0; y < 480; y++)
        {
            for (var x = 0; x < 270; x++)
            {
                // A hole may reach beyond the image, because pixels outside the image expect zero
                // anyway.
                var expected = imageYDown.Contains(x, y) && !holesYDown.Any(h => h.Contains(x, y)) ? 1 : 0;
                var actual = Coverage(commands, x, y);
                if (actual != expected) Assert.Fail($"pixel ({x}, {y} from the top) painted {actual} times, expected {expected}");
            }
        }
    }

    // Image at (20, 40) of 100 x 80 (bottom-left origin): from the top it spans rows 360..440.
    [Theory]
    [InlineData(50, 60, 30, 20, 50, 400, 30, 20)]     // hole inside
    [InlineData(0, 100, 40, 40, 20, 360, 20, 20)]     // hole over the image's top-left corner
    [InlineData(200, 200, 20, 20, 0, 0, 0, 0)]        // hole elsewhere: the whole image
    [InlineData(0, 0, 270, 480, 20, 360, 100, 80)]    // hole over everything: nothing
    public void The_image_is_painted_once_everywhere_but_the_hole(float hx, float hy, float hw, float hh,
        int holeX, int holeYDown, int holeW, int holeH)
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var image = AddHoled(scene, canvas.gameObject);
        // With a half-transparent colour, a pixel painted twice would come out darker, which is
        // why overlapping pieces matter and the count must be exactly one.
        image.color = new Color(0, 0, 0, 0.5f);
        image.holeScreenRect = new Rect(hx, hy, hw, hh);

        var commands = scene.Collect().Items.ToArray();

        // The expected hole is the part that overlaps the image. A hole at (0, 100) of 40 x 40
        // covers rows 340 to 380 and columns 0 to 40, of which the image shares 20 by 20 from (20,
        // 360). An empty rectangle stands for no overlap.
        AssertPaintedOnceAroundHole(commands, new RectInt(20, 360, 100, 80), new RectInt(holeX, holeYDown, holeW, holeH));
    }

    [Fact]
    public void A_sliced_picture_is_cut_around_the_hole_too()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var image = AddHoled(scene, canvas.gameObject);
        image.sprite = UITestScene.MakeSprite(12, 12, "board");
        // Sliced drawing can build the picture from several quads, so a hole may cross their
        // borders and has to be cut from whichever it touches.
        image.type = ImageType.Sliced;
        image.holeScreenRect = new Rect(40, 60, 20, 20);

        var commands = scene.Collect().Items.ToArray();

        AssertPaintedOnceAroundHole(commands, new RectInt(20, 360, 100, 80), new RectInt(40, 400, 20, 20));
    }

    [Fact]
    public void A_mask_above_still_clips_every_piece()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        // The mask ends at x = 60 while the image runs from 20 to 120, so the columns from 60 on
        // must stay empty.
        var clipBox = scene.Box(canvas.gameObject, "clip", 0, 0, 60, 480);
        clipBox.gameObject.AddComponent<RectMask>();
        var image = AddHoled(scene, clipBox.gameObject);
        image.holeScreenRect = new Rect(30, 60, 10, 10);

        var commands = scene.Collect().Items.ToArray();

        for (var y = 360; y < 440; y++)
            for (var x = 60; x < 120; x++)
                Assert.Equal(0, Coverage(commands, x, y));
        // One pixel inside both mask and image is still painted, and one in the hole, which covers
        // rows 410 to 420 and columns 30 to 40, is not.
        Assert.Equal(1, Coverage(commands, 25, 380));
        Assert.Equal(0, Coverage(commands, 35, 415));
    }

    [Fact]
    public void Touches_over_the_hole_go_through_to_what_is_below()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        // Fills the screen and is added first, so it lies under the holed image and catches what
        // passes through.
        var below = scene.ImageBox(canvas.gameObject, "below", 0, 0, 270, 480);
        var image = AddHoled(scene, canvas.gameObject);
        image.holeScreenRect = new Rect(50, 60, 30, 20);

        Assert.Same(below, scene.UI.Raycast(new Vector2(60, 70)));
        Assert.Same(image, scene.UI.Raycast(new Vector2(30, 70)));
        // Above the hole, which ends at y = 80, but still within the image, which ends at 120.
        Assert.Same(image, scene.UI.Raycast(new Vector2(60, 90)));
    }

    private static HoledImage AddHoled(UITestScene scene, global::Platform.Engine.GameObject parent) =>
        scene.Box(parent, "holed", 20, 40, 100, 80).gameObject.AddComponent<HoledImage>();

    // Image at (20, 40) of 100 x 80 as above; two holes given bottom-left, expected from the top.
    [Theory]
    [InlineData(30, 50, 20, 20, 80, 90, 20, 20)]   // apart
    [InlineData(30, 50, 40, 30, 50, 60, 40, 30)]   // overlapping
    [InlineData(30, 50, 60, 50, 40, 60, 10, 10)]   // one inside the other
    [InlineData(30, 50, 20, 20, 50, 50, 20, 20)]   // side by side, touching
    [InlineData(0, 0, 60, 200, 90, 30, 100, 30)]   // both over the image's edges
    public void Several_holes_leave_each_pixel_outside_them_painted_once(int ax, int ay, int aw, int ah, int bx, int by, int bw, int bh)
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var image = scene.Box(canvas.gameObject, "holed", 20, 40, 100, 80).gameObject.AddComponent<TwoHoles>();
        image.color = new Color(0, 0, 0, 0.5f);
        image.A = new Rect(ax, ay, aw, ah);
        image.B = new Rect(bx, by, bw, bh);

        var commands = scene.Collect().Items.ToArray();

        AssertPaintedOnceAroundHoles(commands, new RectInt(20, 360, 100, 80),
            new RectInt(ax, 480 - ay - ah, aw, ah), new RectInt(bx, 480 - by - bh, bw, bh));
        // A touch on either hole, where it lies over the image, goes through.
        foreach (var hole in new[] { image.A, image.B })
        {
            // The middle of the part of the hole that lies over the image, whose x runs from 20 to
            // 120 and y from 40 to 120. For the hole (90, 30, 100, 30) that gives (105, 50).
            var x = (Math.Max(hole.xMin, 20) + Math.Min(hole.xMax, 120)) / 2;
            var y = (Math.Max(hole.yMin, 40) + Math.Min(hole.yMax, 120)) / 2;
            Assert.NotSame(image, scene.UI.Raycast(new Vector2(x, y)));
        }
        // This point just under the image's top edge is outside both holes in all five cases, so
        // the image must still take the touch.
        Assert.Same(image, scene.UI.Raycast(new Vector2(75, 119)));
    }

    private sealed class TwoHoles : HoledImage
    {
        public Rect A;
        public Rect B;

        /// <summary>
        /// Supplies both rectangles in place of the base class's hole, so holeScreenRect plays no
        /// part in these cases.
        /// </summary>
        protected override void GetHoles(List<Rect> into)
        {
            into.Add(A);
            into.Add(B);
        }
    }
}
