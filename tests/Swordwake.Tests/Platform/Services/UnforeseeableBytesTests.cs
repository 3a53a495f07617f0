/*
 * Checks that random fills leave no byte untouched, both for the game's own generator and for the
 * Linux kernel's. The real generators are run over known contents and searched for bytes that
 * never changed. Made-up Draw functions then play a kernel that answers in parts, is interrupted
 * or gives nothing, to check how LinuxRandom.Fill loops and when it gives up. Tests of the kernel
 * generator return early on other systems.
 */
using global::Platform.Services;

namespace Swordwake.Tests.Platform.Services;

/// <summary>The random bytes of the save's temporary names: every byte asked for is filled, however the kernel answers.</summary>
public sealed class UnforeseeableBytesTests
{
    /// <summary>
    /// Linux error numbers. A Draw reports failure as the negated number and success as the count
    /// of bytes it gave.
    /// </summary>
    private const int EINTR = 4;
    private const int ENOSYS = 38;

    public static TheoryData<string, int> Fills()
    {
        var data = new TheoryData<string, int>();
        foreach (var generator in new[] { "kernel", "game" })
            foreach (var length in new[] { 1, 16, 257, 1 << 20 })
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
            // Wraps round as a byte: 90, 127, 164, 201, 238, 19, 56, 93. The eight values differ,
            // so a byte stuck at one value matches in one round at most.
            var laid = (byte)(0x5A + 37 * round);
            Array.Fill(buffer, laid);
            fill(buffer);
            // Stays true just for a byte that held the laid value after every round so far.
            for (var i = 0; i < length; i++) kept[i] &= buffer[i] == laid;
        }

        // On failure the result is the index of the first untouched byte, which shows where the
        // fill stopped.
        Assert.Equal(-1, Array.IndexOf(kept, true));
    }

    [Fact]
    public void Answers_in_parts_and_calls_cut_short_by_a_signal_still_fill_every_byte_in_order()
    {
        if (!OperatingSystem.IsLinux()) return;
        byte next = 1;
        var calls = 0;
        var buffer = new byte[40];

        LinuxRandom.Fill(buffer, into =>
        {
            // Every second call is interrupted. The 40 bytes come as 13 parts of 3 and one of 1,
            // with 13 interruptions between them. A retry that skipped or repeated a place would
            // break the run from 1 to 40.
            if (calls++ % 2 == 1) return -EINTR;
            var part = Math.Min(3, into.Length);
            for (var i = 0; i < part; i++) into[i] = next++;
            return part;
        });

        Assert.Equal(Enumerable.Range(1, 40).Select(i => (byte)i), buffer);
    }

    [Theory]
    [InlineData(-ENOSYS)]
    [InlineData(0)]
    public void A_kernel_that_gives_nothing_is_an_error_not_a_wait_for_ever(int answer)
    {
        if (!OperatingSystem.IsLinux()) return;
        var calls = 0;
        // The hundredth call throws, so an endless retry ends as a failed test instead of a hang:
        // TimeoutException is not an IOException.
        LinuxRandom.Draw draw = _ => ++calls < 100 ? answer : throw new TimeoutException("asked again and again");

        Assert.Throws<IOException>(() =>
        {
            if (OperatingSystem.IsLinux()) LinuxRandom.Fill(new byte[8], draw);
        });
        Assert.Equal(1, calls);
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
