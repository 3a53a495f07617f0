/*
 * Drives ScreenshotSchedule without a window: each test puts a recording IScreenCapture on the
 * engine, then calls AfterFrame once per frame shown with the steps run so far. One test covers
 * the numbered series, where the run goes on; the other covers the single picture, where a true
 * result ends it.
 */
using Platform.Services;
using Swordwake.Desktop;
using Swordwake.Tests.Platform.Core;

namespace Swordwake.Tests.Desktop;

/// <summary>The window's screenshots count update steps, whatever number of steps each frame shown ran.</summary>
public sealed class ScreenshotScheduleTests
{
    private sealed class PathsCaptured : IScreenCapture
    {
        public List<string> Paths { get; } = new();

        /// <summary>
        /// Keeps the file name alone, so the expected lists need no folder or path separator.
        /// </summary>
        public void Capture(string path) => Paths.Add(Path.GetFileName(path));
    }

    /// <summary>
    /// The count is the total steps divided by the interval, rounded down: 4, 1, 1 makes 6, so an
    /// interval of 2 gives three pictures although the first frame already passes 2 and 4.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1 }, 2, new[] { "shot-00001.png", "shot-00002.png", "shot-00003.png" })] // 60 Hz
    [InlineData(new[] { 1, 0, 1, 0, 1, 0, 1 }, 2, new[] { "shot-00001.png", "shot-00002.png" })] // 120 Hz: a frame without a step takes no picture
    [InlineData(new[] { 4, 1, 1 }, 2, new[] { "shot-00001.png", "shot-00002.png", "shot-00003.png" })] // a catch-up past two multiples
    [InlineData(new[] { 2, 2, 2 }, 3, new[] { "shot-00001.png", "shot-00002.png" })]
    public void A_picture_is_taken_for_every_multiple_of_the_steps_passed(int[] stepsPerFrame, int every, string[] pictures)
    {
        var engine = TestWorld.New();
        var capture = new PathsCaptured();
        engine.Application.ScreenCapture = capture;
        var schedule = new ScreenshotSchedule(new WindowRunOptions { ScreenshotsDir = "tour", Every = every });

        var steps = 0;
        foreach (var ran in stepsPerFrame) Assert.False(schedule.AfterFrame(engine, steps += ran));

        Assert.Equal(pictures, capture.Paths);
    }

    /// <summary>
    /// The run ends once the total reaches or passes the wanted frames: 1, 0, 2 gives totals 1, 1,
    /// 3, so the third call, index 2, is the first to return true.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1 }, 3, 2)]
    [InlineData(new[] { 1, 0, 2 }, 3, 2)]
    [InlineData(new[] { 4 }, 1, 0)]
    public void The_single_picture_ends_the_run_at_the_frame_shown_after_the_last_step(int[] stepsPerFrame, int frames, int framesBeforeIt)
    {
        var engine = TestWorld.New();
        var capture = new PathsCaptured();
        engine.Application.ScreenCapture = capture;
        var schedule = new ScreenshotSchedule(new WindowRunOptions { ScreenshotPath = "end.png", Frames = frames });

        var steps = 0;
        var over = stepsPerFrame.Select(ran => schedule.AfterFrame(engine, steps += ran)).ToList();

        Assert.Equal(framesBeforeIt, over.IndexOf(true));
        Assert.Equal(["end.png"], capture.Paths);
    }
}
