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

    private static bool? available;

    /// <summary>Whether the call exists and works here (glibc 2.25, Linux 3.17); otherwise the caller uses .NET's own.</summary>
    public static bool Available => available ??= Probe();

    /// <summary>Fills <paramref name="into"/> with random bytes; waits only until the kernel's generator is seeded, once per boot.</summary>
    public static void Fill(Span<byte> into)
    {
        fixed (byte* start = into)
        {
            var filled = 0;
            while (filled < into.Length)
            {
                var read = getrandom(start + filled, (nuint)(into.Length - filled), 0);
                if (read > 0)
                {
                    filled += (int)read;
                    continue;
                }
                var errno = Marshal.GetLastPInvokeError();
                if (read < 0 && errno == EINTR) continue;
                throw new IOException($"the kernel gave no random bytes: {Marshal.GetPInvokeErrorMessage(errno)}");
            }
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
