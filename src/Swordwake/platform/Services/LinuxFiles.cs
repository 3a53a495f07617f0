using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Platform.Services;

/// <summary>
/// The few C library calls that .NET does not offer: opening a file without waiting (a FIFO opened to read
/// waits for a writer for ever) and asking an open file what it is before reading it. statx has one layout
/// on every Linux architecture, so no per-architecture struct is needed.
/// </summary>
[SupportedOSPlatform("linux")]
internal static unsafe partial class LinuxFiles
{
    private const int O_RDONLY = 0;
    private const int O_NOCTTY = 0x100;
    private const int O_NONBLOCK = 0x800;
    private const int O_CLOEXEC = 0x80000;
    private const int AT_FDCWD = -100;
    private const int AT_SYMLINK_NOFOLLOW = 0x100;
    private const int AT_EMPTY_PATH = 0x1000;
    private const uint STATX_TYPE = 0x1;
    private const uint STATX_SIZE = 0x200;
    private const int StatxSize = 256;
    private const int ModeOffset = 28;
    private const int SizeOffset = 40;
    private const int ENOENT = 2;
    private const int EINTR = 4;
    private const int EACCES = 13;
    private const int ENOTDIR = 20;

    private static bool? available;

    /// <summary>Whether the calls exist here (statx came with glibc 2.28); otherwise the caller uses .NET's own.</summary>
    public static bool Available => available ??= Probe();

    /// <summary>Opens <paramref name="path"/> to read without ever waiting; throws as .NET's open would.</summary>
    public static int OpenToRead(string path)
    {
        while (true)
        {
            var fd = open(path, O_RDONLY | O_NONBLOCK | O_NOCTTY | O_CLOEXEC);
            if (fd >= 0) return fd;
            var errno = Marshal.GetLastPInvokeError();
            if (errno != EINTR) throw Failure(errno, path);
        }
    }

    /// <summary>The kind and length of an open file.</summary>
    public static FileKind Describe(int fd, out long length)
    {
        var buffer = stackalloc byte[StatxSize];
        if (statx(fd, "", AT_EMPTY_PATH, STATX_TYPE | STATX_SIZE, buffer) != 0)
            throw Failure(Marshal.GetLastPInvokeError(), null);
        length = *(long*)(buffer + SizeOffset);
        return KindOf(*(ushort*)(buffer + ModeOffset));
    }

    /// <summary>What stands at <paramref name="path"/>, the entry itself: a link is not followed.</summary>
    public static FileKind KindAt(string path)
    {
        var buffer = stackalloc byte[StatxSize];
        if (statx(AT_FDCWD, path, AT_SYMLINK_NOFOLLOW, STATX_TYPE, buffer) == 0) return KindOf(*(ushort*)(buffer + ModeOffset));
        var errno = Marshal.GetLastPInvokeError();
        if (errno is ENOENT or ENOTDIR) return FileKind.Missing;
        throw Failure(errno, path);
    }

    /// <summary>Reads at <paramref name="offset"/> into <paramref name="into"/>; 0 at the end of the file.</summary>
    public static int Read(int fd, Span<byte> into, long offset)
    {
        fixed (byte* start = into)
        {
            while (true)
            {
                var read = pread(fd, start, (nuint)into.Length, offset);
                if (read >= 0) return (int)read;
                var errno = Marshal.GetLastPInvokeError();
                if (errno != EINTR) throw Failure(errno, null);
            }
        }
    }

    /// <summary>A read-only descriptor has nothing to lose at its close, so the result is not asked.</summary>
    public static void Close(int fd) => _ = close(fd);

    private static FileKind KindOf(ushort mode) => (mode & 0xF000) switch
    {
        0x8000 => FileKind.Regular,
        0x4000 => FileKind.Folder,
        0xA000 => FileKind.SymbolicLink,
        0x1000 => FileKind.Fifo,
        0x2000 or 0x6000 => FileKind.Device,
        0xC000 => FileKind.Socket,
        _ => FileKind.Device,
    };

    private static Exception Failure(int errno, string? path)
    {
        var message = Marshal.GetPInvokeErrorMessage(errno);
        var what = path is null ? message : $"{message} : '{path}'";
        return errno switch
        {
            ENOENT => new FileNotFoundException(what, path),
            ENOTDIR => new DirectoryNotFoundException(what),
            EACCES => new UnauthorizedAccessException(what),
            _ => new IOException(what),
        };
    }

    private static bool Probe()
    {
        try
        {
            KindAt("/");
            return true;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException or IOException)
        {
            return false;
        }
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int dirfd, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc", SetLastError = true)]
    private static partial nint pread(int fd, byte* buffer, nuint count, long offset);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
