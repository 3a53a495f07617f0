using System.Buffers.Binary;
using Utils.Persistence;

namespace Swordwake.Tests.Progress.SaveFuzz;

/// <summary>One input for a save file's load: the bytes, the file they are put at, and how they were made.</summary>
internal readonly record struct SaveInput(SerializableEntity Kind, byte[] Bytes, string Made);

/// <summary>
/// Makes save file contents, all from one seed: first the game's own files of every kind, put at every
/// kind's place and cut at every length; then mutations of them (bit flips, bytes and integer fields
/// set to boundary values, string lengths made huge, insertions, deletions, cuts, repeated and spliced
/// sections, another kind's record) and purely random bytes.
/// </summary>
internal sealed class SaveInputMutator
{
    private static readonly byte[] InterestingBytes = [0x00, 0xFF, 0x7F, 0x80, 0x01, 0xFE, 0x0B, 0x0E, 0x11];

    private static readonly int[] InterestingInts =
        [0, -1, 1, 2, int.MinValue, int.MaxValue, 0x7FFF, 0x8000, 0xFFFF, 0x10000, 0x0100_0000, 0x4000_0000, -2, 255, 256, 1 << 20];

    // 7-bit encoded lengths: the largest valid one, one that overflows, and one that never ends in time.
    private static readonly byte[][] HugeStringLengths =
        [[0xFF, 0xFF, 0xFF, 0xFF, 0x07], [0xFF, 0xFF, 0xFF, 0xFF, 0x7F], [0x80, 0x80, 0x80, 0x80, 0x80, 0x01], [0xFF, 0xFF, 0x3F]];

    private readonly Random random;
    private readonly Dictionary<SerializableEntity, byte[][]> valid;
    private readonly byte[][] allValid;

    public SaveInputMutator(int seed)
    {
        random = new Random(seed);
        valid = SaveLoadPath.Kinds.ToDictionary(k => k, SaveLoadPath.ValidFiles);
        allValid = [.. valid.Values.SelectMany(v => v)];
    }

    /// <summary>The fixed inputs: every valid file under every kind's name, and every valid file cut at every length.</summary>
    public IEnumerable<SaveInput> Fixed()
    {
        foreach (var kind in SaveLoadPath.Kinds)
        foreach (var (other, files) in valid)
        foreach (var file in files)
            yield return new SaveInput(kind, file, $"{other} file");
        foreach (var (kind, files) in valid)
        foreach (var file in files)
        for (var length = 0; length < file.Length; length++)
            yield return new SaveInput(kind, file[..length], $"cut at {length} of {file.Length}");
    }

    /// <summary>The next mutated or random input.</summary>
    public SaveInput Next()
    {
        var kind = SaveLoadPath.Kinds[random.Next(SaveLoadPath.Kinds.Length)];
        var roll = random.Next(100);
        if (roll < 6) return new SaveInput(kind, RandomBytes(RandomLength()), "random bytes");
        if (roll < 9)
        {
            var file = Pick(valid[kind]);
            var cut = random.Next(1, file.Length);
            return new SaveInput(kind, [.. file.AsSpan(0, cut), .. RandomBytes(RandomLength())], $"random bytes after {cut} valid ones");
        }
        var bytes = roll < 15 ? Pick(allValid) : Pick(valid[kind]);
        var made = new List<string>();
        var steps = 1 + (random.Next(4) == 0 ? random.Next(1, 4) : 0);
        for (var i = 0; i < steps; i++) bytes = Mutate(bytes, made);
        return new SaveInput(kind, bytes, string.Join(", ", made));
    }

    private byte[] Mutate(byte[] bytes, List<string> made)
    {
        if (bytes.Length == 0)
        {
            made.Add("grown from nothing");
            return RandomBytes(RandomLength());
        }
        var copy = (byte[])bytes.Clone();
        var at = random.Next(copy.Length);
        switch (random.Next(13))
        {
            case 0:
            case 1:
                var flips = random.Next(1, 5);
                for (var i = 0; i < flips; i++) copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
                made.Add($"{flips} bits flipped");
                return copy;
            case 2:
            case 3:
                copy[at] = InterestingBytes[random.Next(InterestingBytes.Length)];
                made.Add($"byte {at} set to {copy[at]:X2}");
                return copy;
            case 4:
            case 5:
                return SetIntField(copy, made);
            case 6:
                var huge = HugeStringLengths[random.Next(HugeStringLengths.Length)];
                made.Add($"huge length at {at}");
                return random.Next(2) == 0 ? [.. copy.AsSpan(0, at), .. huge, .. copy.AsSpan(at)] : Overwrite(copy, at, huge);
            case 7:
                var inserted = RandomBytes(random.Next(1, 17));
                made.Add($"{inserted.Length} bytes inserted at {at}");
                return [.. copy.AsSpan(0, at), .. inserted, .. copy.AsSpan(at)];
            case 8:
                var deleted = random.Next(1, Math.Min(32, copy.Length - at) + 1);
                made.Add($"{deleted} bytes deleted at {at}");
                return [.. copy.AsSpan(0, at), .. copy.AsSpan(at + deleted)];
            case 9:
                made.Add($"cut at {at}");
                return copy[..at];
            case 10:
                var length = random.Next(1, Math.Min(64, copy.Length - at) + 1);
                var to = random.Next(copy.Length + 1);
                made.Add($"{length} bytes from {at} repeated at {to}");
                return [.. copy.AsSpan(0, to), .. copy.AsSpan(at, length), .. copy.AsSpan(to)];
            case 11:
                return FillListWithEmptySlots(copy, made);
            default:
                var other = Pick(allValid);
                var from = random.Next(other.Length);
                made.Add($"spliced at {at} with another record from {from}");
                return [.. copy.AsSpan(0, at), .. other.AsSpan(from)];
        }
    }

    /// <summary>A 32-bit field set to a boundary value: mostly where a small number stands (an id, a count, a length).</summary>
    private byte[] SetIntField(byte[] bytes, List<string> made)
    {
        if (bytes.Length < 4) return bytes;
        var at = random.Next(bytes.Length - 3);
        for (var tries = 0; tries < 8; tries++)
        {
            var candidate = random.Next(bytes.Length - 3);
            var number = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(candidate));
            if (number is >= 0 and <= 4096) { at = candidate; break; }
        }
        var value = InterestingInts[random.Next(InterestingInts.Length)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), value);
        made.Add($"int at {at} set to {value}");
        return bytes;
    }

    /// <summary>
    /// A list (the items map's pairs) claimed long and filled with one record of empty slots: a few bytes
    /// that stand for millions of elements. Files without a list get a bit flipped instead.
    /// </summary>
    private byte[] FillListWithEmptySlots(byte[] bytes, List<string> made)
    {
        if (ListElementsStart(bytes) is not var (lengthAt, elementsAt))
        {
            bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
            made.Add("1 bit flipped");
            return bytes;
        }
        var length = ClaimedLengths[random.Next(ClaimedLengths.Length)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(lengthAt), length);
        byte[] slots = [NullMultipleRecord, .. BitConverter.GetBytes(length)];
        var keepRest = random.Next(2) == 0;
        made.Add($"list claimed {length} long and filled with empty slots{(keepRest ? "" : ", the rest cut")}");
        return keepRest
            ? [.. bytes.AsSpan(0, elementsAt), .. slots, .. bytes.AsSpan(elementsAt)]
            : [.. bytes.AsSpan(0, elementsAt), .. slots, MessageEndRecord];
    }

    private const byte ArrayRecord = 0x07, NullMultipleRecord = 0x0E, MessageEndRecord = 0x0B, SystemClassElements = 0x03;

    // Large enough to show a list made in full, small enough not to take the machine down where it is.
    private static readonly int[] ClaimedLengths = [1 << 12, 1 << 16, 1 << 20, 1 << 24];

    /// <summary>Where a one-dimensional list of system-class elements keeps its length, and where its elements begin.</summary>
    private static (int LengthAt, int ElementsAt)? ListElementsStart(byte[] bytes)
    {
        for (var i = 0; i + 16 < bytes.Length; i++)
        {
            if (bytes[i] != ArrayRecord || bytes[i + 5] != 0 || BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(i + 6)) != 1
                || bytes[i + 14] != SystemClassElements) continue;
            int nameLength = 0, shift = 0, at = i + 15;
            while (at < bytes.Length && shift < 35)
            {
                nameLength |= (bytes[at] & 0x7F) << shift;
                shift += 7;
                if ((bytes[at++] & 0x80) == 0) break;
            }
            if (nameLength >= 0 && (long)at + nameLength <= bytes.Length) return (i + 10, at + nameLength);
        }
        return null;
    }

    private static byte[] Overwrite(byte[] bytes, int at, byte[] with)
    {
        var result = bytes.Length < at + with.Length ? new byte[at + with.Length] : bytes;
        bytes.AsSpan(0, Math.Min(bytes.Length, result.Length)).CopyTo(result);
        with.CopyTo(result, at);
        return result;
    }

    /// <summary>Mostly short, as save files are, sometimes up to a few kilobytes.</summary>
    private int RandomLength() => random.Next(4) == 0 ? random.Next(4096) : random.Next(128);

    private byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    private byte[] Pick(byte[][] files) => files[random.Next(files.Length)];
}
