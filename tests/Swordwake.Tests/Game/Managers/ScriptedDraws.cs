namespace Swordwake.Tests.Game.Managers;

/// <summary>
/// Stands in for the wave generator's random source: hands out the queued values in order, then a
/// fallback (the lower bound, or 1 for a full-range draw), and records every draw's bounds.
/// </summary>
internal sealed class ScriptedDraws
{
    public const int RandMax = 2147483647;

    /// <summary>A full-range draw that makes the fraction exactly one half.</summary>
    public const int Half = 1 << 30;

    private readonly Queue<int> queued = new();

    public List<(int min, int max)> Calls { get; } = new();

    public int Pending => queued.Count;

    public ScriptedDraws Then(params int[] values)
    {
        foreach (var v in values) queued.Enqueue(v);
        return this;
    }

    public int Draw(int min, int max)
    {
        Calls.Add((min, max));
        if (queued.Count > 0) return queued.Dequeue();
        return min == 0 && max == RandMax ? 1 : min;
    }

    /// <summary>The bounds drawn since <paramref name="from"/>, written "R" for a full-range draw and "min:max" otherwise.</summary>
    public string Describe(int from = 0) =>
        string.Join(" ", Calls.Skip(from).Select(c => c is (0, RandMax) ? "R" : $"{c.min}:{c.max}"));
}
