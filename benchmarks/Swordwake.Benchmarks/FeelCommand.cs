/*
 * Parses the feel report's options and hands them to FeelReport.Run, whose result becomes the exit
 * code; bad arguments print the usage and return 2.
 */
using System.Globalization;
using Content.Feel;

namespace Swordwake.Benchmarks;

/// <summary>The feel report's command line: <c>--feel [--seeds N] [--jobs N] [--out FILE.md]</c>.</summary>
internal static class FeelCommand
{
    public static int Run(string[] args)
    {
        var seeds = 10;
        var jobs = Math.Max(1, Environment.ProcessorCount / 2);
        string? output = null;
        for (var i = 0; i < args.Length; i++)
        {
            // Steps i onto the value while parsing it. A bad value leaves i advanced, which does
            // no harm because the failed guard leads to default and returns.
            int? Number() => i + 1 < args.Length && int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null;
            switch (args[i])
            {
                case "--seeds" when Number() is { } n: seeds = n; break;
                case "--jobs" when Number() is { } n: jobs = n; break;
                case "--out" when i + 1 < args.Length: output = args[++i]; break;
                default:
                    Console.Error.WriteLine("usage: --feel [--seeds N (10 or more for the targets)] [--jobs N] [--out FILE.md]");
                    return 2;
            }
        }
        return FeelReport.Run(seeds, jobs, Console.Out, output);
    }
}
