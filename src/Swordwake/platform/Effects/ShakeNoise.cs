namespace Platform.Effects;

/// <summary>
/// Smooth one-dimensional value noise in [-1, 1]: random values at whole numbers, eased in between.
/// Deterministic for a seed, so a shake looks the same in every run with the same seeds.
/// </summary>
internal static class ShakeNoise
{
    /// <summary>The noise of stream <paramref name="channel"/> of <paramref name="seed"/> at <paramref name="x"/>.</summary>
    public static float Sample(int seed, int channel, double x)
    {
        var floor = Math.Floor(x);
        var f = (float)(x - floor);
        var n = (long)floor;
        var a = Lattice(seed, channel, n);
        var b = Lattice(seed, channel, n + 1);
        var s = f * f * (3f - 2f * f);
        return a + (b - a) * s;
    }

    /// <summary>Mixes two integers into a well-spread one (also used to derive per-shake seeds).</summary>
    public static uint Mix(uint a, uint b)
    {
        var h = a * 0x9E3779B1u ^ (b + 0x7F4A7C15u) * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return h;
    }

    private static float Lattice(int seed, int channel, long n)
    {
        var h = Mix(Mix((uint)seed, (uint)channel), Mix((uint)n, (uint)(n >> 32)));
        // 24 bits map exactly onto [0, 1], then onto [-1, 1].
        return (h >> 8) * (2f / 16777215f) - 1f;
    }
}
