using global::Platform.Services;

namespace Swordwake.Tests.Platform.Services;

/// <summary>
/// Two writers of one file (two copies of the game on one data folder) and the temporary files that
/// killed writers leave behind.
/// </summary>
public sealed class AtomicFileWritersTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string Target => folder.File("99111105110115.os");

    [Theory]
    [InlineData(3)] // killed halfway through its write
    [InlineData(4)] // killed at its flush, its bytes all down
    public void A_second_writer_killed_mid_save_never_leaves_its_half_in_the_first_writers_file(int killAtStep)
    {
        var old = Bytes('o', 200);
        var first = Bytes('a', 200);
        var second = Bytes('b', 200);
        File.WriteAllBytes(Target, old);
        var other = new FaultyFileSystem(killAtStep);
        // The other writer runs between the first one's flush and its rename.
        var files = new HookedFileSystem
        {
            BeforeReplace = (_, _) => Assert.IsType<SimulatedCrash>(Record.Exception(() => AtomicFile.WriteAllBytes(other, Target, second))),
        };

        AtomicFile.WriteAllBytes(files, Target, first);

        Assert.True(other.Killed);
        Assert.Equal(first, File.ReadAllBytes(Target));
    }

    [Fact]
    public void The_next_save_removes_the_temporary_files_of_dead_writers_and_leaves_a_live_ones()
    {
        var name = Path.GetFileName(Target);
        File.WriteAllBytes(Target, Bytes('o', 10));
        var dead = folder.File($"{name}.{int.MaxValue}-3{AtomicFile.TemporarySuffix}"); // no process has that number
        var older = folder.File(name + AtomicFile.TemporarySuffix); // the one name every writer used to share
        var live = folder.File($"{name}.{Environment.ProcessId}-999999{AtomicFile.TemporarySuffix}"); // this process, mid-write
        var otherFile = folder.File($"leaderboard.txt.{int.MaxValue}-1{AtomicFile.TemporarySuffix}");
        foreach (var leftover in new[] { dead, older, live, otherFile }) File.WriteAllBytes(leftover, Bytes('h', 5));

        AtomicFile.WriteAllBytes(new DesktopFileSystem(), Target, Bytes('n', 10));

        Assert.Equal(Bytes('n', 10), File.ReadAllBytes(Target));
        Assert.Equal(new[] { name, Path.GetFileName(live), Path.GetFileName(otherFile) }.Order(StringComparer.Ordinal), folder.FileNames());
    }

    private static byte[] Bytes(char fill, int count) => Enumerable.Repeat((byte)fill, count).ToArray();
}
