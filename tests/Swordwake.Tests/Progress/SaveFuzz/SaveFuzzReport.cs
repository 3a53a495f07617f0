/*
 * Collects the result of each load in a fuzzing run and turns the totals into text. Each call to
 * Add updates the counts, the load times, the kept faults and the record holders together, so the
 * figures describe the same set of inputs. Count and TimePercentile read those tallies back, and
 * ToString prints them. SlowestWarm is the exception: Add never touches it, so the caller sets it
 * after the run and before printing.
 */
using System.Globalization;
using System.Text;
using Utils.Persistence;

namespace Swordwake.Tests.Progress.SaveFuzz;

/// <summary>Counts of a fuzzing run by file kind and outcome, its faults, and its dearest inputs.</summary>
internal sealed class SaveFuzzReport
{
    private const int FaultsKept = 40;
    /// <summary>
    /// Applies to each count key, so to one kind of file with one shortened fault text.
    /// </summary>
    private const int FaultsKeptOfEach = 2;

    /// <summary>
    /// Keys are the kind padded to 9 characters, the verdict padded to 11, then the detail. Count
    /// matches on that prefix, so both must use the same widths.
    /// </summary>
    private readonly SortedDictionary<string, int> counts = new(StringComparer.Ordinal);

    public int Inputs { get; private set; }
    public List<(SaveInput Input, SaveLoadOutcome Outcome)> Faults { get; } = [];
    public (SaveInput Input, SaveLoadOutcome Outcome) MostAllocated { get; private set; }
    public (SaveInput Input, SaveLoadOutcome Outcome) Slowest { get; private set; }
    public int FaultCount { get; private set; }

    /// <summary>The slowest inputs of the run, slowest first; their first loads include the runtime's warm-up.</summary>
    public List<(SaveInput Input, double Milliseconds)> SlowestInputs { get; } = [];

    /// <summary>The slowest of <see cref="SlowestInputs"/> loaded again once warm (the median of three loads).</summary>
    public (SaveInput Input, double Milliseconds) SlowestWarm { get; set; }

    private const int SlowestKept = 16;

    private readonly List<double> times = [];

    /// <summary>The load time below which <paramref name="share"/> of the inputs stay.</summary>
    public double TimePercentile(double share)
    {
        var sorted = times.Order().ToArray();
        // With 200 times, a share of 0.5 picks index 100. A share of 1 would give index 200, past
        // the end, so it is held to 199.
        return sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
    }

    public void Add(SaveInput input, SaveLoadOutcome outcome)
    {
        Inputs++;
        times.Add(outcome.Milliseconds);
        var key = $"{input.Kind,-9} {outcome.Verdict,-11} {outcome.Detail}";
        if (outcome.Verdict == SaveLoadVerdict.Fault)
        {
            FaultCount++;
            // Only the text before the first colon goes into the key, so "X escaped: message"
            // counts as "X escaped" whatever the message says.
            key = $"{input.Kind,-9} {outcome.Verdict,-11} {outcome.Detail.Split(':')[0]}";
            // A few of each kind of fault, so that a common one does not hide a rare one.
            if (counts.GetValueOrDefault(key) < FaultsKeptOfEach && Faults.Count < FaultsKept) Faults.Add((input, outcome));
        }
        // Raised after the check above, which therefore sees 0 and 1 for the first two faults of a
        // key and keeps both.
        counts[key] = counts.GetValueOrDefault(key) + 1;
        if (outcome.AllocatedBytes > MostAllocated.Outcome.AllocatedBytes) MostAllocated = (input, outcome);
        if (outcome.Milliseconds > Slowest.Outcome.Milliseconds) Slowest = (input, outcome);
        // The count is tested first, so the last entry is not read while the list is empty.
        if (SlowestInputs.Count < SlowestKept || outcome.Milliseconds > SlowestInputs[^1].Milliseconds)
        {
            // The list runs from slowest to fastest. Adding 5 to 9, 5, 2 finds index 2, after the
            // equal time; -1 means nothing is faster, so the input goes last.
            var at = SlowestInputs.FindIndex(s => s.Milliseconds < outcome.Milliseconds);
            SlowestInputs.Insert(at < 0 ? SlowestInputs.Count : at, (input, outcome.Milliseconds));
            if (SlowestInputs.Count > SlowestKept) SlowestInputs.RemoveAt(SlowestKept);
        }
    }

    public int Count(SerializableEntity kind, SaveLoadVerdict verdict) =>
        counts.Where(c => c.Key.StartsWith($"{kind,-9} {verdict,-11}", StringComparison.Ordinal)).Sum(c => c.Value);

    public override string ToString()
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"{Inputs} inputs, {FaultCount} faults");
        foreach (var (key, count) in counts) text.AppendLine(CultureInfo.InvariantCulture, $"  {count,8}  {key}");
        text.AppendLine(CultureInfo.InvariantCulture, $"most allocated: {MostAllocated.Outcome.AllocatedBytes} bytes ({MostAllocated.Input.Kind}, {MostAllocated.Input.Bytes.Length} bytes, {MostAllocated.Input.Made})");
        text.AppendLine(CultureInfo.InvariantCulture, $"load time: median {TimePercentile(0.5):F4} ms, 99% {TimePercentile(0.99):F4} ms, 99.9% {TimePercentile(0.999):F4} ms");
        text.AppendLine(CultureInfo.InvariantCulture, $"slowest first load: {Slowest.Outcome.Milliseconds:F3} ms ({Slowest.Input.Kind}, {Slowest.Input.Bytes.Length} bytes, {Slowest.Input.Made})");
        // Bytes is null while SlowestWarm is unset, which prints as 0 bytes.
        text.AppendLine(CultureInfo.InvariantCulture, $"slowest warm load of the {SlowestInputs.Count} slowest: {SlowestWarm.Milliseconds:F3} ms ({SlowestWarm.Input.Kind}, {SlowestWarm.Input.Bytes?.Length ?? 0} bytes, {SlowestWarm.Input.Made})");
        foreach (var (input, outcome) in Faults)
            text.AppendLine(CultureInfo.InvariantCulture, $"fault: {input.Kind} ({input.Made}): {outcome.Detail} [{Convert.ToHexString(input.Bytes)}]");
        return text.ToString();
    }
}
