using Platform.Engine;

namespace Swordwake.Desktop;

/// <summary>
/// The screenshots a run was asked for: one picture after the last update step (then the window closes),
/// and/or a numbered picture every N update steps for a tour of the session. Pictures are taken of frames
/// shown: a frame that ran past a multiple of N is pictured once for each multiple, so the numbers count
/// the steps whatever the display's rate.
/// </summary>
internal sealed class ScreenshotSchedule
{
    private readonly WindowRunOptions options;
    private int taken;
    private int stepsBefore;

    public ScreenshotSchedule(WindowRunOptions options) => this.options = options;

    /// <summary>The update step after which the single screenshot is taken (the run's step count, else the first).</summary>
    public int SingleShotFrame => options.Frames ?? 1;

    /// <summary>Called once a frame is shown, <paramref name="stepsDone"/> update steps into the run. True when the run is over.</summary>
    public bool AfterFrame(Engine engine, int stepsDone)
    {
        var before = stepsBefore;
        stepsBefore = stepsDone;
        if (options.ScreenshotsDir is { } dir && options.Every > 0)
            for (var multiple = before / options.Every + 1; multiple <= stepsDone / options.Every; multiple++)
            {
                taken++;
                Capture(engine, Path.Combine(dir, $"shot-{taken:D5}.png"));
            }
        if (options.ScreenshotPath is { } path && stepsDone >= SingleShotFrame)
        {
            Capture(engine, path);
            return true;
        }
        return false;
    }

    /// <summary>Takes one picture the command line asked for; one not written is counted (the capture has told why).</summary>
    public void Capture(Engine engine, string path)
    {
        if (!engine.Application.CaptureScreenshot(path)) options.Outputs?.Failure();
    }
}
