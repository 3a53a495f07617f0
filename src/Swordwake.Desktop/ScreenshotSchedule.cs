using Platform.Engine;

namespace Swordwake.Desktop;

/// <summary>
/// The screenshots a run was asked for: one picture after the last frame (then the window closes),
/// and/or a numbered picture every N frames for a tour of the session.
/// </summary>
internal sealed class ScreenshotSchedule
{
    private readonly WindowRunOptions options;
    private int taken;

    public ScreenshotSchedule(WindowRunOptions options) => this.options = options;

    /// <summary>The frame after which the single screenshot is taken (the run's frame count, else the first).</summary>
    public int SingleShotFrame => options.Frames ?? 1;

    /// <summary>Called after frame <paramref name="framesDone"/> is drawn. True when the run is over.</summary>
    public bool AfterFrame(Engine engine, int framesDone)
    {
        if (options.ScreenshotsDir is { } dir && options.Every > 0 && framesDone % options.Every == 0)
        {
            taken++;
            engine.Application.CaptureScreenshot(Path.Combine(dir, $"shot-{taken:D5}.png"));
        }
        if (options.ScreenshotPath is { } path && framesDone >= SingleShotFrame)
        {
            engine.Application.CaptureScreenshot(path);
            return true;
        }
        return false;
    }
}
