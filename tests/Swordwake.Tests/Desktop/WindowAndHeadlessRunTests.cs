using System.Globalization;
using System.Text.Json;
using Swordwake.Tests.Platform.Services;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// The same seeded automatic play, on fresh data folders, in the real window (at the display's rate) and
/// headless (a step a frame), gives the same game over the same number of update steps: the window's frame
/// pattern, the background load of the game scene and the ads' timers must not show in the play.
/// </summary>
public sealed class WindowAndHeadlessRunTests
{
    /// <summary>
    /// Half a minute of play by default: the first start's boards, the tutorial and a fight with kills and coins.
    /// SWORDWAKE_SAME_RUN_STEPS=7200 plays two minutes, through the first game over and its ad offer.
    /// </summary>
    private static readonly int Steps = int.TryParse(Environment.GetEnvironmentVariable("SWORDWAKE_SAME_RUN_STEPS"),
        NumberStyles.None, CultureInfo.InvariantCulture, out var steps) && steps > 0 ? steps : 1800;

    private static TimeSpan Timeout => TimeSpan.FromSeconds(120 + Steps / 20);

    private static readonly string[] Figures = ["runs", "kills", "misses", "score", "coins", "revives"];

    [SkippableFact]
    public void A_seeded_autoplay_run_in_the_window_and_headless_gives_the_same_figures_over_the_same_steps()
    {
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to open a window on (DISPLAY is not set); run the tests under xvfb-run to include this one");
        Assert.True(File.Exists(GameProcess.Executable), $"the desktop build is copied next to the tests: {GameProcess.Executable}");

        using var folder = new TempFolder();
        var window = Play(folder, "window");
        var headless = Play(folder, "headless", "--headless");

        Assert.Equal(Steps, headless.GetProperty("frames").GetInt32());
        Assert.Equal(Steps, window.GetProperty("frames").GetInt32());
        Assert.True(window.GetProperty("kills").GetInt32() > 0, $"the window's run fought: {window}");
        foreach (var figure in Figures)
            Assert.True(headless.GetProperty(figure).GetInt32() == window.GetProperty(figure).GetInt32(),
                $"{figure}: {window.GetProperty(figure)} in the window, {headless.GetProperty(figure)} headless");
        Assert.Equal(headless.GetProperty("gameSeconds").GetDouble(), window.GetProperty("gameSeconds").GetDouble(), 3);
        Assert.Equal(headless.GetProperty("screens").ToString(), window.GetProperty("screens").ToString());
    }

    /// <summary>Plays the seeded run on fresh folders of its own and returns its report.</summary>
    private static JsonElement Play(TempFolder folder, string name, params string[] host)
    {
        var report = folder.File($"{name}.json");
        string[] arguments =
        [
            .. host, "--autoplay", "--seed", "5", "--frames", Steps.ToString(CultureInfo.InvariantCulture),
            "--data-dir", folder.File($"{name}-data"), "--cache-dir", folder.File($"{name}-cache"), "--report", report,
        ];
        var (exitCode, output) = GameProcess.Run(GameProcess.Executable, Timeout, arguments);
        Assert.True(exitCode == 0, $"the {name} run exits with 0, not {exitCode}:\n{output}");
        Assert.True(File.Exists(report), $"the {name} run wrote its report:\n{output}");
        using var document = JsonDocument.Parse(File.ReadAllText(report));
        var root = document.RootElement.Clone();
        Assert.True(root.GetProperty("errors").GetInt32() == 0, $"the {name} run logged no error:\n{output}");
        return root;
    }
}
