/*
 * Compares what a texture answers before and after ReleasePixels. A recipe given to RemakeWith is
 * what allows the pixels to go, and reading pixels afterwards runs it. The opacity and visibility
 * tests use a recipe that throws, which proves those answers come without the pixels being made
 * again.
 */
using global::Platform.Drawing;

namespace Swordwake.Tests.Platform.Drawing;

/// <summary>A texture that lets its pixels go after the window uploaded it keeps answering as if it had them.</summary>
public class ReleasedPixelsTests
{
    /// <summary>
    /// Pixels whose x + y divides by three are half transparent; the others are opaque and carry
    /// their own position in red and green, so a shifted remake would not compare equal.
    /// </summary>
    private static Texture2D Checker(int width, int height)
    {
        var texture = new Texture2D(width, height, "checker");
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                texture.SetPixel(x, y, (x + y) % 3 == 0 ? new Color32(10, 20, 30, 128) : new Color32((byte)x, (byte)y, 7, 255));
        texture.Apply();
        return texture;
    }

    [Fact]
    public void A_texture_without_a_recipe_keeps_its_pixels_and_one_with_a_recipe_gets_them_back_as_they_were()
    {
        var kept = Checker(70, 9);
        var remade = Checker(70, 9);
        // Copied before the release, so the comparison does not lean on the array the texture lets
        // go.
        var original = remade.pixels.ToArray();
        remade.RemakeWith(() => Checker(70, 9).pixels);

        kept.ReleasePixels();
        remade.ReleasePixels();

        Assert.True(kept.HasPixels);
        // Must come before the next line, because reading pixels runs the recipe and HasPixels is
        // true again from then on.
        Assert.False(remade.HasPixels);
        Assert.Equal(original, remade.pixels);
        Assert.True(remade.HasPixels);
    }

    [Theory]
    // rectangles of the 70 x 9 checker: on the opaque pixels only, across a half-transparent one, cut by the edge, empty
    [InlineData(1, 0, 2, 1, true)]
    [InlineData(0, 0, 2, 1, false)]
    [InlineData(68, 8, 5, 5, true)]
    [InlineData(66, 8, 5, 5, false)]
    [InlineData(69, 7, 5, 1, true)]
    [InlineData(80, 0, 4, 4, false)]
    [InlineData(3, 3, 0, 2, false)]
    public void Which_rectangles_are_opaque_is_the_same_with_the_pixels_let_go(int x, int y, int width, int height, bool opaque)
    {
        // The rectangle is cut to the texture first: (68, 8, 5, 5) leaves x 68 and 69 on row 8,
        // with sums 76 and 77, neither divisible by three, so it is opaque. Starting at x 66 takes
        // in 67 + 8 = 75 and fails. A rectangle with nothing left counts as not opaque.
        var texture = Checker(70, 9);
        texture.RemakeWith(() => throw new InvalidOperationException("the pixels were not to be made again"));
        var rect = new RectInt(x, y, width, height);

        var before = texture.IsOpaque(rect);
        texture.ReleasePixels();
        var after = texture.IsOpaque(rect);

        Assert.Equal(opaque, before);
        Assert.Equal(opaque, after);
        Assert.False(texture.HasPixels);
    }

    [Theory]
    // rectangles of a 12 x 10 picture clear but for a half-seen pixel at (3, 2) and an opaque block at (5..7, 4..6)
    [InlineData(0, 0, 12, 10, 3, 2, 5, 5)]
    [InlineData(4, 0, 8, 10, 5, 4, 3, 3)]
    [InlineData(6, 5, 6, 5, 6, 5, 2, 2)]
    [InlineData(0, 7, 12, 3, 0, 0, 0, 0)]
    public void What_shows_of_a_rectangle_is_the_same_with_the_pixels_let_go(int x, int y, int width, int height,
        int shownX, int shownY, int shownWidth, int shownHeight)
    {
        var texture = new Texture2D(12, 10, "sparse");
        texture.SetPixel(3, 2, new Color32(1, 2, 3, 40));
        for (var py = 4; py < 7; py++)
            for (var px = 5; px < 8; px++)
                texture.SetPixel(px, py, new Color32(9, 9, 9, 255));
        texture.RemakeWith(() => throw new InvalidOperationException("the pixels were not to be made again"));
        var rect = new RectInt(x, y, width, height);
        var shown = new RectInt(shownX, shownY, shownWidth, shownHeight);

        var before = texture.AlphaOf(rect);
        texture.ReleasePixels();
        var after = texture.AlphaOf(rect);

        // The visible part is in texture coordinates, not relative to the rectangle: the whole
        // picture gives x 3 to 7 and y 2 to 6, hence (3, 2, 5, 5). Alpha 40 already counts as
        // visible, and nothing visible gives an all-zero rectangle.
        Assert.Equal(shown, before.visible);
        Assert.Equal(before, after);
        Assert.False(texture.HasPixels);
    }

    [Fact]
    public void A_remade_texture_of_the_wrong_size_is_refused()
    {
        var texture = Checker(4, 4);
        texture.RemakeWith(() => new Color32[3]);
        texture.ReleasePixels();

        // Three pixels cannot fill 4 x 4, but that is found only when the read runs the recipe,
        // not in RemakeWith or ReleasePixels. The message must carry the texture's name, which
        // Checker sets.
        var refused = Assert.Throws<InvalidOperationException>(() => texture.pixels);
        Assert.Contains("checker", refused.Message);
    }
}
