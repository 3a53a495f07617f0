using System.Diagnostics;
using Swordwake.Tests.Platform.Services;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// The executable asked for an output it cannot write: one clear line and status 2 before the game
/// starts (no data folder made, no file touched), or, when the output fails on the way, one line and
/// status 1 at the end. Never an unhandled exception.
/// </summary>
public sealed class OutputRefusalProcessTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [SkippableTheory]
    [InlineData("a folder", "it is a folder")]
    [InlineData("missing/a.wav", "does not exist")]
    [InlineData("{unwritable}/a.wav", "cannot be written")]
    [InlineData("a pipe", "it is a FIFO")] // opened as it stands, it would keep the game waiting
    [InlineData("/dev/null", "it is a device")]
    public void A_recording_that_cannot_be_made_is_refused_before_the_start_with_status_2(string target, string told)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the folder that takes no file is Linux's /sys");
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("a folder"));
        PlantedFiles.Fifo(folder.File("a pipe"));
        var wav = target.StartsWith("{unwritable}", StringComparison.Ordinal)
            ? target.Replace("{unwritable}", OutputPathsTests.UnwritableFolder, StringComparison.Ordinal)
            : Path.IsPathRooted(target) ? target : folder.File(target);

        var (exitCode, output) = GameProcess.Run(GameProcess.Executable, Timeout, "--headless", "--frames", "30",
            "--data-dir", folder.File("data"), "--cache-dir", folder.File("cache"), "--record-audio", wav);

        Assert.True(exitCode == 2, $"status {exitCode}, not 2:\n{output}");
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"cannot record the sound to '{wav}'", line, StringComparison.Ordinal);
        Assert.Contains(told, line, StringComparison.Ordinal);
        Assert.False(Directory.Exists(folder.File("data")), "the game did not start: no data folder is made");
        Assert.Empty(Directory.GetFileSystemEntries(folder.File("a folder")));
    }

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--cache-dir")]
    public void An_empty_folder_is_refused_with_the_usage_and_status_2(string option)
    {
        using var folder = new TempFolder();
        var args = new List<string> { "--headless", "--frames", "30", "--data-dir", folder.File("data"), "--cache-dir", folder.File("cache") };
        args[args.IndexOf(option) + 1] = "";

        var (exitCode, output) = GameProcess.Run(GameProcess.Executable, Timeout, args.ToArray());

        Assert.True(exitCode == 2, $"status {exitCode}, not 2:\n{output}");
        Assert.Contains($"Swordwake: {option} needs a folder", output, StringComparison.Ordinal);
        Assert.Contains("Usage:", output, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [SkippableFact]
    public void A_recording_that_fails_on_the_way_is_told_once_and_the_run_ends_with_status_1()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && File.Exists("/bin/bash"), "the file-size limit is set through bash on Linux");
        using var folder = new TempFolder();
        var wav = folder.File("a.wav");
        // A file-size limit on the process stands in for a disk that fills during the run: 10 s of sound
        // is 1.7 MB and the limit stops the file at 512 KiB. (The runtime's W^X mapping needs files of its
        // own beyond such a limit, so it is turned off for this run.)
        var start = new ProcessStartInfo("/bin/bash")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add("trap '' XFSZ; ulimit -f 512; exec \"$@\"");
        start.ArgumentList.Add("limited");
        foreach (var a in new[] { GameProcess.DotnetHost(), GameProcess.Executable, "--headless", "--frames", "600",
                     "--data-dir", folder.File("data"), "--cache-dir", folder.File("cache"), "--record-audio", wav })
            start.ArgumentList.Add(a);
        start.Environment["DOTNET_EnableWriteXorExecute"] = "0";

        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Timeout)) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        var output = stdout.Result + stderr.Result;

        Assert.True(process.ExitCode == 1, $"status {process.ExitCode}, not 1:\n{output[..Math.Min(output.Length, 4000)]}");
        var told = Assert.Single(output.Split('\n'), l => l.Contains(wav, StringComparison.Ordinal));
        Assert.Contains("sound recording to", told, StringComparison.Ordinal);
        Assert.DoesNotContain("[error]", output, StringComparison.Ordinal);
        Assert.Equal(512L * 1024, new FileInfo(wav).Length);
    }
}
