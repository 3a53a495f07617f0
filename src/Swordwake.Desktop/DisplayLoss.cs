using System.Runtime.InteropServices;
using Platform.Engine;

namespace Swordwake.Desktop;

/// <summary>
/// A lost X server (the session ended, the display's connection broke) would end the process at once from
/// inside the window library, with no quit notifications. Here the X library's fatal-error hook runs the
/// quit notifications first (every component saves) and then ends the game with 0, as a close does. The
/// hook cannot return to the window library, so nothing after the frame (the report, the window's place)
/// is written. X11 only; elsewhere nothing is hooked.
/// </summary>
internal static unsafe class DisplayLoss
{
    private static Engine? watched;
    private static int handled;

    /// <summary>Hooks the X library for <paramref name="engine"/> while the window is open; disposing lets it go.</summary>
    public static IDisposable Watch(Engine engine)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new Release(0);
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return new Release(0);
        if (!NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var setHandler))
        {
            NativeLibrary.Free(x11);
            return new Release(0);
        }
        watched = engine;
        ((delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)setHandler)(&OnDisplayLost);
        return new Release(x11);
    }

    [UnmanagedCallersOnly]
    private static int OnDisplayLost(nint display)
    {
        if (Interlocked.Exchange(ref handled, 1) == 0 && watched is { } engine)
        {
            Console.Error.WriteLine("Swordwake: the connection to the display was lost: quitting as on a normal close");
            try
            {
                using var scope = engine.Enter();
                engine.RaiseApplicationQuit();
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"Swordwake: the quit after the display was lost failed: {e.Message}");
            }
            Console.Error.Flush();
        }
        // The X library ends the process itself when this returns; leave first, with the status of a close.
        Environment.Exit(0);
        return 0;
    }

    private sealed class Release(nint library) : IDisposable
    {
        public void Dispose()
        {
            watched = null;
            if (library != 0) NativeLibrary.Free(library);
        }
    }
}
