using System.Runtime.CompilerServices;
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
        else FillFromDotNet(into);
    }

    /// <summary>A method of its own, so compiling <see cref="Fill"/> does not load .NET's crypto assembly where it is not used.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void FillFromDotNet(Span<byte> into) => RandomNumberGenerator.Fill(into);
}
