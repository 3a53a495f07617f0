using Platform.Audio;
using Platform.Engine;
using Platform.Hosting;
using Platform.Services;

namespace Swordwake.Desktop;

/// <summary>Sets up one engine with the game's content and runs it in the window or headless.</summary>
public static class Launcher
{
    private const int DefaultMonkeyFrames = 3600;

    /// <summary>Exit status when another copy of the game already runs on the data folder.</summary>
    public const int FolderInUseStatus = 3;

    public static int Run(LaunchOptions options) => Run(options, afterRun: null);

    /// <summary>As <see cref="Run(LaunchOptions)"/>, with termination signals asking the game to quit as its close button does.</summary>
    internal static int Run(LaunchOptions options, QuitSignals signals) => Run(options, afterRun: null, signals);

    /// <summary>As <see cref="Run(LaunchOptions)"/>; <paramref name="afterRun"/> gets the engine after the report (a test in the same process takes the scene down there).</summary>
    internal static int Run(LaunchOptions options, Action<Engine>? afterRun, QuitSignals? signals = null)
    {
        var engine = new Engine(new Logger(Console.Error, capture: options.Monkey) { Verbose = options.Verbose });
        if (options.Seed is { } seed) engine.Seeds.Reset(seed);
        // Held to the end of the run: no other copy reads or writes this data folder meanwhile.
        using var folderLock = PrepareFolders(engine, options, signals, out var folderStatus);
        if (folderLock is null) return folderStatus;
        signals?.Follow(engine.Application);
        AudioRecording? recording = null;
        if (options.RecordAudioPath is { } wav && (recording = AudioRecording.Start(wav, engine.Logger, out var refused)) is null)
        {
            Console.Error.WriteLine($"Swordwake: {refused}");
            return 2;
        }

        // The ads' timers follow the update steps, so a seeded run is the same every time, in the window too.
        var adsTime = new SteppedTimeProvider();
        using var ads = new HouseAds(new HouseAdsOptions { FailLoads = options.AdsFail }, engine.Logger, adsTime);
        engine.Ads = ads;

        // In the window, the window opens before the content is made and the sounds are drawn one at a time
        // until its first frame is shown: the window and its first frames get the cores to themselves.
        // The loading scene's pictures are made meanwhile.
        string? windowFailure = null;
        var loadingArt = options.Headless ? null : Content.Scenes.LoadingScene.StartArt();
        using var window = options.Headless ? null : GameWindow.Open(out windowFailure);
        using var synthesisHeld = window is null ? null : Content.Sounds.SoundBank.DrawOneAtATime();
        if (loadingArt is null) Content.GameContent.Install(engine);
        else Content.GameContent.Install(engine, loadingArt);
        var autoplay = options.Autoplay ? Content.GameTools.CreateAutoplayer(engine) : null;
        var monkey = options.Monkey ? CreateMonkey(engine, ref options) : null;
        // An automatic player is not a person who can leave the window: its run is not paused when the focus goes.
        engine.Application.runInBackground = options.Autoplay || options.Monkey;
        autoplay ??= monkey is null ? null : monkey.BeforeFrame;
        var soak = NewSoakMonitor(engine, options.Frames);
        var startup = new StartupTimes(Content.StartupProbe.MainMenuOnScreen, Content.StartupProbe.PrivacyBoardOnScreen)
        {
            ConsentGiven = Content.StartupProbe.ConsentGiven(engine),
        };
        // The soak samples, start-up marks and memory samples serve only the report: a player's game does none of that work.
        var reporting = options.ReportPath is not null;
        if (reporting) Content.GameTools.FollowCoins(engine);
        Action<Engine>? sampleFrame = reporting ? soak.EndFrame : null;
        Action<Engine>? markFrame = reporting ? startup.FrameShown : null;
        var drawBenchmark = options.DrawBenchmark
            ? new DrawBenchmark(e => SingleInstance.In<Game.Managers.GameManager>(e) is { GameStarted: true })
            : null;
        Log.Info($"Swordwake starting ({(options.Headless ? "headless" : "window")}; data in {engine.Application.persistentDataPath})");

        // Both hosts run the same frame driver: these hooks run per update step and per frame shown alike.
        FrameStats stats;
        int code;
        var outputs = new CommandLineOutputs();
        var beforeStep = InStepWithAds(autoplay, ads, adsTime);
        if (options.Headless)
        {
            (code, stats) = RunHeadless(engine, options, outputs, recording, beforeStep, sampleFrame, markFrame);
        }
        else
        {
            code = WindowHost.Run(engine, new WindowRunOptions
            {
                Frames = options.Frames,
                ScreenshotPath = options.ScreenshotPath,
                ScreenshotsDir = options.ScreenshotsDir,
                Every = options.Every,
                Outputs = outputs,
                BeforeStep = beforeStep,
                AfterStep = sampleFrame,
                AfterPresent = e =>
                {
                    markFrame?.Invoke(e);
                    synthesisHeld?.Dispose();
                },
                Window = window,
                WindowFailure = window is null ? windowFailure : null,
                DrawBenchmark = drawBenchmark,
            }, out stats);
        }
        if (monkey is not null) code = Finish(engine, monkey, code);
        var drawn = drawBenchmark?.Result();
        if (drawn is not null) Console.WriteLine(drawn);
        if (options.ReportPath is not null && !WriteReport(engine, stats, soak, options.ReportPath, report =>
            {
                startup.AddTo(report.Extra);
                if (drawn is not null) report.Extra["drawBenchmark"] = drawn.ToReport();
            }))
            outputs.Failure();
        afterRun?.Invoke(engine);
        return outputs.ExitCode(code);
    }

    /// <summary>The random player runs the frames asked for, then has its budget to steer back to the menu; links it presses stay closed.</summary>
    private static Content.Autoplay.MonkeyPlayer CreateMonkey(Engine engine, ref LaunchOptions options)
    {
        var frames = options.Frames ?? DefaultMonkeyFrames;
        var monkey = Content.GameTools.CreateMonkey(engine, options.Seed ?? Random.Shared.Next(), frames);
        engine.Application.UrlOpener = new RecordingUrlOpener();
        options = options with { Frames = frames + Content.Autoplay.MonkeyPlayer.SteerBudget + 1 };
        return monkey;
    }

    /// <summary>Reads the save files back and lists every fault the random run found; any fault makes the exit status 3.</summary>
    private static int Finish(Engine engine, Content.Autoplay.MonkeyPlayer monkey, int code)
    {
        monkey.Finish(engine);
        var faults = monkey.Watch.Faults;
        Console.Error.WriteLine($"Swordwake: random run (seed {monkey.Seed}): {faults.Count} fault(s)");
        foreach (var fault in faults) Console.Error.WriteLine($"  {fault}");
        return faults.Count > 0 && code == 0 ? 3 : code;
    }

    private static (int, FrameStats) RunHeadless(Engine engine, LaunchOptions options, CommandLineOutputs outputs, AudioRecording? recording, Action<Engine> beforeStep,
        Action<Engine>? afterStep, Action<Engine>? afterPresent)
    {
        // A picture tour works headless too: the same numbered pictures after the same update steps, drawn by the software renderer.
        var shots = new ScreenshotSchedule(new WindowRunOptions { ScreenshotsDir = options.ScreenshotsDir, Every = options.Every, Outputs = outputs });
        var steps = 0;
        var host = new HeadlessHost(engine)
        {
            BeforeFrame = beforeStep,
            AfterFrame = afterStep,
            AfterPresent = e =>
            {
                afterPresent?.Invoke(e);
                shots.AfterFrame(e, ++steps);
            },
        };
        engine.Application.ScreenCapture = new SoftwareScreenCapture(engine);
        if (recording is not null) host.AudioOut = recording.Write;
        try
        {
            host.Run(options.Frames ?? 0);
            if (options.ScreenshotPath is { } shot) shots.Capture(engine, shot);
        }
        finally
        {
            recording?.Finish();
        }
        // A recording cut short on the way is an output the run was asked for and did not give.
        return (recording is { Failed: true } ? 1 : 0, host.Stats);
    }

    /// <summary>Before every update step: the player's input, then the ads' time moves one step and their events land.</summary>
    private static Action<Engine> InStepWithAds(Action<Engine>? autoplay, HouseAds ads, SteppedTimeProvider adsTime) => engine =>
    {
        autoplay?.Invoke(engine);
        adsTime.Advance(TimeSpan.FromSeconds(FrameDriver.DefaultStep));
        if (!ads.WaitUntilIdle()) engine.Logger.Write(LogLevel.Warning, "house ads: events still being raised after the wait; the run may not repeat exactly");
    };

    /// <summary>
    /// Settles the data and cache folders and takes the data folder's lock before anything in it is read or
    /// written. Null when the game must not start, with the exit status: 2 when no folder is known or the
    /// default one cannot be made (a home folder that is missing or shut), 1 when a folder given on the
    /// command line cannot be made, 3 when another copy runs on the data folder (told on screen too).
    /// </summary>
    private static DataFolderLock? PrepareFolders(Engine engine, LaunchOptions options, QuitSignals? signals, out int status)
    {
        var app = engine.Application;
        var defaults = DataFolders.ForThisMachine();
        var data = options.DataDir is { } given ? Path.GetFullPath(given) : defaults.Data;
        if (data is null)
        {
            Console.Error.WriteLine($"Swordwake: {defaults.Problem}; start it with --data-dir DIR to say where to keep the game's progress");
            status = 2;
            return null;
        }
        // Without a cache folder of its own the cache is kept in a folder of the data folder, never in a shared one.
        var cache = options.CacheDir is { } givenCache ? Path.GetFullPath(givenCache) : defaults.Cache ?? Path.Combine(data, DataFolders.CacheInsideData);
        app.persistentDataPath = data;
        app.temporaryCachePath = cache;
        status = options.DataDir is null ? 2 : 1;
        if (!MakeFolder(data)) return null;
        var taken = DataFolderLock.TryTake(data, out var heldElsewhere, out var problem);
        if (taken is null)
        {
            Console.Error.WriteLine($"Swordwake: {problem}{(heldElsewhere ? "; this copy quits without touching it" : "")}");
            status = heldElsewhere ? FolderInUseStatus : 1;
            if (heldElsewhere && !options.Headless)
                RefusalWindow.Show(["Swordwake is already running", "on this data folder."], options.Frames, () => signals?.Asked ?? false);
            return null;
        }
        status = options.CacheDir is null ? 2 : 1;
        if (!MakeFolder(cache))
        {
            taken.Dispose();
            return null;
        }
        status = 0;
        return taken;
    }

    private static bool MakeFolder(string dir)
    {
        try
        {
            Directory.CreateDirectory(dir);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Swordwake: cannot use the folder '{dir}': {e.Message}");
            return false;
        }
    }

    /// <summary>Samples once a game minute after a minute's warm-up; a run under an hour, 60 times in all.</summary>
    private static SoakMonitor NewSoakMonitor(Engine engine, int? frames)
    {
        const int minute = 3600;
        var every = frames is { } planned ? Math.Clamp(planned / 60 / 60 * 60, 60, minute) : minute;
        var monitor = new SoakMonitor(engine, every, frames is { } all ? Math.Min(minute, all / 10) : minute);
        Content.GameTools.AddSoakGauges(monitor);
        return monitor;
    }

    /// <summary>Whether the report was written; one that was not is told in one line.</summary>
    private static bool WriteReport(Engine engine, FrameStats stats, SoakMonitor soak, string path, Action<RunReport> addHostFigures)
    {
        var report = RunReport.From(stats, engine);
        soak.AddTo(report);
        addHostFigures(report);
        // The report reads the save files as the game does: its lines belong to the engine, so a fault already told is not told again.
        var previous = Log.Bind(engine.Logger);
        try
        {
            Content.GameTools.AddToReport(engine, report);
            var verdict = Content.Soak.SoakChecker.AddVerdict(report);
            Log.Info(verdict.Passed ? "soak check passed" : $"soak check failed: {string.Join("; ", verdict.Failures)}");
        }
        finally
        {
            Log.Bind(previous);
        }
        try
        {
            report.WriteTo(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Swordwake: report not written to '{path}': {e.Message}");
            return false;
        }
    }
}
