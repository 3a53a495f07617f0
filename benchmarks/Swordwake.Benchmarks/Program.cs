using BenchmarkDotNet.Running;
using Swordwake.Benchmarks.Suite;

namespace Swordwake.Benchmarks;

public static class Program
{
    /// <summary>BenchmarkDotNet's switcher; <c>--summary FOLDER</c> instead gathers a run of benchmarks/run into its table.</summary>
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "--summary") return SuiteSummary.Run(args[1]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
