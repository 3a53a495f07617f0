/*
 * Checks on Linux with glibc that NativeHeap found its allocator calls and can run one; elsewhere
 * the test returns early and passes.
 */
using System.Runtime.InteropServices;
using Swordwake.Desktop;

namespace Swordwake.Tests.Desktop;

public class NativeHeapTests
{
    [Fact]
    public void On_glibc_the_allocator_calls_are_found_and_run()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out _)) return;

        Assert.True(NativeHeap.Found, "mallopt or malloc_trim not found in libc.so.6: the window would keep every arena and free page");
        NativeHeap.GiveBackFreePages();
    }
}
