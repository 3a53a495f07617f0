/*
 * Prepares damaged data files for tests of a start with bad data, and checks afterwards that they
 * were left as they were. Lay writes what Damaged computes, or makes a folder or a pipe, for which
 * Damaged gives no bytes. AssertUnchanged must be given the same damage and the bytes that were
 * laid.
 */
namespace Swordwake.Tests.Game.Scene;

/// <summary>Lays a data file down damaged in one of the ways of <see cref="FileDamage"/>.</summary>
internal static class FileDamager
{
    private const int RandomLength = 64;
    /// <summary>
    /// A fixed seed gives the same bytes at every call, so a caller can ask Damaged again for what
    /// Lay wrote.
    /// </summary>
    private const int RandomSeed = 20261222;

    /// <summary>The bytes the damaged file holds; for <see cref="FileDamage.Folder"/>, none.</summary>
    public static byte[] Damaged(byte[] valid, byte[] otherKind, FileDamage damage) => damage switch
    {
        FileDamage.FirstByteOnly => valid[..1],
        FileDamage.FirstHalf => valid[..(valid.Length / 2)],
        FileDamage.AllButLastByte => valid[..^1],
        FileDamage.RandomBytes => RandomBytes(),
        FileDamage.OtherKind => otherKind,
        FileDamage.Empty or FileDamage.Folder or FileDamage.Fifo => [],
        FileDamage.Oversized => [.. valid, .. Enumerable.Repeat((byte)'\n', global::Platform.Services.DataFileLimits.TextStore + 1 - valid.Length)],
        FileDamage.ReadOnly => valid,
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    };

    /// <summary>Puts the damaged file (or the folder) at <paramref name="path"/>.</summary>
    public static void Lay(string path, byte[] valid, byte[] otherKind, FileDamage damage)
    {
        if (damage == FileDamage.Folder)
        {
            Directory.CreateDirectory(path);
            return;
        }
        if (damage == FileDamage.Fifo)
        {
            Swordwake.Tests.Platform.Services.PlantedFiles.Fifo(path);
            return;
        }
        // The bytes go in before the write permission is taken away, since a read-only file can't
        // be filled. For Oversized the valid bytes are topped up to one past the limit: 40 valid
        // bytes get TextStore - 39 line ends.
        File.WriteAllBytes(path, Damaged(valid, otherKind, damage));
        if (damage != FileDamage.ReadOnly) return;
        if (OperatingSystem.IsWindows()) File.SetAttributes(path, File.GetAttributes(path) | FileAttributes.ReadOnly);
        else File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
    }

    /// <summary>Fails unless <paramref name="path"/> still holds what <see cref="Lay"/> put there.</summary>
    public static void AssertUnchanged(string path, byte[] laid, FileDamage damage)
    {
        if (damage == FileDamage.Folder)
        {
            Assert.True(Directory.Exists(path), $"the folder {path} is gone");
            Assert.Empty(Directory.EnumerateFileSystemEntries(path));
            return;
        }
        if (damage == FileDamage.Fifo)
        {
            // The pipe is checked by its kind, since reading it without a writer would wait.
            Assert.Equal(global::Platform.Services.FileKind.Fifo, new global::Platform.Services.DesktopFileSystem().KindOf(path));
            return;
        }
        Assert.True(File.Exists(path), $"{path} is gone");
        Assert.Equal(laid, File.ReadAllBytes(path));
    }

    private static byte[] RandomBytes()
    {
        var bytes = new byte[RandomLength];
        new Random(RandomSeed).NextBytes(bytes);
        return bytes;
    }
}
