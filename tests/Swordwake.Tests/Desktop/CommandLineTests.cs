/*
 * Pins down what CommandLine.Parse promises: an accepted line gives options and a null error, a
 * refused one gives null and a reason in error. Most tests call the parser directly, with values
 * that are read, malformed, missing, empty or repeated. The last one goes through Program.Main in
 * the same process, to see the exit status and what reaches the error stream.
 */
using Swordwake.Desktop;

namespace Swordwake.Tests.Desktop;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // The -7 must be taken as the value of --seed although it starts with a dash, whereas
        // --data-dir followed by --autoplay is refused below.
        var o = CommandLine.Parse(new[]
        {
            "--headless", "--frames", "120", "--autoplay", "--seed", "-7", "--data-dir", "d", "--cache-dir", "c",
            "--report", "r.json", "--record-audio", "a.wav",
        }, out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.True(o!.Headless);
        Assert.True(o.Autoplay);
        Assert.Equal(120, o.Frames);
        Assert.Equal(-7, o.Seed);
        Assert.Equal(("d", "c", "r.json", "a.wav"), (o.DataDir, o.CacheDir, o.ReportPath, o.RecordAudioPath));

        var window = CommandLine.Parse(new[] { "--screenshots", "shots", "--every", "30", "--frames", "600" }, out error);
        Assert.Null(error);
        Assert.Equal(("shots", 30, 600), (window!.ScreenshotsDir, window.Every, window.Frames));
        Assert.False(window.Headless);

        // No --autoplay is passed, so that flag has to come from --draw-benchmark itself.
        var draw = CommandLine.Parse(new[] { "--draw-benchmark", "--report", "d.json" }, out error);
        Assert.Null(error);
        Assert.True(draw!.DrawBenchmark && draw.Autoplay);
    }

    /// <summary>
    /// Any reason will do here. Some rows lack a companion option: --headless alone is refused, but
    /// passes above together with --frames 120.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "-5")]
    [InlineData("--seed", "1.5")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "--autoplay")]
    [InlineData("--headless")]
    [InlineData("--screenshot", "x.png")]
    [InlineData("--record-audio", "a.wav", "--frames", "10")]
    [InlineData("--every", "0")]
    [InlineData("--draw-benchmark", "--headless", "--frames", "10")]
    public void Unknown_or_malformed_options_are_refused_with_a_reason(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    /// <summary>
    /// The first string is the expected text and the rest become args, so the first row parses
    /// --data-dir with an empty value. The last row shows that -h and --help count as one option.
    /// </summary>
    [Theory]
    [InlineData("--data-dir", "--data-dir", "")]
    [InlineData("--cache-dir", "--cache-dir", "")]
    [InlineData("--report", "--report", "  ")]
    [InlineData("--screenshot", "--frames", "5", "--screenshot", "")]
    [InlineData("--screenshots", "--screenshots", "")]
    [InlineData("--record-audio", "--headless", "--frames", "5", "--record-audio", "")]
    [InlineData("--seed", "--seed", "")]
    [InlineData("--frames is given more than once", "--frames", "5", "--frames", "9")]
    [InlineData("--frames is given more than once", "--frames", "5", "--frames", "5")]
    [InlineData("--data-dir is given more than once", "--data-dir", "a", "--autoplay", "--data-dir", "b")]
    [InlineData("--report is given more than once", "--report", "a.json", "--report", "a.json")]
    [InlineData("--headless is given more than once", "--headless", "--frames", "5", "--headless")]
    [InlineData("--help is given more than once", "-h", "--help")]
    public void An_empty_or_repeated_value_is_refused_and_the_error_names_the_option(string told, params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.Contains(told, error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bad_command_line_exits_with_status_2()
    {
        // Console.Error belongs to the whole process, so the finally block restores it even when
        // an assertion fails.
        var saved = Console.Error;
        try
        {
            var captured = new StringWriter();
            Console.SetError(captured);
            Assert.Equal(2, Program.Main(new[] { "--no-such-option" }));
            Assert.Contains("Usage:", captured.ToString());
            Assert.Contains("unknown option '--no-such-option'", captured.ToString());
        }
        finally
        {
            Console.SetError(saved);
        }
    }
}
