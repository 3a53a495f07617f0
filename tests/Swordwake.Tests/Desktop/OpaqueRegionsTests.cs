using System.Numerics;
using global::Platform.Drawing;
using Swordwake.Desktop;

namespace Swordwake.Tests.Desktop;

public class OpaqueRegionsTests
{
    private static Texture2D Picture()
    {
        // Opaque everywhere but one half-transparent texel at (5, 6).
        var texture = new Texture2D(16, 16, "opacity test");
        for (var i = 0; i < texture.pixels.Length; i++) texture.pixels[i] = new Color32(90, 60, 30, 255);
        texture.pixels[6 * 16 + 5] = new Color32(90, 60, 30, 254);
        texture.Apply();
        return texture;
    }

    [Theory]
    [InlineData(0, 0, 16, 6, true)]     // the rows above the see-through texel
    [InlineData(0, 0, 5, 16, true)]     // the columns left of it
    [InlineData(4, 5, 3, 3, false)]     // around it
    [InlineData(5, 6, 1, 1, false)]     // just it
    [InlineData(-4, -4, 8, 8, true)]    // cut to the texture
    [InlineData(20, 20, 4, 4, false)]   // wholly outside: nothing to vouch for
    public void A_region_is_opaque_only_when_every_texel_in_it_is(int x, int y, int w, int h, bool opaque)
    {
        Assert.Equal(opaque, new OpaqueRegions().IsOpaque(Picture(), new RectInt(x, y, w, h)));
    }

    [Fact]
    public void A_changed_texture_is_looked_at_again()
    {
        var texture = Picture();
        var regions = new OpaqueRegions();
        var all = new RectInt(0, 0, 16, 16);
        Assert.False(regions.IsOpaque(texture, all));
        texture.pixels[6 * 16 + 5] = new Color32(1, 2, 3, 255);
        texture.Apply();
        Assert.True(regions.IsOpaque(texture, all));
        texture.pixels[0] = new Color32(1, 2, 3, 0);
        // Until applied, the window still shows the old pixels, and so does the answer.
        Assert.True(regions.IsOpaque(texture, all));
        texture.Apply();
        Assert.False(regions.IsOpaque(texture, all));
    }

    [Fact]
    public void Throw_away_textures_cannot_pile_up_entries()
    {
        var regions = new OpaqueRegions();
        for (var i = 0; i < OpaqueRegions.MaxEntries + 10; i++) regions.IsOpaque(Picture(), new RectInt(0, 0, 4, 4));
        Assert.InRange(regions.Count, 1, OpaqueRegions.MaxEntries);
    }

    [Theory]
    [InlineData(10f, 20f, 8f, 4f, false)]     // one texel to one pixel
    [InlineData(10f, 20f, -8f, 4f, false)]    // mirrored
    [InlineData(10f, 20f, 16f, 12f, false)]   // a whole number of pixels per texel
    [InlineData(10.4f, 20f, 8f, 4f, false)]   // snapped onto whole pixels first
    [InlineData(10f, 20f, 12f, 4f, true)]     // one and a half pixels per texel
    [InlineData(10f, 20f, 4f, 4f, true)]      // shrunk
    public void Quads_that_may_sample_past_their_source_are_judged_with_a_texel_more_around(float x, float y, float w, float h, bool widened)
    {
        var source = new RectInt(3, 5, 8, 4);
        var command = DrawCommand.Aligned(Picture(), source, x, y, w, h, new Color32(255, 255, 255, 255));
        var expected = widened ? new RectInt(2, 4, 10, 6) : source;
        Assert.Equal(expected, OpaqueRegions.SampledRegion(command));

        var turned = command with { axisX = new Vector2(0, 8), axisY = new Vector2(-4, 0) };
        Assert.Equal(new RectInt(2, 4, 10, 6), OpaqueRegions.SampledRegion(turned));
    }

    [Theory]
    [InlineData(0, 0, 16, 16, 0, 0, 16, 16)]   // all but one texel opaque: all of it shows
    [InlineData(-4, -4, 8, 8, 0, 0, 4, 4)]     // cut to the texture
    [InlineData(20, 20, 4, 4, 0, 0, 0, 0)]     // wholly outside: nothing shows
    public void The_visible_texels_are_the_texture_cut_to_the_region(int x, int y, int w, int h, int vx, int vy, int vw, int vh)
    {
        Assert.Equal(new RectInt(vx, vy, vw, vh), new OpaqueRegions().VisibleTexels(Picture(), new RectInt(x, y, w, h)));
    }

    [Fact]
    public void The_visible_texels_leave_out_clear_margins_but_not_faint_texels()
    {
        var texture = new Texture2D(16, 16, "margins test");
        texture.pixels[3 * 16 + 5] = new Color32(9, 9, 9, 1);
        texture.pixels[9 * 16 + 2] = new Color32(9, 9, 9, 200);
        texture.pixels[4 * 16 + 11] = new Color32(9, 9, 9, 255);
        texture.Apply();
        var regions = new OpaqueRegions();
        Assert.Equal(new RectInt(2, 3, 10, 7), regions.VisibleTexels(texture, new RectInt(0, 0, 16, 16)));
        Assert.Equal(new RectInt(5, 3, 1, 1), regions.VisibleTexels(texture, new RectInt(4, 0, 4, 16)));
        Assert.False(regions.IsOpaque(texture, new RectInt(0, 0, 16, 16)));
    }
}
