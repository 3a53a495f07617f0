using System.Runtime.InteropServices;
using Raylib_cs;

namespace Swordwake.Desktop;

/// <summary>
/// Counts presses of the left mouse button as the window system delivers them. Raylib keeps the button as
/// a state compared once a frame, so a press and release that both arrive between two frames (a quick
/// click, a touchpad tap) leave no trace in it. This hooks the button callback of the GLFW inside raylib,
/// counts every press and hands the event on to raylib's own callback unchanged. Where the hook cannot be
/// placed (another raylib build, another system) <see cref="Hooked"/> is false and only the once-a-frame
/// state is read.
/// </summary>
internal static unsafe class ClickCounter
{
    private const int LeftButton = 0;
    private const int PressAction = 1;

    private static delegate* unmanaged<nint, int, int, int, void> raylibCallback;
    private static int presses;

    public static bool Hooked { get; private set; }

    /// <summary>Places the hook on the open window; says in <paramref name="failure"/> why not when it cannot.</summary>
    public static bool Hook(out string failure)
    {
        failure = "";
        if (Hooked) return true;
        var path = NativeSymbols.MappedFile("libraylib.so");
        if (path is null || !NativeLibrary.TryLoad(path, out var library) || !NativeLibrary.TryGetExport(library, "InitWindow", out var init))
        {
            failure = "the raylib library file was not found";
            return false;
        }
        if (NativeSymbols.Find(path, "InitWindow", init, "glfwSetMouseButtonCallback") is not { } setCallback)
        {
            failure = "the library has no GLFW button callback to hook";
            return false;
        }
        var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)setCallback;
        raylibCallback = set((nint)Raylib.GetWindowHandle(), &OnButton);
        Hooked = true;
        return true;
    }

    /// <summary>Left-button presses since the last call.</summary>
    public static int TakePresses()
    {
        var n = presses;
        presses = 0;
        return n;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action == PressAction) presses++;
        if (raylibCallback is not null) raylibCallback(window, button, action, mods);
    }
}
