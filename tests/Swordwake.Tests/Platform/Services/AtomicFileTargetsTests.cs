/*
 * Runs AtomicFile.WriteAllBytes against a target in one temporary folder while a file in a second
 * folder must keep its bytes. HookedFileSystem lets a test act just before the temporary file is
 * made, to note its name or to lay a link there; the other tests use DesktopFileSystem directly.
 * Each test lays its files first, saves once or more, and then checks the target, the files that
 * links point to and what is left in the folder.
 */
using System.Text.RegularExpressions;
using global::Platform.Services;

namespace Swordwake.Tests.Platform.Services;

/// <summary>
/// What a save may write over: links planted at the temporary file's name or at the file's own name,
/// and things that are not regular files. Nothing outside the file's folder is ever written.
/// </summary>
public sealed partial class AtomicFileTargetsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees files laid by
    /// another.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly TempFolder outside = new();

    public void Dispose()
    {
        folder.Dispose();
        outside.Dispose();
    }

    private string Target => folder.File("99111105110115.os");
    private string Victim => outside.File("victim");
    private static readonly byte[] VictimBytes = "the player's other file"u8.ToArray();

    /// <summary>
    /// The target's name, a decimal number, a dash, sixteen lower-case hex digits and the suffix.
    /// The digits in front repeat the name in Target, so the two must change together.
    /// </summary>
    [GeneratedRegex(@"^99111105110115\.os\.\d+-[0-9a-f]{16}\.tmp$")]
    private static partial Regex TemporaryName();

    [Fact]
    public void Every_write_takes_a_temporary_name_of_its_own_that_nobody_could_foresee()
    {
        var names = new List<string>();
        // The hook is handed the full path of each temporary file before it is made; the list
        // gathers one for each save.
        var files = new HookedFileSystem { BeforeCreate = names.Add };

        for (var i = 0; i < 3; i++) AtomicFile.WriteAllBytes(files, Target, [(byte)i]);

        Assert.Equal(3, names.Distinct().Count());
        Assert.All(names, n => Assert.Matches(TemporaryName(), Path.GetFileName(n)));
        Assert.Equal(new byte[] { 2 }, File.ReadAllBytes(Target));
    }

    [Fact]
    public void A_link_planted_at_the_very_temporary_name_is_refused_and_never_written_through()
    {
        File.WriteAllBytes(Victim, VictimBytes);
        File.WriteAllBytes(Target, [7]);
        string? planted = null;
        // Someone who guessed the name lays a link there just before the file is made.
        var files = new HookedFileSystem { BeforeCreate = p => File.CreateSymbolicLink(planted = p, Victim) };

        // The exception is caught rather than asserted in place, so that the files can be examined
        // after the failed save.
        var refused = Record.Exception(() => AtomicFile.WriteAllBytes(files, Target, [8]));

        Assert.IsAssignableFrom<IOException>(refused);
        Assert.Equal(VictimBytes, File.ReadAllBytes(Victim));
        // The save failed before its rename, so the target still holds its former byte.
        Assert.Equal(new byte[] { 7 }, File.ReadAllBytes(Target));
        // LinkTarget is null for anything but a link, so this shows that the failed save did not
        // delete the planted link while tidying up.
        Assert.NotNull(new FileInfo(planted!).LinkTarget); // not ours: left where it was laid
    }

    /// <summary>What is laid at the file's own name, and whether a save may replace it.</summary>
    public static TheoryData<string, bool> Targets() => new()
    {
        { "a link to a file outside the folder", false },
        { "a link to a device", false },
        { "a link in a loop", false },
        { "a FIFO", false },
        { "a link to a file in the folder", true },
        { "a link to a missing file in the folder", true },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void Only_a_regular_file_a_missing_one_or_a_link_within_the_folder_is_replaced(string laid, bool replaced)
    {
        if (!OperatingSystem.IsLinux()) return;
        File.WriteAllBytes(Victim, VictimBytes);
        var inside = folder.File("kept.os");
        // Holds known bytes, so a save that wrote through the link instead of replacing it would
        // show here.
        File.WriteAllBytes(inside, VictimBytes);
        switch (laid)
        {
            case "a link to a file outside the folder": File.CreateSymbolicLink(Target, Victim); break;
            case "a link to a device": File.CreateSymbolicLink(Target, "/dev/null"); break;
            // The link points to itself, so following it never reaches a file.
            case "a link in a loop": File.CreateSymbolicLink(Target, Target); break;
            case "a FIFO": PlantedFiles.Fifo(Target); break;
            case "a link to a file in the folder": File.CreateSymbolicLink(Target, inside); break;
            case "a link to a missing file in the folder": File.CreateSymbolicLink(Target, folder.File("gone.os")); break;
        }
        // Read before the save, so that a refused target can be shown to be the same kind of thing
        // afterwards.
        var kindBefore = new DesktopFileSystem().KindOf(Target);

        var refused = Record.Exception(() => AtomicFile.WriteAllBytes(new DesktopFileSystem(), Target, "new"u8));

        Assert.Equal(VictimBytes, File.ReadAllBytes(Victim));
        // Holds for the replaced cases too: the save puts a new file in place of the link and
        // leaves the file behind it alone.
        Assert.Equal(VictimBytes, File.ReadAllBytes(inside));
        if (replaced)
        {
            Assert.Null(refused);
            // The name now holds a file of its own, no longer a link.
            Assert.Equal(FileKind.Regular, new DesktopFileSystem().KindOf(Target));
            Assert.Equal("new"u8.ToArray(), File.ReadAllBytes(Target));
        }
        else
        {
            var failure = Assert.IsAssignableFrom<IOException>(refused);
            Assert.Contains("it is left as it is", failure.Message, StringComparison.Ordinal);
            Assert.Equal(kindBefore, new DesktopFileSystem().KindOf(Target));
        }
        // Neither a finished nor a refused save may leave its temporary file behind.
        Assert.DoesNotContain(folder.FileNames(), n => n.EndsWith(AtomicFile.TemporarySuffix, StringComparison.Ordinal));
    }

    [Fact]
    public void The_temporary_files_of_dead_writers_are_removed_whatever_their_tag()
    {
        var name = Path.GetFileName(Target);
        File.WriteAllBytes(Target, [1]);
        // int.MaxValue serves as the number of a process that is not running. This name has a
        // short tag and the next one sixteen hex digits; both must be recognised as leftovers.
        var oldStyle = folder.File($"{name}.{int.MaxValue}-3{AtomicFile.TemporarySuffix}");
        var newStyle = folder.File($"{name}.{int.MaxValue}-0123456789abcdef{AtomicFile.TemporarySuffix}");
        // Carries the number of this running process, so it counts as a file still being written
        // and must stay.
        var live = folder.File($"{name}.{Environment.ProcessId}-fedcba9876543210{AtomicFile.TemporarySuffix}");
        foreach (var leftover in new[] { oldStyle, newStyle, live }) File.WriteAllBytes(leftover, [9]);

        // The save itself does the clearing; there is no separate call for it.
        AtomicFile.WriteAllBytes(new DesktopFileSystem(), Target, [2]);

        Assert.Equal(new[] { name, Path.GetFileName(live) }.Order(StringComparer.Ordinal), folder.FileNames());
    }
}
