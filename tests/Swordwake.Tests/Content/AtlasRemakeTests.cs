using Content.Art;
using global::Platform.Drawing;

namespace Swordwake.Tests.Content;

/// <summary>The window lets the atlases' pixels go once uploaded; every atlas of the game makes them again as they were.</summary>
public class AtlasRemakeTests
{
    public static TheoryData<string> Builds => new() { "game", "loading", "loading, bare hero" };

    [Theory]
    [MemberData(nameof(Builds))]
    public void Every_atlas_let_go_comes_back_with_the_same_pixels(string build)
    {
        var art = build switch
        {
            "game" => GameArt.Build(),
            "loading" => GameArt.BuildLoading(GameArt.PixelsPerUnit),
            _ => GameArt.BuildLoading(GameArt.PixelsPerUnit, ["stand", "crouch"]),
        };
        var atlases = art.Names.Select(n => art.Sprite(n).texture).Distinct().ToList();

        Assert.NotEmpty(atlases);
        foreach (var atlas in atlases)
        {
            var original = atlas.pixels.ToArray();
            atlas.ReleasePixels();

            Assert.False(atlas.HasPixels, atlas.name);
            Assert.Equal(original, atlas.pixels);
        }
    }
}
