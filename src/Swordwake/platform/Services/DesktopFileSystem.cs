namespace Platform.Services;

/// <summary>The real file system.</summary>
public sealed class DesktopFileSystem : IFileSystem
{
    /// <summary>
    /// Whether a flush also waits for the disk (fsync of the file; the folder is not synced). Without it
    /// a save still survives the process being killed, as the data sits in the system's cache before the
    /// rename, but not a power cut.
    /// </summary>
    public bool FlushToDisk { get; init; } = true;

    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public bool IsReadOnly(string path) => OperatingSystem.IsWindows()
        ? File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly)
        : !File.GetUnixFileMode(path).HasFlag(UnixFileMode.UserWrite);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public Stream OpenRead(string path) =>
        new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 4096, FileOptions.None);

    /// <summary>Unbuffered: the bytes go straight into the caller's buffer, with no stream buffer to throw away.</summary>
    public int ReadAll(string path, ref byte[] buffer)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0, FileOptions.None);
        return IFileSystem.ReadToEnd(stream, ref buffer);
    }

    /// <summary>Unbuffered: saves hand over their whole record in one write, so a buffer would only be garbage.</summary>
    public Stream Create(string path) =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0, FileOptions.None);

    public void Flush(Stream stream)
    {
        if (stream is FileStream file) file.Flush(FlushToDisk);
        else stream.Flush();
    }

    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Delete(string path) => File.Delete(path);
}
