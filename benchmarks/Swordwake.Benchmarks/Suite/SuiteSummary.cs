/*
 * Turns the JSON files of one results folder into a list of figures and writes that list as a
 * table and as JSON. Run calls Gather, which loads the BenchmarkDotNet exports into a dictionary
 * and the run reports into JSON nodes, then picks values out with Number, Median, Max and Ratio.
 * Absent data travels as null through these helpers, so its figure stays in the list as "not run".
 * Table and Json then render the same list, and SuiteFigure.Verdict decides the exit code.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Swordwake.Benchmarks.Suite;

/// <summary>
/// Gathers what <c>benchmarks/run</c> measured in one results folder — BenchmarkDotNet's JSON exports and the
/// game's run reports — into one table with each figure, its target and a verdict, printed and written as
/// summary.json and summary.md. Exits with 1 when a target is missed.
/// </summary>
public static class SuiteSummary
{
    /// <summary>
    /// The folder must exist, since both summaries are written into it. They are written before the
    /// exit code is worked out, so a missed target still leaves them behind. A figure that was not
    /// run does not count as a miss.
    /// </summary>
    public static int Run(string folder)
    {
        var figures = Gather(folder);
        var table = Table(figures);
        Console.WriteLine(table);
        File.WriteAllText(Path.Combine(folder, "summary.md"), "# Swordwake benchmark summary\n\n" + table);
        File.WriteAllText(Path.Combine(folder, "summary.json"), Json(figures));
        Console.WriteLine($"written: {Path.Combine(folder, "summary.md")}, {Path.Combine(folder, "summary.json")}");
        return figures.Any(f => f.Verdict == "MISS") ? 1 : 0;
    }

    /// <summary>
    /// Builds the figures in the order they are shown. Single reports may be null and report groups
    /// may be empty; neither stops the gathering.
    /// </summary>
    internal static List<SuiteFigure> Gather(string folder)
    {
        var bdn = BenchmarkResults(Path.Combine(folder, "bdn"));
        var fight = Report(folder, "fight-headless.json");
        var headlessStarts = Reports(folder, "start-headless-");
        var windowStarts = Reports(folder, "start-window-");
        var firstStart = Report(folder, "first-start-headless.json");
        var draws = Reports(folder, "draw-window-");
        var empties = Reports(folder, "empty-window-");
        var fightWindow = Report(folder, "fight-window.json");
        // The fight report is appended even when it is null, so the filter has to come after it.
        var windowRuns = windowStarts.Concat(draws).Append(fightWindow).Where(r => r is not null).ToList();

        (double? mean, double? bytes) Bdn(string method) =>
            bdn.TryGetValue(method, out var r) ? (r.MeanNanoseconds / 1000.0, r.BytesPerOperation) : (null, null);

        var list = new List<SuiteFigure>();
        // Adds both lines even when the benchmark is missing, so the rows stay the same from run
        // to run. The method text must match a key built by BenchmarkResults, parameters included.
        // Bdn has already turned nanoseconds into microseconds: 735 ns becomes 0.735 µs.
        void AddBdn(string label, string method)
        {
            var (mean, bytes) = Bdn(method);
            list.Add(new SuiteFigure($"{label}: time", mean, "µs", null, "BenchmarkDotNet"));
            list.Add(new SuiteFigure($"{label}: allocated", bytes, "B", null, "BenchmarkDotNet"));
        }
        AddBdn("Engine frame (200 components, 100 tweens, 50 routines)", "EngineFrameBenchmark.Frame");
        AddBdn("Mixer, 16 sources, one 60 Hz frame (game clips, limiter)", "GameSoundsMixerBenchmark.MixOneFrameOfTheGamesSounds");
        AddBdn("Mixer, 16 sine sources, one 60 Hz frame", "MixerBenchmark.RenderOneFrameOfSound");
        AddBdn("Coin pickup with atomic save (no disk flush)", "CoinPickupBenchmark.CoinPickup(FlushToDisk=False)");
        AddBdn("Coin pickup with atomic save (flushed to disk)", "CoinPickupBenchmark.CoinPickup(FlushToDisk=True)");
        // A long run measures every frame, so the measuring may allocate nothing.
        var (_, statsBytes) = Bdn("FrameStatsBenchmark.MeasureOneFrame");
        // With a limit of 0, a single allocated byte is a miss.
        list.Add(new SuiteFigure("Frame measured into the frame statistics: allocated", statsBytes, "B", 0, "BenchmarkDotNet"));
        // A damaged file may claim any length; turning it down must not cost more than a few MiB.
        foreach (var damaged in new[] { "EmptySlotsTurnedDown", "CutItemsTurnedDown" })
        {
            var (_, damagedBytes) = Bdn($"SaveFileReaderBenchmark.{damaged}");
            // The limit is 4,194,304 bytes, compared with what one operation allocates.
            list.Add(new SuiteFigure($"Damaged save file turned down ({damaged}): allocated", damagedBytes, "B", 4 * 1024 * 1024, "BenchmarkDotNet"));
        }
        list.AddRange(TickAndMemoryFigures.From(fightWindow, fight, windowRuns, Bdn));

        list.Add(new SuiteFigure("Start-up to first frame, headless", Median(headlessStarts, "startupFirstFrameSeconds"), "s", null, "headless report"));
        list.Add(new SuiteFigure("Start-up to first menu frame, headless", Median(headlessStarts, "startupMainMenuSeconds"), "s", null, "headless report"));
        // The window's figures beside the standalone empty window's, each the median of the alternated rounds.
        var firstFrame = Median(windowStarts, "startupFirstFrameSeconds");
        var emptyFirstFrame = Median(empties, "startupFirstFrameSeconds");
        list.Add(new SuiteFigure("Start-up to first frame, window (player's build)", firstFrame, "s", null, "window report"));
        list.Add(new SuiteFigure("Start-up to first frame, empty window", emptyFirstFrame, "s", null, "empty window"));
        // The limit applies to the quotient of the two medians, so a slower machine that slows
        // both windows alike leaves it unchanged.
        list.Add(new SuiteFigure("Start-up to first frame ÷ empty window's", Ratio(firstFrame, emptyFirstFrame), "×", 2, "window report, empty window"));
        list.Add(new SuiteFigure("Start-up to first menu frame, window (player's build)", Median(windowStarts, "startupMainMenuSeconds"), "s", 1.5, "window report"));
        list.Add(new SuiteFigure("First start to privacy board, headless", Number(firstStart, "startupPrivacyBoardSeconds"), "s", null, "headless report"));

        // The extra arguments are a path: the drawBenchmark object first, then the key inside it.
        var drawn = Median(draws, "drawBenchmark", "drawnMedianMicros");
        var emptyFrame = Median(empties, "frameMedianMicros");
        list.Add(new SuiteFigure("Drawn fight frame median, 540 x 960", drawn, "µs", null, "window draw benchmark"));
        list.Add(new SuiteFigure("Empty window frame median (standalone program)", emptyFrame, "µs", null, "empty window"));
        list.Add(new SuiteFigure("Drawn fight frame ÷ empty window frame", Ratio(drawn, emptyFrame), "×", 1.5, "window draw benchmark, empty window"));
        list.Add(new SuiteFigure("Cleared frame median in the game's window", Median(draws, "drawBenchmark", "clearedMedianMicros"), "µs", null, "window draw benchmark"));
        list.Add(new SuiteFigure("Drawn ÷ the game's own cleared frame", Median(draws, "drawBenchmark", "ratio"), "×", 2, "window draw benchmark"));
        list.Add(new SuiteFigure("  share of drawn frames painted straight into the window", Median(draws, "drawBenchmark", "straightToWindowShare"), "", null, "window draw benchmark"));
        // Takes the maximum because a median would hide one bad round: 0, 0 and 12 pixels have a
        // median of 0 but must miss.
        list.Add(new SuiteFigure("Window pixels differing from the virtual screen (checked frames)", Max(draws, "drawBenchmark", "mismatchedPixels"), "px", 0, "window draw benchmark"));
        return list;
    }

    private static string Table(IReadOnlyList<SuiteFigure> figures)
    {
        // Max throws on an empty list; Gather always adds its fixed rows, so there is a longest
        // name to pad to.
        var width = figures.Max(f => f.Name.Length);
        var sb = new StringBuilder();
        sb.AppendLine(CultureInfo.InvariantCulture, $"| {"Figure".PadRight(width)} | {"Value",14} | {"Target",12} | {"Verdict",-7} | Source");
        // Each dash run is its column's width plus the two spaces around the cell: 14 gives 16, 12
        // gives 14 and 7 gives 9.
        sb.AppendLine(CultureInfo.InvariantCulture, $"|{new string('-', width + 2)}|{new string('-', 16)}|{new string('-', 14)}|{new string('-', 9)}|------");
        foreach (var f in figures)
            sb.AppendLine(CultureInfo.InvariantCulture, $"| {f.Name.PadRight(width)} | {f.ValueText,14} | {f.TargetText,12} | {f.Verdict,-7} | {f.Source}");
        var missed = figures.Count(f => f.Verdict == "MISS");
        sb.AppendLine();
        sb.AppendLine(missed == 0 ? "Every target met." : $"{missed} target(s) missed.");
        return sb.ToString();
    }

    /// <summary>
    /// A null value or limit is written as JSON null, so each entry keeps the same keys.
    /// </summary>
    private static string Json(IEnumerable<SuiteFigure> figures)
    {
        var array = new JsonArray();
        foreach (var f in figures)
            array.Add(new JsonObject
            {
                ["name"] = f.Name, ["value"] = f.Value, ["unit"] = f.Unit, ["limit"] = f.Limit,
                ["verdict"] = f.Verdict, ["source"] = f.Source,
            });
        return new JsonObject { ["figures"] = array }.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    /// <summary>
    /// Bytes are null when the export holds no memory figures; the time is still usable then.
    /// </summary>
    private sealed record BdnResult(double MeanNanoseconds, double? BytesPerOperation);

    /// <summary>The BenchmarkDotNet JSON exports, by "Type.Method(Params)".</summary>
    private static Dictionary<string, BdnResult> BenchmarkResults(string folder)
    {
        var results = new Dictionary<string, BdnResult>(StringComparer.Ordinal);
        // Without the folder the result is an empty dictionary, and each lookup in it yields null
        // figures.
        if (!Directory.Exists(folder)) return results;
        foreach (var file in Directory.EnumerateFiles(folder, "*-report-full-compressed.json", SearchOption.AllDirectories))
        {
            if (JsonNode.Parse(File.ReadAllText(file))?["Benchmarks"] is not JsonArray benchmarks) continue;
            foreach (var b in benchmarks)
            {
                // An entry without a mean is left out, so its figures read "not run".
                if (b?["Statistics"]?["Mean"]?.GetValue<double>() is not { } mean) continue;
                var parameters = b["Parameters"]?.GetValue<string>();
                // Gives, for example, "CoinPickupBenchmark.CoinPickup(FlushToDisk=False)"; a
                // benchmark without parameters gets no brackets.
                var key = $"{b["Type"]?.GetValue<string>()}.{b["Method"]?.GetValue<string>()}"
                    + (string.IsNullOrEmpty(parameters) ? "" : $"({parameters})");
                var bytes = b["Memory"]?["BytesAllocatedPerOperation"]?.GetValue<double>();
                // If two exports hold the same key, the one read later replaces the earlier.
                results[key] = new BdnResult(mean, bytes);
            }
        }
        return results;
    }

    /// <summary>
    /// A missing file gives null, but malformed JSON throws and stops the summary.
    /// </summary>
    private static JsonNode? Report(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        return File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path)) : null;
    }

    /// <summary>
    /// Sorting by name keeps the list independent of the order in which the file system returns the
    /// files.
    /// </summary>
    private static List<JsonNode?> Reports(string folder, string prefix) =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, prefix + "*.json").Order(StringComparer.Ordinal).Select(f => JsonNode.Parse(File.ReadAllText(f))).ToList()
            : new List<JsonNode?>();

    /// <summary>
    /// Walks the keys one level at a time. Once a key is missing, node stays null for the rest of
    /// the path and the result is null, as it is when the final value is not a number.
    /// </summary>
    internal static double? Number(JsonNode? node, params string[] path)
    {
        foreach (var key in path) node = node?[key];
        return node is JsonValue value && value.TryGetValue<double>(out var d) ? d : null;
    }

    /// <summary>
    /// Null when either side is missing or the divisor is not positive. The verdict sees the
    /// rounded value, so 2.0004 becomes 2 and passes a limit of 2.
    /// </summary>
    private static double? Ratio(double? a, double? b) => a is { } x && b is { } y && y > 0 ? Math.Round(x / y, 3) : null;

    private static double? Median(IEnumerable<JsonNode?> reports, params string[] path)
    {
        // OfType drops the nulls, so reports without the figure do not shift the median.
        var values = reports.Select(r => Number(r, path)).OfType<double>().Order().ToArray();
        // Takes the upper middle value without averaging: three values give index 1, four give
        // index 2.
        return values.Length == 0 ? null : values[values.Length / 2];
    }

    /// <summary>
    /// Null when no report holds the figure, which keeps "not run" apart from a measured 0.
    /// </summary>
    internal static double? Max(IEnumerable<JsonNode?> reports, params string[] path)
    {
        var values = reports.Select(r => Number(r, path)).OfType<double>().ToArray();
        return values.Length == 0 ? null : values.Max();
    }

}
