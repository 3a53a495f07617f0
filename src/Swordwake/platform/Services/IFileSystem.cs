namespace Platform.Services;

/// <summary>
/// The few file operations the save paths need, behind an interface so that a write can be cut short
/// at any step (a test stands in for a process killed mid-save).
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);

    /// <summary>Whether a folder stands at <paramref name="path"/>.</summary>
    bool DirectoryExists(string path) => false;

    /// <summary>What stands at <paramref name="path"/>; a symbolic link is told as one, not followed.</summary>
    FileKind KindOf(string path) =>
        DirectoryExists(path) ? FileKind.Folder : FileExists(path) ? FileKind.Regular : FileKind.Missing;

    /// <summary>Where the symbolic link at <paramref name="path"/> ends after every link on the way, or null when it is no link.</summary>
    string? FinalLinkTarget(string path) => File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName;

    /// <summary>
    /// Whether the file's own write permission is off (someone marked it read-only). Asked of the mode,
    /// not by trying: a rename over the file would still succeed, and so would any write by root.
    /// </summary>
    bool IsReadOnly(string path) => false;

    void CreateDirectory(string path);

    Stream OpenRead(string path);

    /// <summary>
    /// Reads the whole file into <paramref name="buffer"/>, which is replaced by a larger one when the file
    /// does not fit; returns the file's length. A caller that keeps its buffer reads again without garbage.
    /// A file longer than <paramref name="maxLength"/> is refused (<see cref="FileTooLargeException"/>)
    /// with no more than that read; anything but a regular file is refused without a read.
    /// </summary>
    int ReadAll(string path, ref byte[] buffer, int maxLength)
    {
        using var stream = OpenRead(path);
        var expected = stream.CanSeek ? stream.Length : 0;
        if (expected > maxLength) throw new FileTooLargeException(expected, maxLength);
        return ReadToEnd(new StreamReads(stream), ref buffer, maxLength, expected);
    }

    /// <summary>The whole file, at most <paramref name="maxLength"/> bytes, as a stream over its bytes in memory (see <see cref="ReadAll"/>).</summary>
    Stream OpenReadWhole(string path, int maxLength)
    {
        var buffer = Array.Empty<byte>();
        var length = ReadAll(path, ref buffer, maxLength);
        return new MemoryStream(buffer, 0, length, writable: false);
    }

    /// <summary>
    /// Reads to the end into <paramref name="buffer"/>, growing it as needed but never past one byte over
    /// <paramref name="maxLength"/>; returns the length read. A file that grows past the limit while it is
    /// read is refused as well.
    /// </summary>
    protected static int ReadToEnd<TReads>(TReads reads, ref byte[] buffer, int maxLength, long expected = 0) where TReads : struct, IPositionalReads
    {
        var cap = maxLength + 1;
        if (buffer.Length < expected + 1 && buffer.Length < cap) Array.Resize(ref buffer, (int)Math.Min(expected + 1, cap));
        var length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (length >= cap) throw new FileTooLargeException(length, maxLength, exact: false);
                Array.Resize(ref buffer, Math.Min(cap, Math.Max(256, buffer.Length * 2)));
            }
            var read = reads.Read(buffer.AsSpan(length, Math.Min(buffer.Length, cap) - length), length);
            if (read == 0) return length;
            length += read;
            if (length > maxLength) throw new FileTooLargeException(length, maxLength, exact: false);
        }
    }

    /// <summary>
    /// Creates a new file for writing; refuses when anything stands at that name already (a file, or a
    /// link, which is never followed), so no other file is ever truncated or written through.
    /// </summary>
    Stream Create(string path);

    /// <summary>Pushes what was written to <paramref name="stream"/> out of the process.</summary>
    void Flush(Stream stream);

    /// <summary>Renames <paramref name="source"/> to <paramref name="destination"/>, replacing it in one step.</summary>
    void Replace(string source, string destination);

    void Delete(string path);

    /// <summary>The files in <paramref name="folder"/> whose names match <paramref name="pattern"/> (with * and ?).</summary>
    IEnumerable<string> FindFiles(string folder, string pattern) => Directory.EnumerateFiles(folder, pattern);
}

/// <summary>Reads at an offset, whatever the file is held by (a stream, a handle, a descriptor).</summary>
public interface IPositionalReads
{
    int Read(Span<byte> into, long offset);
}

/// <summary>A stream read in order (its offsets are where it already stands).</summary>
internal readonly struct StreamReads(Stream stream) : IPositionalReads
{
    public int Read(Span<byte> into, long offset) => stream.Read(into);
}
