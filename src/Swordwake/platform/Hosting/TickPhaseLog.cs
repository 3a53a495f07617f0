using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Platform.Hosting;

/// <summary>
/// A measuring switch (<c>SWORDWAKE_TICK_PHASES=1</c>): times each phase of every tick, writes the phases of
/// every tick slower than a millisecond to the log, and every <see cref="SummaryEvery"/> ticks a line of each
/// phase's median and 99th percentile with what the tick visited. Off, the engine's tick reads no clock for it.
/// </summary>
public sealed class TickPhaseLog
{
    public const string Switch = "SWORDWAKE_TICK_PHASES";
    private const int SummaryEvery = 3600;
    private const long SlowTicks = TimeSpan.TicksPerMillisecond;

    public static readonly string[] PhaseNames =
        { "time+input", "ui", "starts", "updates", "routines", "animators", "tweens", "destroy", "scenes", "destroy2", "compact" };

    private readonly long[] marks = new long[PhaseNames.Length + 1];
    private readonly TickHistogram[] phases = new TickHistogram[PhaseNames.Length];
    private int ticks;

    public TickPhaseLog()
    {
        for (var i = 0; i < phases.Length; i++) phases[i] = new TickHistogram();
    }

    /// <summary>On when the environment asks for it.</summary>
    public static TickPhaseLog? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Switch) is "1" ? new TickPhaseLog() : null;

    /// <summary>What the tick visited, set by the engine each tick.</summary>
    public int UpdatersListed { get; set; }
    public int UpdatersCalled { get; set; }
    public int Routines { get; set; }
    public int Animators { get; set; }
    public int Tweens { get; set; }
    public int Behaviours { get; set; }
    public int Objects { get; set; }
    public int StartsWaiting { get; set; }
    public int Buttons { get; set; }

    public void Mark(int phase) => marks[phase] = Stopwatch.GetTimestamp();

    public void EndTick(Engine.Engine engine, bool afterWarmUp)
    {
        marks[^1] = Stopwatch.GetTimestamp();
        var total = ToTicks(marks[^1] - marks[0]);
        if (!afterWarmUp) return;
        for (var i = 0; i < phases.Length; i++) phases[i].Add(ToTicks(marks[i + 1] - marks[i]));
        if (total >= SlowTicks) engine.Logger.Write(Engine.LogLevel.Info, $"slow tick {engine.FrameCount}: {Phases(total)}");
        if (++ticks % SummaryEvery == 0) engine.Logger.Write(Engine.LogLevel.Info, Summary());
    }

    private string Phases(long total)
    {
        var text = new StringBuilder().Append(CultureInfo.InvariantCulture, $"{total / 10.0:0.0} µs =");
        for (var i = 0; i < phases.Length; i++)
        {
            var us = ToTicks(marks[i + 1] - marks[i]) / 10.0;
            if (us >= 5) text.Append(CultureInfo.InvariantCulture, $" {PhaseNames[i]} {us:0.0}");
        }
        text.Append(CultureInfo.InvariantCulture, $" | updaters {UpdatersCalled}/{UpdatersListed} routines {Routines} animators {Animators} tweens {Tweens}");
        return text.ToString();
    }

    private string Summary()
    {
        var text = new StringBuilder().Append(CultureInfo.InvariantCulture, $"tick phases over {ticks} ticks, median/p99 µs:");
        foreach (var (name, h) in PhaseNames.Zip(phases))
            text.Append(CultureInfo.InvariantCulture,
                $" {name} {h.ValueAtRank(h.Count / 2) / 10.0:0.0}/{h.ValueAtRank((long)(h.Count * 0.99)) / 10.0:0.0}");
        text.Append(CultureInfo.InvariantCulture,
            $" | updaters {UpdatersCalled}/{UpdatersListed} behaviours {Behaviours} objects {Objects} starts waiting {StartsWaiting} buttons {Buttons} routines {Routines} animators {Animators} tweens {Tweens}");
        return text.ToString();
    }

    private static long ToTicks(long timestamp) => timestamp * TimeSpan.TicksPerSecond / Stopwatch.Frequency;
}
