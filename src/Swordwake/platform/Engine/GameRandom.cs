namespace Platform.Engine;

/// <summary>
/// A component's own pseudo-random generator. <see cref="Next()"/> is in [0, 2147483647). Seeds come
/// from the current engine's <see cref="Engine.Seeds"/>, so one master seed (the command line's) makes a
/// whole run repeatable. Components make theirs in field initialisers: the engine that adds a component
/// is current while the component is made.
/// </summary>
public sealed class GameRandom
{
    private readonly Random random;

    public GameRandom() : this(SeedSource.ForCurrentEngine()) { }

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
