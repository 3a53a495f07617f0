namespace Platform.Services;

/// <summary>
/// The few file operations the save paths need, behind an interface so that a write can be cut short
/// at any step (a test stands in for a process killed mid-save).
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);

    void CreateDirectory(string path);

    Stream OpenRead(string path);

    /// <summary>Creates the file, replacing any file of that name.</summary>
    Stream Create(string path);

    /// <summary>Pushes what was written to <paramref name="stream"/> out of the process.</summary>
    void Flush(Stream stream);

    /// <summary>Renames <paramref name="source"/> to <paramref name="destination"/>, replacing it in one step.</summary>
    void Replace(string source, string destination);

    void Delete(string path);
}
