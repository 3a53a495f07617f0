/*
 * Opens a bare window, times its frames, then prints the figures and can save them as JSON. Main
 * parses the options, opens the window, and calls Frame once for the start-up figure, then for the
 * untimed warm-up, then for the timed run. The samples are sorted before Percentile reads them. It
 * returns 0 on success, 1 when no window opens and 2 on bad arguments.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Raylib_cs;

namespace EmptyWindow;

/// <summary>
/// A bare 540 x 960 Raylib-cs window, cleared every frame with the frame rate unlocked: what any window
/// costs on this machine. Reports the time from the process's start to its first shown frame and the
/// frame time (top of one frame to the top of the next) over <c>--frames</c> frames after <c>--warm-up</c>.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var frames = 1000;
        var warmUp = 200;
        string? report = null;
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            // A missing or unparsable value fails its guard and falls to default, so it ends in
            // the usage text. NumberStyles.None takes digits only, refusing signs and spaces. Zero
            // is refused for --frames, since Percentile needs a sample, but allowed for --warm-up.
            switch (args[i])
            {
                case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0: frames = n; i++; break;
                case "--warm-up" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var w): warmUp = w; i++; break;
                case "--report" when !string.IsNullOrEmpty(value): report = value; i++; break;
                default:
                    Console.Error.WriteLine("usage: EmptyWindow [--frames N] [--warm-up N] [--report FILE]");
                    return 2;
            }
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "Empty window");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("EmptyWindow: no window could be opened");
            return 1;
        }
        // Zero lifts raylib's frame cap; with a cap, EndDrawing would wait and the samples would
        // measure that wait.
        Raylib.SetTargetFPS(0);

        Frame();
        // Taken right after the first frame and before the warm-up, which would otherwise count as
        // start-up.
        var firstFrame = (DateTime.UtcNow - ProcessStartUtc()).TotalSeconds;
        for (var i = 0; i < warmUp; i++) Frame();
        var times = new double[frames];
        var last = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            Frame();
            var now = Stopwatch.GetTimestamp();
            times[i] = Stopwatch.GetElapsedTime(last, now).TotalMicroseconds;
            // Each sample starts where the last one ended, so the loop's own work between frames
            // is counted too.
            last = now;
        }
        Raylib.CloseWindow();

        Array.Sort(times);
        // SuiteSummary looks up startupFirstFrameSeconds and frameMedianMicros by these exact
        // names.
        var figures = new Dictionary<string, double>
        {
            ["startupFirstFrameSeconds"] = Math.Round(firstFrame, 3),
            ["frameMedianMicros"] = Math.Round(Percentile(times, 0.5), 1),
            ["frameP95Micros"] = Math.Round(Percentile(times, 0.95), 1),
            ["frames"] = frames,
            ["peakMemoryMB"] = Math.Round(PeakResidentBytes() / (1024.0 * 1024.0), 1),
        };
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"empty window: first frame {firstFrame:F3} s after the start, frame median {figures["frameMedianMicros"]:F0} µs (p95 {figures["frameP95Micros"]:F0}) over {frames} frames"));
        if (report is not null) File.WriteAllText(report, JsonSerializer.Serialize(figures));
        return 0;
    }

    private static void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Nearest rank in an ascending, non-empty array: 1000 samples at 0.95 give rank 950, index
    /// 949.
    /// </summary>
    private static double Percentile(double[] sorted, double p) =>
        sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * p) - 1)];

    private static DateTime ProcessStartUtc()
    {
        // StartTime is local; DateTime subtraction ignores the kind, so it must become UTC before
        // Main subtracts it.
        using var self = Process.GetCurrentProcess();
        return self.StartTime.ToUniversalTime();
    }

    private static long PeakResidentBytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64;
    }
}
