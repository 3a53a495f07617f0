using Swordwake.Tests.Platform.Services;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// A report or a picture asked for on the command line that would land on a device, a folder or a link
/// out of its folder: it is refused in one line naming it, nothing is written through, and the run ends
/// with status 1 — or, where it can be seen before the game starts (a folder at the report's name), it is
/// refused then with status 2.
/// </summary>
public sealed class CommandLineOutputTargetsTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    private static readonly byte[] VictimBytes = "someone else's file"u8.ToArray();

    [Theory]
    // the output, what stands at its name, the exit status, the words of its one line
    [InlineData("--report", "a device", 1, "not written")]
    [InlineData("--report", "a folder", 2, "cannot write")]
    [InlineData("--report", "a link out of its folder", 1, "not written")]
    [InlineData("--screenshot", "a device", 1, "not written")]
    [InlineData("--screenshot", "a link out of its folder", 1, "not written")]
    [InlineData("--screenshots", "a link out of its folder", 1, "not written")] // the tour's second picture
    [InlineData("--screenshots", "a folder", 1, "not written")]
    public void An_output_that_cannot_be_written_safely_is_refused_with_a_failing_status(string option, string laid, int status, string words)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        using var outside = new TempFolder();
        var victim = outside.File("victim");
        File.WriteAllBytes(victim, VictimBytes);
        var outputs = folder.File("outputs");
        Directory.CreateDirectory(outputs);
        var argument = option == "--screenshots" ? outputs : Path.Combine(outputs, option == "--report" ? "report.json" : "shot.png");
        var target = option == "--screenshots" ? Path.Combine(outputs, "shot-00002.png") : argument;
        switch (laid)
        {
            case "a device": target = argument = "/dev/null"; break;
            case "a folder": Directory.CreateDirectory(target); break;
            case "a link out of its folder": File.CreateSymbolicLink(target, victim); break;
        }
        var kindBefore = new global::Platform.Services.DesktopFileSystem().KindOf(target);

        var (exitCode, output) = GameProcess.Run(GameProcess.Executable, Timeout, "--headless", "--frames", "130", "--every", "60",
            option, argument, "--data-dir", folder.File("data"), "--cache-dir", folder.File("cache"));

        Assert.True(exitCode == status, $"exit code {exitCode}, not {status}:\n{output}");
        Assert.Single(output.Split('\n'), l => l.Contains(target, StringComparison.Ordinal) && l.Contains(words, StringComparison.Ordinal));
        Assert.Equal(VictimBytes, File.ReadAllBytes(victim));
        Assert.Equal(kindBefore, new global::Platform.Services.DesktopFileSystem().KindOf(target));
        if (option == "--screenshots" && status == 1) Assert.True(File.Exists(Path.Combine(outputs, "shot-00001.png")), "the tour's other pictures are written");
    }
}
