using System.Diagnostics;
using Platform.Engine;

namespace Swordwake.Desktop;

/// <summary>
/// Start-up as the player waits for it, in seconds from the moment the system started the process: to the
/// first frame shown, to the privacy board (a first start, where it waits for the player's answer) and to
/// the first frame with the main menu on the screen. Also the process's peak resident memory.
/// Hosts call <see cref="FrameShown"/> once a frame is on the screen (headless: once it is done).
/// </summary>
public sealed class StartupTimes
{
    private readonly Func<Engine, bool> menuOnScreen;
    private readonly Func<Engine, bool> boardOnScreen;
    private readonly Func<DateTime> now;
    private readonly DateTime processStart;

    public StartupTimes(Func<Engine, bool> menuOnScreen, Func<Engine, bool> boardOnScreen,
        DateTime? processStartUtc = null, Func<DateTime>? utcNow = null)
    {
        this.menuOnScreen = menuOnScreen;
        this.boardOnScreen = boardOnScreen;
        now = utcNow ?? (() => DateTime.UtcNow);
        processStart = processStartUtc ?? ProcessStartUtc();
    }

    /// <summary>Whether the privacy policy had been accepted before this start (a returning player).</summary>
    public bool? ConsentGiven { get; set; }

    public double? FirstFrameSeconds { get; private set; }
    public double? PrivacyBoardSeconds { get; private set; }
    public double? MainMenuSeconds { get; private set; }

    /// <summary>Frames between two looks at the resident memory (about a second).</summary>
    public const int MemorySampleFrames = 60;

    private int framesShown;
    private readonly ResidentMemorySampler memory = new();

    public void FrameShown(Engine engine)
    {
        if (framesShown++ % MemorySampleFrames == 0) SampleMemory();
        if (MainMenuSeconds is not null) return;
        var seconds = (now() - processStart).TotalSeconds;
        FirstFrameSeconds ??= seconds;
        if (PrivacyBoardSeconds is null && boardOnScreen(engine)) PrivacyBoardSeconds = seconds;
        if (menuOnScreen(engine)) MainMenuSeconds = seconds;
    }

    /// <summary>The report's start-up keys; a figure not reached in the run is left out.</summary>
    public void AddTo(IDictionary<string, object> report)
    {
        if (FirstFrameSeconds is { } first) report["startupFirstFrameSeconds"] = Math.Round(first, 3);
        if (PrivacyBoardSeconds is { } board) report["startupPrivacyBoardSeconds"] = Math.Round(board, 3);
        if (MainMenuSeconds is { } menu) report["startupMainMenuSeconds"] = Math.Round(menu, 3);
        if (ConsentGiven is { } consent) report["startupConsentGiven"] = consent;
        report["peakMemoryMB"] = Math.Round(PeakResidentBytes() / (1024.0 * 1024.0), 1);
        // Where it goes, as sampled while running: the process's own (anonymous) pages, the mapped libraries' and
        // the shared memory (the runtime's compiled code among it); the three together make the resident set.
        SampleMemory();
        if (memory.AnonKilobytesMax > 0) report["peakMemoryAnonMB"] = Math.Round(memory.AnonKilobytesMax / 1024.0, 1);
        if (memory.FilesKilobytesMax > 0) report["peakMemoryFilesMB"] = Math.Round(memory.FilesKilobytesMax / 1024.0, 1);
        if (memory.SharedKilobytesMax > 0) report["peakMemorySharedMB"] = Math.Round(memory.SharedKilobytesMax / 1024.0, 1);
    }

    private void SampleMemory() => memory.Sample();

    /// <summary>The most resident memory the process has held (VmHWM on Linux).</summary>
    public static long PeakResidentBytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64;
    }

    private static DateTime ProcessStartUtc()
    {
        using var self = Process.GetCurrentProcess();
        return self.StartTime.ToUniversalTime();
    }
}
