/*
 * Puts two ways of reading a whole file through the same cases: the desktop file system's own
 * ReadAll and the one reached through NoKeepingAsideFileSystem. The caller passes its buffer by
 * reference, may get a larger one back, and learns from the returned count how many bytes belong
 * to the file. The cases cover growth and reuse of the buffer, missing files, the size limit and
 * entries that are not regular files. The last two tests check KindOf, which tells such entries
 * apart.
 */
using global::Platform.Services;

namespace Swordwake.Tests.Platform.Services;

/// <summary>Whole-file reads into a buffer the caller keeps, by the desktop's own read and by the one every file system has.</summary>
public sealed class FileReadAllTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private const int Limit = DataFileLimits.SaveFile;

    /// <summary>
    /// Any text other than "desktop" picks the second way, so a misspelt kind in a row would not
    /// fail by itself.
    /// </summary>
    private static IFileSystem Files(string kind) => kind == "desktop" ? new DesktopFileSystem() : new NoKeepingAsideFileSystem();

    [Theory]
    // file system, file length, buffer length before the read
    [InlineData("desktop", 0, 256)]
    [InlineData("desktop", 100, 256)]
    [InlineData("desktop", 256, 256)]
    [InlineData("desktop", 5000, 256)]
    [InlineData("desktop", 300, 0)]
    [InlineData("through a stream", 0, 256)]
    [InlineData("through a stream", 100, 256)]
    [InlineData("through a stream", 256, 256)]
    [InlineData("through a stream", 5000, 256)]
    [InlineData("through a stream", 300, 0)]
    public void The_whole_file_comes_in_and_a_buffer_with_room_to_spare_is_kept(string kind, int length, int bufferLength)
    {
        var path = folder.File("record.os");
        var bytes = new byte[length];
        // Seeded with the length, so a failing row gets the same bytes on the next run.
        new Random(length).NextBytes(bytes);
        File.WriteAllBytes(path, bytes);
        var buffer = new byte[bufferLength];
        var before = buffer;

        var read = Files(kind).ReadAll(path, ref buffer, Limit);

        Assert.Equal(bytes, buffer[..read]);
        // Strictly less: a file of 256 bytes exactly fills a buffer of 256, and the test leaves
        // open whether a new buffer is made then.
        if (length < bufferLength) Assert.Same(before, buffer);
    }

    [Theory]
    [InlineData("desktop")]
    [InlineData("through a stream")]
    public void A_shorter_file_read_into_a_used_buffer_gives_its_own_length(string kind)
    {
        var path = folder.File("record.os");
        var files = Files(kind);
        var buffer = new byte[16];
        File.WriteAllBytes(path, new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 });
        // Leaves ten bytes in the buffer. The next read brings two, so old bytes may still follow
        // them, and the count alone marks where the file ends.
        files.ReadAll(path, ref buffer, Limit);
        File.WriteAllBytes(path, new byte[] { 42, 43 });

        var read = files.ReadAll(path, ref buffer, Limit);

        Assert.Equal(new byte[] { 42, 43 }, buffer[..read]);
    }

    [Theory]
    [InlineData("desktop")]
    [InlineData("through a stream")]
    public void A_missing_file_is_an_io_failure(string kind)
    {
        var buffer = new byte[16];
        var files = Files(kind);

        // FileNotFoundException derives from IOException, so callers that handle failed reads in
        // general catch this one too.
        Assert.Throws<FileNotFoundException>(() => files.ReadAll(folder.File("missing.os"), ref buffer, Limit));
    }

    [Theory]
    // file system, file length, the limit: a file up to the limit is read, one byte more is refused
    [InlineData("desktop", 100, 100)]
    [InlineData("desktop", 101, 100)]
    [InlineData("desktop", 5000, 4096)]
    [InlineData("desktop", 2L * 1024 * 1024 * 1024, Limit)]
    [InlineData("through a stream", 100, 100)]
    [InlineData("through a stream", 101, 100)]
    [InlineData("through a stream", 5000, 4096)]
    [InlineData("through a stream", 2L * 1024 * 1024 * 1024, Limit)]
    public void A_file_over_its_limit_is_refused_without_reading_more_than_the_limit(string kind, long length, int limit)
    {
        var path = folder.File("record.os");
        // The largest rows are 2147483648 bytes, one more than an int can hold, so a length
        // squeezed into an int would overflow and could slip under the limit.
        PlantedFiles.Sparse(path, length);
        var buffer = new byte[16];

        // Caught rather than expected, because the rows up to the limit must succeed in this same
        // test.
        var failure = Record.Exception(() => Files(kind).ReadAll(path, ref buffer, limit));

        if (length <= limit)
        {
            Assert.Null(failure);
            return;
        }
        var tooLarge = Assert.IsType<FileTooLargeException>(failure);
        Assert.Equal(limit, tooLarge.MaxLength);
        Assert.Contains(limit.ToString(System.Globalization.CultureInfo.InvariantCulture), tooLarge.Message, StringComparison.Ordinal);
        // One byte over the limit is allowed, as it is enough to tell a file that just fits from
        // one that is too long: for a limit of 4096 the buffer may reach 4097.
        Assert.True(buffer.Length <= limit + 1, $"the buffer grew to {buffer.Length} bytes for a limit of {limit}");
    }

    [Theory]
    [InlineData("desktop", "a FIFO")]
    [InlineData("desktop", "a link to a device that never ends")]
    [InlineData("desktop", "a link to an empty device")]
    [InlineData("desktop", "a link to a FIFO")]
    [InlineData("through a stream", "a FIFO")]
    [InlineData("through a stream", "a link to a device that never ends")]
    [InlineData("through a stream", "a link to an empty device")]
    [InlineData("through a stream", "a link to a FIFO")]
    public void Anything_but_a_regular_file_is_refused_at_once(string kind, string laid)
    {
        // FIFOs and these device paths are laid for Linux alone. Elsewhere the case passes without
        // checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var path = folder.File("record.os");
        var fifo = folder.File("pipe");
        // Made for every row, since WithinDeadline needs a FIFO to name, and before the links,
        // since one of them points to it.
        PlantedFiles.Fifo(fifo);
        switch (laid)
        {
            case "a FIFO": path = fifo; break;
            case "a link to a device that never ends": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "a link to an empty device": File.CreateSymbolicLink(path, "/dev/null"); break;
            case "a link to a FIFO": File.CreateSymbolicLink(path, fifo); break;
        }
        var files = Files(kind);

        // Run under a deadline because opening a FIFO for reading waits for a writer, and that
        // would hang the whole test run.
        var failure = PlantedFiles.WithinDeadline(() =>
        {
            var buffer = new byte[16];
            return Record.Exception(() => files.ReadAll(path, ref buffer, Limit));
        }, fifo, TimeSpan.FromSeconds(20));

        Assert.IsAssignableFrom<IOException>(failure);
        // Reading "/dev/zero" until the limit stops it would end in this exception. The refusal
        // must come from the kind of the entry, not from its size. Likewise "/dev/null" must not
        // pass for an empty file.
        Assert.IsNotType<FileTooLargeException>(failure);
        Assert.Contains("not a regular file", failure.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("missing", FileKind.Missing)]
    [InlineData("regular", FileKind.Regular)]
    [InlineData("folder", FileKind.Folder)]
    [InlineData("link to a regular file", FileKind.SymbolicLink)]
    [InlineData("link to nowhere", FileKind.SymbolicLink)]
    [InlineData("fifo", FileKind.Fifo)]
    public void The_kind_of_an_entry_is_told_without_following_a_link(string laid, FileKind expected)
    {
        if (!OperatingSystem.IsLinux() && expected == FileKind.Fifo) return;
        var path = folder.File("entry");
        var regular = folder.File("regular");
        File.WriteAllBytes(regular, [1]);
        // "missing" has no case here, so nothing is laid at the path.
        switch (laid)
        {
            case "regular": File.WriteAllBytes(path, [1]); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "link to a regular file": File.CreateSymbolicLink(path, regular); break;
            // The target does not exist, yet the answer must be a link and not Missing: the entry
            // itself is there.
            case "link to nowhere": File.CreateSymbolicLink(path, folder.File("nowhere")); break;
            case "fifo": PlantedFiles.Fifo(path); break;
        }

        Assert.Equal(expected, new DesktopFileSystem().KindOf(path));
    }

    [Fact]
    public void A_device_is_told_as_one()
    {
        if (!OperatingSystem.IsLinux()) return;

        Assert.Equal(FileKind.Device, new DesktopFileSystem().KindOf("/dev/null"));
    }
}
