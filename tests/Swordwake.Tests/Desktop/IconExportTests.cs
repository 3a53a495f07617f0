/*
 * Checks --write-icon by calling Program.Main and CommandLine.Parse inside the test process. The
 * written PNG is decoded and compared with WindowIcon.Draw pixel by pixel, so the file and the
 * window icon cannot drift apart. The other tests cover a path that cannot be written and command
 * lines that are refused.
 */
using Swordwake.Desktop;
using Swordwake.Tests.Platform.Drawing;

namespace Swordwake.Tests.Desktop;

/// <summary>The packaging step takes the desktop entry's icon from the game itself, through --write-icon.</summary>
public sealed class IconExportTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each gets its own folder, made in the
    /// constructor and deleted in Dispose.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"swordwake-icon-{Guid.NewGuid():N}");

    public IconExportTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_written_icon_is_the_window_icon_blown_up_block_by_block()
    {
        var path = Path.Combine(folder, "swordwake.png");

        Assert.Equal(0, Program.Main(new[] { "--write-icon", path }));

        var picture = PngTestDecoder.Decode(File.ReadAllBytes(path));
        Assert.Equal((256, 256), (picture.Width, picture.Height));
        var small = WindowIcon.Draw();
        // The icon comes as a flat array of a square picture, so its side is the root of its
        // length.
        var size = (int)Math.Sqrt(small.Length);
        var scale = picture.Width / size;
        // Integer division maps each big pixel to its source block. With a side of 32 the scale is
        // 8, and x 17, y 9 gives 1 * 32 + 2 = 34.
        for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
                Assert.Equal(small[y / scale * size + x / scale], picture.Pixels[y * picture.Width + x]);
        // A sword on a clear ground: the corners stay see-through, the blade is there.
        Assert.Equal(0, picture.Pixels[0].a);
        Assert.Contains(picture.Pixels, p => p.a == 255);
    }

    [Fact]
    public void An_icon_that_cannot_be_written_ends_with_status_1_and_says_where()
    {
        // A file where the folder should be: no folder can be made there, so nothing can be written.
        var notAFolder = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(notAFolder, "");
        var path = Path.Combine(notAFolder, "swordwake.png");
        var saved = Console.Error;
        try
        {
            var captured = new StringWriter();
            Console.SetError(captured);
            Assert.Equal(1, Program.Main(new[] { "--write-icon", path }));
            Assert.Contains($"icon not written to '{path}'", captured.ToString());
        }
        finally
        {
            Console.SetError(saved);
        }
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// The second row has no file, because --headless is not taken as one; the last two show that
    /// other options are refused before or after it.
    /// </summary>
    [Theory]
    [InlineData("--write-icon")]
    [InlineData("--write-icon", "--headless")]
    [InlineData("--write-icon", "i.png", "--headless", "--frames", "10")]
    [InlineData("--autoplay", "--write-icon", "i.png")]
    public void The_icon_is_written_alone_and_needs_a_file(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.Contains("--write-icon", error, StringComparison.Ordinal);
    }
}
