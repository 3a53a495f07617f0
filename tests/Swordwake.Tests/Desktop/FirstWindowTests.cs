using System.Text.RegularExpressions;
using global::Platform.Services;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// The real window on screens of their own sizes (each run gets its own virtual display): the first window
/// fits the screen, and a remembered size and position come back, unless no monitor shows the position.
/// </summary>
public sealed partial class FirstWindowTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [GeneratedRegex(@"\[info\] window (\d+) x (\d+) at (-?\d+), (-?\d+)")]
    private static partial Regex WindowLine();

    private static bool XvfbRunAvailable() =>
        Environment.GetEnvironmentVariable("PATH")?.Split(':').Any(d => File.Exists(Path.Combine(d, "xvfb-run"))) ?? false;

    /// <summary>Runs the game for a few frames on a screen of <paramref name="screen"/> and gives the window it opened and the output.</summary>
    private static ((int w, int h, int x, int y) window, string output) RunOn(string screen, string data)
    {
        var (code, output) = OnOwnScreen(screen, GameProcess.Executable,
            "--frames", "20", "--data-dir", data, "--cache-dir", Path.Combine(data, "..", "cache"));
        Assert.True(code == 0, $"the game exits with 0, not {code}:\n{output}");
        var match = WindowLine().Match(output);
        Assert.True(match.Success, $"the game tells its window:\n{output}");
        int At(int i) => int.Parse(match.Groups[i].Value, System.Globalization.CultureInfo.InvariantCulture);
        return ((At(1), At(2), At(3), At(4)), output);
    }

    /// <summary>The game under xvfb-run with a screen of <paramref name="screen"/> pixels, its output joined.</summary>
    private static (int code, string output) OnOwnScreen(string screen, params string[] arguments)
    {
        var start = new System.Diagnostics.ProcessStartInfo("xvfb-run") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // A display number of its own, away from the usual ones other runs on this machine take first.
        var display = Random.Shared.Next(1000, 30000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var a in new[] { "-a", "-n", display, "-s", $"-screen 0 {screen}x24", GameProcess.DotnetHost() }.Concat(arguments)) start.ArgumentList.Add(a);
        start.Environment["MESA_SHADER_CACHE_DISABLE"] = "true";
        using var process = System.Diagnostics.Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not finish within {Timeout.TotalSeconds} s");
        }
        return (process.ExitCode, output + error.Result);
    }

    private static FilePreferences PreferencesIn(string data) => new FilePreferences(new DesktopFileSystem(), () => data);

    [SkippableTheory]
    [InlineData("1366x768", 396, 704, 485, 32)]
    [InlineData("1920x1080", 540, 960, 690, 60)]
    public void The_first_window_fits_the_screen_centred_and_is_remembered(string screen, int width, int height, int x, int y)
    {
        Skip.IfNot(OperatingSystem.IsLinux() && XvfbRunAvailable(), "needs xvfb-run to make a screen of its own size");
        using var folder = new Platform.Services.TempFolder();
        var data = folder.File("data");

        var (window, _) = RunOn(screen, data);

        Assert.Equal((width, height, x, y), window);
        var stored = PreferencesIn(data);
        Assert.Equal((width, height, x, y, 0), (stored.GetInt("WindowWidth"), stored.GetInt("WindowHeight"), stored.GetInt("WindowX"), stored.GetInt("WindowY"), stored.GetInt("Fullscreen", -1)));
    }

    [SkippableTheory]
    [InlineData(100, 20, 100, 20)]     // shown: kept
    [InlineData(5000, 20, 473, 34)]    // right of the only monitor: centred instead
    [InlineData(100, -300, 473, 34)]   // above it: centred instead
    public void A_remembered_window_comes_back_where_a_monitor_shows_it(int rememberedX, int rememberedY, int x, int y)
    {
        Skip.IfNot(OperatingSystem.IsLinux() && XvfbRunAvailable(), "needs xvfb-run to make a screen of its own size");
        using var folder = new Platform.Services.TempFolder();
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        var prefs = PreferencesIn(data);
        prefs.SetInt("WindowWidth", 420);
        prefs.SetInt("WindowHeight", 700);
        prefs.SetInt("WindowX", rememberedX);
        prefs.SetInt("WindowY", rememberedY);

        var (window, _) = RunOn("1366x768", data);

        Assert.Equal((420, 700, x, y), window);
    }

    [SkippableFact]
    public void A_damaged_remembered_window_gives_the_first_window_with_one_line()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && XvfbRunAvailable(), "needs xvfb-run to make a screen of its own size");
        using var folder = new Platform.Services.TempFolder();
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        var prefs = PreferencesIn(data);
        prefs.SetInt("WindowWidth", -3);
        prefs.SetInt("WindowHeight", 99999);

        var (window, output) = RunOn("1366x768", data);

        Assert.Equal((396, 704, 485, 32), window);
        Assert.Single(output.Split('\n'), l => l.Contains("remembered window", StringComparison.Ordinal));
    }
}
