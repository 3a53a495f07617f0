namespace Platform.Engine;

/// <summary>
/// A component's own pseudo-random generator. <see cref="Next()"/> is in [0, 2147483647). Seeds come
/// from <see cref="SeedSource"/>, so one master seed (the command line's) makes a whole run repeatable.
/// </summary>
public sealed class GameRandom
{
    private readonly Random random;

    public GameRandom() : this(SeedSource.NextSeed()) { }

    public GameRandom(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    public int Seed { get; }

    public int Next() => random.Next();
    public int Next(int maxExclusive) => random.Next(maxExclusive);
    public int Next(int minInclusive, int maxExclusive) => random.Next(minInclusive, maxExclusive);

    /// <summary>A fraction in [0, 1): one draw of Next(2147483647) times 2^-31, in single precision.</summary>
    public float NextFraction() => ToFraction(Next(2147483647));

    /// <summary>
    /// A draw in [0, 2147483647) times 2^-31. The topmost draws round up to 1 in single precision; they
    /// give the largest fraction below 1 instead, so a fraction never reaches the end of its range.
    /// </summary>
    public static float ToFraction(int draw)
    {
        var fraction = draw * (1f / 2147483648f);
        return fraction < 1f ? fraction : MathF.BitDecrement(1f);
    }

    /// <summary>A value in [start, start + width): one fraction draw.</summary>
    public float Range(float start, float width) => start + NextFraction() * width;
}

/// <summary>
/// Hands out seeds for new generators: a fixed sequence after <see cref="Reset"/> with a master seed,
/// otherwise different at every launch.
/// </summary>
public static class SeedSource
{
    private static readonly object Gate = new();
    private static Random master = new();

    /// <remarks>
    /// The seed is scrambled first: seeded .NET generators of nearby seeds (1, 2, 3, ...) give nearly the
    /// same early values, so without it every such seed would hand a component the same first draw.
    /// </remarks>
    public static void Reset(int masterSeed)
    {
        lock (Gate) master = new Random(Scramble(masterSeed));
    }

    public static int NextSeed()
    {
        lock (Gate) return master.Next();
    }

    /// <summary>An integer hash (two multiply-xorshift rounds): nearby seeds land far apart.</summary>
    private static int Scramble(int seed)
    {
        unchecked
        {
            var x = (uint)seed;
            x ^= x >> 16;
            x *= 0x7feb352d;
            x ^= x >> 15;
            x *= 0x846ca68b;
            x ^= x >> 16;
            return (int)x;
        }
    }
}
