using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Platform.Services;

/// <summary>
/// The kernel's own random bytes (getrandom), the generator the system's crypto libraries draw from too.
/// Asking the C library for them keeps OpenSSL, which .NET's generator loads on Linux, out of the game's
/// memory: a few random bits per save are all the game needs.
/// </summary>
[SupportedOSPlatform("linux")]
internal static unsafe partial class LinuxRandom
{
    private const int EINTR = 4;

    /// <summary>One call for random bytes: how many it gave, or the C library's error number, negated.</summary>
    internal delegate int Draw(Span<byte> into);

    private static bool? available;

    /// <summary>Whether the call exists and works here (glibc 2.25, Linux 3.17); otherwise the caller uses .NET's own.</summary>
    public static bool Available => available ??= Probe();

    /// <summary>Fills <paramref name="into"/> with random bytes; waits only until the kernel's generator is seeded, once per boot.</summary>
    public static void Fill(Span<byte> into) => Fill(into, Kernel);

    /// <summary>
    /// Calls <paramref name="draw"/> until every byte is filled: a large request, or one a signal cuts short,
    /// is answered in parts.
    /// </summary>
    internal static void Fill(Span<byte> into, Draw draw)
    {
        var filled = 0;
        while (filled < into.Length)
        {
            var drawn = draw(into[filled..]);
            if (drawn > 0) filled += drawn;
            else if (drawn != -EINTR)
                throw new IOException($"the kernel gave no random bytes: {(drawn == 0 ? "none at all" : Marshal.GetPInvokeErrorMessage(-drawn))}");
        }
    }

    private static int Kernel(Span<byte> into)
    {
        fixed (byte* start = into)
        {
            var read = getrandom(start, (nuint)into.Length, 0);
            return read >= 0 ? (int)read : -Marshal.GetLastPInvokeError();
        }
    }

    private static bool Probe()
    {
        try
        {
            Span<byte> one = stackalloc byte[1];
            Fill(one);
            return true;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException or IOException)
        {
            // An old C library, a kernel without the call, or a sandbox that forbids it.
            return false;
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial nint getrandom(byte* buffer, nuint count, uint flags);
}
