/*
 * Checks the window arithmetic around the 270 x 480 picture. WindowFit.FirstWindow picks a
 * starting size for a monitor, Letterbox.For scales and places the picture inside a given window,
 * and WindowFit.IsShown decides whether a remembered position is still usable. The first two take
 * wholeOnly, which limits the scale to whole numbers as long as the picture fits at least once.
 */
using Platform.Drawing;

namespace Swordwake.Tests.Platform.Drawing;

public sealed class WindowFitTests
{
    [Theory]
    // monitor -> first window (sharp fractional where only 1x fits whole), and with whole scales only
    [InlineData(1366, 768, 396, 704, 270, 480)]
    [InlineData(1280, 720, 369, 656, 270, 480)]
    [InlineData(1920, 1080, 540, 960, 540, 960)]
    [InlineData(2560, 1440, 540, 960, 540, 960)]
    [InlineData(3840, 2160, 1080, 1920, 1080, 1920)]
    [InlineData(800, 600, 302, 536, 270, 480)]
    [InlineData(1024, 544, 270, 480, 270, 480)]
    public void The_first_window_is_the_largest_that_fits_the_work_area(int monitorWidth, int monitorHeight,
        int width, int height, int wholeWidth, int wholeHeight)
    {
        // In the rows with a fractional fit the height is the monitor's less 64, and the width
        // follows the picture's shape: 768 gives 704, and 704 * 270 / 480 = 396. On 1920 x 1080
        // twice the picture fits, so both modes give 540 x 960.
        Assert.Equal((width, height), WindowFit.FirstWindow(monitorWidth, monitorHeight, wholeOnly: false));
        Assert.Equal((wholeWidth, wholeHeight), WindowFit.FirstWindow(monitorWidth, monitorHeight, wholeOnly: true));
        Assert.True(height <= monitorHeight - WindowFit.PanelMargin, "never taller than the work area");
    }

    [Theory]
    [InlineData(640, 480)]
    [InlineData(320, 240)]
    public void A_screen_smaller_than_the_picture_gets_a_smaller_window_never_taller_than_it(int monitorWidth, int monitorHeight)
    {
        // Even with wholeOnly the window goes below 1x here, since no whole scale fits.
        var (width, height) = WindowFit.FirstWindow(monitorWidth, monitorHeight, wholeOnly: true);

        Assert.True(height <= monitorHeight - WindowFit.PanelMargin && width <= monitorWidth, $"{width} x {height}");
        // One pixel of width stands for 480 / 270 = 1.78 pixels of height, so rounding to whole
        // pixels can shift the ratio by nearly two.
        Assert.InRange(width * 480f / 270f, height - 2f, height + 2f);
    }

    [Theory]
    // window -> scale, with whole scales only and with sharp fractional scales
    [InlineData(1366, 768, 1f, 1.6f)]
    [InlineData(1280, 720, 1f, 1.5f)]
    [InlineData(396, 704, 1f, 1.46667f)]
    [InlineData(1920, 1080, 2f, 2f)]
    [InlineData(2560, 1440, 3f, 3f)]
    [InlineData(800, 600, 1f, 1.25f)]
    [InlineData(540, 960, 2f, 2f)]
    public void Only_a_window_where_1x_is_the_only_whole_fit_gets_a_fractional_scale(int windowWidth, int windowHeight, float whole, float sharp)
    {
        // The fit is the smaller of width / 270 and height / 480. For 1366 x 768 that is 1.6, kept
        // when fractions are allowed and cut to 1 otherwise. For 1920 x 1080 it is 2.25, and both
        // modes take 2.
        var wholeBox = Letterbox.For(windowWidth, windowHeight, wholeOnly: true);
        var sharpBox = Letterbox.For(windowWidth, windowHeight, wholeOnly: false);

        Assert.Equal(whole, wholeBox.scale, 4);
        Assert.Equal(sharp, sharpBox.scale, 4);
        Assert.Equal(sharp == whole, sharpBox.IsWhole);
        // The small slack covers float rounding, as a fractional picture may fill the window to
        // its very edge.
        Assert.True(sharpBox.offsetY + sharpBox.height <= windowHeight + 1e-3f && sharpBox.offsetX + sharpBox.width <= windowWidth + 1e-3f);
    }

    public static TheoryData<int, int, bool> Positions => new()
    {
        { 100, 100, true },
        { 1900, 500, true },   // on the second monitor
        { 3300, 100, false },  // right of both
        { -600, 100, false },  // left of the first
        { 100, 1070, false },  // title bar below the bottom edge
        { 100, -40, false },   // title bar above the top
        { -500, 10, true },    // partly off the left edge, 40 pixels still shown
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void A_remembered_position_counts_only_where_a_monitor_shows_the_window(int x, int y, bool shown)
    {
        var monitors = new[] { (0, 0, 1920, 1080), (1920, 0, 1366, 768) };
        // The window is 540 wide, so x -500 still leaves 40 pixels on the first monitor while -600
        // leaves none. The two monitors together end at 1920 + 1366 = 3286, which puts x 3300
        // outside.
        Assert.Equal(shown, WindowFit.IsShown(x, y, 540, monitors));
    }
}
