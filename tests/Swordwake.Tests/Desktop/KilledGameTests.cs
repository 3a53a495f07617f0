using System.Globalization;
using Swordwake.Tests.Platform.Services;
using Xunit.Abstractions;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// The real game, killed outright (no quit, no saving) again and again on one data folder, while it
/// starts up and in the middle of busy play: every save file still reads back whole, the coin balance
/// on file is the last one the game saved (or the one save after it that the kill cut off before the
/// game could say so), and a normal run on the folder afterwards still ends cleanly.
/// Set SWORDWAKE_KILLS for a longer form (the default is 24 kills).
/// </summary>
public sealed class KilledGameTests(ITestOutputHelper output)
{
    private const string KillsVariable = "SWORDWAKE_KILLS";
    private const int DefaultKills = 24;
    private const string GameSceneLoaded = "scene 'Game' loaded";
    private const string CoinsSaved = "[debug] coins saved: ";
    private const int WelcomeReward = 100;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    private sealed record Kill(int Number, string Moment, KilledRun Run, int Before, int[] Saved, int OnFile, int Leftovers);

    [Fact]
    public void Kills_at_random_moments_leave_every_save_readable_and_the_coins_saved_last()
    {
        var game = GameProcess.Executable;
        Assert.True(File.Exists(game), $"the desktop build is copied next to the tests: {game}");
        using var folder = new TempFolder();
        var data = folder.File("data");
        var random = new Random(20261222);
        var kills = new List<Kill>();
        var startUp = TimeSpan.FromSeconds(0.8); // refined from the runs' own start-up times
        var balance = 0;

        for (var i = 0; i < KillCount(); i++)
        {
            // One kill in three falls while the game starts and loads, the others in the middle of play.
            var duringStartUp = i % 3 == 0;
            var delay = duringStartUp
                ? startUp * (0.05 + 0.95 * random.NextDouble())
                : TimeSpan.FromSeconds(0.02 + 1.4 * random.NextDouble());
            var tempsBefore = TemporaryFiles(data);

            var run = GameProcess.RunUntilKilled(game, duringStartUp ? null : GameSceneLoaded, delay, Timeout,
                Arguments(data, folder.File("cache"), frames: 100_000_000, seed: 1000 + i));

            var lines = string.Join('\n', run.Lines);
            Assert.False(run.ExitedFirst, $"kill {i}: the game ended, or never reached the game scene, before the kill:\n{lines}");
            if (run.MarkSeenAt is { } loaded) startUp = loaded;
            AssertNoComplaints(run.Lines, $"kill {i}: the game's output up to the kill");
            var (onFile, complaints) = SaveFolderReadBack.Read(data);
            Assert.True(complaints.Count == 0, $"kill {i}: the files read back with complaints:\n{string.Join('\n', complaints)}\n{lines}");

            var moment = run.MarkSeenAt is { } seen
                ? $"{(run.KilledAt - seen).TotalSeconds:0.000} s into the game scene"
                : $"{run.KilledAt.TotalSeconds:0.000} s after the start, {(run.Lines.Any(l => l.Contains(GameSceneLoaded)) ? "in" : "before")} the game scene";
            kills.Add(new Kill(i, moment, run, balance, SavedBalances(run.Lines), onFile,
                TemporaryFiles(data).Except(tempsBefore).Count()));
            balance = onFile;
        }

        var finalStart = DateTime.UtcNow;
        var final = GameProcess.Run(game, Timeout, Arguments(data, folder.File("cache"), frames: 3000, seed: 99));
        var finalLines = final.output.Split('\n');
        var (finalCoins, finalComplaints) = SaveFolderReadBack.Read(data);
        Report(kills, finalLines, finalCoins);

        Assert.True(final.exitCode == 0, $"the run after the kills exits with 0, not {final.exitCode}:\n{final.output}");
        AssertNoComplaints(finalLines, "the run after the kills");
        Assert.True(finalComplaints.Count == 0, $"after the last run the files read back with complaints:\n{string.Join('\n', finalComplaints)}");
        var finalSaved = SavedBalances(finalLines);
        Assert.True(finalSaved.Length > 0, $"the run after the kills picked up coins:\n{final.output}");
        Assert.Equal(finalSaved[^1], finalCoins);

        // What one save can change: a pickup, the reward of a welcome board, and every step seen between two
        // saves the game told of (an ad's reward, a revive, a purchase).
        var steps = kills.SelectMany(k => k.Saved.Zip(k.Saved.Skip(1), (a, b) => b - a)).Concat([1, WelcomeReward]).ToHashSet();
        output.WriteLine($"one save changes the balance by {string.Join(", ", steps.Order())}");
        var runs = kills.Select(k => ($"kill {k.Number}", k.Before, k.Saved, k.OnFile)).Append(("the run after the kills", kills[^1].OnFile, finalSaved, finalCoins));
        foreach (var (run, before, saved, onFile) in runs)
        {
            var last = saved.Length > 0 ? saved[^1] : before;
            Assert.True(onFile == last || steps.Contains(onFile - last),
                $"{run}: the file holds {onFile} coins, the game last saved {last} (one save changes by {string.Join(", ", steps.Order())})");
            // Each run starts from the balance the one before left on file.
            if (saved.Length > 0)
                Assert.True(steps.Contains(saved[0] - before), $"{run}: the first saved balance {saved[0]} is not one change from the {before} on file at the start");
        }
        Assert.True(kills.Sum(k => k.Saved.Length) > kills.Count, "the killed runs saved coins");

        // A leftover of a killed save is gone once a later run has saved its file again.
        foreach (var temp in TemporaryFiles(data))
        {
            var name = Path.GetFileNameWithoutExtension(temp);
            var target = Path.Combine(data, name[..name.LastIndexOf('.')]);
            Assert.True(File.GetLastWriteTimeUtc(target) < finalStart,
                $"{Path.GetFileName(temp)} is still there though the run after the kills saved {Path.GetFileName(target)}");
        }
    }

    private static int KillCount() =>
        int.TryParse(Environment.GetEnvironmentVariable(KillsVariable), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : DefaultKills;

    private static string[] Arguments(string data, string cache, int frames, int seed) =>
    [
        "--headless", "--autoplay", "--verbose", "--frames", frames.ToString(CultureInfo.InvariantCulture),
        "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", data, "--cache-dir", cache,
    ];

    private static int[] SavedBalances(IEnumerable<string> lines) =>
        lines.Where(l => l.StartsWith(CoinsSaved, StringComparison.Ordinal))
            .Select(l => int.Parse(l.AsSpan(CoinsSaved.Length), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture))
            .ToArray();

    private static void AssertNoComplaints(IEnumerable<string> lines, string what)
    {
        var complaints = lines.Where(l => l.StartsWith("[warn]", StringComparison.Ordinal) || l.StartsWith("[error]", StringComparison.Ordinal)).ToArray();
        Assert.True(complaints.Length == 0, $"{what} has warnings:\n{string.Join('\n', complaints)}");
    }

    private static string[] TemporaryFiles(string data) =>
        Directory.Exists(data) ? Directory.GetFiles(data, "*.tmp") : [];

    private void Report(List<Kill> kills, string[] finalLines, int finalCoins)
    {
        foreach (var k in kills)
            output.WriteLine($"kill {k.Number,2}: {k.Moment}; {k.Saved.Length} coin saves, last {(k.Saved.Length > 0 ? k.Saved[^1] : k.Before)}, on file {k.OnFile}; {k.Leftovers} temporary file(s) left");
        output.WriteLine($"clean run: {SavedBalances(finalLines).Length} coin saves, {finalCoins} coins on file");
        output.WriteLine($"{kills.Count(k => k.Run.MarkSeenAt is null)} kills during start-up, {kills.Count(k => k.Run.MarkSeenAt is not null)} in the game scene; "
            + $"{kills.Count(k => k.Leftovers > 0)} left a temporary file; {kills.Sum(k => k.Saved.Length)} coin saves in the killed runs");
    }
}
