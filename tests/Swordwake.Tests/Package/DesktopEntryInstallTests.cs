/*
 * Runs the real installer script with bash and reads its result the way a launcher would. Build
 * lays out a copy of the package under a temporary root, Install runs the script with the data
 * folder pointed into that same root, and ReadEntry and ExecArguments undo the two layers of
 * escaping in the entry written. The tests then compare paths, so neither the game nor its icon
 * has to exist. Dispose removes the root with everything in it.
 */
using System.Diagnostics;
using System.Text;

namespace Swordwake.Tests.Package;

/// <summary>
/// The Linux build's install-desktop-entry, run for real on copies of the build's folder under awkward names:
/// the entry it writes must lead a desktop's launcher back to that very folder, read as launchers read entries.
/// </summary>
public sealed class DesktopEntryInstallTests : IDisposable
{
    private static readonly string Package = Path.Combine(AppContext.BaseDirectory, "Package", "linux");
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets its own root and cannot see
    /// another's entry.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), $"swordwake-entry-{Guid.NewGuid():N}");

    /// <summary>
    /// Must stay in step with the XDG_DATA_HOME that Install sets, under which the script writes to
    /// applications.
    /// </summary>
    private string Applications => Path.Combine(root, "share", "applications");
    private string Entry => Path.Combine(Applications, "swordwake.desktop");

    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// The names hold characters that mean something to a shell, to an Exec value or to a string
    /// value's escapes.
    /// </summary>
    [SkippableTheory]
    [InlineData("plain")]
    [InlineData("with spaces")]
    [InlineData("quote \" and 'apostrophes'")]
    [InlineData("dollar $HOME and `tick`")]
    [InlineData(@"back\slash \\ twice \s")]
    [InlineData("semicolon; hash # star * tilde ~")]
    public void The_entry_runs_the_launcher_and_shows_the_icon_of_its_folder(string name)
    {
        var folder = Build(name);

        var (status, output) = Install(folder);

        Assert.True(status == 0, output);
        var entry = ReadEntry(Entry);
        // Exec is escaped twice. A dollar sign stored as \\$ is read by ReadEntry as \$ and by
        // ExecArguments as $; a single backslash takes four in the file. The list must have one
        // element, so a space in the folder name may not split the path.
        Assert.Equal(new[] { Path.Combine(folder, "Swordwake") }, ExecArguments(entry["Exec"]));
        // The icon is a plain string value without Exec quoting, so ReadEntry alone gives back the
        // path.
        Assert.Equal(Path.Combine(folder, "swordwake.png"), entry["Icon"]);
        // Everything else is the build's own entry, unchanged.
        var shipped = ReadEntry(Path.Combine(folder, "swordwake.desktop"));
        Assert.Equal(shipped.Keys.Order(), entry.Keys.Order());
        foreach (var (key, value) in shipped.Where(k => k.Key is not ("Exec" or "Icon"))) Assert.Equal(value, entry[key]);
    }

    [SkippableFact]
    public void A_moved_folder_installed_again_replaces_the_entry_and_remove_takes_it_away()
    {
        var first = Build("first");
        var moved = Build("moved");

        Assert.Equal(0, Install(first).status);
        Assert.Equal(0, Install(moved).status);
        Assert.Equal(new[] { Path.Combine(moved, "Swordwake") }, ExecArguments(ReadEntry(Entry)["Exec"]));
        // No hidden working file may stay beside the entry after the replacement.
        Assert.Empty(Directory.GetFiles(Applications, ".swordwake*"));

        var (status, output) = Install(moved, "--remove");
        Assert.True(status == 0, output);
        Assert.False(File.Exists(Entry));
    }

    [SkippableTheory]
    [InlineData("100% fun")]
    [InlineData("line\nbreak")]
    public void A_folder_name_an_entry_cannot_carry_is_refused_and_nothing_is_written(string name)
    {
        var (status, output) = Install(Build(name));

        Assert.Equal(1, status);
        Assert.Contains("move the folder first", output, StringComparison.Ordinal);
        // Not even the applications folder exists, so the refusal has to come before the script
        // creates anything.
        Assert.False(Directory.Exists(Applications));
    }

    /// <summary>A copy of the Linux build's entry and installer in a folder of the given name.</summary>
    private string Build(string name)
    {
        // The awkward name is a parent folder, so it lands in the middle of each path the entry
        // holds.
        var folder = Path.Combine(root, name, "swordwake-linux-x64");
        Directory.CreateDirectory(folder);
        foreach (var file in new[] { "install-desktop-entry", "swordwake.desktop" })
            File.Copy(Path.Combine(Package, file), Path.Combine(folder, file));
        return folder;
    }

    /// <summary>
    /// Returns the exit status and the standard output followed by the errors, which the tests use
    /// as their failure message. It skips the test when not on Linux, so its callers need a
    /// skippable attribute.
    /// </summary>
    private (int status, string output) Install(string folder, params string[] arguments)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the desktop entry is for Linux desktops");
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true };
        // ArgumentList hands each argument over as it is, so quotes and spaces in the folder name
        // need no escaping here.
        start.ArgumentList.Add(Path.Combine(folder, "install-desktop-entry"));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        // Keeps the entry inside the test's root and out of the user's own applications.
        start.Environment["XDG_DATA_HOME"] = Path.Combine(root, "share");
        using var process = Process.Start(start)!;
        // Errors are read in the background while the output is read to its end; reading one after
        // the other could hang once the script filled the pipe nobody was reading.
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output + error.Result);
    }

    /// <summary>The keys of the [Desktop Entry] group, with a string value's escapes (\s \n \t \r \\) undone.</summary>
    private static Dictionary<string, string> ReadEntry(string path)
    {
        var lines = File.ReadAllLines(path);
        Assert.Equal("[Desktop Entry]", lines[0]);
        var keys = new Dictionary<string, string>();
        // Every remaining line counts as a key of the first group, so the header of a second group
        // would fail as not a key.
        foreach (var line in lines.Skip(1).Where(l => l.Length > 0 && l[0] != '#'))
        {
            // Splits at the first equals sign, so a value may contain more of them; a line without
            // one or with an empty key fails.
            var at = line.IndexOf('=', StringComparison.Ordinal);
            Assert.True(at > 0, $"not a key: {line}");
            var value = new StringBuilder();
            for (var i = at + 1; i < line.Length; i++)
            {
                if (line[i] != '\\') { value.Append(line[i]); continue; }
                Assert.True(++i < line.Length, $"a value ends in a lone backslash: {line}");
                value.Append(line[i] switch { 's' => ' ', 'n' => '\n', 't' => '\t', 'r' => '\r', '\\' => '\\', var c => throw new InvalidDataException($"unknown escape \\{c} in {line}") });
            }
            Assert.True(keys.TryAdd(line[..at], value.ToString()), $"key twice: {line}");
        }
        return keys;
    }

    /// <summary>
    /// Splits an Exec value into the program and its arguments: words part at spaces; a double-quoted word
    /// has each " ` $ \ escaped by a backslash and no other backslash; %% stands for % and any other % is a field code.
    /// </summary>
    private static List<string> ExecArguments(string exec)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        // Kept apart from the word's length, so that an empty pair of quotes still counts as an
        // argument.
        var inWord = false;
        var quoted = false;
        for (var i = 0; i < exec.Length; i++)
        {
            var c = exec[i];
            if (quoted)
            {
                // A closing quote ends the quoting but not the word: a"b c"d is the one word ab
                // cd.
                if (c == '"') quoted = false;
                else if (c == '\\')
                {
                    Assert.True(++i < exec.Length && "\"`$\\".Contains(exec[i], StringComparison.Ordinal), $"a backslash escapes nothing in {exec}");
                    word.Append(exec[i]);
                }
                else
                {
                    Assert.False(c is '`' or '$', $"an unescaped {c} in {exec}");
                    word.Append(c);
                }
            }
            else if (c == ' ')
            {
                // Only a started word is added, so several spaces in a row make no empty
                // arguments.
                if (inWord) words.Add(word.ToString());
                word.Clear();
                inWord = false;
            }
            else
            {
                inWord = true;
                // For %% the index moves on to the second sign while c still holds the first, so
                // one % is appended below: a%%b becomes a%b.
                if (c == '"') quoted = true;
                else if (c == '%') Assert.True(++i < exec.Length && exec[i] == '%', $"a field code in {exec}");
                if (c != '"') word.Append(c);
            }
        }
        Assert.False(quoted, $"a quote left open in {exec}");
        // The last word has no space after it to end it, so it is added here.
        if (inWord) words.Add(word.ToString());
        return words;
    }
}
