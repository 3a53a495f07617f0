using Platform.Audio;
using Platform.Engine;
using Platform.Hosting;
using Platform.Services;

namespace Swordwake.Desktop;

/// <summary>Sets up one engine with the game's content and runs it in the window or headless.</summary>
public static class Launcher
{
    private const double HeadlessStep = 1.0 / 60.0;

    public static int Run(LaunchOptions options)
    {
        if (options.Seed is { } seed) SeedSource.Reset(seed);
        var engine = new Engine(new Logger(Console.Error));
        if (!PrepareFolders(engine, options)) return 1;

        // Headless, the ads' timers follow the frames, so a seeded run is the same every time.
        var adsTime = options.Headless ? new SteppedTimeProvider() : null;
        using var ads = new HouseAds(new HouseAdsOptions { FailLoads = options.AdsFail }, engine.Logger, adsTime);
        engine.Ads = ads;

        Content.GameContent.Install(engine);
        var autoplay = options.Autoplay ? Content.GameContent.CreateAutoplayer(engine) : null;
        var startup = new StartupTimes(Content.StartupProbe.MainMenuOnScreen, Content.StartupProbe.PrivacyBoardOnScreen)
        {
            ConsentGiven = Content.StartupProbe.ConsentGiven(engine),
        };
        var drawBenchmark = options.DrawBenchmark
            ? new DrawBenchmark(_ => Game.Managers.GameManager.Instance is { GameStarted: true })
            : null;
        Log.Info($"Swordwake starting ({(options.Headless ? "headless" : "window")}; data in {engine.Application.persistentDataPath})");

        FrameStats stats;
        int code;
        if (options.Headless)
        {
            (code, stats) = RunHeadless(engine, options, InStepWithAds(autoplay, ads, adsTime!), startup.FrameShown);
        }
        else
        {
            stats = new FrameStats(options.Frames ?? 3600);
            code = WindowHost.Run(engine, new WindowRunOptions
            {
                Frames = options.Frames,
                ScreenshotPath = options.ScreenshotPath,
                ScreenshotsDir = options.ScreenshotsDir,
                Every = options.Every,
                BeforeFrame = e => { autoplay?.Invoke(e); stats.BeginFrame(); },
                AfterFrame = e => stats.EndFrame(e),
                AfterPresent = startup.FrameShown,
                DrawBenchmark = drawBenchmark,
            });
        }
        var drawn = drawBenchmark?.Result();
        if (drawn is not null) Console.WriteLine(drawn);
        if (options.ReportPath is not null) WriteReport(engine, stats, options.ReportPath, report =>
        {
            startup.AddTo(report.Extra);
            if (drawn is not null) report.Extra["drawBenchmark"] = drawn.ToReport();
        });
        return code;
    }

    private static (int, FrameStats) RunHeadless(Engine engine, LaunchOptions options, Action<Engine> beforeFrame, Action<Engine> afterFrame)
    {
        var host = new HeadlessHost(engine, HeadlessStep) { BeforeFrame = beforeFrame, AfterFrame = afterFrame };
        engine.Application.ScreenCapture = new SoftwareScreenCapture(engine);
        WavWriter? wav = null;
        try
        {
            if (options.RecordAudioPath is { } wavPath)
            {
                wav = new WavWriter(wavPath);
                host.AudioOut = wav.Write;
            }
            host.Run(options.Frames ?? 0);
            if (options.ScreenshotPath is { } shot) engine.Application.CaptureScreenshot(shot);
            return (0, host.Stats);
        }
        finally
        {
            wav?.Dispose();
        }
    }

    /// <summary>Before every frame: the player's input, then the ads' time moves one step and their events land.</summary>
    private static Action<Engine> InStepWithAds(Action<Engine>? autoplay, HouseAds ads, SteppedTimeProvider adsTime) => engine =>
    {
        autoplay?.Invoke(engine);
        adsTime.Advance(TimeSpan.FromSeconds(HeadlessStep));
        if (!ads.WaitUntilIdle()) engine.Logger.Write(LogLevel.Warning, "house ads: events still being raised after the wait; the run may not repeat exactly");
    };

    private static bool PrepareFolders(Engine engine, LaunchOptions options)
    {
        var app = engine.Application;
        if (options.DataDir is { } data) app.persistentDataPath = Path.GetFullPath(data);
        if (options.CacheDir is { } cache) app.temporaryCachePath = Path.GetFullPath(cache);
        foreach (var dir in new[] { app.persistentDataPath, app.temporaryCachePath })
        {
            try
            {
                Directory.CreateDirectory(dir);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Console.Error.WriteLine($"Swordwake: cannot use the folder '{dir}': {e.Message}");
                return false;
            }
        }
        return true;
    }

    private static void WriteReport(Engine engine, FrameStats stats, string path, Action<RunReport> addHostFigures)
    {
        var report = RunReport.From(stats, engine);
        Content.GameContent.AddToReport(engine, report);
        addHostFigures(report);
        try
        {
            report.WriteTo(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Swordwake: report not written to '{path}': {e.Message}");
        }
    }
}
