using System.Numerics;
using global::Platform.Drawing;
using Swordwake.Desktop;

namespace Swordwake.Tests.Desktop;

public class ClipFoldingTests
{
    private static readonly Texture2D Picture = MakePicture();

    private static Texture2D MakePicture()
    {
        // Every texel different and some half-transparent, so a shifted or mirrored crop shows.
        var texture = new Texture2D(16, 16, "folding test");
        // Texels lie row after row, at y * 16 + x. Texel (3, 4) becomes (48, 64, 12) with alpha
        // 128, and no product passes 255, so the byte casts lose nothing.
        for (var y = 0; y < 16; y++)
            for (var x = 0; x < 16; x++)
                texture.pixels[y * 16 + x] = new Color32((byte)(x * 16), (byte)(y * 16), (byte)(x * y), (byte)(x % 3 == 0 ? 128 : 255));
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// The tint is uneven and slightly transparent, so a mistake in colour or blending shows as
    /// well as one in position.
    /// </summary>
    private static DrawCommand Clipped(RectInt source, float x, float y, float w, float h, RectInt clip)
    {
        var command = DrawCommand.Aligned(Picture, source, x, y, w, h, new Color32(200, 220, 255, 230));
        command.hasClip = true;
        command.clip = clip;
        return command;
    }

    private static Color32[] Render(params DrawCommand[] commands) => QuadPicture.Render(commands);

    /// <summary>
    /// In the third row the quad covers x 5 to 15 and the clip starts at 8, so three columns go:
    /// what stays is the 7 by 10 texels from (5, 3), drawn at (8, 5). A negative width or height
    /// runs back from the starting edge, so 15 with -10 covers 5 to 15 mirrored.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 1, 1, 0, 0, 64, 48, 10, 5, 20, 30)]        // one texel stretched over the screen, like a dim
    [InlineData(3, 4, 1, 1, 0, 0, 64, 48, 50, 5, 20, 30)]        // the same, its clip partly off the screen
    [InlineData(2, 3, 10, 10, 5, 5, 10, 10, 8, 0, 100, 100)]     // one to one, cut on the left
    [InlineData(0, 0, 16, 16, 20, 10, 16, 16, 22, 13, 9, 7)]     // one to one, cut on every side
    [InlineData(2, 3, 10, 10, 15, 5, -10, 10, 8, 0, 100, 100)]   // mirrored across
    [InlineData(2, 3, 10, 10, 15, 25, -10, -10, 0, 18, 12, 4)]   // mirrored both ways
    [InlineData(5, 0, 1, 16, 4, 4, 30, 16, 10, 6, 8, 8)]         // one texel wide, one to one high
    public void A_folded_quad_shows_exactly_what_the_clipped_one_did(int sx, int sy, int sw, int sh,
        float x, float y, float w, float h, int cx, int cy, int cw, int ch)
    {
        var original = Clipped(new RectInt(sx, sy, sw, sh), x, y, w, h, new RectInt(cx, cy, cw, ch));
        var folded = original;
        Assert.Equal(ClipFolding.Outcome.Folded, ClipFolding.Fold(ref folded));
        Assert.False(folded.hasClip);
        Assert.Equal(Render(original), Render(folded));
    }

    [Theory]
    [InlineData(0, 0, 8, 8, 4, 4, 16, 16)]       // scaled up: cropping whole pixels would cut half texels
    [InlineData(0, 0, 8, 8, 4.5f, 4, 8, 8)]      // off the whole pixels: the painter snaps it first
    [InlineData(0, 0, 16, 16, 4, 4, 8, 8)]       // scaled down
    public void Quads_whose_crop_could_change_a_pixel_keep_their_clip(int sx, int sy, int sw, int sh, float x, float y, float w, float h)
    {
        // The clip starts at (6, 6), inside each of these quads, so there is something to cut and
        // Kept is not merely the answer for a clip without effect.
        var command = Clipped(new RectInt(sx, sy, sw, sh), x, y, w, h, new RectInt(6, 6, 20, 20));
        var kept = command;
        Assert.Equal(ClipFolding.Outcome.Kept, ClipFolding.Fold(ref kept));
        Assert.True(kept.hasClip);
        // A kept quad is still drawn through its clip, so a half-done crop of its origin or source
        // would change the picture.
        Assert.Equal(command.origin, kept.origin);
        Assert.Equal(command.source, kept.source);
    }

    [Fact]
    public void Turned_quads_and_unclipped_ones_are_left_alone_and_a_quad_outside_its_clip_is_hidden()
    {
        // A stretched single texel folds when upright, as the first rows above show, so here it is
        // the quarter turn of the axes that makes the clip stay.
        var turned = Clipped(new RectInt(0, 0, 1, 1), 10, 10, 8, 8, new RectInt(0, 0, 12, 12));
        turned.axisX = new Vector2(0, 8);
        turned.axisY = new Vector2(-8, 0);
        Assert.Equal(ClipFolding.Outcome.Kept, ClipFolding.Fold(ref turned));
        Assert.True(turned.hasClip);

        // Kept is also the answer when there is no clip to fold.
        var free = DrawCommand.Aligned(Picture, new RectInt(0, 0, 4, 4), 1, 1, 8, 8, new Color32(255, 255, 255, 255));
        Assert.Equal(ClipFolding.Outcome.Kept, ClipFolding.Fold(ref free));

        // The quad ends at 9 and the clip begins at 20, so nothing can show.
        var outside = Clipped(new RectInt(0, 0, 4, 4), 1, 1, 8, 8, new RectInt(20, 20, 5, 5));
        Assert.Equal(ClipFolding.Outcome.Hidden, ClipFolding.Fold(ref outside));
        // This clip lies within the quad but has no width, and an empty area hides the quad just
        // as a miss does.
        var emptyClip = Clipped(new RectInt(0, 0, 1, 1), 1, 1, 8, 8, new RectInt(3, 3, 0, 4));
        Assert.Equal(ClipFolding.Outcome.Hidden, ClipFolding.Fold(ref emptyClip));
    }
}
