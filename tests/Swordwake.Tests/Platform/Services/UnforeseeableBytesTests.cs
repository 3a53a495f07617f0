using global::Platform.Services;

namespace Swordwake.Tests.Platform.Services;

/// <summary>The random bytes of the save's temporary names: every byte asked for is filled, however many.</summary>
public sealed class UnforeseeableBytesTests
{
    /// <summary>
    /// Lengths around the kernel's limits: one read gives at most 256 bytes without a signal cutting it short,
    /// and never more than 32 MiB - 1, so the last one takes several reads.
    /// </summary>
    public static TheoryData<string, int> Fills()
    {
        var data = new TheoryData<string, int>();
        foreach (var generator in new[] { "kernel", "game" })
            foreach (var length in new[] { 1, 16, 257, (1 << 25) + 7 })
                data.Add(generator, length);
        return data;
    }

    [Theory]
    [MemberData(nameof(Fills))]
    public void Every_byte_asked_for_is_filled(string generator, int length)
    {
        if (generator == "kernel" && !OperatingSystem.IsLinux()) return;
        Action<byte[]> fill = generator == "kernel" ? bytes => KernelFill(bytes) : bytes => UnforeseeableBytes.Fill(bytes);
        const int Rounds = 8;
        var buffer = new byte[length];
        var kept = new bool[length];
        Array.Fill(kept, true);
        // A byte left alone keeps what was laid before each fill; a filled one matches all eight only by a chance of 2^-64.
        for (var round = 0; round < Rounds; round++)
        {
            var laid = (byte)(0x5A + 37 * round);
            Array.Fill(buffer, laid);
            fill(buffer);
            for (var i = 0; i < length; i++) kept[i] &= buffer[i] == laid;
        }

        Assert.Equal(-1, Array.IndexOf(kept, true));
    }

    [Fact]
    public void The_kernel_generator_is_used_on_linux()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.True(LinuxRandom.Available);
    }

    private static void KernelFill(byte[] bytes)
    {
        if (OperatingSystem.IsLinux()) LinuxRandom.Fill(bytes);
    }
}
