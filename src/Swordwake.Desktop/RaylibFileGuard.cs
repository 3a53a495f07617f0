using System.Runtime.InteropServices;

namespace Swordwake.Desktop;

/// <summary>
/// Stops raylib from writing files of its own. Its built-in F12 capture writes screenshot000.png into
/// whatever folder the game was started from, and it cannot be switched off at run time; every file
/// raylib writes goes through its save callback, so a callback that refuses them all leaves nothing
/// behind. The game writes its own files (pictures, saves) without raylib.
/// </summary>
internal static unsafe class RaylibFileGuard
{
    public static void RefuseAllWrites() => SetSaveFileDataCallback(&Refuse);

    [UnmanagedCallersOnly]
    private static byte Refuse(sbyte* fileName, void* data, int size) => 0;

    // Raylib-cs declares this one without its argument; raylib takes the callback (name, data, size) -> bool.
    [DllImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "SetSaveFileDataCallback", CallingConvention = CallingConvention.Cdecl)]
    private static extern void SetSaveFileDataCallback(delegate* unmanaged<sbyte*, void*, int, byte> callback);
}
