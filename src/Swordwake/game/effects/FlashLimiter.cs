namespace Game.Effects;

/// <summary>
/// The player's flash reduction: with it on, every full-screen flash is at most a third as bright and at
/// most three begin in any one second (the rest are left out). Off, flashes are as they always were.
/// </summary>
public sealed class FlashLimiter
{
    public const float ReducedBrightness = 1f / 3f;
    public const int MostPerSecond = 3;

    private readonly Queue<double> recent = new();

    public bool Reduced { get; set; }

    /// <summary>The brightest a flash may be: 1 for full, a third when reduced.</summary>
    public float MaxBrightness => Reduced ? ReducedBrightness : 1f;

    /// <summary>Whether a flash may begin at <paramref name="now"/> (seconds); a flash allowed is counted.</summary>
    public bool Allow(double now)
    {
        if (!Reduced) return true;
        while (recent.Count > 0 && now - recent.Peek() >= 1.0) recent.Dequeue();
        if (recent.Count >= MostPerSecond) return false;
        recent.Enqueue(now);
        return true;
    }
}
