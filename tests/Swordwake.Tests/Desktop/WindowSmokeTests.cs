using System.Diagnostics;
using System.Text;
using Swordwake.Tests.Platform.Drawing;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// Opens the real window in a child process (the test host never loads the native window library),
/// lets the game run 30 frames and checks that the picture it captured shows something.
/// </summary>
public sealed class WindowSmokeTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [SkippableFact]
    public void The_window_draws_a_picture_that_is_not_blank()
    {
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to open a window on (DISPLAY is not set); run the tests under xvfb-run to include this one");

        var game = Path.Combine(AppContext.BaseDirectory, "Swordwake.Desktop.dll");
        Assert.True(File.Exists(game), $"the desktop build is copied next to the tests: {game}");

        var folder = Directory.CreateTempSubdirectory("swordwake-window-");
        try
        {
            var shot = Path.Combine(folder.FullName, "shot.png");
            var (exitCode, output) = RunGame(game, "--screenshot", shot, "--frames", "30",
                "--data-dir", Path.Combine(folder.FullName, "data"), "--cache-dir", Path.Combine(folder.FullName, "cache"));

            Assert.True(exitCode == 0, $"the game exits with 0, not {exitCode}:\n{output}");
            Assert.True(File.Exists(shot), $"the screenshot was written:\n{output}");
            var picture = PngTestDecoder.Decode(File.ReadAllBytes(shot));
            Assert.Equal(270, picture.Width);
            Assert.Equal(480, picture.Height);
            var colours = picture.Pixels.Distinct().Count();
            Assert.True(colours >= 3, $"the picture has {colours} distinct colours; a drawn scene has at least 3");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static (int exitCode, string output) RunGame(string game, params string[] arguments)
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

        var output = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"the game did not finish within {Timeout.TotalSeconds} s:\n{output}");
        }
        process.WaitForExit(); // drains the redirected output
        lock (output) return (process.ExitCode, output.ToString());
    }

    /// <summary>The dotnet host running these tests (the SDK names it), else the one on the PATH.</summary>
    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            return current;
        return "dotnet";
    }
}
