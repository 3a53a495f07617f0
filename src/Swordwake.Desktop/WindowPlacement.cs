using Platform.Drawing;
using Platform.Engine;
using Platform.Services;

namespace Swordwake.Desktop;

/// <summary>
/// The window's size, position and fullscreen as remembered in the preferences file between starts.
/// Values no window could have (a damaged or hand-edited file) are dropped with one log line.
/// </summary>
internal sealed record WindowPlacement(int Width, int Height, int X, int Y, bool Fullscreen)
{
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string XKey = "WindowX";
    public const string YKey = "WindowY";
    public const string FullscreenKey = "Fullscreen";
    public const string PixelPerfectKey = "PixelPerfect";

    private const int Largest = 16384;

    /// <summary>The remembered placement, or null when none was stored or what was stored cannot be used.</summary>
    public static WindowPlacement? Load(IPreferences preferences, Logger logger)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(logger);
        if (!preferences.HasKey(WidthKey) || !preferences.HasKey(HeightKey)) return null;
        var placement = new WindowPlacement(preferences.GetInt(WidthKey), preferences.GetInt(HeightKey),
            preferences.GetInt(XKey), preferences.GetInt(YKey), preferences.GetInt(FullscreenKey) == 1);
        if (placement.Width is >= 1 and <= Largest && placement.Height is >= 1 and <= Largest
            && Math.Abs(placement.X) <= Largest && Math.Abs(placement.Y) <= Largest)
            return placement;
        logger.Write(LogLevel.Warning, $"the remembered window ({placement.Width} x {placement.Height} at {placement.X}, {placement.Y}) cannot be used; the window starts at its first size");
        return null;
    }

    public void Save(IPreferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        preferences.SetInt(WidthKey, Width);
        preferences.SetInt(HeightKey, Height);
        preferences.SetInt(XKey, X);
        preferences.SetInt(YKey, Y);
        preferences.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
    }

    /// <summary>The remembered position when a monitor shows it, else none (the window is centred).</summary>
    public (int x, int y)? PositionOn(IReadOnlyList<(int x, int y, int width, int height)> monitors) =>
        WindowFit.IsShown(X, Y, Width, monitors) ? (X, Y) : null;
}
