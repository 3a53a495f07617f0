using Content.Art;
using global::Platform.Drawing;
using Swordwake.Desktop;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// A HUD picture squeezed off the texel grid is resampled into a piece of its own after the window let the
/// atlas's pixels go: the piece's texels come from the card's copy, the frame shows exactly what the squeezed
/// picture did, and the atlas is not made again from the art.
/// </summary>
public class ResampledReleasedAtlasTests
{
    /// <summary>Stands in for the window's texture cache: keeps what was uploaded, as the card does, and counts its reads.</summary>
    private sealed class CardCopies : ITexelSource
    {
        private readonly Dictionary<int, Color32[]> uploaded = new();

        public int Reads { get; private set; }

        public void Upload(Texture2D texture)
        {
            uploaded[texture.Id] = texture.pixels.ToArray();
            texture.ReleasePixels();
        }

        public void CopyTexels(Texture2D texture, RectInt region, Span<Color32> into)
        {
            Reads++;
            TexelRegions.Copy(uploaded[texture.Id], texture.width, region, into);
        }
    }

    [Theory]
    [InlineData("bar-frame", 61, 7, 45, 5)]      // the special-attack bar drawn smaller both ways
    [InlineData("bar-fill", 48, 8, 44, 8)]       // its fill squeezed across only
    [InlineData("pause-closed", 17, 23, 19, 29)] // an icon squeezed across and stretched down
    [InlineData("life-icon", 9, 10, 7, 7)]
    public void A_squeezed_hud_picture_shows_the_same_pixels_with_the_atlas_let_go_and_the_atlas_stays_let_go(
        string name, int width, int height, int laterWidth, int laterHeight)
    {
        // An art of its own: the atlas's pixels are let go here, which another test reading them must not see.
        var sprite = GameArt.Build().Sprite(name);
        var atlas = sprite.texture;
        DrawCommand Squeezed(int w, int h) => DrawCommand.Aligned(atlas, sprite.rect, 3, 2, w, h, new Color32(255, 240, 220, 255));
        var expected = QuadPicture.Render(Squeezed(width, height));
        var expectedLater = QuadPicture.Render(Squeezed(laterWidth, laterHeight));
        var card = new CardCopies();
        card.Upload(atlas);
        var resampler = new GridResampler(card);

        var piece = Squeezed(width, height);
        var later = Squeezed(laterWidth, laterHeight);
        Assert.True(resampler.TryPutOnGrid(ref piece), "the squeezed picture is resampled");
        Assert.True(resampler.TryPutOnGrid(ref later), "and again at another size");

        Assert.Equal(expected, QuadPicture.Render(piece));
        Assert.Equal(expectedLater, QuadPicture.Render(later));
        Assert.False(atlas.HasPixels, "the atlas's pixels stay let go: they were not made again from the art");
        Assert.Equal(1, card.Reads);
    }
}
