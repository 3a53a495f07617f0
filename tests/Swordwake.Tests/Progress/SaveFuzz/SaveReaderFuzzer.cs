namespace Swordwake.Tests.Progress.SaveFuzz;

/// <summary>
/// Runs the fixed inputs and then mutated and random ones through the game's load calls, on a thread
/// of its own so that a load that never returns is caught and named instead of stopping the test run.
/// </summary>
internal static class SaveReaderFuzzer
{
    /// <summary>Inputs of the default run; a longer one is asked for with SWORDWAKE_FUZZ_INPUTS.</summary>
    public const int DefaultInputs = 100_000;

    public static int InputsToRun() =>
        int.TryParse(Environment.GetEnvironmentVariable("SWORDWAKE_FUZZ_INPUTS"), out var asked) && asked > DefaultInputs ? asked : DefaultInputs;

    /// <summary>Runs <paramref name="inputs"/> inputs from <paramref name="seed"/>; throws when one load is still running after <paramref name="hangGuard"/>.</summary>
    public static SaveFuzzReport Run(int inputs, int seed, TimeSpan hangGuard, Action<SaveInput, SaveLoadOutcome>? each = null)
    {
        var report = new SaveFuzzReport();
        var current = default(SaveInput);
        var gate = new object();
        var done = 0L;
        Exception? failed = null;
        var worker = new Thread(() =>
        {
            try
            {
                var path = new SaveLoadPath();
                var mutator = new SaveInputMutator(seed);
                foreach (var input in mutator.Fixed().Concat(Endless(mutator)).Take(inputs))
                {
                    lock (gate) current = input;
                    var outcome = SaveLoadOutcome.Of(path, input);
                    report.Add(input, outcome);
                    each?.Invoke(input, outcome);
                    Interlocked.Increment(ref done);
                }
            }
            catch (Exception e)
            {
                failed = e;
            }
        }) { IsBackground = true, Name = "save reader fuzzer" };
        worker.Start();

        // The whole run is watched in steps: each step must see progress, or the input in hand hangs.
        var seen = -1L;
        while (!worker.Join(hangGuard))
        {
            var now = Interlocked.Read(ref done);
            if (now == seen)
            {
                SaveInput stuck;
                lock (gate) stuck = current;
                throw new TimeoutException($"a {stuck.Kind} load of {stuck.Bytes.Length} bytes ({stuck.Made}) has not returned " +
                                           $"after {hangGuard.TotalSeconds} s: {Convert.ToHexString(stuck.Bytes)}");
            }
            seen = now;
        }
        if (failed is not null) throw new InvalidOperationException("the fuzzer itself failed", failed);
        report.SlowestWarm = report.SlowestInputs.Select(s => (s.Input, WarmMilliseconds(s.Input))).MaxBy(s => s.Item2);
        return report;
    }

    /// <summary>The median of three loads of <paramref name="input"/>, each through a fresh path, as a first load in the game is.</summary>
    private static double WarmMilliseconds(SaveInput input)
    {
        var times = new double[3];
        for (var i = 0; i < times.Length; i++) times[i] = SaveLoadOutcome.Of(new SaveLoadPath(), input).Milliseconds;
        Array.Sort(times);
        return times[1];
    }

    private static IEnumerable<SaveInput> Endless(SaveInputMutator mutator)
    {
        while (true) yield return mutator.Next();
    }
}
