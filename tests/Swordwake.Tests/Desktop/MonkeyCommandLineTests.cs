using Swordwake.Desktop;

namespace Swordwake.Tests.Desktop;

/// <summary>The random player's option: read from the command line, listed in the usage, never with the automatic player.</summary>
public sealed class MonkeyCommandLineTests
{
    [Fact]
    public void Monkey_is_read_with_its_seed_and_frames_and_listed_in_the_usage()
    {
        var options = CommandLine.Parse(["--monkey", "--seed", "4", "--frames", "500", "--headless"], out var error);
        Assert.Null(error);
        Assert.True(options!.Monkey);
        Assert.Equal(4, options.Seed);
        Assert.Equal(500, options.Frames);
        Assert.False(CommandLine.Parse([], out _)!.Monkey);
        Assert.Contains("--monkey", CommandLine.Usage);
    }

    [Fact]
    public void Monkey_and_autoplay_together_are_refused()
    {
        Assert.Null(CommandLine.Parse(["--monkey", "--autoplay"], out var error));
        Assert.Equal("use either --monkey or --autoplay", error);
    }
}
