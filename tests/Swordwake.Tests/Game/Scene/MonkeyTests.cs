using System.Text.Json;
using Content.Autoplay;
using Content.Scenes;
using Swordwake.Desktop;
using Swordwake.Tests.Platform.Core;
using Swordwake.Tests.Platform.Services;
using Utils.Persistence;

namespace Swordwake.Tests.Game.Scene;

/// <summary>
/// The random player through the executable's own headless run, in this process: nothing fails, a screen
/// is always showing with a way on, the menu is reached at the end, and every file reads back.
/// </summary>
public sealed class MonkeyTests
{
    /// <summary>A fresh install whose player has put coins by: enough to buy the whole set and see the extra life.</summary>
    private const int SavedCoins = 500;

    [Fact]
    public void A_long_random_run_finds_no_fault_comes_across_every_screen_and_ends_at_the_menu()
    {
        var monkey = RandomRun(LongRunSeed, frames: 100_000, SavedCoins);

        var missed = monkey.GetProperty("screensMissed").EnumerateArray().Select(s => s.GetString()).ToList();
        Assert.True(missed.Count == 0, $"seed {LongRunSeed} never came across: {string.Join(", ", missed)}");
        var screens = monkey.GetProperty("screens");
        Assert.All(ScreenCensus.All, screen => Assert.True(screens.GetProperty(screen).GetInt32() > 0, screen));
        Assert.True(monkey.GetProperty("taps").GetInt32() > 1000);
        Assert.True(monkey.GetProperty("drags").GetInt32() > 100);
        Assert.True(monkey.GetProperty("keys").GetInt32() > 100);
    }

    /// <summary>Seeds 1, 3 and 6 found faults (each run ends a little after the frame it did); the others stand guard.</summary>
    [Theory]
    [InlineData(1, 9_000, 0)]     // frame 8393: help and shop opened over a fight from the menu sliding away
    [InlineData(3, 62_000, 0)]    // frame 59832: the shop's buttons still pressed while it slid away, and its back button dead after the extra life
    [InlineData(6, 54_000, SavedCoins)] // frame 53117: the pause screen's exit during the hero's death, the game-over screen then over the menu
    [InlineData(2, 6_000, 0)]
    [InlineData(5, 6_000, SavedCoins)]
    [InlineData(13, 6_000, 0)]
    public void Other_random_runs_find_no_fault(int seed, int frames, int savedCoins) => RandomRun(seed, frames, savedCoins);

    /// <summary>Seeds whose faults come late in a long run; MONKEY_LONG=1 runs them (about 25 s each in Debug).</summary>
    [SkippableTheory]
    [InlineData(57, 154_000, 0)]  // frame 153016: the shop left while the extra life was celebrated, its board then over a fight
    public void Long_random_runs_find_no_fault(int seed, int frames, int savedCoins)
    {
        Skip.IfNot(Environment.GetEnvironmentVariable("MONKEY_LONG") == "1", "set MONKEY_LONG=1 to run the long random runs");
        RandomRun(seed, frames, savedCoins);
    }

    /// <summary>
    /// Any seed comes across every screen in 100,000 frames: the random player heads for the screens it has not
    /// seen yet (the rate-us board, which needs a revived run beating the best, is the rarest). A change to the
    /// game's timing reshuffles the run, not its coverage; the failure names what a seed missed, and
    /// MONKEY_SEED=N tries another.
    /// </summary>
    private static int LongRunSeed => int.TryParse(Environment.GetEnvironmentVariable("MONKEY_SEED"), out var s) ? s : 17;

    /// <summary>Runs the headless game with the random player; asserts every check and gives its report.</summary>
    private static JsonElement RandomRun(int seed, int frames, int savedCoins)
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        if (savedCoins > 0)
            File.WriteAllBytes(Path.Combine(data, Persistence.save_locations[SerializableEntity.Coins]),
                SaveRecordEncoder.Coins(new SerializableCoins(savedCoins)));
        var report = folder.File("report.json");

        var code = Launcher.Run(new LaunchOptions
        {
            Headless = true, Monkey = true, Seed = seed, Frames = frames,
            DataDir = data, CacheDir = folder.File("cache"), ReportPath = report,
        }, TearDown);

        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement.Clone();
        var monkey = root.GetProperty("monkey");
        var faults = monkey.GetProperty("faults").EnumerateArray().Select(f => f.GetString()).ToList();
        Assert.True(faults.Count == 0, $"seed {seed}: {string.Join("\n", faults)}");
        Assert.Equal(0, code);
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        Assert.True(monkey.GetProperty("saveFilesRead").GetBoolean());
        Assert.InRange(monkey.GetProperty("menuReachedAfter").GetInt32(), 0, MonkeyPlayer.SteerBudget);
        Assert.True(root.GetProperty("frames").GetInt32() > frames);
        Assert.True(monkey.GetProperty("buttons").EnumerateObject().Any(), "no button pressed");
        return monkey;
    }

    /// <summary>The scene's singletons must not outlive the run, or the next game in this process would find them.</summary>
    private static void TearDown(global::Platform.Engine.Engine engine)
    {
        foreach (var root in engine.Roots.ToArray()) global::Platform.Engine.Component.Destroy(root);
        engine.Run(1);
    }
}
