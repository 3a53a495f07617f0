using Microsoft.Win32.SafeHandles;

namespace Platform.Services;

/// <summary>
/// The real file system. Reads ask what a file is before they read it: only a regular file is read, so a
/// FIFO or a device at a save file's name is refused at once instead of keeping the game waiting.
/// </summary>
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

    public FileKind KindOf(string path)
    {
        if (OperatingSystem.IsLinux() && LinuxFiles.Available) return LinuxFiles.KindAt(path);
        var info = new FileInfo(path);
        if (info.LinkTarget is not null) return FileKind.SymbolicLink;
        if (Directory.Exists(path)) return FileKind.Folder;
        return info.Exists ? FileKind.Regular : FileKind.Missing;
    }

    public bool IsReadOnly(string path) => OperatingSystem.IsWindows()
        ? File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly)
        : !File.GetUnixFileMode(path).HasFlag(UnixFileMode.UserWrite);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public Stream OpenRead(string path)
    {
        if (!OperatingSystem.IsLinux() || !LinuxFiles.Available)
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 4096, FileOptions.None);
        var fd = OpenRegular(path, out _);
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 4096);
    }

    /// <summary>Unbuffered and without objects of its own on Linux: the bytes go straight into the caller's buffer.</summary>
    public int ReadAll(string path, ref byte[] buffer, int maxLength)
    {
        if (!OperatingSystem.IsLinux() || !LinuxFiles.Available)
        {
            using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var length = RandomAccess.GetLength(handle);
            if (length > maxLength) throw new FileTooLargeException(length, maxLength);
            return IFileSystem.ReadToEnd(new HandleReads(handle), ref buffer, maxLength, length);
        }
        var fd = OpenRegular(path, out var expected);
        try
        {
            if (expected > maxLength) throw new FileTooLargeException(expected, maxLength);
            return IFileSystem.ReadToEnd(new DescriptorReads(fd), ref buffer, maxLength, expected);
        }
        finally
        {
            LinuxFiles.Close(fd);
        }
    }

    /// <summary>Creates the file exclusively (O_CREAT | O_EXCL): a link or a file already at that name is refused, never followed or truncated.</summary>
    public Stream Create(string path) =>
        new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0, FileOptions.None);

    public void Flush(Stream stream)
    {
        if (stream is FileStream file) file.Flush(FlushToDisk);
        else stream.Flush();
    }

    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Delete(string path) => File.Delete(path);

    /// <summary>Opens without waiting and keeps the descriptor only for a regular file.</summary>
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    private static int OpenRegular(string path, out long length)
    {
        var fd = LinuxFiles.OpenToRead(path);
        try
        {
            var kind = LinuxFiles.Describe(fd, out length);
            if (kind != FileKind.Regular) throw FileKinds.NotRegular(kind);
            return fd;
        }
        catch
        {
            LinuxFiles.Close(fd);
            throw;
        }
    }

    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    private readonly struct DescriptorReads(int fd) : IPositionalReads
    {
        public int Read(Span<byte> into, long offset) => LinuxFiles.Read(fd, into, offset);
    }

    private readonly struct HandleReads(SafeFileHandle handle) : IPositionalReads
    {
        public int Read(Span<byte> into, long offset) => RandomAccess.Read(handle, into, offset);
    }
}
