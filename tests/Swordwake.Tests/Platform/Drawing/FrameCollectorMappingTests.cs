/*
 * Checks how sprites in the world become draw items on a virtual picture of 270 x 480 pixels with
 * y down. The tests place sprites through a CameraFixture, collect them into its render list and
 * compare the items' origins, axes and textures; where the final pixels matter, Draw renders the
 * list in software and single pixels are compared. xUnit makes a new instance of the class for
 * each test case, so each starts with an empty scene. Within a test, each Collect writes to the
 * same list, so items needed later must be copied first.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.Engine;

namespace Swordwake.Tests.Platform.Drawing;

public sealed class FrameCollectorMappingTests
{
    /// <summary>
    /// In virtual pixels: room for float rounding, far less than a visible shift.
    /// </summary>
    private const float Tolerance = 1e-3f;
    /// <summary>
    /// Pivots have y up, so (0, 1) is the top left corner. An item's origin is that corner too, so
    /// with this pivot it can be compared directly with the sprite's mapped position.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private readonly CameraFixture f = new();

    /// <summary>
    /// Compares by distance, so the tolerance covers both parts together.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = Tolerance)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Collects afresh on each call, so the scene must be complete before it.
    /// </summary>
    private SoftwareRenderer Draw()
    {
        var renderer = new SoftwareRenderer();
        renderer.Render(f.Collect());
        return renderer;
    }

    [Fact]
    public void World_origin_is_the_middle_of_the_picture()
    {
        f.AddSprite("dot", TestPictures.Distinct(2, 2), TopLeft, Vector3.Zero);

        var list = f.Collect();

        Assert.Equal(1, list.Count);
        Near(new Vector2(135f, 240f), list[0].origin);
        // 240 is half of 480, so the middle reads the same whether y counts up or down.
        var screen = f.Camera.WorldToScreenPoint(Vector3.Zero);
        Near(new Vector2(135f, 240f), new Vector2(screen.X, screen.Y));
    }

    [Theory]
    // world point -> virtual pixel, y down from the top-left
    [InlineData(0.1f, 0f, 135f + 28.35f, 240f)]
    [InlineData(0f, 0.1f, 135f, 240f - 28.35f)]
    [InlineData(-0.47619f, 0.84656f, 0f, 0f)]
    [InlineData(0.47619f, -0.84656f, 270f, 480f)]
    public void WorldPointsMapToVirtualPixels(float wx, float wy, float px, float py)
    {
        // The camera shows 480 / (2 x 0.84656) = 283.5 pixels per unit, so 0.1 units are 28.35
        // pixels. The picture's edges lie at 135 / 283.5 = 0.47619 and 240 / 283.5 = 0.84656 units
        // from the middle.
        f.AddSprite("dot", TestPictures.Distinct(2, 2), TopLeft, new Vector3(wx, wy, 0));

        Near(new Vector2(px, py), f.Collect()[0].origin, 0.01f);
    }

    [Fact]
    public void Visible_world_is_about_point952_wide()
    {
        // Screen points have y up from the bottom, unlike draw items: y = 0 is the bottom edge
        // here and 480 the top.
        var left = f.Camera.ScreenToWorldPoint(new Vector3(0, 240, 0));
        var right = f.Camera.ScreenToWorldPoint(new Vector3(270, 240, 0));
        var bottom = f.Camera.ScreenToWorldPoint(new Vector3(135, 0, 0));
        var top = f.Camera.ScreenToWorldPoint(new Vector3(135, 480, 0));

        // 270 / 283.5 = 0.9524 units.
        Assert.Equal(0.952f, right.X - left.X, 0.001f);
        Assert.Equal(-left.X, right.X, 1e-5f);
        Assert.Equal(2f * CameraFixture.GameCameraSize, top.Y - bottom.Y, 1e-5f);
        Assert.Equal(283.5f, f.Camera.PixelsPerUnit, 0.05f);
    }

    [Theory]
    [InlineData(283.46f)]
    [InlineData(CameraFixture.NativePixelsPerUnit)]
    public void Sprite_at_the_cameras_pixels_per_unit_is_drawn_at_native_size(float pixelsPerUnit)
    {
        var texture = TestPictures.Distinct(32, 40);
        f.AddSprite("hero", texture, Centre, Vector3.Zero, pixelsPerUnit: pixelsPerUnit);

        var list = f.Collect();
        // At 283.46 pixels per unit the width comes to 32 x 283.5 / 283.46 = 32.005 pixels, which
        // the wider tolerance lets through; the pixels drawn must still match the texels one to
        // one.
        Near(new Vector2(32f, 0f), list[0].axisX, 0.01f);
        Near(new Vector2(0f, 40f), list[0].axisY, 0.01f);

        var renderer = Draw();
        // Centred on (135, 240), the sprite starts at 135 - 16 = 119 and 240 - 20 = 220.
        for (var y = 0; y < 40; y++)
            for (var x = 0; x < 32; x++)
                Assert.Equal(TestPictures.Texel(x, y), renderer.GetPixel(119 + x, 220 + y));
        var background = f.Camera.backgroundColor.ToColor32();
        // The sprite fills x 119 to 150 and y 220 to 259; these four points lie one pixel outside
        // each side.
        Assert.Equal(background, renderer.GetPixel(118, 240));
        Assert.Equal(background, renderer.GetPixel(151, 240));
        Assert.Equal(background, renderer.GetPixel(135, 219));
        Assert.Equal(background, renderer.GetPixel(135, 260));
    }

    [Theory]
    // parent scale x, y; parent turned half about y; expected screen size and whether it is mirrored
    [InlineData(1f, 1f, false, 4, 2, false)]
    [InlineData(2f, 2f, false, 8, 4, false)]
    [InlineData(1f, 1f, true, 4, 2, true)]
    [InlineData(2f, 1f, true, 8, 2, true)]
    [InlineData(-1f, 1f, false, 4, 2, true)]
    [InlineData(-1f, 1f, true, 4, 2, false)]
    public void ParentScaleAndHalfTurnAboutYMirrorTheSprite(float sx, float sy, bool turned, int width, int height, bool mirrored)
    {
        var parent = new GameObject(f.Engine, "enemy");
        parent.transform.localScale = new Vector3(sx, sy, 1);
        // A half turn about y flips x, as a negative x scale does. Both together cancel out, which
        // is the last row of the table.
        if (turned) parent.transform.localRotation = new Quaternion(0, 1, 0, 0);
        var texture = TestPictures.Distinct(4, 2);
        f.AddSprite("body", texture, Centre, Vector3.Zero, parent.transform);

        var renderer = Draw();

        // Whole numbers, because the table's sizes are multiples of the 4 x 2 texture; a new row
        // must keep to that for the texel lookup to hold.
        var scaleX = width / 4;
        var scaleY = height / 2;
        var left = 135 - width / 2;
        var top = 240 - height / 2;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // At width 8 each texel covers two pixels: x = 5 gives texel 2, or 3 - 2 = 1 when
                // mirrored.
                var tx = x / scaleX;
                Assert.Equal(TestPictures.Texel(mirrored ? 3 - tx : tx, y / scaleY), renderer.GetPixel(left + x, top + y));
            }
        var background = f.Camera.backgroundColor.ToColor32();
        // One pixel outside either side: a sprite flipped about its edge instead of its middle
        // would show here.
        Assert.Equal(background, renderer.GetPixel(left - 1, 240));
        Assert.Equal(background, renderer.GetPixel(left + width, 240));
    }

    [Fact]
    public void Half_turn_about_Y_mirrors_the_childs_offset_too()
    {
        var parent = new GameObject(f.Engine, "enemy");
        parent.transform.localRotation = new Quaternion(0, 1, 0, 0);
        // The pivot at the corner makes the origin equal to the child's own position, so the test
        // sees the offset flip apart from the picture's flip.
        f.AddSprite("weapon", TestPictures.Distinct(2, 2), TopLeft, new Vector3(0.1f, 0, 0), parent.transform);

        var c = f.Collect()[0];

        // The sprite's left edge is now its right edge, a tenth of a unit left of the middle.
        Near(new Vector2(135f - 28.35f, 240f), c.origin, 0.01f);
        Assert.True(c.axisX.X < 0, $"axisX {c.axisX} should point left");
    }

    [Theory]
    // sorting orders of the roots in scene order -> the order they are drawn in
    [InlineData(new[] { 0, 0, 0 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 2, 1, 0 }, new[] { 2, 1, 0 })]
    [InlineData(new[] { 1, 0, 1, 0 }, new[] { 1, 3, 0, 2 })]
    [InlineData(new[] { 5, -3, 5, 0 }, new[] { 1, 3, 0, 2 })]
    public void SortingOrderOrdersSpritesAndTiesKeepSceneOrder(int[] orders, int[] expectedDrawOrder)
    {
        var textures = new Texture2D[orders.Length];
        for (var i = 0; i < orders.Length; i++)
        {
            // Each sprite gets a texture of its own, whose index in the array tells its place in
            // the scene.
            textures[i] = TestPictures.Distinct(1, 1);
            f.AddSprite($"s{i}", textures[i], Centre, Vector3.Zero).sortingOrder = orders[i];
        }

        var list = f.Collect();

        // Lower orders are drawn first: for 1, 0, 1, 0 that is sprites 1 and 3, then 0 and 2.
        Assert.Equal(expectedDrawOrder, Enumerable.Range(0, list.Count).Select(i => Array.IndexOf(textures, list[i].texture)));
    }

    [Fact]
    public void Many_ties_still_keep_scene_order()
    {
        // Enough sprites that an unstable sort would shuffle equal orders.
        var textures = new Texture2D[60];
        var orders = new int[textures.Length];
        for (var i = 0; i < textures.Length; i++)
        {
            textures[i] = TestPictures.Distinct(1, 1);
            // Gives 0, 1, 2, 0, 1, 2 and so on: twenty sprites for each order, spread through the
            // scene.
            orders[i] = (i * 7) % 3;
            f.AddSprite($"s{i}", textures[i], Centre, Vector3.Zero).sortingOrder = orders[i];
        }

        var list = f.Collect();

        // LINQ's OrderBy is stable, so it keeps ties in index order and can serve as the
        // reference.
        var expected = Enumerable.Range(0, textures.Length).OrderBy(i => orders[i]).ToArray();
        Assert.Equal(expected, Enumerable.Range(0, list.Count).Select(i => Array.IndexOf(textures, list[i].texture)));
    }

    [Fact]
    public void Children_follow_their_parent_in_scene_order_and_hidden_ones_are_left_out()
    {
        var a = TestPictures.Distinct(1, 1);
        var a1 = TestPictures.Distinct(1, 1);
        var b = TestPictures.Distinct(1, 1);
        var hidden = TestPictures.Distinct(1, 1);
        var disabled = TestPictures.Distinct(1, 1);
        var parent = f.AddSprite("a", a, Centre, Vector3.Zero);
        f.AddSprite("b", b, Centre, Vector3.Zero);
        // Added after b but expected before it: a child comes right after its parent, ahead of the
        // parent's next sibling.
        f.AddSprite("a1", a1, Centre, Vector3.Zero, parent.transform);
        // Hidden through its object, while the next one is hidden through its renderer's own flag;
        // either must be enough.
        f.AddSprite("hidden", hidden, Centre, Vector3.Zero, parent.transform).gameObject.SetActive(false);
        f.AddSprite("disabled", disabled, Centre, Vector3.Zero).enabled = false;

        var list = f.Collect();

        Assert.Equal(new[] { a, a1, b }, Enumerable.Range(0, list.Count).Select(i => list[i].texture));
    }

    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0f, 0.05f)]
    [InlineData(-0.02f, -0.03f)]
    public void Shake_offset_moves_everything(float dx, float dy)
    {
        f.AddSprite("one", TestPictures.Distinct(3, 3), TopLeft, new Vector3(-0.2f, 0.3f, 0));
        f.AddSprite("two", TestPictures.Distinct(3, 3), Centre, new Vector3(0.1f, -0.4f, 0));
        // Copied, because the second Collect writes to the same list.
        var before = f.Collect().Items.ToArray();

        f.Camera.shakeOffset = new Vector3(dx, dy, 0);
        var after = f.Collect().Items.ToArray();

        // The camera moving right and up makes the picture move left and down.
        var k = f.Camera.PixelsPerUnit;
        // World y points up and picture y down, so only x changes sign: an offset of (0, 0.05)
        // shifts items by (0, +14.175) pixels.
        var shift = new Vector2(-dx * k, dy * k);
        Assert.Equal(before.Length, after.Length);
        for (var i = 0; i < before.Length; i++)
        {
            Near(before[i].origin + shift, after[i].origin);
            // The axes carry size and direction, which a shift must leave alone.
            Near(before[i].axisX, after[i].axisX);
            Near(before[i].axisY, after[i].axisY);
        }
    }

    [Fact]
    public void Clear_colour_is_the_cameras_background()
    {
        // The scene has no sprites, so the colour must come through even when nothing is drawn.
        Assert.Equal(f.Camera.backgroundColor.ToColor32(), f.Collect().clearColor);
    }
}
