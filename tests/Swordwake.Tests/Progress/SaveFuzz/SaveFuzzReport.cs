using System.Text;
using Utils.Persistence;

namespace Swordwake.Tests.Progress.SaveFuzz;

/// <summary>Counts of a fuzzing run by file kind and outcome, its faults, and its dearest inputs.</summary>
internal sealed class SaveFuzzReport
{
    private const int FaultsKept = 40;
    private const int FaultsKeptOfEach = 2;

    private readonly SortedDictionary<string, int> counts = new(StringComparer.Ordinal);

    public int Inputs { get; private set; }
    public List<(SaveInput Input, SaveLoadOutcome Outcome)> Faults { get; } = [];
    public (SaveInput Input, SaveLoadOutcome Outcome) MostAllocated { get; private set; }
    public (SaveInput Input, SaveLoadOutcome Outcome) Slowest { get; private set; }
    public int FaultCount { get; private set; }

    public void Add(SaveInput input, SaveLoadOutcome outcome)
    {
        Inputs++;
        var key = $"{input.Kind,-9} {outcome.Verdict,-11} {outcome.Detail}";
        if (outcome.Verdict == SaveLoadVerdict.Fault)
        {
            FaultCount++;
            key = $"{input.Kind,-9} {outcome.Verdict,-11} {outcome.Detail.Split(':')[0]}";
            // A few of each kind of fault, so that a common one does not hide a rare one.
            if (counts.GetValueOrDefault(key) < FaultsKeptOfEach && Faults.Count < FaultsKept) Faults.Add((input, outcome));
        }
        counts[key] = counts.GetValueOrDefault(key) + 1;
        if (outcome.AllocatedBytes > MostAllocated.Outcome.AllocatedBytes) MostAllocated = (input, outcome);
        if (outcome.Milliseconds > Slowest.Outcome.Milliseconds) Slowest = (input, outcome);
    }

    public int Count(SerializableEntity kind, SaveLoadVerdict verdict) =>
        counts.Where(c => c.Key.StartsWith($"{kind,-9} {verdict,-11}", StringComparison.Ordinal)).Sum(c => c.Value);

    public override string ToString()
    {
        var text = new StringBuilder();
        text.AppendLine($"{Inputs} inputs, {FaultCount} faults");
        foreach (var (key, count) in counts) text.AppendLine($"  {count,8}  {key}");
        text.AppendLine($"most allocated: {MostAllocated.Outcome.AllocatedBytes} bytes ({MostAllocated.Input.Kind}, {MostAllocated.Input.Bytes.Length} bytes, {MostAllocated.Input.Made})");
        text.AppendLine($"slowest: {Slowest.Outcome.Milliseconds:F3} ms ({Slowest.Input.Kind}, {Slowest.Input.Bytes.Length} bytes, {Slowest.Input.Made})");
        foreach (var (input, outcome) in Faults)
            text.AppendLine($"fault: {input.Kind} ({input.Made}): {outcome.Detail} [{Convert.ToHexString(input.Bytes)}]");
        return text.ToString();
    }
}
