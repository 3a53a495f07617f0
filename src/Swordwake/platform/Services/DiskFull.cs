namespace Platform.Services;

/// <summary>Tells a write that failed for want of room on the disk (or of the user's quota) from other failures.</summary>
public static class DiskFull
{
    private const int NoSpaceOnUnix = 28;           // ENOSPC, on Linux and macOS alike
    private const int QuotaExceededOnLinux = 122;   // EDQUOT
    private const int DiskFullOnWindows = unchecked((int)0x80070070);
    private const int HandleDiskFullOnWindows = unchecked((int)0x80070027);

    /// <summary>Whether <paramref name="failure"/>, or a failure it wraps, is a full disk.</summary>
    public static bool Caused(Exception? failure)
    {
        for (var e = failure; e is not null; e = e.InnerException)
            if (e is IOException { HResult: NoSpaceOnUnix or QuotaExceededOnLinux or DiskFullOnWindows or HandleDiskFullOnWindows })
                return true;
        return false;
    }
}
