using System.Numerics;

namespace Platform.Hosting;

/// <summary>
/// Counts non-negative times (or any whole values) in buckets a 64th of an octave wide, so its memory is
/// the same for any run length. A rank read back is the middle of its bucket: exact below 128, otherwise
/// within 1/128 (0.8 %) of the true value.
/// </summary>
public sealed class TickHistogram
{
    private const int SubBits = 6;
    private const int SubBuckets = 1 << SubBits;
    private const int BucketCount = (64 - SubBits) * SubBuckets;

    private readonly long[] counts = new long[BucketCount];

    public long Count { get; private set; }

    public void Add(long value)
    {
        counts[IndexOf(Math.Max(0, value))]++;
        Count++;
    }

    /// <summary>The value of rank <paramref name="rank"/> (0 = smallest) as a sorted list of every value would hold it.</summary>
    public long ValueAtRank(long rank)
    {
        if (Count == 0) throw new InvalidOperationException("the histogram is empty");
        rank = Math.Clamp(rank, 0, Count - 1);
        long seen = 0;
        for (var i = 0; i < counts.Length; i++)
        {
            seen += counts[i];
            if (seen > rank) return MiddleOf(i);
        }
        throw new InvalidOperationException("the counts do not add up");
    }

    /// <summary>Values below 128 have a bucket each; above, the top seven bits pick the bucket.</summary>
    private static int IndexOf(long value)
    {
        if (value < 2 * SubBuckets) return (int)value;
        var exponent = 63 - BitOperations.LeadingZeroCount((ulong)value);
        var mantissa = (int)(value >> (exponent - SubBits)) & (SubBuckets - 1);
        return (exponent - SubBits + 1) * SubBuckets + mantissa;
    }

    private static long MiddleOf(int index)
    {
        if (index < 2 * SubBuckets) return index;
        var exponent = index / SubBuckets + SubBits - 1;
        var low = (long)(SubBuckets + index % SubBuckets) << (exponent - SubBits);
        var width = 1L << (exponent - SubBits);
        return low + width / 2;
    }
}
