using System.Runtime.InteropServices;
using Platform.Engine;

namespace Swordwake.Desktop;

/// <summary>
/// Raylib crashes the process when it cannot reach a display (it goes on into GL after the failure),
/// so on X11 systems the host first checks that the display opens at all.
/// </summary>
internal static unsafe class DisplayCheck
{
    /// <summary>An X server that has just lost its last client resets and turns connections away for a moment.</summary>
    private const int Attempts = 5;

    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(200);

    /// <summary>True when a window can be opened; otherwise <paramref name="reason"/> says why not.</summary>
    public static bool CanOpenWindow(out string reason)
    {
        using var connection = Connect(out reason);
        return connection is not null;
    }

    /// <summary>
    /// Connects to the display and keeps the connection until it is disposed: held while the window opens,
    /// it keeps the server from resetting between this check and the window library's own connection
    /// (which is what happens when the check was the server's only client). Null, with the reason, when no
    /// connection opens.
    /// </summary>
    public static DisplayConnection? Connect(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return DisplayConnection.None;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "no display: DISPLAY is not set";
            return null;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            reason = "the X11 client library (libX11.so.6) is not installed";
            return null;
        }
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            NativeLibrary.Free(x11);
            reason = "libX11.so.6 lacks XOpenDisplay";
            return null;
        }
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            var connection = ((delegate* unmanaged<byte*, nint>)open)(null);
            if (connection != 0) return new DisplayConnection(x11, connection, close);
            if (attempt < Attempts)
            {
                Log.Info($"the display '{display}' turned the connection away; trying again");
                Thread.Sleep(RetryPause);
            }
        }
        NativeLibrary.Free(x11);
        reason = $"cannot connect to the display '{display}'";
        return null;
    }
}
