using global::Platform.Services;

namespace Swordwake.Tests.Progress.SaveFuzz;

/// <summary>
/// A folder in memory holding at most one file, so that thousands of save files a second can be read
/// through the game's own load calls without touching the disk.
/// </summary>
internal sealed class OneFileSystem : IFileSystem
{
    private string? path;
    private byte[] contents = [];

    /// <summary>Puts <paramref name="bytes"/> at <paramref name="filePath"/>, replacing whatever file was there.</summary>
    public void Hold(string filePath, byte[] bytes)
    {
        path = filePath;
        contents = bytes;
    }

    public bool FileExists(string filePath) => filePath == path;

    public Stream OpenRead(string filePath) =>
        filePath == path ? new MemoryStream(contents, writable: false) : throw new FileNotFoundException(filePath);

    public void CreateDirectory(string filePath) { }

    public Stream Create(string filePath) => throw new NotSupportedException("the fuzzed folder is only read");

    public void Flush(Stream stream) { }

    public void Replace(string source, string destination) => throw new NotSupportedException("the fuzzed folder is only read");

    public void Delete(string filePath) => throw new NotSupportedException("the fuzzed folder is only read");
}
