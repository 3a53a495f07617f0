using System.Runtime.InteropServices;

namespace Swordwake.Desktop;

/// <summary>
/// The C library's allocator (glibc), which the graphics driver and Raylib allocate from. By default it keeps
/// up to eight arenas per core, one for each thread that allocates, and keeps the pages freed inside them, so
/// what the start-up's worker threads (the sound synthesis draws on every core) and the window's first frames
/// allocated and let go stays resident. Where the C library is not glibc both calls do nothing.
/// </summary>
internal static unsafe class NativeHeap
{
    /// <summary>glibc's mallopt parameter for the most arenas (malloc.h).</summary>
    private const int M_ARENA_MAX = -8;

    /// <summary>Arenas shared by all threads: the game's own native allocations are few, and on the main thread.</summary>
    public const int MostArenas = 2;

    /// <summary>Holds the allocator to <see cref="MostArenas"/>; called first thing, before the game's threads start.</summary>
    public static void LimitArenas()
    {
        if (Export("mallopt") is { } mallopt) _ = ((delegate* unmanaged<int, int, int>)mallopt)(M_ARENA_MAX, MostArenas);
    }

    /// <summary>Gives the free pages inside the allocator's arenas back to the system (they come back on use).</summary>
    public static void GiveBackFreePages()
    {
        if (Export("malloc_trim") is { } trim) _ = ((delegate* unmanaged<nuint, int>)trim)(0);
    }

    /// <summary>Whether both calls were found (glibc on Linux).</summary>
    internal static bool Found => Export("mallopt") is not null && Export("malloc_trim") is not null;

    private static nint? Export(string name)
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc)) return null;
        return NativeLibrary.TryGetExport(libc, name, out var address) ? address : null;
    }
}
