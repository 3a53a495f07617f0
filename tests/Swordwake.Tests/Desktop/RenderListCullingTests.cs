/*
 * Checks two decisions that save drawing work: whether a quad can show at all, and whether the
 * window needs clearing around the game's screen. Quads are built as draw commands and put to
 * RenderListPainter.IsVisible, with positions, alpha, mirroring, turning and clips varied. Window
 * sizes go through Letterbox.For to FramePresenter.FillsWindow.
 */
using System.Numerics;
using global::Platform.Drawing;
using Swordwake.Desktop;

namespace Swordwake.Tests.Desktop;

public class RenderListCullingTests
{
    private static readonly Texture2D Texture = new(4, 4);

    [Theory]
    [InlineData(10f, 10f, 20f, 20f, 255, true)]     // inside
    [InlineData(-19f, 10f, 20f, 20f, 255, true)]    // one pixel over the left edge
    [InlineData(-25f, 10f, 20f, 20f, 255, false)]   // wholly left of the screen
    [InlineData(300f, 10f, 20f, 20f, 255, false)]   // wholly right
    [InlineData(10f, -40f, 20f, 20f, 255, false)]   // above
    [InlineData(10f, 500f, 20f, 20f, 255, false)]   // below (a board parked off the bottom)
    [InlineData(260f, 470f, 20f, 20f, 255, true)]   // overlapping the bottom-right corner
    [InlineData(10f, 10f, 20f, 20f, 0, false)]      // fully transparent
    [InlineData(-10f, -10f, 290f, 500f, 1, true)]   // covering everything, faintly
    public void Only_quads_that_can_show_are_drawn(float x, float y, float w, float h, byte alpha, bool visible)
    {
        // The quad spans x to x + w: from -19 with width 20 it ends at 1 and still shows, from -25
        // it ends at -5 and does not.
        var command = DrawCommand.Aligned(Texture, new RectInt(0, 0, 4, 4), x, y, w, h, new Color32(255, 255, 255, alpha));
        Assert.Equal(visible, RenderListPainter.IsVisible(command));
    }

    [Fact]
    public void A_mirrored_or_turned_quad_is_judged_by_all_four_corners_and_a_clip_narrows_the_screen()
    {
        // Mirrored: the origin is the right edge, the x axis runs left, into the screen.
        var mirrored = DrawCommand.Aligned(Texture, new RectInt(0, 0, 4, 4), 5f, 10f, -20f, 20f, new Color32(255, 255, 255, 255));
        // The corners lie at x = 5 and x = -15, so only the strip from 0 to 5 is on the screen.
        Assert.True(RenderListPainter.IsVisible(mirrored));
        // The origin is now off the left edge, but the axes carry the other corners to x = 15 and
        // y = 80, so testing the origin alone would wrongly drop the quad.
        var turned = mirrored with { origin = new Vector2(-5f, 100f), axisX = new Vector2(0, -20f), axisY = new Vector2(20f, 0) };
        Assert.True(RenderListPainter.IsVisible(turned));

        var clipped = DrawCommand.Aligned(Texture, new RectInt(0, 0, 4, 4), 10f, 300f, 20f, 20f, new Color32(255, 255, 255, 255));
        clipped.hasClip = true;
        // The quad covers rows 300 to 320. This clip ends at row 200 and hides it though it is on
        // the screen; the next one, rows 250 to 350, lets it show.
        clipped.clip = new RectInt(0, 100, 270, 100);
        Assert.False(RenderListPainter.IsVisible(clipped));
        clipped.clip = new RectInt(0, 250, 270, 100);
        Assert.True(RenderListPainter.IsVisible(clipped));
    }

    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(1080, 1920, true)]
    [InlineData(1280, 720, false)]
    [InlineData(600, 960, false)]
    public void The_window_is_cleared_only_when_the_screen_leaves_bars(int width, int height, bool fills)
    {
        // A 9:16 window has no bars: 960 high needs a width of 540, so 600 leaves 60 pixels over.
        Assert.Equal(fills, FramePresenter.FillsWindow(Letterbox.For(width, height)));
    }
}
