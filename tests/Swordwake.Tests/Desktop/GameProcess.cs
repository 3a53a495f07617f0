using System.Diagnostics;
using System.Text;

namespace Swordwake.Tests.Desktop;

/// <summary>Runs the built game in a child process and collects what it writes.</summary>
internal static class GameProcess
{
    /// <summary>The desktop build, copied next to the tests.</summary>
    public static string Executable => Path.Combine(AppContext.BaseDirectory, "Swordwake.Desktop.dll");

    public static (int exitCode, string output) Run(string game, TimeSpan timeout, params string[] arguments)
    {
        var output = new StringBuilder();
        using var process = new Process { StartInfo = StartInfo(game, arguments) };
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"the game did not finish within {timeout.TotalSeconds} s:\n{output}");
        }
        process.WaitForExit(); // drains the redirected output
        lock (output) return (process.ExitCode, output.ToString());
    }

    /// <summary>
    /// Starts the game and kills it outright (SIGKILL on Unix: no quit, no saving) <paramref name="delay"/>
    /// after the start, or after the first line containing <paramref name="mark"/> when one is given.
    /// The lines it wrote come back whole: a line the kill cut short is dropped.
    /// </summary>
    public static KilledRun RunUntilKilled(string game, string? mark, TimeSpan delay, TimeSpan timeout, params string[] arguments)
    {
        using var process = new Process { StartInfo = StartInfo(game, arguments) };
        var lines = new List<string>();
        var clock = Stopwatch.StartNew();
        TimeSpan? markSeen = null;
        using var marked = new ManualResetEventSlim(mark is null);
        void OnLine(string line)
        {
            lock (lines)
            {
                lines.Add(line);
                if (markSeen is not null || mark is null || !line.Contains(mark, StringComparison.Ordinal)) return;
                markSeen = clock.Elapsed;
            }
            marked.Set();
        }
        process.Start();
        var readers = new[] { ReadLines(process.StandardOutput, OnLine), ReadLines(process.StandardError, OnLine) };

        var waiting = Stopwatch.StartNew();
        while (!marked.Wait(TimeSpan.FromMilliseconds(20)) && !process.HasExited && waiting.Elapsed < timeout) { }
        var exitedFirst = !marked.IsSet || process.WaitForExit(delay);
        var killedAt = clock.Elapsed;
        if (!process.HasExited) process.Kill(entireProcessTree: false);
        process.WaitForExit();
        foreach (var reader in readers) reader.Join();
        lock (lines) return new KilledRun(exitedFirst, lines.ToArray(), killedAt, markSeen);
    }

    private static Thread ReadLines(StreamReader from, Action<string> onLine)
    {
        var thread = new Thread(() =>
        {
            var line = new StringBuilder();
            var buffer = new char[4096];
            int read;
            while ((read = from.Read(buffer, 0, buffer.Length)) > 0)
                foreach (var c in buffer.AsSpan(0, read))
                {
                    if (c == '\n')
                    {
                        onLine(line.ToString());
                        line.Clear();
                    }
                    else if (c != '\r')
                    {
                        line.Append(c);
                    }
                }
        }) { IsBackground = true };
        thread.Start();
        return thread;
    }

    private static ProcessStartInfo StartInfo(string game, string[] arguments)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(game);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        // Keeps Mesa from writing a shader cache into the home folder.
        start.Environment["MESA_SHADER_CACHE_DISABLE"] = "true";
        return start;
    }

    /// <summary>The dotnet host running these tests (the SDK names it), else the one on the PATH.</summary>
    internal static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            return current;
        return "dotnet";
    }
}
