/*
 * Checks which draw commands an image turns into, by building a small UITestScene, collecting its
 * draw list and comparing texture, source rectangle, tint and destination quad. Images are placed
 * in canvas units with y going up from the bottom of a 270 x 480 screen, while quads count y down
 * from the top, so expected values are written as 480 minus the image's top edge. Source
 * rectangles are in texture pixels, also with y down. The cases go from a single quad to filled,
 * sliced, aspect-fitted and scaled images.
 */
namespace Swordwake.Tests.Platform.UI;

using System.Numerics;
using global::Platform.Drawing;
using global::Platform.UI;

public class ImageDrawTests
{
    [Fact]
    public void A_simple_image_is_one_quad_on_whole_pixels_with_y_down()
    {
        // Edges are rounded, not cut off: left 10.4 becomes 10, right 40.4 becomes 40, bottom 20.6
        // becomes 21 and top 60.6 becomes 61. The size stays 30 x 40 and the quad starts at 480 -
        // 61 = 419.
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var sprite = UITestScene.MakeSprite(6, 4);
        var image = scene.ImageBox(canvas.gameObject, "img", 10.4f, 20.6f, 30, 40, sprite);
        image.color = new Color(1, 0.5f, 0, 1);

        var list = scene.Collect();
        Assert.Equal(1, list.Count);
        var c = list[0];
        Assert.Same(sprite.texture, c.texture);
        Assert.Equal(sprite.rect, c.source);
        Assert.Equal((10f, 480f - 61f, 30f, 40f), UITestScene.Quad(c));
        // Half intensity is 127.5 of 255 and rounds up to 128.
        Assert.Equal(new Color32(255, 128, 0, 255), c.tint);
        Assert.False(c.hasClip);
    }

    [Fact]
    public void An_image_without_a_sprite_is_a_plain_rectangle_of_its_colour()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var image = scene.ImageBox(canvas.gameObject, "backdrop", 0, 0, 270, 480);
        image.color = new Color(0, 0, 0, 0.5f);

        // With no sprite the UI's shared white texture is used, whose single pixel is stretched
        // over the rect, so the tint alone gives the colour. The command has the same form as one
        // for a sprite.
        var c = Assert.Single(scene.Collect().Items.ToArray());
        Assert.Same(scene.UI.WhiteTexture, c.texture);
        Assert.Equal(new RectInt(0, 0, 1, 1), c.source);
        Assert.Equal((0f, 0f, 270f, 480f), UITestScene.Quad(c));
        Assert.Equal(new Color32(0, 0, 0, 128), c.tint);
    }

    // Sprite: 16 x 8 pixels at (4, 2) of its texture; image drawn at native size at (10, 10).
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.5f, 4, 2, 8, 8, 10, 462, 8, 8)]
    [InlineData(FillMethod.Horizontal, 1, 0.5f, 12, 2, 8, 8, 18, 462, 8, 8)]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 4, 2, 4, 8, 10, 462, 4, 8)]
    [InlineData(FillMethod.Horizontal, 0, 1f, 4, 2, 16, 8, 10, 462, 16, 8)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 4, 6, 16, 4, 10, 466, 16, 4)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 4, 2, 16, 4, 10, 462, 16, 4)]
    public void A_filled_image_draws_the_filled_part_of_the_source(FillMethod method, int origin, float fill,
        int sx, int sy, int sw, int sh, float x, float yDown, float w, float h)
    {
        // The fill trims source and destination together, so the sprite is cut and not squeezed.
        // The full quad starts at 480 - 18 = 462. Horizontal origin 0 keeps the left part and 1
        // the right: half of 16 pixels moves the source from 4 to 12 and the quad from 10 to 18.
        // Vertical origin 0 keeps the bottom, so at half fill the source starts at 2 + 4 = 6 and
        // the quad at 466, while origin 1 keeps the top.
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var texture = new Texture2D(32, 16);
        var sprite = UITestScene.MakeSprite(16, 8, "bar", texture, 4, 2);
        var image = scene.ImageBox(canvas.gameObject, "bar", 10, 10, 16, 8, sprite);
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = fill;

        var c = Assert.Single(scene.Collect().Items.ToArray());
        Assert.Equal(new RectInt(sx, sy, sw, sh), c.source);
        Assert.Equal((x, yDown, w, h), UITestScene.Quad(c));
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.3f, 0.3f)]
    public void Fill_amount_is_kept_within_zero_and_one(float set, float expected)
    {
        // The value is read straight back without collecting, so the setter or getter has to do
        // the clamping: 1.5 reads as 1 and -0.2 as 0.
        var scene = new UITestScene();
        var image = scene.ImageBox(scene.Canvas().gameObject, "bar", 0, 0, 10, 10);
        image.fillAmount = set;
        Assert.Equal(expected, image.fillAmount);
    }

    [Fact]
    public void An_empty_filled_image_draws_nothing()
    {
        var scene = new UITestScene();
        var image = scene.ImageBox(scene.Canvas().gameObject, "bar", 0, 0, 16, 8, UITestScene.MakeSprite(16, 8));
        image.type = ImageType.Filled;
        image.fillAmount = 0f;
        // A zero fill must leave out the command altogether, not add a quad of zero width.
        Assert.Equal(0, scene.Collect().Count);
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_edges_and_middle()
    {
        var scene = new UITestScene();
        var sprite = UITestScene.MakeSprite(12, 12, "board");
        var image = scene.ImageBox(scene.Canvas().gameObject, "board", 100, 200, 40, 20, sprite);
        image.type = ImageType.Sliced;
        // One border value serves all four sides, and is used both for the cut in the 12 pixel
        // sprite and for the corner size on the screen. That leaves 40 - 8 = 32 by 20 - 8 = 12 for
        // the middle.
        image.sliceBorder = 4;

        var commands = scene.Collect().Items.ToArray();
        Assert.Equal(9, commands.Length);
        // Row by row from the top: sources 4 / 4 / 4 pixels, destinations 4 / 32 / 4 wide and 4 / 12 / 4 tall.
        var expectedColumns = new[] { (0, 4, 100f, 4f), (4, 4, 104f, 32f), (8, 4, 136f, 4f) };
        // Each tuple is source start, source size, quad start and quad size. The first row starts
        // at 480 - 220 = 260, the top edge of the box at y 200 with height 20.
        var expectedRows = new[] { (0, 4, 260f, 4f), (4, 4, 264f, 12f), (8, 4, 276f, 4f) };
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // The index fixes the order of the nine commands too: left to right, then down a
                // row. Emitting them column by column would fail here.
                var c = commands[row * 3 + col];
                var (sx, sw, dx, dw) = expectedColumns[col];
                var (sy, sh, dy, dh) = expectedRows[row];
                Assert.Equal(new RectInt(sx, sy, sw, sh), c.source);
                Assert.Equal((dx, dy, dw, dh), UITestScene.Quad(c));
            }
        }
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_centred_in_the_rect()
    {
        var scene = new UITestScene();
        // The 20 x 10 sprite can grow by 2 across and by 4 upwards; the smaller factor wins and
        // gives 40 x 20. The 20 pixels left over in height are split evenly, so the image covers y
        // 10 to 30 and its quad starts at 480 - 30 = 450.
        var image = scene.ImageBox(scene.Canvas().gameObject, "icon", 0, 0, 40, 40, UITestScene.MakeSprite(20, 10));
        image.preserveAspect = true;
        var c = Assert.Single(scene.Collect().Items.ToArray());
        Assert.Equal((0f, 480f - 30f, 40f, 20f), UITestScene.Quad(c));
    }

    [Fact]
    public void A_scaled_panel_draws_its_image_scaled_about_the_pivot()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        // Built by hand instead of with ImageBox, so that the default anchors and pivot put it in
        // the centre of the canvas, at (135, 240). Scaling then has to grow it evenly on all
        // sides.
        var panel = new global::Platform.Engine.GameObject(scene.Engine, "panel", canvas.transform);
        var rt = panel.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(20, 10);
        panel.AddComponent<Image>();
        panel.transform.localScale = new Vector3(1.5f, 1.5f, 1);

        var c = Assert.Single(scene.Collect().Items.ToArray());
        // Both horizontal edges fall on half pixels and must round the same way, 247.5 to 248 and
        // 232.5 to 233. Rounding them apart would make the quad 14 or 16 pixels tall instead of
        // 15.
        Assert.Equal((120f, 480f - 248f, 30f, 15f), UITestScene.Quad(c)); // 135 +- 15, 240 +- 7.5 rounded
    }
}
