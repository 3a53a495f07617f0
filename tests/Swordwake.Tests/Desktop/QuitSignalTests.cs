/*
 * Starts the real executable many times, sends each run a termination signal after a random delay,
 * and checks that it closed in good order. The test method plans all runs first, RunAndSignal
 * carries out one of them in its own folder, and CompareWithFiles sets the values the game wrote
 * into its closing report against the save files. Faults are gathered as text and not asserted on
 * the spot, so one failing run doesn't stop the others and the log shows them all. It runs on
 * Linux only.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Game.Systems;
using global::Platform.Services;
using Swordwake.Tests.Platform.Services;
using Xunit.Abstractions;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// The real game ended by a kill, Ctrl+C or a logout (SIGTERM, SIGINT, SIGHUP) at random moments, from its
/// start-up to the middle of a fight: each time it quits as its close button does, exits with 0, and every
/// setting, message flag and shop state it held at the end is on file, read back by the game's own readers.
/// </summary>
public sealed class QuitSignalTests(ITestOutputHelper output)
{
    private const int Runs = 50;
    private const int AtOnce = 6;
    private const string GameSceneLoaded = "scene 'Game' loaded";
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    /// <summary>
    /// InGameScene is true when the closing report has a "kept" section. Faults holds one sentence
    /// for each thing found wrong and is empty for a good run.
    /// </summary>
    private sealed record Outcome(int Run, string Signal, TimeSpan Delay, int ExitCode, bool InGameScene, List<string> Faults, string Output);

    [SkippableFact]
    public void A_signal_at_a_random_moment_quits_as_a_close_does_and_leaves_every_flag_on_file()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the signals are sent with kill and the process's own ignored signals read from /proc");
        Assert.True(File.Exists(GameProcess.Executable), $"the desktop build is copied next to the tests: {GameProcess.Executable}");
        // A terminal's interrupt that this process was started to ignore stays ignored in the game too, as it should.
        var signals = InterruptIgnoredHere() ? new[] { "TERM", "HUP" } : ["TERM", "INT", "HUP"];
        if (signals.Length == 2) output.WriteLine("SIGINT is ignored by this test run (started in the background): only SIGTERM and SIGHUP are sent");
        var random = new Random(20270102);
        // The plans are drawn before the parallel part, because Random must not be shared between
        // threads and the order of runs would otherwise change the delays. Signals take turns:
        // with three of them, run 0 gets TERM, run 1 INT, run 2 HUP and run 3 TERM again. Delays
        // lie between 0 and 3 seconds.
        var plans = Enumerable.Range(0, Runs).Select(i => (run: i, signal: signals[i % signals.Length], delay: TimeSpan.FromSeconds(3.0 * random.NextDouble()))).ToArray();
        var outcomes = new Outcome[Runs];

        // Each run writes only its own slot of the array, so no lock is needed. The log is written
        // afterwards, in run order.
        Parallel.ForEach(plans, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, plan => outcomes[plan.run] = RunAndSignal(plan.run, plan.signal, plan.delay));

        foreach (var o in outcomes)
            output.WriteLine($"run {o.Run,2}: SIG{o.Signal} after {o.Delay.TotalSeconds:0.00} s, {(o.InGameScene ? "in the game scene" : "before the game scene")}, exit {o.ExitCode}{(o.Faults.Count > 0 ? ": " + string.Join("; ", o.Faults) : "")}");
        var failed = outcomes.Where(o => o.ExitCode != 0 || o.Faults.Count > 0).ToList();
        Assert.True(failed.Count == 0, $"{failed.Count} of {Runs} signalled runs lost something or did not exit with 0; the first:\n"
            + (failed.Count > 0 ? $"run {failed[0].Run} exit {failed[0].ExitCode}: {string.Join("; ", failed[0].Faults)}\n{failed[0].Output}" : ""));
        // Guards against a test that passes because nothing was there to save: whole-number
        // division makes the least count 50 / 3 = 16 runs.
        Assert.True(outcomes.Count(o => o.InGameScene) >= Runs / 3, "most signals fall in the game scene, where there is something to save");
    }

    private static Outcome RunAndSignal(int run, string signal, TimeSpan delay)
    {
        // Declared before the game, so it is disposed after it and the folder outlives the process
        // that writes there.
        using var folder = new TempFolder();
        var data = folder.File("data");
        var report = folder.File("report.json");
        // The frame count is far beyond what the delay allows, so the run ends through the signal
        // and not by itself.
        using var game = new RunningGame("--headless", "--autoplay", "--frames", "100000000", "--seed", run.ToString(CultureInfo.InvariantCulture),
            "--data-dir", data, "--cache-dir", folder.File("cache"), "--report", report);
        // Its first line comes once the game's own code runs, with the signals in its hands.
        game.WaitForLine(_ => true, 0, Timeout, "the game's first line");
        // Counted from the game's first line, so a slow process start doesn't eat into the delay.
        Thread.Sleep(delay);
        game.Signal(signal);
        // The files and the report are read only after the exit, when the game can no longer be
        // writing them.
        var code = game.WaitForExit(Timeout);
        var faults = new List<string>();
        if (!game.LinesFrom(0).Any(l => l.Contains($"SIG{signal} received", StringComparison.Ordinal))) faults.Add("the signal was not told");
        var (_, complaints) = SaveFolderReadBack.Read(data);
        faults.AddRange(complaints);
        var inGame = false;
        if (!File.Exists(report)) faults.Add("no report: the run did not end as a close does");
        else
        {
            using var json = JsonDocument.Parse(File.ReadAllText(report));
            // A run stopped before the game scene has no "kept" section. That is no fault; there
            // are just no held values to compare.
            if (json.RootElement.TryGetProperty("kept", out var kept))
            {
                inGame = true;
                // CompareWithFiles is lazy and reads the JSON while it is enumerated. AddRange
                // runs it to the end here, before the document is disposed.
                faults.AddRange(CompareWithFiles(kept, data));
            }
        }
        return new Outcome(run, signal, delay, code, inGame, faults, game.Output);
    }

    /// <summary>Every value the game held at the end against its file.</summary>
    private static IEnumerable<string> CompareWithFiles(JsonElement kept, string data)
    {
        // A new reader on the game's data folder, so the values come from disk and not from the
        // finished process.
        var preferences = new FilePreferences(new DesktopFileSystem(), () => data);
        var settings = new (string key, string name, int held)[]
        {
            (ConfigManager.MUSIC_KEY, "music", kept.GetProperty("music").GetInt32()),
            (ConfigManager.SOUND_FX_KEY, "soundFx", kept.GetProperty("soundFx").GetInt32()),
            (ConfigManager.HAD_FIRST_GAME_KEY, "firstGame", kept.GetProperty("firstGame").GetBoolean() ? 1 : 0),
            (ConfigManager.EXTRA_LIFE_KEY, "extraLife", kept.GetProperty("extraLife").GetBoolean() ? 1 : 0),
        };
        // A missing key is a fault even when the held value is 0, because GetInt alone could not
        // tell the two apart.
        foreach (var (key, name, held) in settings)
            if (!preferences.HasKey(key) || preferences.GetInt(key) != held)
                yield return $"{name}: held {held}, on file {(preferences.HasKey(key) ? preferences.GetInt(key) : "nothing")}";

        var messages = SaveFolderReadBack.Messages(data);
        // Compared as one tuple, so the fields must stand in the same order here and in the
        // comparison below.
        var heldMessages = (kept.GetProperty("gameRated").GetBoolean(), kept.GetProperty("welcomeMessage").GetBoolean(),
            kept.GetProperty("welcomeShopMessage").GetBoolean(), kept.GetProperty("timeForReward").GetString());
        if (messages is null) yield return "no messages file";
        else if ((messages.GameRated, messages.WelcomeMessage, messages.WelcomeShopMessage, messages.TimeForReward) != heldMessages)
            yield return $"messages: held {heldMessages}, on file {(messages.GameRated, messages.WelcomeMessage, messages.WelcomeShopMessage, messages.TimeForReward)}";

        var items = SaveFolderReadBack.Items(data);
        // Goes through the items the game held, so an item that is only on file is not reported.
        // States are compared by their text.
        foreach (var item in kept.GetProperty("items").EnumerateObject())
            if (!items.TryGetValue(item.Name, out var state) || state.ToString() != item.Value.GetString())
                yield return $"{item.Name}: held {item.Value.GetString()}, on file {(items.TryGetValue(item.Name, out var s) ? s : "nothing")}";
    }

    /// <summary>Whether SIGINT is ignored in this process (and so, inherited, in the games it starts).</summary>
    private static bool InterruptIgnoredHere()
    {
        // The kernel gives the ignored signals as a hexadecimal mask in which signal n is bit n -
        // 1. SIGINT is 2, hence 0b10: a mask ending in 6 (binary 110) has it set, one ending in 4
        // has not. Without the line the signal counts as not ignored.
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null && (ulong.Parse(line["SigIgn:".Length..].Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture) & 0b10) != 0;
    }
}
