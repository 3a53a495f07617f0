using System.Runtime.InteropServices;

namespace Swordwake.Desktop;

/// <summary>
/// Asks the driver for its renderer and version strings, for the start-up log line. Raylib does not
/// expose them, so this looks glGetString up in the system's GL library; when that fails it says so.
/// </summary>
internal static unsafe class GlInfo
{
    private const uint GL_RENDERER = 0x1F01;
    private const uint GL_VERSION = 0x1F02;

    /// <summary>Call with the window's GL context current (after the window opens).</summary>
    public static string Describe()
    {
        try
        {
            var getString = FindGetString();
            if (getString is null) return "renderer unknown";
            var renderer = Marshal.PtrToStringUTF8((nint)getString(GL_RENDERER));
            var version = Marshal.PtrToStringUTF8((nint)getString(GL_VERSION));
            return $"renderer {renderer ?? "unknown"}, OpenGL {version ?? "unknown"}";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return "renderer unknown";
        }
    }

    private static delegate* unmanaged<uint, byte*> FindGetString()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glGetString", out var address))
                return (delegate* unmanaged<uint, byte*>)address;
        }
        return null;
    }
}
