namespace Platform.Services;

/// <summary>
/// Writes a whole file so that a reader, or a process killed halfway, only ever sees the old contents or
/// the new ones: the bytes go to a temporary file beside the target, are flushed, then renamed over it.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    public static void WriteAllBytes(IFileSystem files, string path, ReadOnlySpan<byte> contents)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) files.CreateDirectory(folder);
        RefuseToReplace(files, path);
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = files.Create(temporary))
            {
                stream.Write(contents);
                files.Flush(stream);
            }
            files.Replace(temporary, path);
        }
        catch
        {
            TryDelete(files, temporary);
            throw;
        }
    }

    /// <summary>A file marked read-only is the player's (or an administrator's) choice, and a folder is not ours to replace.</summary>
    private static void RefuseToReplace(IFileSystem files, string path)
    {
        if (files.DirectoryExists(path)) throw new IOException("a folder stands where the file should be; it is left as it is");
        if (files.FileExists(path) && files.IsReadOnly(path)) throw new UnauthorizedAccessException("the file is read-only; it is left as it is");
    }

    private static void TryDelete(IFileSystem files, string path)
    {
        try
        {
            if (files.FileExists(path)) files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next save replaces it.
        }
    }
}
