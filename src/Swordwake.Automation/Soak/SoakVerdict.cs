namespace Content.Soak;

/// <summary>What the soak checker found in a run report: passed when nothing failed.</summary>
public sealed record SoakVerdict(IReadOnlyList<string> Failures)
{
    public bool Passed => Failures.Count == 0;

    public Dictionary<string, object> ToReport() => new()
    {
        ["passed"] = Passed,
        ["failures"] = Failures.ToArray(),
    };
}
