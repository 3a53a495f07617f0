/*
 * Turns the argument list into one immutable options record, or into a single error message. Parse
 * walks the arguments once from left to right: a local function takes an option's value and moves
 * the loop's index past it, and the first bad argument ends the walk. Rules that join several
 * options are tested by Check only after the walk, so the order in which options are given does
 * not matter. On success the error is null and the record is returned; on failure the record is
 * null and the error is set.
 */
using System.Globalization;

namespace Swordwake.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }
    /// <summary>
    /// Null means the option was not given, which Check relies on to refuse --headless or
    /// --screenshot without a frame count.
    /// </summary>
    public int? Frames { get; init; }
    /// <summary>
    /// Set by --autoplay and also by --draw-benchmark.
    /// </summary>
    public bool Autoplay { get; init; }
    /// <summary>
    /// Null means no seed was asked for; 0 and negative numbers are seeds like others, so test for
    /// null, not for zero.
    /// </summary>
    public int? Seed { get; init; }
    public string? DataDir { get; init; }
    public string? CacheDir { get; init; }
    public string? ReportPath { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? ScreenshotsDir { get; init; }
    public int Every { get; init; } = 60;
    public string? RecordAudioPath { get; init; }
    public bool Help { get; init; }
    public bool AdsFail { get; init; }
    public bool Verbose { get; init; }
    public bool Monkey { get; init; }
    public bool DrawBenchmark { get; init; }
    public string? WriteIconPath { get; init; }
}

/// <summary>Parses the command line; anything unknown, malformed, empty or given twice is an error with a message.</summary>
public static class CommandLine
{
    /// <summary>
    /// Names looked up to catch repeats. The comparison is ordinal, so "--Seed" is not found here
    /// and ends as an unknown option in the switch.
    /// </summary>
    private static readonly HashSet<string> Options = new(StringComparer.Ordinal)
    {
        "--headless", "--autoplay", "--monkey", "--help", "--ads-fail", "--verbose", "--draw-benchmark", "--frames",
        "--every", "--seed", "--data-dir", "--cache-dir", "--report", "--screenshot", "--screenshots", "--record-audio",
    };

    /// <summary>
    /// The 3600 frames named for --monkey are not filled in by Parse: without --frames, Frames
    /// stays null.
    /// </summary>
    public const string Usage = """
        Usage: Swordwake [options]
          (no options)              play in a window
          --frames N                close (saving as on a normal close) after N frames
          --autoplay                the automatic player plays
          --monkey                  random input (taps, drags, keys, buttons) for --frames N (default 3600), then back to the menu
          --seed N                  seed every random generator from N (repeatable runs)
          --data-dir DIR            keep save files in DIR instead of the user's data folder
          --cache-dir DIR           keep temporary files in DIR instead of the user's cache folder
          --screenshot FILE         with --frames: capture the screen after N frames to FILE (PNG) and exit
          --screenshots DIR         write a numbered PNG into DIR every --every N frames (default 60)
          --every N                 interval for --screenshots
          --report FILE             write a JSON report of the run to FILE
          --headless --frames N     run without a window or sound card at a fixed 1/60 s step
          --record-audio FILE.wav   (headless) write what the mixer plays to a 16-bit WAV file
          --ads-fail                every rewarded-ad load fails (to try the game's retries)
          --verbose                 also write debug lines (for example every saved coin balance)
          --draw-benchmark          (window) autoplay a fight with the frame rate unlocked and time drawn
                                    frames against frames that only clear the window, then exit
          --write-icon FILE.png     write the game's icon (256 x 256 PNG) to FILE.png and exit
          --help                    show this text
        """;

    /// <summary>Returns the options, or null with <paramref name="error"/> set.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Which of two values was meant cannot be told: the later one silently winning hides a mistake.
            var option = arg == "-h" ? "--help" : arg;
            // Add returns false when the name is already in the set. Because -h was turned into
            // --help first, "-h --help" counts as a repeat too. Names not in Options pass through
            // to the switch.
            if (Options.Contains(option) && !given.Add(option))
            {
                error = $"{option} is given more than once";
                return null;
            }
            // A path or number left empty (an unset shell variable) is a mistake, never "the current folder".
            string? Value()
            {
                // A following argument that starts with two dashes is taken as the next option, so
                // "--report --verbose" fails instead of writing to a file named "--verbose". One
                // dash is let through, which "--seed -5" needs.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                // Advances the loop's own index so the value is not read again as an option: in
                // "--frames 10 --seed 3" the value is at index 1 and the loop goes on at index 2.
                var value = args[++i];
                return string.IsNullOrWhiteSpace(value) ? null : value;
            }
            switch (arg)
            {
                case "--headless": o = o with { Headless = true }; break;
                case "--autoplay": o = o with { Autoplay = true }; break;
                case "--monkey": o = o with { Monkey = true }; break;
                // Does not end the walk, so a later mistake, as in "--help --frames", still gives
                // an error instead of the options.
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--ads-fail": o = o with { AdsFail = true }; break;
                case "--verbose": o = o with { Verbose = true }; break;
                // Turning Autoplay on here also makes Check refuse this option together with
                // --monkey.
                case "--draw-benchmark": o = o with { DrawBenchmark = true, Autoplay = true }; break;
                case "--frames":
                    if (PositiveInt(Value()) is not { } frames) { error = "--frames needs a whole number of frames above 0"; return null; }
                    o = o with { Frames = frames };
                    break;
                case "--every":
                    if (PositiveInt(Value()) is not { } every) { error = "--every needs a whole number of frames above 0"; return null; }
                    o = o with { Every = every };
                    break;
                case "--seed":
                    // TryParse is false for null, so a missing value gets the same message as a
                    // malformed one or one beyond the int range, such as 3000000000.
                    if (!int.TryParse(Value(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)) { error = "--seed needs a whole number"; return null; }
                    o = o with { Seed = seed };
                    break;
                case "--data-dir":
                    if (Value() is not { } data) { error = "--data-dir needs a folder"; return null; }
                    o = o with { DataDir = data };
                    break;
                case "--cache-dir":
                    if (Value() is not { } cache) { error = "--cache-dir needs a folder"; return null; }
                    o = o with { CacheDir = cache };
                    break;
                case "--report":
                    if (Value() is not { } report) { error = "--report needs a file"; return null; }
                    o = o with { ReportPath = report };
                    break;
                case "--screenshot":
                    if (Value() is not { } shot) { error = "--screenshot needs a file"; return null; }
                    o = o with { ScreenshotPath = shot };
                    break;
                case "--screenshots":
                    if (Value() is not { } shots) { error = "--screenshots needs a folder"; return null; }
                    o = o with { ScreenshotsDir = shots };
                    break;
                case "--record-audio":
                    if (Value() is not { } wav) { error = "--record-audio needs a file"; return null; }
                    o = o with { RecordAudioPath = wav };
                    break;
                case "--write-icon":
                    if (Value() is not { } icon) { error = "--write-icon needs a file"; return null; }
                    o = o with { WriteIconPath = icon };
                    break;
                // Stray words land here too: in "--frames 10 20" the 20 belongs to no option.
                default:
                    error = $"unknown option '{arg}'";
                    return null;
            }
        }
        error = Check(o);
        return error is null ? o : null;
    }

    /// <summary>
    /// Returns the message of the first broken rule, or null when the options fit together.
    /// </summary>
    private static string? Check(LaunchOptions o)
    {
        if (o.Headless && o.Frames is null) return "--headless needs --frames N";
        if (o.ScreenshotPath is not null && o.Frames is null) return "--screenshot needs --frames N";
        if (o.ScreenshotPath is not null && o.ScreenshotsDir is not null) return "use either --screenshot or --screenshots";
        if (o.RecordAudioPath is not null && !o.Headless) return "--record-audio works with --headless";
        if (o.Monkey && o.Autoplay) return "use either --monkey or --autoplay";
        if (o.DrawBenchmark && o.Headless) return "--draw-benchmark needs the window, not --headless";
        // Record equality compares every property by value, so a property added to LaunchOptions
        // is covered without a change here.
        if (o.WriteIconPath is not null && o != new LaunchOptions { WriteIconPath = o.WriteIconPath }) return "--write-icon takes no other option";
        return null;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "+5", "-5", " 5" and "1,000" give null, as do null,
    /// "0" and 2147483648, which overflows.
    /// </summary>
    private static int? PositiveInt(string? text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null;
}
