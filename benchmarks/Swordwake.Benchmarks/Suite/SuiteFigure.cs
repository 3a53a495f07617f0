using System.Globalization;

namespace Swordwake.Benchmarks.Suite;

/// <summary>One line of the suite's summary: a figure, what it should be and whether it is.</summary>
public sealed record SuiteFigure(string Name, double? Value, string Unit, double? Limit, string Source)
{
    /// <summary>"pass" within the limit, "MISS" over it, "info" without one, "not run" without a figure.</summary>
    public string Verdict => Value is not { } v ? "not run" : Limit is not { } limit ? "info" : v <= limit ? "pass" : "MISS";

    public string ValueText => Value is { } v ? $"{Format(v)} {Unit}" : "—";

    public string TargetText => Limit is { } limit ? $"≤ {Format(limit)} {Unit}" : "—";

    private static string Format(double v) =>
        v.ToString(Math.Abs(v) >= 100 ? "F0" : Math.Abs(v) >= 10 ? "F1" : "F2", CultureInfo.InvariantCulture);
}
