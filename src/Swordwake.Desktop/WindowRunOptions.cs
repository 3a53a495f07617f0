namespace Swordwake.Desktop;

/// <summary>What the window run is asked to do besides showing the game.</summary>
public sealed record WindowRunOptions
{
    /// <summary>Close the window (saving as on a normal close) after this many update steps.</summary>
    public int? Frames { get; init; }

    /// <summary>Capture one PNG here after <see cref="Frames"/> update steps, then close.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Write a numbered PNG into this folder every <see cref="Every"/> update steps.</summary>
    public string? ScreenshotsDir { get; init; }
    public int Every { get; init; } = 60;

    /// <summary>Counts the pictures asked for that could not be written.</summary>
    public CommandLineOutputs? Outputs { get; init; }

    /// <summary>Called before every update step (the automatic player injects its input here).</summary>
    public Action<Platform.Engine.Engine>? BeforeStep { get; init; }

    /// <summary>Called after every update step, for measurements.</summary>
    public Action<Platform.Engine.Engine>? AfterStep { get; init; }

    /// <summary>Called once each frame is on the screen (start-up measurements).</summary>
    public Action<Platform.Engine.Engine>? AfterPresent { get; init; }

    /// <summary>The window, when the launcher opened it already (before the content was made); else the host opens it.</summary>
    internal GameWindow? Window { get; init; }

    /// <summary>Why the launcher could not open the window (then <see cref="Window"/> is null).</summary>
    internal string? WindowFailure { get; init; }

    /// <summary>When set, the frame rate is unlocked and the run measures drawn against cleared frames until it is done.</summary>
    public DrawBenchmark? DrawBenchmark { get; init; }
}
