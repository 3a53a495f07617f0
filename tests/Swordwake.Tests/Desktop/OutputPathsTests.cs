/*
 * Checks OutputPaths.Problem, which takes parsed launch options and returns null when the named
 * output can be written, or a sentence telling what is wrong. Each case builds the options through
 * With, from a path template resolved against a temporary folder that holds one empty folder and
 * one file. After the call the tests list that folder again, because the check must leave no probe
 * file or new folder behind and must not alter a file already there.
 */
using Swordwake.Desktop;
using Swordwake.Tests.Platform.Services;

namespace Swordwake.Tests.Desktop;

/// <summary>Every output the command line names is looked at before the game starts; nothing is left behind by the look.</summary>
public sealed class OutputPathsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each row starts with its own
    /// folder and one case's leftovers can't reach another.
    /// </summary>
    private readonly TempFolder folder = new();

    public OutputPathsTests()
    {
        Directory.CreateDirectory(folder.File("a folder"));
        File.WriteAllText(folder.File("a file"), "kept");
    }

    public void Dispose() => folder.Dispose();

    /// <summary>A folder no one can make a file in, root included: the kernel's own.</summary>
    internal const string UnwritableFolder = "/sys";

    private LaunchOptions With(string option, string path)
    {
        // Attribute arguments must be constants, so the rows carry placeholders and the real paths
        // are put in here. A trailing slash in a row survives the replacement, which lets "a
        // folder/" be tested apart from "a folder".
        var full = path.Replace("{unwritable}", UnwritableFolder, StringComparison.Ordinal).Replace("{tmp}", folder.Path, StringComparison.Ordinal);
        return option switch
        {
            "--record-audio" => new LaunchOptions { Headless = true, Frames = 5, RecordAudioPath = full },
            "--report" => new LaunchOptions { ReportPath = full },
            "--screenshot" => new LaunchOptions { Frames = 5, ScreenshotPath = full },
            "--screenshots" => new LaunchOptions { ScreenshotsDir = full },
            _ => throw new ArgumentException(option),
        };
    }

    [SkippableTheory]
    [InlineData("--record-audio", "{tmp}/a folder", "it is a folder")]
    [InlineData("--record-audio", "{tmp}/a folder/", "it is a folder")]
    [InlineData("--record-audio", "{tmp}/missing/a.wav", "does not exist")]
    [InlineData("--record-audio", "{unwritable}/a.wav", "cannot be written")]
    [InlineData("--record-audio", "{tmp}/a file/a.wav", "is a file, not a folder")]
    [InlineData("--report", "{tmp}/a folder", "it is a folder")]
    [InlineData("--report", "{unwritable}/r.json", "cannot be written")]
    [InlineData("--report", "{unwritable}/new/r.json", "cannot be written")]
    [InlineData("--report", "{tmp}/a file/deeper/r.json", "is a file, not a folder")]
    [InlineData("--screenshot", "{tmp}/a folder", "it is a folder")]
    [InlineData("--screenshot", "{unwritable}/s.png", "cannot be written")]
    [InlineData("--screenshots", "{tmp}/a file", "is a file, not a folder")]
    [InlineData("--screenshots", "{unwritable}/shots", "cannot be written")]
    [InlineData("--screenshots", "{unwritable}", "cannot be written")]
    public void An_output_that_cannot_be_written_is_told_before_the_start(string option, string path, string told)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the folder that takes no file is Linux's /sys");

        var problem = OutputPaths.Problem(With(option, path));

        Assert.NotNull(problem);
        Assert.Contains(told, problem, StringComparison.Ordinal);
        // FileNames gives the file and not "a folder", so a probe file left directly in the
        // temporary folder would show here as a second name.
        Assert.Equal(new[] { "a file" }, folder.FileNames());
        Assert.Equal("kept", File.ReadAllText(folder.File("a file")));
    }

    [Theory]
    [InlineData("--record-audio", "{tmp}/a.wav")]
    [InlineData("--record-audio", "{tmp}/a file")] // an earlier recording is replaced, as ever
    [InlineData("--report", "{tmp}/r.json")]
    [InlineData("--report", "{tmp}/new/deeper/r.json")] // the report makes its folders
    [InlineData("--screenshot", "{tmp}/a folder/s.png")]
    [InlineData("--screenshots", "{tmp}/a folder")]
    [InlineData("--screenshots", "{tmp}/new shots")]
    public void An_output_that_can_be_written_passes_and_nothing_is_made_before_the_run(string option, string path)
    {
        Assert.Null(OutputPaths.Problem(With(option, path)));

        Assert.Equal(new[] { "a file" }, folder.FileNames());
        // Folders are checked apart from files: "{tmp}/new/deeper/r.json" and "{tmp}/new shots"
        // pass although their folders don't exist yet, and the check must not create them.
        Assert.Equal(new[] { folder.File("a folder") }, Directory.GetDirectories(folder.Path));
        Assert.Empty(Directory.GetFileSystemEntries(folder.File("a folder")));
    }
}
