/*
 * Checks RichText from markup to tap: tags are stripped to plainText, links are kept as numbered
 * ranges with ids, and FindIntersectingLink turns a screen point into a link number or -1. Drawing
 * is checked through the collected commands, where glyphs use the font texture and underlines the
 * white one. The last test joins the pieces the way a screen would, with a click handler that
 * looks up the link under the pointer.
 */
namespace Swordwake.Tests.Platform.UI;

using System.Numerics;
using global::Content.Fonts;
using global::Platform.Drawing;
using global::Platform.UI;

public class RichTextTests
{
    private static readonly BitmapFont Font = PixelFont.Create();

    /// <summary>
    /// The box is 100 tall and sits at the bottom left of the screen, so the first line is just
    /// below y 100 and points around y 95 hit it. A narrower width forces wrapping.
    /// </summary>
    private static RichText Board(UITestScene scene, string markup, float width = 270)
    {
        var text = scene.Box(scene.Canvas().gameObject, "privacy", 0, 0, width, 100).gameObject.AddComponent<RichText>();
        text.font = Font;
        text.text = markup;
        return text;
    }

    [Fact]
    public void Markup_is_taken_out_and_links_keep_their_ids()
    {
        var scene = new UITestScene();
        var text = Board(scene, "Read our <link=\"https://example.org/privacy\">privacy policy</link>, <b>the</b> <color=#FF0000>terms</color>\nand <link='mailto:a@b.c'>mail</link> a<x>b");
        // Known tags go, while the unknown "<x>" stays as ordinary text. Link ids may stand in
        // single or double quotes, and links are numbered in the order they appear.
        Assert.Equal("Read our privacy policy, the terms\nand mail a<x>b", text.plainText);
        Assert.Equal(2, text.linkCount);
        Assert.Equal("https://example.org/privacy", text.GetLinkID(0));
        Assert.Equal("mailto:a@b.c", text.GetLinkID(1));
    }

    // "AA BB CC" with AA the link "a" and CC the link "b": cells A 0-6, A 6-12, space 12-15, B 15-27, space 27-30, C 30-42.
    [Theory]
    [InlineData(3, 95, 0)]
    [InlineData(11, 99, 0)]
    [InlineData(13, 95, -1)]
    [InlineData(17, 95, -1)]
    [InlineData(33, 91, 1)]
    [InlineData(41, 95, 1)]
    [InlineData(100, 95, -1)]
    [InlineData(3, 50, -1)]
    public void A_point_finds_the_link_under_it(float x, float y, int expected)
    {
        // The space at x 13 belongs to no link although it follows one directly, and x 17 is on
        // the plain "BB". The last two points miss by being right of the text and below its only
        // line.
        var scene = new UITestScene();
        var text = Board(scene, "<link=\"a\">AA</link> BB <link=\"b\">CC</link>");
        Assert.Equal(expected, text.FindIntersectingLink(new Vector2(x, y)));
        // The overload taking a Vector3 must agree with the one taking a Vector2.
        Assert.Equal(expected, text.FindIntersectingLink(new Vector3(x, y, 0)));
    }

    [Fact]
    public void A_link_wrapped_onto_the_next_line_is_found_there()
    {
        var scene = new UITestScene();
        // "AAAA " takes 4 x 6 + 3 = 27 of the 30 pixels, so the link does not fit and moves down
        // whole. The same x then gives -1 on the first line and link 0 ten pixels lower.
        var text = Board(scene, "AAAA <link=\"next\">BBBB</link>", width: 30);
        Assert.Equal(2, text.lineCount);
        Assert.Equal(-1, text.FindIntersectingLink(new Vector2(3, 95)));
        Assert.Equal(0, text.FindIntersectingLink(new Vector2(3, 85)));
        Assert.Equal("next", text.GetLinkID(text.FindIntersectingLink(new Vector2(3, 85))));
    }

    [Fact]
    public void Links_and_colour_runs_are_drawn_in_their_colours_and_links_underlined()
    {
        var scene = new UITestScene();
        var text = Board(scene, "A<link=\"x\">B</link><color=#00FF00>C</color>");
        text.color = Color.white;
        text.linkColor = new Color(0, 0, 1);
        // Selects commands by texture, so exactly three here means one per letter. The order
        // follows the text: plain colour, link colour, then the colour from the tag.
        var glyphs = scene.CommandsOf(Font.texture);
        Assert.Equal(3, glyphs.Count);
        Assert.Equal(Color32.White, glyphs[0].tint);
        Assert.Equal(new Color32(0, 0, 255, 255), glyphs[1].tint);
        Assert.Equal(new Color32(0, 255, 0, 255), glyphs[2].tint);

        var underline = Assert.Single(scene.CommandsOf(scene.UI.WhiteTexture));
        Assert.Equal(new Color32(0, 0, 255, 255), underline.tint);
        // The line starts at 6, where the "A" cell ends, and is 5 wide, one less than the cell of
        // "B". It lies 8 pixels below the top of the box, which is at 480 - 100 = 380.
        Assert.Equal((6f, 480f - 100f + 8f, 5f, 1f), UITestScene.Quad(underline));

        text.underlineLinks = false;
        Assert.Empty(scene.CommandsOf(scene.UI.WhiteTexture));
    }

    [Fact]
    public void Changing_the_markup_replaces_the_links()
    {
        var scene = new UITestScene();
        var text = Board(scene, "<link=\"old\">X</link>");
        Assert.Equal("old", text.GetLinkID(0));
        // New markup without links has to clear both the count and the hit areas; a leftover area
        // would still report a link at this point.
        text.text = "plain";
        Assert.Equal(0, text.linkCount);
        Assert.Equal(-1, text.FindIntersectingLink(new Vector2(2, 95)));
    }

    [Fact]
    public void Tapping_a_rich_text_reaches_a_click_handler_that_can_open_the_link_under_the_pointer()
    {
        var scene = new UITestScene();
        var text = Board(scene, "see <link=\"https://example.org\">here</link>");
        var opener = text.gameObject.AddComponent<LinkRecorder>();
        // The first tap is on "see", the second on the link. Both reach the handler, which sits on
        // the same object as the text, with no image needed to catch them.
        scene.Tap(new Vector2(3, 95));
        scene.Tap(new Vector2(22, 95));
        Assert.Equal(new[] { "", "https://example.org" }, opener.Opened);
    }

    private sealed class LinkRecorder : global::Platform.Engine.Behaviour, IPointerClickHandler
    {
        public List<string> Opened { get; } = new();

        /// <summary>
        /// Takes the point from Input, not from the event data, so the pointer position must still
        /// be that of the tap while the click is handled. The index is tested before GetLinkID
        /// because a miss is -1. A miss is recorded too, so the list has one entry for each tap.
        /// </summary>
        public void OnPointerClick(PointerEventData eventData)
        {
            var text = GetComponent<RichText>()!;
            var p = Input.mousePosition;
            var index = text.FindIntersectingLink(new Vector2(p.X, p.Y));
            Opened.Add(index < 0 ? "" : text.GetLinkID(index));
        }
    }
}
