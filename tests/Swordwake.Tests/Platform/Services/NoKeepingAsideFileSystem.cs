/*
 * Hands file calls on to DesktopFileSystem but throws when a file is renamed to a ".damaged-"
 * name. Tests use it to see what a service does with an unreadable file it cannot move.
 */
using global::Platform.Services;

namespace Swordwake.Tests.Platform.Services;

/// <summary>The real file system, except that an unreadable file cannot be moved aside (its rename fails).</summary>
internal sealed class NoKeepingAsideFileSystem : IFileSystem
{
    private readonly DesktopFileSystem inner = new();

    public bool FileExists(string path) => inner.FileExists(path);
    public void CreateDirectory(string path) => inner.CreateDirectory(path);
    public Stream OpenRead(string path) => inner.OpenRead(path);
    public Stream Create(string path) => inner.Create(path);
    public void Flush(Stream stream) => inner.Flush(stream);
    public void Delete(string path) => inner.Delete(path);

    public void Replace(string source, string destination)
    {
        // Other renames still work, so an untouched file shows that the service held back.
        if (destination.Contains(".damaged-", StringComparison.Ordinal)) throw new IOException($"{source} cannot be moved");
        inner.Replace(source, destination);
    }
}
