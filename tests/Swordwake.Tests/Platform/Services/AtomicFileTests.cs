/*
 * Checks that AtomicFile.WriteAllBytes either replaces a file completely or leaves the old
 * contents alone, when it is killed midway, finishes or is refused. Each test works on real files
 * in its own temporary folder, which Dispose removes.
 */
using System.Text;
using global::Platform.Services;

namespace Swordwake.Tests.Platform.Services;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_write_killed_at_any_step_leaves_the_old_contents_to_the_byte(bool flushToDisk)
    {
        var old = Encoding.UTF8.GetBytes(new string('o', 300));
        var replacement = Encoding.UTF8.GetBytes("new");
        var interrupted = 0;
        // The loop has no upper limit because the number of steps in a write is not fixed here. It
        // kills the write at step 1, 2 and so on until one finishes before its kill step. A new
        // path per step keeps leftovers of one round out of the next.
        for (var step = 1; ; step++)
        {
            var path = folder.File($"file-{flushToDisk}-{step}.txt");
            File.WriteAllBytes(path, old);
            var files = new FaultyFileSystem(step);

            var failure = Record.Exception(() => AtomicFile.WriteAllBytes(files, path, replacement));

            if (!files.Killed)
            {
                Assert.Null(failure);
                Assert.Equal(replacement, File.ReadAllBytes(path));
                break;
            }
            Assert.IsType<SimulatedCrash>(failure);
            Assert.Equal(old, File.ReadAllBytes(path));
            // What a killed write leaves behind does not stop the next one.
            AtomicFile.WriteAllBytes(new DesktopFileSystem { FlushToDisk = flushToDisk }, path, replacement);
            Assert.Equal(replacement, File.ReadAllBytes(path));
            interrupted++;
        }
        // Without this, a write that was never interrupted would leave the loop in its first round
        // and prove nothing.
        Assert.True(interrupted >= 5, $"only {interrupted} steps were interrupted");
    }

    [Fact]
    public void A_finished_write_leaves_only_the_file_and_makes_its_folder()
    {
        var path = Path.Combine(folder.Path, "nested", "data", "prefs.txt");

        // The first write has to create both missing folders, the second has to replace an
        // existing file. The listing then shows that no temporary file stayed behind.
        AtomicFile.WriteAllBytes(new DesktopFileSystem(), path, "a"u8);
        AtomicFile.WriteAllBytes(new DesktopFileSystem(), path, "b"u8);

        Assert.Equal("b", File.ReadAllText(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_marked_read_only_or_a_folder_in_its_place_is_never_replaced(bool folderInPlace)
    {
        var path = folder.File("prefs.txt");
        var old = "kept"u8.ToArray();
        if (folderInPlace) Directory.CreateDirectory(path);
        else Swordwake.Tests.Game.Scene.FileDamager.Lay(path, old, old, Swordwake.Tests.Game.Scene.FileDamage.ReadOnly);

        var refused = Record.Exception(() => AtomicFile.WriteAllBytes(new DesktopFileSystem(), path, "new"u8));

        // Refused in the way the save paths already catch, with the reason in the message.
        Assert.True(refused is IOException or UnauthorizedAccessException, $"not a file-system refusal: {refused}");
        Assert.Contains(folderInPlace ? "a folder" : "read-only", refused!.Message, StringComparison.Ordinal);
        if (folderInPlace) Assert.True(Directory.Exists(path));
        else Assert.Equal(old, File.ReadAllBytes(path));
        // GetFiles does not list folders, so the folder case expects nothing. In both cases a
        // temporary file left by the refused write would show up here.
        Assert.Equal(folderInPlace ? [] : new[] { path }, Directory.GetFiles(folder.Path));
    }
}
