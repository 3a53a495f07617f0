/*
 * Checks that PictureKey.FreeName returns the plain name if it is free, and otherwise counts up
 * from (2) past the files already in the folder.
 */
using Swordwake.Desktop;
using Swordwake.Tests.Platform.Services;

namespace Swordwake.Tests.Desktop;

/// <summary>F12's pictures take a name no earlier picture has.</summary>
public sealed class PictureKeyTests
{
    [Theory]
    [InlineData(new string[0], "Swordwake 1.png")]
    [InlineData(new[] { "Swordwake 1.png" }, "Swordwake 1 (2).png")]
    [InlineData(new[] { "Swordwake 1.png", "Swordwake 1 (2).png", "Swordwake 1 (3).png" }, "Swordwake 1 (4).png")]
    [InlineData(new[] { "Swordwake 1 (2).png" }, "Swordwake 1.png")]
    public void A_new_picture_never_takes_the_name_of_an_earlier_one(string[] earlier, string expected)
    {
        using var folder = new TempFolder();
        var dir = Directory.CreateDirectory(folder.File("pictures")).FullName;
        foreach (var name in earlier) File.WriteAllText(Path.Combine(dir, name), "earlier");

        var path = PictureKey.FreeName(dir, "Swordwake 1");

        // A numbered picture alone doesn't block the plain name, as the last row shows.
        Assert.Equal(Path.Combine(dir, expected), path);
        // FreeName only chooses the path; it doesn't create the file.
        Assert.False(File.Exists(path));
    }
}
