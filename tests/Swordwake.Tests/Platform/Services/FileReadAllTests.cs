/*
 * Runs the same checks on two ways of reading a whole file, chosen by name through Files().
 * ReadAll takes the buffer by reference and returns the number of bytes read, so the content is
 * the buffer's first part and the rest has no meaning.
 */
using global::Platform.Services;

namespace Swordwake.Tests.Platform.Services;

/// <summary>Whole-file reads into a buffer the caller keeps, by the desktop's own read and by the one every file system has.</summary>
public sealed class FileReadAllTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// NoKeepingAsideFileSystem declares no ReadAll of its own, so it ends up in the shared one.
    /// </summary>
    private static IFileSystem Files(string kind) => kind == "desktop" ? new DesktopFileSystem() : new NoKeepingAsideFileSystem();

    /// <summary>
    /// The lengths lie around the buffer size: 100 leaves room, 256 fills it exactly, 5000 needs
    /// far more, and 300 starts from an empty buffer.
    /// </summary>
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
        // Seeding with the length gives a case the same bytes on every run.
        new Random(length).NextBytes(bytes);
        File.WriteAllBytes(path, bytes);
        var buffer = new byte[bufferLength];
        var before = buffer;

        var read = Files(kind).ReadAll(path, ref buffer);

        Assert.Equal(bytes, buffer[..read]);
        // An exact fit, 256 into 256, is left out: there the reader is free to swap the buffer.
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
        // This leaves ten bytes in the buffer, so the next read must return 2 and not count the
        // old ones.
        files.ReadAll(path, ref buffer);
        File.WriteAllBytes(path, new byte[] { 42, 43 });

        var read = files.ReadAll(path, ref buffer);

        Assert.Equal(new byte[] { 42, 43 }, buffer[..read]);
    }

    [Theory]
    [InlineData("desktop")]
    [InlineData("through a stream")]
    public void A_missing_file_is_an_io_failure(string kind)
    {
        var buffer = new byte[16];
        var files = Files(kind);

        Assert.Throws<FileNotFoundException>(() => files.ReadAll(folder.File("missing.os"), ref buffer));
    }
}
