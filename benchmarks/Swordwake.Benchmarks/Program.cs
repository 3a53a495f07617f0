using BenchmarkDotNet.Running;
using Swordwake.Benchmarks.Suite;

namespace Swordwake.Benchmarks;

public static class Program
{
    /// <summary>
    /// BenchmarkDotNet's switcher; <c>--summary FOLDER</c> instead gathers a run of benchmarks/run into its table,
    /// and <c>--feel</c> plays the feel report (benchmarks/feel).
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "--summary") return SuiteSummary.Run(args[1]);
        if (args.Length > 0 && args[0] == "--feel") return FeelCommand.Run(args.AsSpan(1).ToArray());
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
