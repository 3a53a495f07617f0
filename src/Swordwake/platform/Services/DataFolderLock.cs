namespace Platform.Services;

/// <summary>
/// One game per data folder: the first copy holds an exclusive lock on a file in the folder for as long as
/// it runs, and a second copy on the same folder is turned away before it reads or writes anything there.
/// The lock is the system's own (an advisory lock on Unix, a sharing lock on Windows), so it goes with the
/// process: a copy that was killed leaves the lock file behind, but never a lock that blocks the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "swordwake.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream, string path)
    {
        this.stream = stream;
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>Takes the folder's lock. Null when it cannot: <paramref name="heldElsewhere"/> tells a copy already running from any other fault, and <paramref name="problem"/> says which.</summary>
    public static DataFolderLock? TryTake(string folder, out bool heldElsewhere, out string? problem)
    {
        var path = Path.Combine(folder, FileName);
        heldElsewhere = false;
        problem = null;
        try
        {
            // Only a regular file or nothing is ours to open, asked before opening: a link is never followed, a
            // FIFO or a device never opened; a fresh file is created, an old one never truncated.
            var kind = new DesktopFileSystem().KindOf(path);
            if (kind is not (FileKind.Missing or FileKind.Regular))
            {
                problem = kind == FileKind.SymbolicLink
                    ? $"the lock file {path} is a link; remove it and start again"
                    : $"the lock file {path} is {kind.Describe()}, not a regular file; remove it and start again";
                return null;
            }
            var stream = new FileStream(path, new FileStreamOptions
            {
                Mode = FileMode.OpenOrCreate,
                Access = FileAccess.ReadWrite,
                Share = FileShare.None,
            });
            return new DataFolderLock(stream, path);
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            heldElsewhere = true;
            problem = $"the game is already running on the data folder {folder}";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot lock the data folder {folder}: {e.Message}";
            return null;
        }
    }

    // Windows reports a sharing or lock violation; on Unix the runtime gives the lock call's EWOULDBLOCK (11 on Linux, 35 on the BSDs and macOS).
    private static bool IsSharingViolation(IOException e) => OperatingSystem.IsWindows()
        ? e.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021)
        : e.HResult is 11 or 35;

    public void Dispose() => stream.Dispose();
}
