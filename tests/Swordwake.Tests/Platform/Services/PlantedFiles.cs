using System.Diagnostics;

namespace Swordwake.Tests.Platform.Services;

/// <summary>Lays what is not a regular file where a data file should be: a FIFO, a link to a device, a huge sparse file.</summary>
internal static class PlantedFiles
{
    public static void Fifo(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path }, UseShellExecute = false })!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>A file of <paramref name="length"/> bytes that takes no room on the disk.</summary>
    public static void Sparse(string path, long length)
    {
        using var file = File.Open(path, FileMode.CreateNew, FileAccess.Write);
        file.SetLength(length);
    }

    /// <summary>
    /// Runs <paramref name="read"/> and fails if it has not returned within <paramref name="deadline"/>. A read
    /// stuck opening a FIFO is let go by opening the FIFO's other end, so no thread stays blocked.
    /// </summary>
    public static T WithinDeadline<T>(Func<T> read, string fifoToRelease, TimeSpan deadline)
    {
        var task = Task.Run(read);
        if (task.Wait(deadline)) return task.Result;
        using (new FileStream(fifoToRelease, FileMode.Open, FileAccess.Write)) { }
        Assert.Fail($"the read of {fifoToRelease} was still waiting after {deadline.TotalSeconds} s");
        return default!;
    }
}
