using System.Diagnostics;
using System.Globalization;

namespace Platform.Services;

/// <summary>
/// Writes a whole file so that a reader, or a process killed halfway, only ever sees the old contents or
/// the new ones: the bytes go to a temporary file beside the target, are flushed, then renamed over it.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    private static long writes;
    private static readonly HashSet<string> tidied = new(StringComparer.Ordinal);

    public static void WriteAllBytes(IFileSystem files, string path, ReadOnlySpan<byte> contents)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) files.CreateDirectory(folder);
        RefuseToReplace(files, path);
        RemoveLeftoversOnce(files, path);
        var temporary = TemporaryPath(path);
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

    /// <summary>
    /// A name for this write alone (process and write number): a second writer of the same file — another
    /// copy of the game on the same data folder, another thread — never truncates or renames this one's bytes.
    /// </summary>
    private static string TemporaryPath(string path) =>
        string.Create(CultureInfo.InvariantCulture, $"{path}.{Environment.ProcessId}-{Interlocked.Increment(ref writes)}{TemporarySuffix}");

    /// <summary>
    /// At the first save of a file in this process, removes the temporary files that writers killed mid-save
    /// left beside it: those of processes that are gone, and the one name every writer once shared.
    /// </summary>
    private static void RemoveLeftoversOnce(IFileSystem files, string path)
    {
        var full = Path.GetFullPath(path);
        lock (tidied)
            if (!tidied.Add(full)) return;
        try
        {
            var shared = full + TemporarySuffix;
            if (files.FileExists(shared)) files.Delete(shared);
            var name = Path.GetFileName(full);
            foreach (var leftover in files.FindFiles(Path.GetDirectoryName(full)!, name + ".*" + TemporarySuffix))
                if (WriterIsGone(Path.GetFileName(leftover), name)) files.Delete(leftover);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers are harmless; the next start tries again.
        }
    }

    /// <summary>Whether "name.PID-N.tmp" was left by a process that no longer runs.</summary>
    private static bool WriterIsGone(string leftover, string name)
    {
        var tagLength = leftover.Length - name.Length - 1 - TemporarySuffix.Length;
        if (tagLength <= 0) return false;
        var tag = leftover.AsSpan(name.Length + 1, tagLength);
        var dash = tag.IndexOf('-');
        if (dash <= 0 || !int.TryParse(tag[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out var writer)) return false;
        if (writer == Environment.ProcessId) return false;
        try
        {
            using var running = Process.GetProcessById(writer);
            return false;
        }
        catch (ArgumentException)
        {
            return true;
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
            // A stale temporary file is harmless: the next start removes it.
        }
    }
}
