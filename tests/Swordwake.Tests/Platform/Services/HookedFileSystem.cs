using global::Platform.Services;

namespace Swordwake.Tests.Platform.Services;

/// <summary>The real file system with work of the test's own run before a file is created or renamed.</summary>
internal sealed class HookedFileSystem : IFileSystem
{
    private readonly DesktopFileSystem inner = new();

    /// <summary>Runs with the path before every create; throwing stands for a file that cannot be made.</summary>
    public Action<string>? BeforeCreate { get; init; }

    /// <summary>Runs with the source and destination before every rename.</summary>
    public Action<string, string>? BeforeReplace { get; init; }

    public bool FileExists(string path) => inner.FileExists(path);
    public void CreateDirectory(string path) => inner.CreateDirectory(path);
    public Stream OpenRead(string path) => inner.OpenRead(path);
    public void Flush(Stream stream) => inner.Flush(stream);
    public void Delete(string path) => inner.Delete(path);

    public Stream Create(string path)
    {
        BeforeCreate?.Invoke(path);
        return inner.Create(path);
    }

    public void Replace(string source, string destination)
    {
        BeforeReplace?.Invoke(source, destination);
        inner.Replace(source, destination);
    }
}
