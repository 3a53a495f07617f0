using System.Diagnostics;

namespace Swordwake.Tests.Desktop;

/// <summary>A small window manager (jwm) on the test's display, so that minimise and focus requests are real; stopped when disposed.</summary>
internal sealed class WindowManager : IDisposable
{
    public const string Executable = "/usr/bin/jwm";

    private readonly Process process;

    public WindowManager()
    {
        var start = new ProcessStartInfo(Executable) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        process = Process.Start(start)!;
        // Let it take the display before the game's window maps.
        Thread.Sleep(500);
    }

    public static bool Available => File.Exists(Executable);

    public void Dispose()
    {
        try
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit();
        }
        finally
        {
            process.Dispose();
        }
    }
}
