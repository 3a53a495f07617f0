using Content.Art;
using Platform.Services;

namespace Swordwake.Tests.Content;

/// <summary>
/// The contact sheet of every sprite, for looking at the art: set SWORDWAKE_ART_SHEET to a file name
/// (e.g. /tmp/swordwake-art.png) and run this test to have the sheet written there.
/// </summary>
public sealed class ArtSheetTests
{
    private const int Scale = 3;
    private const int PerRow = 10;

    [Fact]
    public void TheSheetShowsEverySpriteWhole()
    {
        var art = GameArt.Build();
        var names = art.Names.ToList();
        var rows = names.Chunk(PerRow).ToList();
        var sheet = ArtContactSheet.Compose(art, rows, Scale);

        Assert.Equal(names.Count, sheet.Placed.Count);
        foreach (var (sprite, left, top) in sheet.Placed)
        {
            // Sprites never overlap on the sheet: each one's own pixels show where it was placed.
            var r = sprite.rect;
            for (var y = 0; y < r.height; y++)
            for (var x = 0; x < r.width; x++)
            {
                var c = ArtPixels.At(sprite, x, y);
                if (c.a == 0) continue;
                Assert.Equal(c, sheet.Pixels[(top + y * Scale) * sheet.Width + left + x * Scale]);
            }
        }

        var target = Environment.GetEnvironmentVariable("SWORDWAKE_ART_SHEET");
        if (!string.IsNullOrEmpty(target)) PngEncoder.Write(target, sheet.Pixels, sheet.Width, sheet.Height);
    }
}
