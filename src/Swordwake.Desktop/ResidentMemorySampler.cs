namespace Swordwake.Desktop;

/// <summary>
/// The most of the process's own (anonymous) pages, of its mapped files and of its shared memory (the
/// runtime's compiled code, mapped twice to be written and run, and the X server's shared pictures) seen resident, read from
/// /proc/self/status (Linux) about once a second while a report is written. Each look reads the file's bytes
/// into the same buffer and finds the numbers there, making no strings or readers: the run's allocation
/// figures are the game's, not the measurement's.
/// </summary>
internal sealed class ResidentMemorySampler
{
    private const string StatusPath = "/proc/self/status";
    private static readonly byte[] AnonField = "RssAnon:"u8.ToArray();
    private static readonly byte[] FilesField = "RssFile:"u8.ToArray();
    private static readonly byte[] SharedField = "RssShmem:"u8.ToArray();

    private readonly byte[] buffer = new byte[8192];
    private bool unavailable;

    public long AnonKilobytesMax { get; private set; }
    public long FilesKilobytesMax { get; private set; }
    public long SharedKilobytesMax { get; private set; }

    public void Sample()
    {
        var length = ReadStatus();
        if (length <= 0) return;
        var text = buffer.AsSpan(0, length);
        if (Kilobytes(text, AnonField) is { } anon) AnonKilobytesMax = Math.Max(AnonKilobytesMax, anon);
        if (Kilobytes(text, FilesField) is { } files) FilesKilobytesMax = Math.Max(FilesKilobytesMax, files);
        if (Kilobytes(text, SharedField) is { } shared) SharedKilobytesMax = Math.Max(SharedKilobytesMax, shared);
    }

    private int ReadStatus()
    {
        if (unavailable) return 0;
        try
        {
            using var status = File.OpenHandle(StatusPath);
            var total = 0;
            int read;
            while (total < buffer.Length && (read = RandomAccess.Read(status, buffer.AsSpan(total), total)) > 0) total += read;
            return total;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not Linux, or no /proc: the report goes without these two figures.
            unavailable = true;
            return 0;
        }
    }

    /// <summary>The number after <paramref name="field"/> at a line's start ("RssAnon:	  12345 kB"), or null.</summary>
    internal static long? Kilobytes(ReadOnlySpan<byte> text, ReadOnlySpan<byte> field)
    {
        var at = 0;
        while (at < text.Length)
        {
            var line = text[at..];
            var end = line.IndexOf((byte)'\n');
            if (end >= 0) line = line[..end];
            if (line.StartsWith(field)) return Number(line[field.Length..]);
            if (end < 0) break;
            at += end + 1;
        }
        return null;
    }

    private static long? Number(ReadOnlySpan<byte> rest)
    {
        rest = rest.TrimStart(" \t"u8);
        long value = 0;
        var digits = 0;
        foreach (var b in rest)
        {
            if (b is < (byte)'0' or > (byte)'9') break;
            if (++digits > 18) return null;
            value = value * 10 + (b - '0');
        }
        return digits > 0 ? value : null;
    }
}
