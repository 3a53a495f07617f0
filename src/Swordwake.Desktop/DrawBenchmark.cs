using System.Diagnostics;
using Platform.Engine;

namespace Swordwake.Desktop;

/// <summary>
/// Measures what drawing the game costs in the window: once the automatic player is in a fight (and a
/// short warm-up has passed), blocks of frames drawn as usual alternate with blocks in which the window is
/// only cleared and shown, so whatever else the machine does falls on both alike. A frame's time runs from
/// the top of one frame to the top of the next; the first frame of each block is left out (it still
/// carries the change of kind). The game stands still during the cleared blocks; in the drawn ones it keeps
/// to real time, so with the frame rate unlocked most drawn frames paint without an update step.
/// </summary>
public sealed class DrawBenchmark
{
    public const int DefaultBlockFrames = 16;
    public const int DefaultPairs = 60;
    /// <summary>Long enough for the fight's scenery to settle into the still layer, so that checked frames copy it too.</summary>
    public const int DefaultWarmUpFrames = 2 * StillLayer.StillFrames;

    private readonly Func<Engine, bool> inFight;
    private readonly int blockFrames;
    private readonly int pairs;
    private int warmUpLeft;
    private int block;
    private int indexInBlock;
    private long lastTimestamp;
    private bool running;
    private bool runningInFight;
    private readonly List<double> drawn = new();
    private readonly List<double> cleared = new();
    private int drawnInFight;
    private int presented;
    private int presentedDirect;
    private int presentedStill;

    public DrawBenchmark(Func<Engine, bool> inFight, int blockFrames = DefaultBlockFrames, int pairs = DefaultPairs,
        int warmUpFrames = DefaultWarmUpFrames)
    {
        if (blockFrames < 2) throw new ArgumentOutOfRangeException(nameof(blockFrames), blockFrames, "a block needs at least 2 frames");
        if (pairs < 1) throw new ArgumentOutOfRangeException(nameof(pairs), pairs, "at least one pair of blocks");
        this.inFight = inFight;
        this.blockFrames = blockFrames;
        this.pairs = pairs;
        warmUpLeft = warmUpFrames;
    }

    public bool Measuring { get; private set; }

    /// <summary>Warm-up frames of the fight between two checks of the window's pixels (untimed, so the check costs the figures nothing).</summary>
    public const int PixelCheckEvery = 10;

    /// <summary>The frame about to run is a warm-up frame whose window pixels are to be checked against the virtual screen.</summary>
    public bool PixelCheckDue { get; private set; }

    private int checkedFrames;
    private int checkedStillFrames;
    private long mismatchedPixels;

    /// <summary>A checked frame's result: pixels of the window that differ from the virtual screen (-1: not read).</summary>
    /// <param name="stillLayer">The frame's still quads were copied from the still layer.</param>
    public void PixelsChecked(int mismatches, bool stillLayer = false)
    {
        checkedFrames++;
        if (stillLayer) checkedStillFrames++;
        mismatchedPixels += mismatches < 0 ? 1 : mismatches;
    }

    /// <summary>The frame about to run only clears the window.</summary>
    public bool ClearOnly => Measuring && !Done && block % 2 == 1;

    public bool Done => block >= 2 * pairs;

    /// <summary>Called at the top of every frame, before anything of it runs.</summary>
    public void FrameStart(Engine engine) => FrameStart(engine, Stopwatch.GetTimestamp());

    internal void FrameStart(Engine engine, long timestamp)
    {
        PixelCheckDue = false;
        if (Done) return;
        if (!Measuring)
        {
            if (warmUpLeft > 0 && inFight(engine))
            {
                warmUpLeft--;
                PixelCheckDue = warmUpLeft % PixelCheckEvery == 0;
            }
            if (warmUpLeft > 0) return;
            Measuring = true;
        }
        else if (running)
        {
            var micros = Stopwatch.GetElapsedTime(lastTimestamp, timestamp).TotalMicroseconds;
            if (indexInBlock > 0)
            {
                if (block % 2 == 1) cleared.Add(micros);
                else
                {
                    drawn.Add(micros);
                    if (runningInFight) drawnInFight++;
                }
            }
            if (++indexInBlock == blockFrames)
            {
                indexInBlock = 0;
                block++;
                if (Done) return;
            }
        }
        running = true;
        lastTimestamp = timestamp;
        runningInFight = block % 2 == 0 && inFight(engine);
    }

    /// <summary>After a drawn frame is shown: whether it went straight into the window or through the virtual screen, and whether it copied the still layer.</summary>
    public void FramePresented(bool straightToWindow, bool stillLayer = false)
    {
        if (!Measuring || Done || ClearOnly) return;
        presented++;
        if (straightToWindow) presentedDirect++;
        if (stillLayer) presentedStill++;
    }

    public DrawBenchmarkResult Result()
    {
        var drawnMedian = Percentile(drawn, 0.5);
        var clearedMedian = Percentile(cleared, 0.5);
        return new DrawBenchmarkResult(drawnMedian, Percentile(drawn, 0.95), clearedMedian, Percentile(cleared, 0.95),
            clearedMedian > 0 ? drawnMedian / clearedMedian : 0, drawn.Count, cleared.Count,
            drawn.Count > 0 ? (double)drawnInFight / drawn.Count : 0, presented > 0 ? (double)presentedDirect / presented : 0,
            presented > 0 ? (double)presentedStill / presented : 0, checkedFrames, checkedStillFrames, mismatchedPixels);
    }

    private static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * p) - 1)];
    }
}

/// <summary>Frame times of the drawn and the cleared blocks in microseconds, and drawn ÷ cleared of the medians.</summary>
public sealed record DrawBenchmarkResult(double DrawnMedianMicros, double DrawnP95Micros, double ClearedMedianMicros,
    double ClearedP95Micros, double Ratio, int DrawnFrames, int ClearedFrames, double DrawnInFightShare, double StraightToWindowShare,
    double StillLayerShare, int PixelCheckedFrames, int StillLayerCheckedFrames, long MismatchedPixels)
{
    public Dictionary<string, double> ToReport() => new()
    {
        ["drawnMedianMicros"] = Math.Round(DrawnMedianMicros, 1),
        ["drawnP95Micros"] = Math.Round(DrawnP95Micros, 1),
        ["clearedMedianMicros"] = Math.Round(ClearedMedianMicros, 1),
        ["clearedP95Micros"] = Math.Round(ClearedP95Micros, 1),
        ["ratio"] = Math.Round(Ratio, 3),
        ["drawnFrames"] = DrawnFrames,
        ["clearedFrames"] = ClearedFrames,
        ["drawnInFightShare"] = Math.Round(DrawnInFightShare, 3),
        ["straightToWindowShare"] = Math.Round(StraightToWindowShare, 3),
        ["stillLayerShare"] = Math.Round(StillLayerShare, 3),
        ["pixelCheckedFrames"] = PixelCheckedFrames,
        ["stillLayerCheckedFrames"] = StillLayerCheckedFrames,
        ["mismatchedPixels"] = MismatchedPixels,
    };

    public override string ToString() =>
        $"draw benchmark: drawn frame median {DrawnMedianMicros:F0} µs (p95 {DrawnP95Micros:F0}), cleared window median "
        + $"{ClearedMedianMicros:F0} µs (p95 {ClearedP95Micros:F0}), ratio {Ratio:F2}; {DrawnFrames} + {ClearedFrames} frames, "
        + $"{DrawnInFightShare:P0} of the drawn ones in a fight, {StraightToWindowShare:P0} painted straight into the window, "
        + $"{StillLayerShare:P0} over a copy of the still layer; {PixelCheckedFrames} frames painted straight into the window "
        + $"({StillLayerCheckedFrames} over the still layer) checked against the virtual screen: {MismatchedPixels} pixels differ";
}
