using Swordwake.Tests.Platform.Services;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// Several games opening their windows at once on one X server, as parallel window tests do. A server that
/// loses its last client resets and turns new connections away for a moment; a game whose window library
/// met that moment used to crash (exit 139) instead of opening its window.
/// </summary>
public sealed class ConcurrentWindowsTests
{
    private const int Games = 3;
    private const int Rounds = 2;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [SkippableFact]
    public void Games_started_together_all_open_their_window_and_exit_cleanly()
    {
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to open a window on (DISPLAY is not set); run the tests under xvfb-run to include this one");
        Assert.True(File.Exists(GameProcess.Executable), $"the desktop build is copied next to the tests: {GameProcess.Executable}");

        for (var round = 0; round < Rounds; round++)
        {
            using var folder = new TempFolder();
            var runs = Enumerable.Range(0, Games).Select(i => Task.Run(() => GameProcess.Run(GameProcess.Executable, Timeout,
                "--screenshot", folder.File($"shot-{i}.png"), "--frames", "30",
                "--data-dir", folder.File($"data-{i}"), "--cache-dir", folder.File($"cache-{i}")))).ToArray();
            Task.WaitAll(runs);
            foreach (var (exitCode, output) in runs.Select(r => r.Result))
                Assert.True(exitCode == 0, $"round {round + 1}: a game exits with 0, not {exitCode}:\n{output}");
            Assert.All(Enumerable.Range(0, Games), i => Assert.True(File.Exists(folder.File($"shot-{i}.png")), $"game {i} drew its picture"));
        }
    }
}
