namespace Platform.Engine;

/// <summary>
/// Hands out seeds for an engine's new generators: a fixed sequence after <see cref="Reset"/> with a master
/// seed, otherwise different at every launch. Each engine has its own, so two engines never draw from one
/// sequence.
/// </summary>
public sealed class SeedSource
{
    private readonly object gate = new();
    private Random master = new();

    /// <remarks>
    /// The seed is scrambled first: seeded .NET generators of nearby seeds (1, 2, 3, ...) give nearly the
    /// same early values, so without it every such seed would hand a component the same first draw.
    /// </remarks>
    public void Reset(int masterSeed)
    {
        lock (gate) master = new Random(Scramble(masterSeed));
    }

    public int NextSeed()
    {
        lock (gate) return master.Next();
    }

    /// <summary>A seed from the thread's current engine; a generator made outside any engine gets an unrepeatable one.</summary>
    internal static int ForCurrentEngine() => Engine.Current?.Seeds.NextSeed() ?? Random.Shared.Next();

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
