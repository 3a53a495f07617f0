/*
 * Forwards existence checks, directory creation and reads to a DesktopFileSystem, and throws
 * IOException from the other operations before anything on disk changes.
 */
using global::Platform.Services;

namespace Swordwake.Tests.UI.MainMenu;

/// <summary>Files that can be read but never written, as on a full or locked disk.</summary>
internal sealed class UnwritableFiles : IFileSystem
{
    private readonly DesktopFileSystem inner = new();

    public bool FileExists(string path) => inner.FileExists(path);
    public void CreateDirectory(string path) => inner.CreateDirectory(path);
    public Stream OpenRead(string path) => inner.OpenRead(path);
    public Stream Create(string path) => throw new IOException($"no space left for {path}");
    public void Flush(Stream stream) => throw new IOException("no space left");
    public void Replace(string source, string destination) => throw new IOException($"no space left for {destination}");
    /// <summary>
    /// Deleting fails too, so a caller that cleans up after a failed Create or Replace gets a
    /// second IOException.
    /// </summary>
    public void Delete(string path) => throw new IOException($"{path} is locked");
}
