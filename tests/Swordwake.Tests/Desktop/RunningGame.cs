using System.Diagnostics;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// The built game running in a child process while a test drives it: its output is collected line by line
/// as it comes, and the test waits on lines rather than on the clock.
/// </summary>
internal sealed class RunningGame : IDisposable
{
    /// <summary>The start of the line the game logs for each picture it writes.</summary>
    public const string PictureLine = "[info] screenshot written to ";

    private readonly Process process;
    private readonly List<string> lines = new();
    private readonly object gate = new();
    private bool outputEnded;

    public RunningGame(params string[] arguments) : this(null, arguments) { }

    /// <param name="prepare">Changes the process's start (working folder, environment) before it starts.</param>
    public RunningGame(Action<ProcessStartInfo>? prepare, params string[] arguments)
    {
        var start = new ProcessStartInfo(GameProcess.DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(GameProcess.Executable);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        // Keeps Mesa from writing a shader cache into the home folder.
        start.Environment["MESA_SHADER_CACHE_DISABLE"] = "true";
        prepare?.Invoke(start);
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Add(e.Data);
        process.ErrorDataReceived += (_, e) => Add(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>What the game wrote so far, for failure messages: the sound library's chatter left out, its pictures counted.</summary>
    public string Output
    {
        get
        {
            lock (gate)
            {
                var pictures = lines.Count(l => l.StartsWith(PictureLine, StringComparison.Ordinal));
                var told = lines.Where(l => !l.StartsWith("ALSA lib ", StringComparison.Ordinal) && !l.StartsWith(PictureLine, StringComparison.Ordinal));
                return string.Join("\n", told.Append($"({pictures} pictures of the window written)"));
            }
        }
    }

    /// <summary>The lines written so far, from <paramref name="from"/> on.</summary>
    public IReadOnlyList<string> LinesFrom(int from)
    {
        lock (gate) return lines.Skip(from).ToList();
    }

    /// <summary>
    /// Waits for a line at index <paramref name="from"/> or later that satisfies <paramref name="match"/> and
    /// returns its index; fails with the game's output when it does not come in time or the game has exited.
    /// </summary>
    public int WaitForLine(Func<string, bool> match, int from, TimeSpan timeout, string description)
    {
        var deadline = Stopwatch.StartNew();
        lock (gate)
        {
            while (true)
            {
                for (var i = from; i < lines.Count; i++) if (match(lines[i])) return i;
                from = Math.Max(from, lines.Count);
                if (deadline.Elapsed >= timeout) break;
                if (outputEnded && process.HasExited) break;
                Monitor.Wait(gate, TimeSpan.FromMilliseconds(100));
            }
        }
        Assert.Fail($"{description} did not come within {timeout.TotalSeconds:0} s{(process.HasExited ? $" (the game exited with {process.ExitCode})" : "")}; the game wrote:\n{Output}");
        return -1;
    }

    public int WaitForLine(string text, int from, TimeSpan timeout) =>
        WaitForLine(l => l.Contains(text, StringComparison.Ordinal), from, timeout, $"the line \"{text}\"");

    /// <summary>Waits for the game to exit and returns its exit code; fails with its output when it does not.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout)) Assert.Fail($"the game did not exit within {timeout.TotalSeconds:0} s; it wrote:\n{Output}");
        process.WaitForExit(); // drains the redirected output
        return process.ExitCode;
    }

    /// <summary>Sends the game a signal by name ("TERM", "INT", "HUP"), as a kill, Ctrl+C or a logout would.</summary>
    public void Signal(string name)
    {
        var start = new ProcessStartInfo("kill") { UseShellExecute = false };
        start.ArgumentList.Add($"-{name}");
        start.ArgumentList.Add(process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var kill = Process.Start(start)!;
        kill.WaitForExit();
    }

    private void Add(string? line)
    {
        lock (gate)
        {
            if (line is null) outputEnded = true;
            else lines.Add(line);
            Monitor.PulseAll(gate);
        }
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        catch (InvalidOperationException)
        {
            // Never started: nothing to end.
        }
        process.Dispose();
    }
}
