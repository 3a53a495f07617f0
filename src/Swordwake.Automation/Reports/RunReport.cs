using System.Text.Json;

namespace Platform.Hosting;

/// <summary>
/// The JSON report of a run: the fixed keys every tool relies on, plus whatever the game adds
/// (numbers, strings, or maps of name to number) through <see cref="Extra"/>.
/// </summary>
public sealed class RunReport
{
    // The keys of the report file, spelled as the tools that read it expect; they are not the C# names of
    // the properties below, even where they read the same.
    private const string FramesKey = "frames";
    private const string GameSecondsKey = "gameSeconds";
    private const string WallSecondsKey = "wallSeconds";
    private const string ErrorsKey = "errors";
    private const string FrameMicrosKey = "frameMicros";
    private const string MedianKey = "median";
    private const string P99Key = "p99";
    private const string AllocatedBytesPerFrameKey = "allocatedBytesPerFrame";
    private const string LiveObjectsKey = "liveObjects";
    private const string MaxKey = "max";
    private const string FinalKey = "final";

    public int frames { get; set; }
    public double gameSeconds { get; set; }
    public double wallSeconds { get; set; }
    public int errors { get; set; }
    public double frameMicrosMedian { get; set; }
    public double frameMicrosP99 { get; set; }
    public double allocatedBytesPerFrame { get; set; }
    public int liveObjectsMax { get; set; }
    public int liveObjectsFinal { get; set; }

    /// <summary>Keys the game adds (runs, kills, score, screens, pools ...), written after the fixed ones.</summary>
    public SortedDictionary<string, object> Extra { get; } = new(StringComparer.Ordinal);

    public static RunReport From(FrameStats stats, Engine.Engine engine)
    {
        var (median, p99) = stats.FrameMicros();
        var report = new RunReport
        {
            frames = stats.Frames,
            gameSeconds = engine.Time.timeAsDouble,
            wallSeconds = stats.WallSeconds,
            errors = engine.Logger.ErrorCount,
            frameMicrosMedian = median,
            frameMicrosP99 = p99,
            allocatedBytesPerFrame = stats.AllocatedBytesPerFrame,
            liveObjectsMax = stats.LiveObjectsMax,
            liveObjectsFinal = stats.LiveObjectsFinal,
        };
        report.Extra["processAllocatedBytesPerFrame"] = Math.Round(stats.ProcessAllocatedBytesPerFrame, 1);
        if (stats.MixingMicros() is { median: > 0 } mixing)
            report.Extra["mixingMicros"] = new Dictionary<string, double> { ["median"] = mixing.median, ["p99"] = mixing.p99 };
        if (stats.PresentingMicros() is { median: > 0 } presenting)
            report.Extra["presentingMicros"] = new Dictionary<string, double> { ["median"] = presenting.median, ["p99"] = presenting.p99 };
        // The managed heap's share of the process's memory at the end: what the collector holds from the system.
        var heap = GC.GetGCMemoryInfo();
        report.Extra["managedHeap"] = new Dictionary<string, double>
        {
            ["committedMB"] = Math.Round(heap.TotalCommittedBytes / (1024.0 * 1024.0), 1),
            ["liveMB"] = Math.Round(heap.HeapSizeBytes / (1024.0 * 1024.0), 1),
            ["largeObjectsMB"] = Math.Round(heap.GenerationInfo[3].SizeAfterBytes / (1024.0 * 1024.0), 1),
        };
        // Frames counts update steps; how the frames shown spread them is the host's figure.
        if (stats.StepsPerFrame() is { Count: > 0 } spread) report.Extra["stepsPerFrame"] = spread;
        return report;
    }

    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber(FramesKey, frames);
            w.WriteNumber(GameSecondsKey, Math.Round(gameSeconds, 3));
            w.WriteNumber(WallSecondsKey, Math.Round(wallSeconds, 3));
            w.WriteNumber(ErrorsKey, errors);
            w.WriteStartObject(FrameMicrosKey);
            w.WriteNumber(MedianKey, frameMicrosMedian);
            w.WriteNumber(P99Key, frameMicrosP99);
            w.WriteEndObject();
            w.WriteNumber(AllocatedBytesPerFrameKey, Math.Round(allocatedBytesPerFrame, 1));
            w.WriteStartObject(LiveObjectsKey);
            w.WriteNumber(MaxKey, liveObjectsMax);
            w.WriteNumber(FinalKey, liveObjectsFinal);
            w.WriteEndObject();
            foreach (var (key, value) in Extra)
            {
                w.WritePropertyName(key);
                JsonSerializer.Serialize(w, value, value.GetType(), ReportJsonContext.Default);
            }
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Writes the report as the saves are written (a temporary file of its own, then a rename), so a reader
    /// never sees half of it; a device, a folder or a link out of its folder at that name is refused.
    /// </summary>
    public void WriteTo(string path) =>
        Platform.Services.AtomicFile.WriteAllBytes(Platform.Services.AtomicFile.Outputs, path, System.Text.Encoding.UTF8.GetBytes(ToJson()));
}
