namespace Swordwake.Tests.Platform.UI;

using System.Numerics;
using global::Content.Fonts;
using global::Platform.Drawing;
using global::Platform.UI;

public class OffScreenTextTests
{
    private static readonly BitmapFont Font = PixelFont.Create();
    private const float Width = 60f, Height = 30f;
    // Where the same text is fully on the screen, to compare against.
    private static readonly Vector2 Inside = new(100f, 200f);

    private static Text Build(UITestScene scene, string kind, Vector2 at)
    {
        var box = scene.Box(scene.Canvas().gameObject, "label", at.X, at.Y, Width, Height).gameObject;
        Text text = kind == "rich" ? box.AddComponent<RichText>() : box.AddComponent<Text>();
        text.font = Font;
        switch (kind)
        {
            case "plain":
                text.text = "Gqj WORD\nsecond line";
                break;
            case "framed":
                text.text = "Gqj WORD\nsecond";
                text.outline = new Color(0, 0, 0);
                text.shadow = new Color(0.2f, 0.1f, 0.3f);
                break;
            case "big":
                text.text = "Gq\nAB";
                text.fontSize = 2;
                text.outline = new Color(0, 0, 0);
                break;
            case "spilling":
                // Wider than its box and past its bottom: the glyphs spill out of the rectangle.
                text.text = "Wg\nWg\nWg\nWg\nWg";
                text.wordWrap = false;
                text.alignment = TextAnchor.LowerRight;
                break;
            case "rich":
                ((RichText)text).underlineLinks = true;
                text.text = "qq <link=\"x\">gyp</link>\n<link=\"y\">jj</link>";
                break;
        }
        return text;
    }

    /// <summary>The picture of the text at <paramref name="at"/>, drawn as the UI collects it.</summary>
    private static Color32[] Picture(string kind, Vector2 at, Vector2 shiftBack)
    {
        var scene = new UITestScene();
        Build(scene, kind, at);
        var list = scene.Collect();
        for (var i = 0; i < list.Count; i++)
        {
            ref var c = ref list[i];
            c.origin += new Vector2(shiftBack.X, -shiftBack.Y);
        }
        var renderer = new SoftwareRenderer();
        renderer.Render(list);
        return renderer.Pixels.ToArray();
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("framed")]
    [InlineData("big")]
    [InlineData("spilling")]
    [InlineData("rich")]
    public void Texts_at_and_past_every_edge_of_the_screen_show_exactly_their_on_screen_pixels(string kind)
    {
        var positions = new List<Vector2>();
        for (var d = -90; d <= 10; d++)
        {
            positions.Add(new Vector2(d, Inside.Y));                                   // across the left edge
            positions.Add(new Vector2(ScreenInfo.VirtualWidth - 10 - d, Inside.Y));    // across the right edge
            positions.Add(new Vector2(Inside.X, d));                                   // across the bottom
            positions.Add(new Vector2(Inside.X, ScreenInfo.VirtualHeight - 10 - d));   // across the top
        }
        var culled = 0;
        foreach (var at in positions)
        {
            // The same text drawn where nothing of it can be left out, moved back by whole pixels.
            var expected = Picture(kind, Inside, at - Inside);
            var actual = Picture(kind, at, Vector2.Zero);
            Assert.True(expected.AsSpan().SequenceEqual(actual), $"{kind} text at {at} differs from its on-screen drawing");
            var scene = new UITestScene();
            Build(scene, kind, at);
            if (scene.Collect().Count == 0) culled++;
        }
        // Far enough out, the text adds nothing at all.
        Assert.True(culled > 0, $"{kind} text was never left out");
    }
}
