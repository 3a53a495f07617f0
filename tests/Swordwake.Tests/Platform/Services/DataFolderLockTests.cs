/*
 * Takes the lock with DataFolderLock.TryTake, which returns the lock or null and tells through its
 * out values whether someone else holds it and what the problem is. One test takes it twice and
 * once more after the first holder is disposed; the other first lays a link or a FIFO at the
 * lock's name.
 */
using global::Platform.Services;

namespace Swordwake.Tests.Platform.Services;

/// <summary>The data folder's lock: one holder at a time, free again once let go, and never opened through a link or a device at its name.</summary>
public sealed class DataFolderLockTests
{
    [Fact]
    public void A_held_folder_is_refused_as_held_elsewhere_until_its_holder_lets_it_go()
    {
        using var folder = new TempFolder();
        // The block's end disposes the first lock, which is what frees the folder for the third
        // take.
        using (var first = DataFolderLock.TryTake(folder.Path, out _, out var firstProblem))
        {
            Assert.True(first is not null, firstProblem);
            // Both takes come from one process, so the lock must also refuse a second holder
            // within the same program.
            var second = DataFolderLock.TryTake(folder.Path, out var held, out var problem);
            Assert.Null(second);
            Assert.True(held, problem);
            Assert.Contains(folder.Path, problem, StringComparison.Ordinal);
        }
        using var again = DataFolderLock.TryTake(folder.Path, out var heldAgain, out var againProblem);
        Assert.True(again is not null && !heldAgain, againProblem);
    }

    [SkippableTheory]
    [InlineData("link", "is a link")]
    [InlineData("dangling link", "is a link")]
    [InlineData("fifo", "not a regular file")]
    public void Something_else_at_the_lock_s_name_is_refused_and_left_alone(string kind, string told)
    {
        Skip.If(OperatingSystem.IsWindows(), "links and FIFOs of the Unix kind");
        using var folder = new TempFolder();
        var data = folder.File("data");
        // The locked folder is a subfolder, so that the file the link points to lies outside it.
        Directory.CreateDirectory(data);
        var path = Path.Combine(data, DataFolderLock.FileName);
        var outside = folder.File("outside");
        switch (kind)
        {
            case "link":
                File.WriteAllText(outside, "kept");
                File.CreateSymbolicLink(path, outside);
                break;
            case "dangling link":
                // The file outside is not made here, so the link points to nothing.
                File.CreateSymbolicLink(path, outside);
                break;
            default:
                // Waits for mkfifo to end, so that the FIFO is there before the lock is tried.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                break;
        }

        var taken = DataFolderLock.TryTake(data, out var held, out var problem);

        Assert.Null(taken);
        // The refusal comes from what lies at the name, so it must not be reported as another
        // holder.
        Assert.False(held);
        Assert.Contains(told, problem, StringComparison.Ordinal);
        if (kind == "link") Assert.Equal("kept", File.ReadAllText(outside));
        else if (kind == "dangling link") Assert.False(File.Exists(outside), "nothing was made where the link points");
    }
}
