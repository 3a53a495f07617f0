using global::Platform.Drawing;
using Swordwake.Tests.Platform.Drawing;

namespace Swordwake.Tests.Desktop;

/// <summary>The pictures a window test's game writes of itself, found through its log lines.</summary>
internal static class WindowPictures
{
    /// <summary>Waits for a picture of the window for which <paramref name="shows"/> holds; returns its log line, pixels and path.</summary>
    public static (int line, Color32[] pixels, string path) WaitFor(RunningGame game, Func<Color32[], bool> shows, int from, TimeSpan timeout, string what)
    {
        (Color32[] pixels, string path)? found = null;
        var line = game.WaitForLine(l =>
        {
            if (ShotOf(l) is not { } path) return false;
            var pixels = Decode(path);
            if (!shows(pixels)) return false;
            found = (pixels, path);
            return true;
        }, from, timeout, what);
        return (line, found!.Value.pixels, found.Value.path);
    }

    /// <summary>The picture a log line names, or null for any other line.</summary>
    public static string? ShotOf(string line) =>
        line.StartsWith(RunningGame.PictureLine, StringComparison.Ordinal) ? line[RunningGame.PictureLine.Length..] : null;

    public static Color32[] Decode(string path)
    {
        var picture = PngTestDecoder.Decode(File.ReadAllBytes(path));
        Assert.True(picture.Width == ScreenPicture.Width && picture.Height == ScreenPicture.Height,
            $"{path} is {picture.Width} x {picture.Height}, not the screen's {ScreenPicture.Width} x {ScreenPicture.Height}");
        return picture.Pixels;
    }
}
