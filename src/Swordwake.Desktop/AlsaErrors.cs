using System.Runtime.InteropServices;

namespace Swordwake.Desktop;

/// <summary>
/// Keeps ALSA's error lines off the console while the sound device is opened. The audio library loads the
/// system's libasound, and ALSA sends every error through one process-wide handler: a handler that drops
/// them is set for the opening and ALSA's own put back after. Where libasound is not there, nothing is done.
/// </summary>
internal static unsafe class AlsaErrors
{
    private static readonly nint SetHandler = Find();

    /// <summary>Runs <paramref name="action"/> with ALSA's error lines dropped.</summary>
    public static void Silenced(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (SetHandler == 0)
        {
            action();
            return;
        }
        var set = (delegate* unmanaged<nint, int>)SetHandler;
        set((nint)(delegate* unmanaged<sbyte*, int, sbyte*, int, sbyte*, void>)&Drop);
        try
        {
            action();
        }
        finally
        {
            // Null puts ALSA's own handler back.
            set(0);
        }
    }

    private static nint Find()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa) && !NativeLibrary.TryLoad("libasound.so", out alsa)) return 0;
        return NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set) ? set : 0;
    }

    // ALSA's handler takes (file, line, function, err, fmt, ...); the variable arguments are never read here.
    [UnmanagedCallersOnly]
    private static void Drop(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
