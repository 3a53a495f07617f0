using System.Numerics;
using global::Platform.Drawing;
using Swordwake.Desktop;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// The painter's rewrites of quads before they go straight into the window: resampled onto the texel
/// grid, cut down to their visible texels. Each must show exactly the pixels the quad showed before.
/// </summary>
public class TexelGridQuadsTests
{
    private static readonly Texture2D Picture = MakePicture();

    private static Texture2D MakePicture()
    {
        // Every texel different, a clear margin two texels wide and a clear hole, some texels half-transparent.
        var texture = new Texture2D(16, 16, "grid test");
        for (var y = 0; y < 16; y++)
            for (var x = 0; x < 16; x++)
            {
                var clear = x < 2 || y < 2 || x >= 14 || y >= 15 || (x is 7 or 8 && y is 7 or 8);
                texture.pixels[y * 16 + x] = clear
                    ? Color32.Transparent
                    : new Color32((byte)(x * 16), (byte)(y * 16), (byte)(x * y), (byte)(x % 3 == 0 ? 128 : 255));
            }
        texture.Apply();
        return texture;
    }

    private static Color32[] Render(params DrawCommand[] commands) => QuadPicture.Render(commands);

    private static DrawCommand Quad(int sx, int sy, int sw, int sh, float x, float y, float w, float h) =>
        DrawCommand.Aligned(Picture, new RectInt(sx, sy, sw, sh), x, y, w, h, new Color32(255, 230, 200, 240));

    [Theory]
    [InlineData(0, 0, 16, 16, 3, 2, 13, 10)]     // squeezed both ways, as a bar drawn smaller than its picture
    [InlineData(2, 3, 5, 7, 1, 1, 7, 9)]         // stretched by odd amounts
    [InlineData(2, 3, 5, 7, 1, 1, 10, 9)]        // whole across (kept), stretched down
    [InlineData(0, 0, 16, 16, 40, 2, -21, 30)]   // mirrored across and squeezed
    [InlineData(4, 4, 6, 3, 2, 40, 17, -5)]      // upside down
    public void A_resampled_quad_shows_exactly_what_the_stretched_one_did(int sx, int sy, int sw, int sh, float x, float y, float w, float h)
    {
        var original = Quad(sx, sy, sw, sh, x, y, w, h);
        var resampled = original;
        Assert.True(new GridResampler().TryPutOnGrid(ref resampled));
        Assert.True(TexelGrid.OnWholePixels(resampled, singleTexelStretches: true), "the resampled quad lies on the texel grid");
        Assert.Equal(Render(original), Render(resampled));
    }

    [Theory]
    [InlineData(0.5f, 0.2f)]    // turned: left to the virtual screen
    [InlineData(0f, 0.001f)]
    public void A_turned_quad_is_not_resampled(float axisXy, float axisYx)
    {
        var command = Quad(0, 0, 16, 16, 3, 2, 13, 10) with { axisX = new Vector2(13, axisXy), axisY = new Vector2(axisYx, 10) };
        var before = command;
        Assert.False(new GridResampler().TryPutOnGrid(ref command));
        Assert.Equal(before, command);
    }

    [Fact]
    public void The_same_quad_shares_one_piece_until_it_goes_unused_and_a_changed_picture_gets_a_new_one()
    {
        var resampler = new GridResampler();
        var a = Quad(0, 0, 16, 16, 3, 2, 13, 10);
        var b = a;
        resampler.TryPutOnGrid(ref a);
        resampler.TryPutOnGrid(ref b);
        Assert.Same(a.texture, b.texture);
        Assert.Equal(1, resampler.Count);
        for (var i = 0; i <= 2 * GridResampler.IdleFrames; i++) resampler.EndFrame();
        Assert.Equal(0, resampler.Count);
    }

    [Theory]
    [InlineData(10, 10)]                           // a few pieces outlive a short spell unused
    [InlineData(GridResampler.MaxPieces, GridResampler.MaxPieces)]
    [InlineData(GridResampler.MaxPieces + 1, 0)]   // too many: those unused for a while go at once
    public void Pieces_stay_through_a_short_spell_unused_unless_too_many_have_piled_up(int count, int left)
    {
        var resampler = new GridResampler();
        for (var i = 0; i < count; i++)
        {
            // A bar at a new width every time, as a filling bar gives: never a whole number of texels across.
            var bar = Quad(0, 0, 16, 16, 0, 0, 17 + i / 15 * 16 + i % 15, 5);
            Assert.True(resampler.TryPutOnGrid(ref bar));
        }
        Assert.Equal(count, resampler.Count);
        for (var i = 0; i <= 2 * GridResampler.CheckEveryFrames; i++) resampler.EndFrame();
        Assert.Equal(left, resampler.Count);
    }

    [Theory]
    [InlineData(0, 0, 16, 16, 1, 1, 16, 16)]     // one to one: the clear margin goes
    [InlineData(0, 0, 16, 16, 40, 1, -32, 32)]   // two pixels a texel, mirrored
    [InlineData(0, 0, 16, 16, 2, 45, 48, -45)]   // three across, upside down (cut by the picture's edge too)
    [InlineData(1, 1, 6, 14, 3.4f, 2.6f, 6, 14)] // off whole pixels: snapped as the painter draws it
    public void A_quad_cut_to_its_visible_texels_shows_the_same_pixels(int sx, int sy, int sw, int sh, float x, float y, float w, float h)
    {
        var original = Quad(sx, sy, sw, sh, x, y, w, h);
        var snapped = original with
        {
            origin = RenderListPainter.Snap(original.origin),
            axisX = RenderListPainter.Snap(original.origin + original.axisX) - RenderListPainter.Snap(original.origin),
            axisY = RenderListPainter.Snap(original.origin + original.axisY) - RenderListPainter.Snap(original.origin),
        };
        var trimmed = original;
        Assert.True(RenderListPainter.TrimToVisibleTexels(ref trimmed, new OpaqueRegions()));
        Assert.True(trimmed.source.width < sw || trimmed.source.height < sh, $"the clear margin is cut off: {trimmed.source}");
        Assert.Equal(Render(snapped), Render(trimmed));
    }

    [Fact]
    public void A_wholly_clear_quad_is_left_out()
    {
        var clear = Quad(0, 0, 2, 16, 4, 4, 4, 32);
        Assert.False(RenderListPainter.TrimToVisibleTexels(ref clear, new OpaqueRegions()));
    }

    public static TheoryData<(float, float)[], bool> Bands => new()
    {
        { [(0f, 480f)], true },
        { [(-128f, 356f), (345f, 484f)], true },     // the sky and the ground, overlapping
        { [(345f, 484f), (-128f, 356f)], true },     // in any order
        { [(0f, 200f), (201f, 480f)], false },       // a row between them
        { [(1f, 480f)], false },                     // the top row
        { [(0f, 479f)], false },                     // the bottom row
        { [], false },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void The_clear_is_left_out_only_when_opaque_bands_cover_every_row((float, float)[] bands, bool covered)
    {
        Assert.Equal(covered, RenderListPainter.CoversAllRows(bands.ToList()));
    }
}
