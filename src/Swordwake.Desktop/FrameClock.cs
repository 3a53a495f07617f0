using System.Diagnostics;
using Platform.Hosting;

namespace Swordwake.Desktop;

/// <summary>
/// The window's real time between two frames shown. The first frame has no measured time yet and stands for
/// one step. The display shows frames at a steady rate, but the wait for it jitters by a fraction of a
/// millisecond; a time that close to a whole number of update steps counts as exactly those steps, so a
/// 60 Hz display runs one step every frame instead of now two, now none.
/// </summary>
internal sealed class FrameClock : IHostClock
{
    /// <summary>How near a whole number of steps a measured time must be to count as it.</summary>
    public const double SnapTolerance = 0.001;

    private readonly double step;
    private long last;

    public FrameClock(double step) => this.step = step;

    public double SecondsSinceLastFrame()
    {
        var now = Stopwatch.GetTimestamp();
        if (last == 0)
        {
            last = now;
            return step;
        }
        var measured = Stopwatch.GetElapsedTime(last, now).TotalSeconds;
        last = now;
        return Snap(measured, step);
    }

    public static double Snap(double measured, double step)
    {
        if (double.IsNaN(measured) || measured <= 0) return 0;
        var steps = Math.Round(measured / step);
        return steps >= 1 && Math.Abs(measured - steps * step) <= SnapTolerance ? steps * step : measured;
    }
}
