/*
 * Copies the folder the tests run from, deletes or overwrites each libraylib.so in the copy, then
 * starts the copied game and checks its status and output. Working on a copy keeps the shared
 * build intact for the other tests.
 */
namespace Swordwake.Tests.Desktop;

/// <summary>
/// A copy of the game's folder whose Raylib library is gone or damaged (a half-copied download): the window
/// game says so in one line naming the library and ends with a failure status, not with an unhandled
/// exception and its stack.
/// </summary>
public sealed class MissingRaylibTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [SkippableTheory]
    [InlineData("missing")]
    [InlineData("damaged")]
    public void A_build_without_a_working_raylib_says_so_in_one_line_and_fails(string fault)
    {
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to open a window on (DISPLAY is not set); run the tests under xvfb-run to include this one");
        Skip.IfNot(OperatingSystem.IsLinux(), "the copied folder's library is the Linux one");

        var folder = Directory.CreateTempSubdirectory("swordwake-noraylib-");
        try
        {
            var build = Path.Combine(folder.FullName, "build");
            CopyFolder(AppContext.BaseDirectory, build);
            var libraries = Directory.GetFiles(build, "libraylib.so", SearchOption.AllDirectories);
            // Without a library to spoil, the run would test an intact build.
            Assert.NotEmpty(libraries);
            foreach (var library in libraries)
            {
                // The damaged case leaves a file that is found but cannot be loaded, a different
                // failure from no file at all.
                if (fault == "missing") File.Delete(library);
                else File.WriteAllBytes(library, "not a library"u8.ToArray());
            }

            // Only the file name is taken from Executable, so the copy is started and not the
            // intact build.
            var (exitCode, output) = GameProcess.Run(Path.Combine(build, Path.GetFileName(GameProcess.Executable)), Timeout,
                "--frames", "30", "--data-dir", Path.Combine(folder.FullName, "data"), "--cache-dir", Path.Combine(folder.FullName, "cache"));

            Assert.True(exitCode == 1, $"the game ends with status 1, not {exitCode}:\n{output}");
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            var told = lines.Where(l => l.Contains("libraylib.so", StringComparison.Ordinal)).ToList();
            Assert.True(told.Count == 1 && told[0].StartsWith("[error]", StringComparison.Ordinal) && told[0].Contains("missing or damaged", StringComparison.Ordinal),
                $"one error line names the library:\n{output}");
            // Stack trace lines start with "at " once their indent is trimmed.
            Assert.False(lines.Any(l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal) || l.Contains("Unhandled", StringComparison.Ordinal)),
                $"no exception reaches the player:\n{output}");
            // Together with the check on the naming line, this makes that line the only error
            // told.
            Assert.Single(lines, l => l.StartsWith("[error]", StringComparison.Ordinal));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create them. Relative paths keep the
        // layout: from/a/b.so lands in to/a/b.so.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        // Needed when the source has no subfolders; otherwise the folder already exists and the
        // call does nothing.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
