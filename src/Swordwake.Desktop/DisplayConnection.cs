using System.Runtime.InteropServices;

namespace Swordwake.Desktop;

/// <summary>An open connection to the X display and the library it came from; closes both when disposed.</summary>
internal sealed unsafe class DisplayConnection : IDisposable
{
    /// <summary>Stands for the connection where the window system needs none checked (not X11).</summary>
    public static DisplayConnection None => new(0, 0, 0);

    private readonly nint library;
    private readonly nint connection;
    private readonly nint close;
    private bool closed;

    public DisplayConnection(nint library, nint connection, nint close)
    {
        this.library = library;
        this.connection = connection;
        this.close = close;
    }

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        if (connection != 0) ((delegate* unmanaged<nint, int>)close)(connection);
        if (library != 0) NativeLibrary.Free(library);
    }
}
