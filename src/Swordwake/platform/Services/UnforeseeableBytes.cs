using System.Security.Cryptography;

namespace Platform.Services;

/// <summary>
/// Random bytes nobody can foresee, from a cryptographic generator: the kernel's on Linux (without loading
/// OpenSSL), .NET's own everywhere else.
/// </summary>
public static class UnforeseeableBytes
{
    public static void Fill(Span<byte> into)
    {
        if (OperatingSystem.IsLinux() && LinuxRandom.Available) LinuxRandom.Fill(into);
        else RandomNumberGenerator.Fill(into);
    }
}
