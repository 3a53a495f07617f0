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

    /// <summary>For what the game writes on request (reports, pictures): no wait for the disk.</summary>
    public static IFileSystem Outputs { get; } = new DesktopFileSystem { FlushToDisk = false };

    private static readonly HashSet<string> tidied = new(StringComparer.Ordinal);

    public static void WriteAllBytes(IFileSystem files, string path, ReadOnlySpan<byte> contents)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) files.CreateDirectory(folder);
        RefuseToReplace(files, path);
        RemoveLeftoversOnce(files, path);
        var temporary = TemporaryPath(path);
        // Made exclusively: when the create fails, whatever stands at that name is not ours to remove.
        var stream = files.Create(temporary);
        try
        {
            using (stream)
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
    /// A name for this write alone that nobody can foresee: the process number (so the leftovers of a killed
    /// writer can be told from a live one's) and 64 random bits. No one can plant a link at it beforehand,
    /// and two copies that share a process number (each the first process of its own container) never meet.
    /// The file is created exclusively, so even a name someone did guess is refused, never followed.
    /// </summary>
    private static string TemporaryPath(string path)
    {
        Span<byte> random = stackalloc byte[8];
        UnforeseeableBytes.Fill(random);
        return string.Create(CultureInfo.InvariantCulture, $"{path}.{Environment.ProcessId}-{Convert.ToHexStringLower(random)}{TemporarySuffix}");
    }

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

    /// <summary>Whether "name.PID-TAG.tmp" (TAG a write number in older games, random bits now) was left by a process that no longer runs.</summary>
    private static bool WriterIsGone(string leftover, string name)
    {
        var tagLength = leftover.Length - name.Length - 1 - TemporarySuffix.Length;
        if (tagLength <= 0) return false;
        var tag = leftover.AsSpan(name.Length + 1, tagLength);
        var dash = tag.IndexOfAny('-', '.'); // pictures once took "PID.GUID"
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

    /// <summary>
    /// Only a regular file or a missing one is replaced. A file marked read-only is the player's (or an
    /// administrator's) choice; a folder, a device, a FIFO or a socket is not ours to replace; nor is a link
    /// that leads out of the file's folder. A link to a file in the same folder is replaced by the new file,
    /// as the rename replaces the link itself and writes nothing through it.
    /// </summary>
    private static void RefuseToReplace(IFileSystem files, string path)
    {
        var kind = files.KindOf(path);
        if (kind == FileKind.SymbolicLink) kind = LinkEndWithinFolder(files, path);
        if (kind is not (FileKind.Missing or FileKind.Regular)) throw new IOException($"{kind.Describe()} stands where the file should be; it is left as it is");
        if (kind == FileKind.Regular && files.IsReadOnly(path)) throw new UnauthorizedAccessException("the file is read-only; it is left as it is");
    }

    /// <summary>What the link at <paramref name="path"/> ends at; refused when that is outside the link's folder or cannot be found.</summary>
    private static FileKind LinkEndWithinFolder(IFileSystem files, string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        string? target;
        try
        {
            target = files.FinalLinkTarget(full);
        }
        catch (IOException e)
        {
            throw new IOException($"a symbolic link that leads nowhere readable stands where the file should be ({e.Message}); it is left as it is", e);
        }
        if (target is null) return files.KindOf(full);
        if (!Path.GetFullPath(target).StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new IOException($"a symbolic link to {target}, outside the file's folder, stands where the file should be; it is left as it is");
        return files.KindOf(target);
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
