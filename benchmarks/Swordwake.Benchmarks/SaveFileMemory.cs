using Platform.Services;

namespace Swordwake.Benchmarks;

/// <summary>Save files held in memory, so that a benchmark of the reader measures the reader and not the disk.</summary>
internal sealed class SaveFileMemory : IFileSystem
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public void Put(string path, byte[] bytes) => files[path] = bytes;

    public bool FileExists(string path) => files.ContainsKey(path);

    public Stream OpenRead(string path) => new MemoryStream(files[path], writable: false);

    public void CreateDirectory(string path) { }

    public Stream Create(string path) => throw new NotSupportedException("only read");

    public void Flush(Stream stream) { }

    public void Replace(string source, string destination) => throw new NotSupportedException("only read");

    public void Delete(string path) => throw new NotSupportedException("only read");
}
