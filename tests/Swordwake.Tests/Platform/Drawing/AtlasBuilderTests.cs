/*
 * Packs equally sized pictures into an atlas and checks its height and where the pixels land. Each
 * picture has its own shade of red, so a misplaced or overwritten one shows up at its corners.
 */
using System.Numerics;
using global::Platform.Drawing;

namespace Swordwake.Tests.Platform.Drawing;

public class AtlasBuilderTests
{
    private static Color32[] Filled(int w, int h, byte red) =>
        Enumerable.Repeat(new Color32(red, 0, 0, 255), w * h).ToArray();

    /// <summary>
    /// Two across need 1 + 31 + 31 = 63 of the 64 columns. Height is 1 plus 21 per row, so seven
    /// pictures take four rows and 85 pixels.
    /// </summary>
    [Theory]
    // Pictures of 30 x 20 in a 64-wide atlas: two to a row, a pixel of space around each.
    [InlineData(1, 22)]
    [InlineData(2, 22)]
    [InlineData(3, 43)]
    [InlineData(7, 85)]
    public void An_atlas_is_only_as_tall_as_its_rows_and_every_picture_keeps_its_pixels(int pictures, int expectedHeight)
    {
        var atlas = new AtlasBuilder("test");
        for (var i = 0; i < pictures; i++) atlas.Add($"p{i}", 30, 20, Filled(30, 20, (byte)(10 + i)), new Vector2(0.5f, 0f), 100f);
        var sprites = atlas.Build(64);

        var texture = sprites["p0"].texture;
        Assert.Equal((64, expectedHeight), (texture.width, texture.height));
        foreach (var (name, sprite) in sprites)
        {
            var red = (byte)(10 + int.Parse(name[1..], System.Globalization.CultureInfo.InvariantCulture));
            // The far edges are exclusive, so the last pixel sits at yMax - 1 and xMax - 1.
            var r = sprite.rect;
            Assert.True(r.yMax < texture.height);
            Assert.Equal(red, texture.pixels[r.y * texture.width + r.x].r);
            Assert.Equal(red, texture.pixels[(r.yMax - 1) * texture.width + r.xMax - 1].r);
        }
    }
}
