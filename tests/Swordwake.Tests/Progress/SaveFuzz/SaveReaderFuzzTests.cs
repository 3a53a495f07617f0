using Utils.Persistence;
using Xunit.Abstractions;

namespace Swordwake.Tests.Progress.SaveFuzz;

/// <summary>
/// Damaged and random save files of every kind, through the game's own load calls: each gives a value
/// the game can write back or the load failure the owners handle, without hanging (what a damaged file
/// costs to turn down is measured in the benchmarks). SWORDWAKE_FUZZ_INPUTS asks for a longer run, SWORDWAKE_FUZZ_SEED for another one,
/// SWORDWAKE_FUZZ_FINDINGS for a folder that receives every faulty input.
/// </summary>
public sealed class SaveReaderFuzzTests(ITestOutputHelper output)
{
    /// <summary>An input that allocates more than this is kept with the findings, for a look in the benchmarks.</summary>
    private const long AllocationBound = 4 * 1024 * 1024;
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(20);

    [Fact]
    public void Every_damaged_or_random_save_file_loads_cleanly_or_fails_as_a_load_failure()
    {
        var seed = int.TryParse(Environment.GetEnvironmentVariable("SWORDWAKE_FUZZ_SEED"), out var asked) ? asked : 20251222;
        var findings = Environment.GetEnvironmentVariable("SWORDWAKE_FUZZ_FINDINGS");
        var inputs = SaveReaderFuzzer.InputsToRun();

        var report = SaveReaderFuzzer.Run(inputs, seed, HangGuard, (input, outcome) =>
        {
            if (findings is not null && (outcome.Verdict == SaveLoadVerdict.Fault || outcome.AllocatedBytes > AllocationBound))
                Keep(findings, input, outcome);
        });
        output.WriteLine($"seed {seed}");
        output.WriteLine(report.ToString());

        Assert.Equal(inputs, report.Inputs);
        Assert.True(report.FaultCount == 0, report.ToString());
        Assert.True(report.Slowest.Outcome.Milliseconds < HangGuard.TotalMilliseconds, report.ToString());
        // The run reaches all outcomes of every kind, or the mutations have stopped doing their work.
        foreach (var kind in SaveLoadPath.Kinds)
        {
            Assert.True(report.Count(kind, SaveLoadVerdict.Value) > 0, $"no {kind} input loaded");
            Assert.True(report.Count(kind, SaveLoadVerdict.LoadFailure) > inputs / 20, $"few {kind} inputs failed");
        }
    }

    private static void Keep(string folder, SaveInput input, SaveLoadOutcome outcome)
    {
        Directory.CreateDirectory(folder);
        var name = $"{input.Kind}-{outcome.Verdict}-{Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(input.Bytes))[..10]}";
        File.WriteAllBytes(Path.Combine(folder, name + ".bin"), input.Bytes);
        File.WriteAllText(Path.Combine(folder, name + ".txt"), $"{input.Made}\n{outcome}\n");
    }
}
