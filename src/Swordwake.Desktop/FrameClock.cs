using Raylib_cs;

namespace Swordwake.Desktop;

/// <summary>
/// The unscaled frame time handed to the engine. The first frame has no measured time yet, and a long
/// stall (a dragged window, a breakpoint) must not fling the game forward, so steps stay within 0.1 s.
/// </summary>
internal sealed class FrameClock
{
    public const double FirstStep = 1.0 / 60.0;
    public const double LongestStep = 0.1;

    private bool started;

    public double Next()
    {
        if (!started)
        {
            started = true;
            return FirstStep;
        }
        return Clamp(Raylib.GetFrameTime());
    }

    public static double Clamp(double measured)
    {
        if (double.IsNaN(measured) || measured <= 0) return FirstStep;
        return Math.Min(measured, LongestStep);
    }
}
