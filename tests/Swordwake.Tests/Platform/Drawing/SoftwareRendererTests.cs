/*
 * Draws small textures with SoftwareRenderer and checks the resulting pixels one by one. Each test
 * fills the shared list with draw commands, calls Render, and then looks at single pixels or at
 * Drawn, which gathers what differs from the background. A command places its source rectangle by
 * an origin and two axis vectors, and DrawCommand.Aligned covers the upright case. Expected
 * colours come from TestPictures.Texel or from the reference formula in Blend.
 */
using System.Numerics;
using Platform.Drawing;

namespace Swordwake.Tests.Platform.Drawing;

public sealed class SoftwareRendererTests
{
    private static readonly Color32 Background = new(10, 20, 30, 255);

    /// <summary>
    /// The test framework builds a new instance of the class for each test case, so the renderer
    /// and the command list start fresh and no commands carry over.
    /// </summary>
    private readonly SoftwareRenderer renderer = new();
    private readonly RenderList list = new() { clearColor = Background };

    private void Render() => renderer.Render(list);

    /// <summary>Pixels that differ from the background, as (x, y, colour).</summary>
    private List<(int x, int y, Color32 c)> Drawn()
    {
        // A pixel drawn in exactly the background colour would be missed, so tests that count
        // pixels use colours that differ from it.
        var drawn = new List<(int, int, Color32)>();
        for (var y = 0; y < renderer.height; y++)
            for (var x = 0; x < renderer.width; x++)
                if (renderer.GetPixel(x, y) != Background) drawn.Add((x, y, renderer.GetPixel(x, y)));
        return drawn;
    }

    /// <summary>
    /// Reference for source-over blending, rounded to the nearest value: 250 over 10 at alpha 128
    /// is (32000 + 1270) / 255 = 130.47, so 130.
    /// </summary>
    private static byte Blend(int src, int dst, int alpha) => (byte)Math.Round((src * alpha + dst * (255 - alpha)) / 255.0);

    private static void Near(Color32 expected, Color32 actual)
    {
        // Each colour channel may be off by one, which leaves the renderer free in how it rounds;
        // alpha must match exactly.
        Assert.True(Math.Abs(expected.r - actual.r) <= 1 && Math.Abs(expected.g - actual.g) <= 1
            && Math.Abs(expected.b - actual.b) <= 1 && expected.a == actual.a, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void Clears_to_the_clear_colour_and_stays_opaque()
    {
        list.clearColor = new Color32(1, 2, 3, 0);
        Render();
        // The clear colour was given alpha 0, yet the picture must come out with 255.
        Assert.All(renderer.Pixels, p => Assert.Equal(new Color32(1, 2, 3, 255), p));
    }

    [Theory]
    // origin, then the first pixel the sprite lands on (the first pixel centre inside the quad)
    [InlineData(10f, 20f, 10, 20)]
    [InlineData(10.2f, 20.49f, 10, 20)]
    [InlineData(10.6f, 20.51f, 11, 21)]
    [InlineData(0f, 0f, 0, 0)]
    [InlineData(266f, 477f, 266, 477)]
    public void SpriteAtOneToOneLandsOnExactPixels(float ox, float oy, int left, int top)
    {
        // A pixel is covered when its centre lies inside the quad. With origin 10.2 the centre
        // 10.5 is inside, so drawing starts at 10; with 10.6 it is outside and drawing starts at
        // 11. The row at (266, 477) ends exactly on the last column and row of the 270 x 480
        // picture.
        var texture = TestPictures.Distinct(4, 3);
        list.Add(DrawCommand.Aligned(texture, TestPictures.Whole(texture), ox, oy, 4, 3, Color32.White));

        Render();

        var drawn = Drawn();
        Assert.Equal(12, drawn.Count);
        foreach (var (x, y, c) in drawn) Assert.Equal(TestPictures.Texel(x - left, y - top), c);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Whole_scale_repeats_each_texel(int scale)
    {
        var texture = TestPictures.Distinct(3, 2);
        list.Add(DrawCommand.Aligned(texture, TestPictures.Whole(texture), 50, 60, 3 * scale, 2 * scale, Color32.White));

        Render();

        var drawn = Drawn();
        Assert.Equal(6 * scale * scale, drawn.Count);
        // Integer division folds each block of screen pixels back onto its texel: at scale 3, x 53
        // to 55 give texel 1.
        foreach (var (x, y, c) in drawn) Assert.Equal(TestPictures.Texel((x - 50) / scale, (y - 60) / scale), c);
    }

    [Fact]
    public void Source_rect_picks_part_of_the_texture_counting_rows_from_the_top()
    {
        var atlas = TestPictures.Distinct(6, 5);
        list.Add(DrawCommand.Aligned(atlas, new RectInt(2, 1, 3, 2), 100, 100, 3, 2, Color32.White));

        Render();

        var drawn = Drawn();
        Assert.Equal(6, drawn.Count);
        // Screen pixel (100, 100) must show texel (2, 1), the top left of the source rectangle, so
        // a row count from the bottom would fail.
        foreach (var (x, y, c) in drawn) Assert.Equal(TestPictures.Texel(2 + x - 100, 1 + y - 100), c);
    }

    [Fact]
    public void Flip_X_mirrors_the_sprite()
    {
        var texture = TestPictures.Distinct(4, 3);
        // Mirrored: the source's left edge sits at the quad's right edge and x runs leftwards.
        list.Add(new DrawCommand
        {
            texture = texture, source = TestPictures.Whole(texture), tint = Color32.White,
            origin = new Vector2(34, 40), axisX = new Vector2(-4, 0), axisY = new Vector2(0, 3),
        });

        Render();

        var drawn = Drawn();
        Assert.Equal(12, drawn.Count);
        // The quad covers x 30 to 33, so pixel 33 shows texel column 0 and pixel 30 shows column
        // 3.
        foreach (var (x, y, c) in drawn) Assert.Equal(TestPictures.Texel(33 - x, y - 40), c);
    }

    [Fact]
    public void Quarter_turn_follows_the_axes()
    {
        var texture = TestPictures.Distinct(3, 2);
        // Source x runs down the screen, source y runs leftwards.
        list.Add(new DrawCommand
        {
            texture = texture, source = TestPictures.Whole(texture), tint = Color32.White,
            origin = new Vector2(10, 20), axisX = new Vector2(0, 3), axisY = new Vector2(-2, 0),
        });

        Render();

        var drawn = Drawn();
        Assert.Equal(6, drawn.Count);
        // The quad covers x 8 to 9 and y 20 to 22. Pixel (9, 20) shows texel (0, 0) and pixel (8,
        // 22) shows texel (2, 1), which inverts the two axes.
        foreach (var (x, y, c) in drawn) Assert.Equal(TestPictures.Texel(y - 20, 9 - x), c);
    }

    [Theory]
    // texel, tint -> each channel multiplied
    [InlineData(200, 100, 50, 128, 64, 0, 100, 25, 0)]
    [InlineData(255, 255, 255, 10, 20, 30, 10, 20, 30)]
    [InlineData(0, 51, 255, 255, 255, 255, 0, 51, 255)]
    public void TintMultipliesTheTexels(int r, int g, int b, int tr, int tg, int tb, int er, int eg, int eb)
    {
        var texel = new Color32((byte)r, (byte)g, (byte)b, 255);
        var tint = new Color32((byte)tr, (byte)tg, (byte)tb, 255);
        list.Add(DrawCommand.Aligned(TestPictures.Solid(2, 2, texel), new RectInt(0, 0, 2, 2), 5, 5, 2, 2, tint));

        Render();

        // Each channel is texel * tint / 255: 200 * 128 / 255 is 100.4 and 100 * 64 / 255 is 25.1.
        // Near absorbs the rounding.
        Near(new Color32((byte)er, (byte)eg, (byte)eb, 255), renderer.GetPixel(5, 5));
    }

    [Fact]
    public void Flat_fills_the_shape_with_the_tint_and_leaves_transparent_texels()
    {
        var texture = TestPictures.Shape(new Color32(90, 60, 30, 255),
            ".#.",
            "###",
            "#.#");
        // The ink is brown, so multiplying it by a white tint would leave brown; white pixels can
        // only come from the flat mode.
        var white = Color32.White;
        var command = DrawCommand.Aligned(texture, TestPictures.Whole(texture), 20, 30, 3, 3, white);
        command.flat = true;
        list.Add(command);

        Render();

        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 3; x++)
            {
                var expected = texture.GetPixel(x, y).a == 0 ? Background : white;
                Assert.Equal(expected, renderer.GetPixel(20 + x, 30 + y));
            }
        // The shape has 1 + 3 + 2 inked texels, so nothing may be drawn beyond them.
        Assert.Equal(6, Drawn().Count);
    }

    [Theory]
    // texel alpha, tint alpha, flat
    [InlineData(255, 255, false)]
    [InlineData(128, 255, false)]
    [InlineData(64, 255, false)]
    [InlineData(255, 128, false)]
    [InlineData(128, 128, false)]
    [InlineData(255, 128, true)]
    [InlineData(128, 255, true)]
    [InlineData(1, 255, false)]
    [InlineData(1, 64, false)]
    public void HalfTransparentBlendsOverTheBackground(int texelAlpha, int tintAlpha, bool flat)
    {
        var texel = new Color32(250, 0, 100, (byte)texelAlpha);
        var tint = new Color32(255, 255, 255, (byte)tintAlpha);
        var command = DrawCommand.Aligned(TestPictures.Solid(1, 1, texel), new RectInt(0, 0, 1, 1), 7, 8, 1, 1, tint);
        command.flat = flat;
        list.Add(command);

        Render();

        // The two alphas multiply, in flat mode too: 128 and 128 give 64, while 1 and 64 give
        // 0.25, which rounds to 0 and leaves the background.
        var alpha = (int)Math.Round(texelAlpha * tintAlpha / 255.0);
        // Flat swaps only the colour for the tint's; the texel still takes part through its alpha.
        var source = flat ? tint : texel;
        var expected = new Color32(Blend(source.r, Background.r, alpha), Blend(source.g, Background.g, alpha), Blend(source.b, Background.b, alpha), 255);
        Near(expected, renderer.GetPixel(7, 8));
        // The quad is one pixel wide, so its right-hand neighbour must stay untouched.
        Assert.Equal(Background, renderer.GetPixel(8, 8));
    }

    [Fact]
    public void Clip_rect_cuts_the_quad()
    {
        var clip = new RectInt(12, 23, 4, 5);
        var command = DrawCommand.Aligned(TestPictures.Solid(1, 1, Color32.White), new RectInt(0, 0, 1, 1), 10, 20, 10, 10, Color32.White);
        command.hasClip = true;
        command.clip = clip;
        list.Add(command);

        Render();

        var drawn = Drawn();
        // The clip lies wholly inside the 10 x 10 quad, so 4 * 5 = 20 pixels must remain. The
        // count together with the containment check proves that the clip is filled exactly.
        Assert.Equal(clip.width * clip.height, drawn.Count);
        Assert.All(drawn, d => Assert.True(clip.Contains(d.x, d.y), $"({d.x}, {d.y}) is outside the clip"));
    }

    [Fact]
    public void Later_commands_draw_on_top()
    {
        var red = new Color32(255, 0, 0, 255);
        var green = new Color32(0, 255, 0, 255);
        list.Add(DrawCommand.Aligned(TestPictures.Solid(1, 1, red), new RectInt(0, 0, 1, 1), 0, 0, 6, 6, Color32.White));
        list.Add(DrawCommand.Aligned(TestPictures.Solid(1, 1, green), new RectInt(0, 0, 1, 1), 3, 3, 6, 6, Color32.White));

        Render();

        // Red covers 0 to 5 and green 3 to 8 both ways. Pixel (4, 4) is in the overlap, where the
        // later green wins, and (5, 2) lies just above green, where red must survive.
        Assert.Equal(red, renderer.GetPixel(1, 1));
        Assert.Equal(green, renderer.GetPixel(4, 4));
        Assert.Equal(green, renderer.GetPixel(8, 8));
        Assert.Equal(red, renderer.GetPixel(5, 2));
    }

    [Theory]
    [InlineData(5f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 5f)]
    [InlineData(4f, 2f, 8f, 4f)]
    [InlineData(float.NaN, 0f, 0f, 5f)]
    [InlineData(float.PositiveInfinity, 0f, 0f, 5f)]
    public void Degenerate_quads_draw_nothing(float axx, float axy, float ayx, float ayy)
    {
        // The rows give a zero axisY, a zero axisX, two parallel axes (4 * 4 - 2 * 8 = 0), and
        // axes that are not finite. None spans an area that could be mapped back to texels.
        list.Add(new DrawCommand
        {
            texture = TestPictures.Solid(2, 2, Color32.White), source = new RectInt(0, 0, 2, 2), tint = Color32.White,
            origin = new Vector2(40, 40), axisX = new Vector2(axx, axy), axisY = new Vector2(ayx, ayy),
        });

        Render();

        Assert.Empty(Drawn());
    }

    [Theory]
    // A quad reaching past the picture's edges draws only what is on screen.
    [InlineData(-5f, -7f, 10, 10, 5 * 3)]
    [InlineData(265f, 475f, 10, 10, 5 * 5)]
    [InlineData(-1000f, -1000f, 3000, 3000, 270 * 480)]
    [InlineData(300f, 10f, 10, 10, 0)]
    public void QuadsOverTheEdgeAreCut(float ox, float oy, int w, int h, int visible)
    {
        list.Add(DrawCommand.Aligned(TestPictures.Solid(1, 1, Color32.White), new RectInt(0, 0, 1, 1), ox, oy, w, h, Color32.White));

        Render();

        // From -5 a width of 10 leaves 5 columns and from -7 a height of 10 leaves 3 rows. The
        // quad at x 300 starts beyond the 270 columns and leaves none.
        Assert.Equal(visible, Drawn().Count);
    }

    [Fact]
    public void Rendering_again_gives_the_same_picture()
    {
        var texture = TestPictures.Distinct(5, 5);
        // The tint is half transparent on purpose: if Render did not clear first, the second pass
        // would blend over the first and change the colours.
        list.Add(DrawCommand.Aligned(texture, TestPictures.Whole(texture), 3.3f, 4.7f, 7, 9, new Color32(200, 200, 200, 180)));
        Render();
        // Cloned so that the first picture is kept apart from whatever the second Render does to
        // the Pixels array.
        var first = (Color32[])renderer.Pixels.Clone();

        Render();

        Assert.Equal(first, renderer.Pixels);
    }
}
