using System.Globalization;
using System.Text.Json;
using Swordwake.Tests.Platform.Services;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// Two copies of the real game on one data folder: the first holds the folder, the second says so and
/// leaves with status 3 before it reads or writes anything there, so the first one's progress is its
/// own: nothing lost, the coins on file what it earned and spent. A copy killed outright leaves its lock
/// file behind, but never a lock that keeps the next copy out.
/// </summary>
public sealed class OneGamePerFolderTests
{
    private const string Refusal = "is already running on the data folder";
    private const string GameSceneLoaded = "scene 'Game' loaded";
    private const string Starting = "Swordwake starting";
    private const int Rounds = 3;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [Fact]
    public void Of_two_copies_started_together_one_plays_and_the_other_refuses_touching_nothing()
    {
        Assert.True(File.Exists(GameProcess.Executable), $"the desktop build is copied next to the tests: {GameProcess.Executable}");
        for (var round = 0; round < Rounds; round++)
        {
            using var folder = new TempFolder();
            var data = folder.File("data");
            // Both run until they are told to stop, so the copy that takes the folder still holds it however
            // late the other one's start comes on a busy machine.
            string[] Arguments(int i) =>
            [
                "--headless", "--autoplay", "--verbose", "--frames", "100000000", "--seed", (40 + round).ToString(CultureInfo.InvariantCulture),
                "--data-dir", data, "--cache-dir", folder.File($"cache-{i}"), "--report", folder.File($"report-{i}.json"),
            ];
            using var first = new RunningGame(Arguments(0));
            using var second = new RunningGame(Arguments(1));
            RunningGame[] copies = [first, second];

            var loser = FirstToExit(copies, Timeout);
            var loserCode = copies[loser].WaitForExit(Timeout);
            var winner = 1 - loser;
            Assert.True(loserCode == Swordwake.Desktop.Launcher.FolderInUseStatus && !copies[winner].HasExited,
                $"round {round + 1}: one copy refuses (3, was {loserCode}) while the other plays on:\n{copies[loser].Output}\n----\n{copies[winner].Output}");
            var refused = copies[loser].LinesFrom(0);
            Assert.True(refused.Count == 1 && refused[0].Contains(Refusal, StringComparison.Ordinal),
                $"round {round + 1}: the refusing copy says so in one line and nothing else:\n{copies[loser].Output}");
            Assert.False(File.Exists(folder.File($"report-{loser}.json")), "the refusing copy wrote no report");
            Assert.False(Directory.Exists(folder.File($"cache-{loser}")), "the refusing copy made no cache folder");

            // The player earns a few coins, then quits as a logout would end it.
            WaitForCoinSaves(copies[winner], CoinSavesBeforeQuitting);
            copies[winner].Signal("TERM");
            var winnerCode = copies[winner].WaitForExit(Timeout);
            Assert.True(winnerCode == 0, $"round {round + 1}: the playing copy quits with 0, not {winnerCode}:\n{copies[winner].Output}");

            using var report = JsonDocument.Parse(File.ReadAllText(folder.File($"report-{winner}.json")));
            var ledger = report.RootElement.GetProperty("coinLedger");
            var (onFile, complaints) = SaveFolderReadBack.Read(data);
            Assert.True(complaints.Count == 0, $"round {round + 1}: the files read back with complaints:\n{string.Join('\n', complaints)}");
            Assert.True(ledger.GetProperty("events").GetProperty("pickup").GetInt32() > 0, $"round {round + 1}: the playing copy picked up coins");
            Assert.Equal(ledger.GetProperty("expected").GetInt32(), ledger.GetProperty("closing").GetInt32());
            Assert.Equal(ledger.GetProperty("closing").GetInt32(), onFile);
        }
    }

    // The welcome gift is one save of the balance; the rest are coins picked up in the fight.
    private const int CoinSavesBeforeQuitting = 5;

    private static int FirstToExit(RunningGame[] copies, TimeSpan timeout)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            var gone = Array.FindIndex(copies, c => c.HasExited);
            if (gone >= 0) return gone;
            Thread.Sleep(50);
        }
        Assert.Fail($"neither copy left within {timeout.TotalSeconds:0} s:\n{copies[0].Output}\n----\n{copies[1].Output}");
        return -1;
    }

    private static void WaitForCoinSaves(RunningGame game, int count)
    {
        var from = 0;
        for (var i = 0; i < count; i++)
            from = game.WaitForLine(l => l.Contains("coins saved: ", StringComparison.Ordinal), from, Timeout, $"coin save {i + 1}") + 1;
    }

    [Fact]
    public void A_copy_killed_outright_leaves_no_lock_that_keeps_the_next_one_out()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        string[] Arguments(int frames, string cache) =>
            ["--headless", "--autoplay", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", data, "--cache-dir", folder.File(cache)];

        using (var first = new RunningGame(Arguments(100_000_000, "cache-1")))
        {
            first.WaitForLine(GameSceneLoaded, 0, Timeout);
            var (refusedCode, refusedOutput) = GameProcess.Run(GameProcess.Executable, Timeout, Arguments(60, "cache-2"));
            Assert.True(refusedCode == Swordwake.Desktop.Launcher.FolderInUseStatus, $"a second copy refuses while the first runs, not {refusedCode}:\n{refusedOutput}");
            // Disposing kills the game outright (SIGKILL): no quit, nothing let go by the game itself.
        }
        Assert.True(File.Exists(Path.Combine(data, global::Platform.Services.DataFolderLock.FileName)), "the killed copy left its lock file");

        var (code, output) = GameProcess.Run(GameProcess.Executable, Timeout, Arguments(600, "cache-3"));
        Assert.True(code == 0, $"the next copy plays, exit 0, not {code}:\n{output}");
        Assert.Contains(GameSceneLoaded, output, StringComparison.Ordinal);
        var (_, complaints) = SaveFolderReadBack.Read(data);
        Assert.True(complaints.Count == 0, string.Join('\n', complaints));
    }

    [SkippableFact]
    public void A_second_copy_in_a_window_shows_why_it_does_not_start_and_leaves_with_status_3()
    {
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to open a window on (DISPLAY is not set); run the tests under xvfb-run to include this one");
        using var folder = new TempFolder();
        var data = folder.File("data");
        using var first = new RunningGame("--headless", "--frames", "100000000", "--data-dir", data, "--cache-dir", folder.File("cache-1"));
        // The folder is held from before this line on.
        first.WaitForLine(Starting, 0, Timeout);

        var (code, output) = GameProcess.Run(GameProcess.Executable, Timeout, "--frames", "30", "--data-dir", data, "--cache-dir", folder.File("cache-2"));

        Assert.True(code == Swordwake.Desktop.Launcher.FolderInUseStatus, $"the window copy refuses with 3, not {code}:\n{output}");
        Assert.Contains(Refusal, output, StringComparison.Ordinal);
        Assert.DoesNotContain(Starting, output, StringComparison.Ordinal);
    }
}
