namespace Platform.Drawing;

/// <summary>
/// The size of the first window on a monitor: the largest whole multiple of the virtual screen that fits
/// the monitor's work area, or (where only 1x would fit whole) the largest fractional fit. The work area is
/// the monitor less <see cref="PanelMargin"/> rows for desktop panels and the title bar: the drawing library
/// reports the monitor only, and a fixed margin keeps the window clear of the usual panels on every desktop.
/// </summary>
public static class WindowFit
{
    /// <summary>Rows kept free for a top or bottom panel and the window's title bar.</summary>
    public const int PanelMargin = 64;

    public static (int width, int height) FirstWindow(int monitorWidth, int monitorHeight, bool wholeOnly)
    {
        var workWidth = Math.Max(1, monitorWidth);
        var workHeight = Math.Max(1, monitorHeight - PanelMargin);
        var box = Letterbox.For(workWidth, workHeight, wholeOnly);
        // A window is never taller than the work area, and never narrower than one pixel.
        return (Math.Max(1, (int)MathF.Round(box.width)), Math.Max(1, (int)MathF.Round(box.height)));
    }

    /// <summary>Whether a window at (x, y) keeps at least a grip of its title area on one of the monitors.</summary>
    public static bool IsShown(int x, int y, int width, IReadOnlyList<(int x, int y, int width, int height)> monitors)
    {
        ArgumentNullException.ThrowIfNull(monitors);
        const int grip = 32;
        foreach (var m in monitors)
        {
            var left = Math.Max(x, m.x);
            var right = Math.Min(x + width, m.x + m.width);
            if (right - left >= grip && y >= m.y && y < m.y + m.height - grip) return true;
        }
        return false;
    }
}
