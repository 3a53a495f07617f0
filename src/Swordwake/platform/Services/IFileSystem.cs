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
    /// </summary>
    int ReadAll(string path, ref byte[] buffer)
    {
        using var stream = OpenRead(path);
        return ReadToEnd(stream, ref buffer);
    }

    /// <summary>Reads <paramref name="stream"/> to its end into <paramref name="buffer"/>, growing it as needed; returns the length read.</summary>
    protected static int ReadToEnd(Stream stream, ref byte[] buffer)
    {
        var length = 0;
        while (true)
        {
            if (length == buffer.Length) Array.Resize(ref buffer, Math.Max(256, buffer.Length * 2));
            var read = stream.Read(buffer, length, buffer.Length - length);
            if (read == 0) return length;
            length += read;
        }
    }

    /// <summary>Creates the file, replacing any file of that name.</summary>
    Stream Create(string path);

    /// <summary>Pushes what was written to <paramref name="stream"/> out of the process.</summary>
    void Flush(Stream stream);

    /// <summary>Renames <paramref name="source"/> to <paramref name="destination"/>, replacing it in one step.</summary>
    void Replace(string source, string destination);

    void Delete(string path);

    /// <summary>The files in <paramref name="folder"/> whose names match <paramref name="pattern"/> (with * and ?).</summary>
    IEnumerable<string> FindFiles(string folder, string pattern) => Directory.EnumerateFiles(folder, pattern);
}
