namespace Swordwake.Desktop;

/// <summary>
/// Looks at every file and folder the command line asks the game to write (the sound recording, the
/// report, the screenshots) before the game starts, so that a run is not played through only to fail
/// at its end. Nothing is written but a probe that is gone again at once; the outputs themselves are
/// made when the run writes them.
/// </summary>
internal static class OutputPaths
{
    /// <summary>What stands in the way of the first output that cannot be written, or null when all can be.</summary>
    public static string? Problem(LaunchOptions options) =>
        // The recorder opens its file as it is: it makes no folders.
        FileProblem(options.RecordAudioPath, "record the sound to", foldersMade: false)
        ?? NotPlainFile(options.RecordAudioPath, "record the sound to")
        ?? FileProblem(options.ReportPath, "write the report to", foldersMade: true)
        ?? FileProblem(options.ScreenshotPath, "write the screenshot to", foldersMade: true)
        ?? FolderProblem(options.ScreenshotsDir, "write screenshots into");

    private static string? FileProblem(string? path, string what, bool foldersMade)
    {
        if (path is null) return null;
        if (FullPath(path) is not { } full) return $"cannot {what} '{path}': it is not a usable path";
        if (Directory.Exists(full) || Path.EndsInDirectorySeparator(path)) return $"cannot {what} '{path}': it is a folder";
        var folder = Path.GetDirectoryName(full) ?? full;
        return WhyNoFileCanBeMadeIn(folder, foldersMade) is { } why ? $"cannot {what} '{path}': {why}" : null;
    }

    /// <summary>
    /// The recorder opens its file as it stands, so only a regular file or nothing may be there: a FIFO
    /// would keep the game waiting, a device or a link would be written through.
    /// </summary>
    private static string? NotPlainFile(string? path, string what)
    {
        if (path is null) return null;
        var kind = new Platform.Services.DesktopFileSystem().KindOf(path);
        return kind is Platform.Services.FileKind.Missing or Platform.Services.FileKind.Regular
            ? null
            : $"cannot {what} '{path}': it is {Platform.Services.FileKinds.Describe(kind)}";
    }

    private static string? FolderProblem(string? path, string what)
    {
        if (path is null) return null;
        if (FullPath(path) is not { } full) return $"cannot {what} '{path}': it is not a usable path";
        return WhyNoFileCanBeMadeIn(full, mayBeMade: true) is { } why ? $"cannot {what} '{path}': {why}" : null;
    }

    private static string? FullPath(string path)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }

    /// <summary>
    /// Why no new file can be made in <paramref name="folder"/>; null when one can. A missing folder is made
    /// by the writer when <paramref name="mayBeMade"/>, so then the nearest folder above it must take one.
    /// </summary>
    private static string? WhyNoFileCanBeMadeIn(string folder, bool mayBeMade)
    {
        var existing = folder;
        while (!Directory.Exists(existing))
        {
            if (File.Exists(existing)) return $"'{existing}' is a file, not a folder";
            if (!mayBeMade) return $"the folder '{folder}' does not exist";
            existing = Path.GetDirectoryName(existing);
            if (existing is null) return $"the folder '{folder}' does not exist";
        }
        return Probe(existing);
    }

    /// <summary>
    /// Makes and drops a file of a name no one else uses: the only test that answers for every case
    /// (permissions, a read-only disk, a system folder that takes no files, root's own rights).
    /// </summary>
    private static string? Probe(string folder)
    {
        var probe = Path.Combine(folder, $".swordwake-write-check-{Guid.NewGuid():N}");
        try
        {
            using var _ = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var why = e is UnauthorizedAccessException ? "permission denied" : e.Message.Replace(probe, "a new file", StringComparison.Ordinal);
            return $"the folder '{folder}' cannot be written ({why})";
        }
    }
}
