/*
 * Checks how the pixel font is built and how Text turns a string into glyph quads. The font tests
 * read glyph metrics and texture pixels directly; the layout tests build a label in a fresh
 * UITestScene, change a property, then collect the draw commands that use the font's texture.
 * Rects are given from the bottom-left, but quads are read from the top of a 480 pixel high
 * screen, so a rect's top edge lies at 480 - (y + h).
 */
namespace Swordwake.Tests.Platform.UI;

using System.Numerics;
using global::Content.Fonts;
using global::Platform.Drawing;
using global::Platform.UI;

public class TextTests
{
    /// <summary>
    /// Built once and shared by the tests here, so no test may change it. Its texture is also the
    /// key by which glyph commands are picked out of a frame.
    /// </summary>
    private static readonly BitmapFont Font = PixelFont.Create();

    private static Text Label(UITestScene scene, string content, float x, float y, float w, float h)
    {
        var text = scene.Box(scene.Canvas().gameObject, "label", x, y, w, h).gameObject.AddComponent<Text>();
        text.font = Font;
        text.text = content;
        return text;
    }

    [Fact]
    public void The_pixel_font_covers_printable_ascii_and_the_extras_on_a_nine_row_cell()
    {
        for (var c = (char)32; c <= 126; c++) Assert.True(Font.HasGlyph(c), $"missing '{c}'");
        foreach (var c in "©×") Assert.True(Font.HasGlyph(c), $"missing '{c}'");
        // Starts at 33 because the space has no ink and is checked on its own below.
        for (var c = (char)33; c <= 126; c++)
        {
            var g = Font.GetGlyph(c);
            Assert.True(g.hasInk, $"'{c}' is blank");
            Assert.Equal(PixelFont.CellHeight, g.source.height);
            Assert.InRange(g.source.width, 1, 7);
            Assert.Equal(g.source.width + Font.spacing, g.advance);
        }
        Assert.False(Font.GetGlyph(' ').hasInk);
        Assert.Equal(10, Font.lineHeight);
    }

    [Fact]
    public void Glyph_pictures_land_in_the_texture_as_drawn()
    {
        // Row 0 is the top of the cell. The T is five pixels wide, so column 2 is its stem: seven
        // inked rows, then two empty ones kept for descenders.
        var g = Font.GetGlyph('T');
        var row0 = "";
        var column2 = "";
        for (var x = 0; x < g.source.width; x++) row0 += Font.texture.GetPixel(g.source.x + x, g.source.y).a > 0 ? '#' : '.';
        for (var y = 0; y < g.source.height; y++) column2 += Font.texture.GetPixel(g.source.x + 2, g.source.y + y).a > 0 ? '#' : '.';
        Assert.Equal("#####", row0);
        Assert.Equal("#######..", column2);
        // Descenders reach below the baseline.
        var p = Font.GetGlyph('p');
        Assert.True(Font.texture.GetPixel(p.source.x, p.source.y + 8).a > 0);
    }

    /// <summary>
    /// An inked glyph advances by its width plus one pixel of spacing, and the last spacing is
    /// dropped: "AB" is 5 + 1 + 5 = 11. "A B" gives 6 + 3 + 5 = 14, so the space advances by 3.
    /// With a line feed the widest line counts, not the sum.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("A", 5)]
    [InlineData("AB", 11)]
    [InlineData("i", 1)]
    [InlineData("Hi", 7)]
    [InlineData("A B", 14)]
    [InlineData("AB\nA", 11)]
    public void Measured_widths_add_advances_without_the_last_spacing(string s, int width)
    {
        Assert.Equal(width, Font.MeasureWidth(s));
    }

    /// <summary>
    /// Spaces and line feeds take part in the layout but give no quad, so "HELLO WORLD" has 10
    /// glyphs. On one line it is 30 + 3 + 29 = 62 wide; at 40 it breaks at the space and the widest
    /// line is 29. At scale 2 it would need 124 of 100 pixels, so it wraps too, at 2 x 29 = 58. The
    /// ten-letter word fits three letters to a line of 20 (17 pixels, a fourth would not fit),
    /// which makes four lines.
    /// </summary>
    [Theory]
    [InlineData("HELLO WORLD", 100, 1, 1, 10, 62)]
    [InlineData("HELLO WORLD", 40, 1, 2, 10, 29)]
    [InlineData("HELLO WORLD", 100, 2, 2, 10, 58)]
    [InlineData("A\nB\n\nC", 100, 1, 4, 3, 5)]
    [InlineData("ABCDEFGHIJ", 20, 1, 4, 10, 17)]   // a word wider than the line is cut
    [InlineData("one two three four", 40, 1, 3, 15, 32)]
    public void Text_wraps_at_spaces_inside_the_rect_width(string content, float width, int scale, int lines, int glyphs, int widest)
    {
        var scene = new UITestScene();
        var text = Label(scene, content, 0, 0, width, 200);
        text.fontSize = scale;
        Assert.Equal(lines, text.lineCount);
        Assert.Equal(glyphs, text.glyphCount);
        Assert.Equal(widest, text.layoutWidth);
        // The count kept by the layout must match what is really drawn.
        Assert.Equal(glyphs, scene.CommandsOf(Font.texture).Count);
    }

    [Fact]
    public void Without_word_wrap_lines_break_only_at_line_feeds()
    {
        var scene = new UITestScene();
        var text = Label(scene, "HELLO WORLD\nAGAIN", 0, 0, 20, 100);
        // The rect is only 20 wide, so the 62 pixel first line runs past it instead of being
        // broken.
        text.wordWrap = false;
        Assert.Equal(2, text.lineCount);
        Assert.Equal(62, text.layoutWidth);
    }

    // "AB" is 11 pixels wide; the rect is (10, 100) to (51, 131). Capitals are 7 rows, lines 10 apart.
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 10, 349)]
    [InlineData(TextAnchor.UpperCenter, 25, 349)]
    [InlineData(TextAnchor.UpperRight, 40, 349)]
    [InlineData(TextAnchor.MiddleLeft, 10, 361)]
    [InlineData(TextAnchor.MiddleCenter, 25, 361)]
    [InlineData(TextAnchor.LowerRight, 40, 370)]
    public void Alignment_places_the_first_glyph(TextAnchor anchor, float x, float yDown)
    {
        var scene = new UITestScene();
        var text = Label(scene, "AB", 10, 100, 41, 31);
        text.alignment = anchor;
        var glyphs = scene.CommandsOf(Font.texture);
        Assert.Equal(2, glyphs.Count);
        Assert.Equal((x, yDown, 5f, 9f), UITestScene.Quad(glyphs[0]));
        // The second glyph starts one advance further on: five pixels of A plus one of spacing.
        Assert.Equal((x + 6, yDown, 5f, 9f), UITestScene.Quad(glyphs[1]));
    }

    [Fact]
    public void Font_size_scales_glyphs_by_whole_factors_on_whole_pixels()
    {
        var scene = new UITestScene();
        // The fractions must not reach the quads: x 10.3 becomes 10, and the top edge, 140.2 from
        // the bottom, lands on 480 - 140. At size 2 the 5 x 9 cell becomes 10 x 18 and the advance
        // 12, so B starts at 22.
        var text = Label(scene, "AB", 10.3f, 100.2f, 100, 40);
        text.fontSize = 2;
        var glyphs = scene.CommandsOf(Font.texture);
        Assert.Equal((10f, 480f - 140f, 10f, 18f), UITestScene.Quad(glyphs[0]));
        Assert.Equal((22f, 480f - 140f, 10f, 18f), UITestScene.Quad(glyphs[1]));
        Assert.All(glyphs, g => Assert.Equal(Font.texture, g.texture));
    }

    [Fact]
    public void Shadow_and_outline_are_drawn_under_the_glyphs_one_font_pixel_off()
    {
        var scene = new UITestScene();
        var text = Label(scene, "Score: 12", 0, 0, 200, 20);
        text.color = Color.white;
        Assert.Equal(8, scene.CommandsOf(Font.texture).Count);

        // The whole shadow comes first: commands 0 to 7 are shadows and 8 to 15 the glyphs, so
        // command 0 pairs with command 8. Since y runs down here, an offset of (1, 1) is right and
        // down.
        text.shadow = Color.black;
        var shadowed = scene.CommandsOf(Font.texture);
        Assert.Equal(16, shadowed.Count);
        Assert.Equal(new Color32(0, 0, 0, 255), shadowed[0].tint);
        Assert.Equal(Color32.White, shadowed[8].tint);
        Assert.Equal(shadowed[8].origin + new Vector2(1, 1), shadowed[0].origin);

        text.outline = new Color(0.2f, 0.2f, 0.2f);
        // 8 glyphs, 8 shadows and 4 outline copies of each glyph: 8 + 8 + 32 = 48.
        Assert.Equal(48, scene.CommandsOf(Font.texture).Count);
    }

    [Fact]
    public void Changing_the_text_lays_it_out_again()
    {
        var scene = new UITestScene();
        var text = Label(scene, "1", 0, 0, 100, 20);
        Assert.Single(scene.CommandsOf(Font.texture));
        text.text = "1234";
        Assert.Equal(4, scene.CommandsOf(Font.texture).Count);
        // Null is stored as an empty string, so readers of the property get no null back.
        text.text = null!;
        Assert.Equal("", text.text);
        Assert.Empty(scene.CommandsOf(Font.texture));
    }

    [Fact]
    public void Texts_without_a_font_use_the_default_one_and_without_any_draw_nothing_and_warn_once()
    {
        var scene = new UITestScene();
        var text = Label(scene, "HI", 0, 0, 100, 20);
        text.font = null;
        Assert.Equal(0, scene.Collect().Count);
        // A second frame without a font must not repeat the warning.
        scene.Collect();
        Assert.Equal(1, scene.Logger.WarningCount);

        scene.UI.DefaultFont = Font;
        Assert.Equal(2, scene.CommandsOf(Font.texture).Count);
        Assert.Equal(1, scene.Logger.WarningCount);
    }

    [Fact]
    public void A_text_inside_a_fading_group_takes_the_group_alpha()
    {
        var scene = new UITestScene();
        var text = Label(scene, "A", 0, 0, 100, 20);
        text.color = new Color(1, 1, 1, 0.5f);
        text.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        // Text alpha and group alpha multiply, even with both on one object: 0.5 x 0.5 x 255 =
        // 63.75, rounded to 64.
        Assert.Equal(64, scene.CommandsOf(Font.texture)[0].tint.a);
    }
}
