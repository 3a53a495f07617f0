using Platform.Engine;

namespace Platform.Services;

/// <summary>Moves a file that could not be read out of the way, so that nothing overwrites it.</summary>
public static class DamagedFile
{
    /// <summary>
    /// Renames <paramref name="path"/> to a free "&lt;name&gt;.damaged-N" beside it and returns the new name, or
    /// null when it could not be moved; one log line tells it all: <paramref name="problem"/> (what is wrong
    /// with the file), <paramref name="fallback"/> (what the game does instead), and where the file went or
    /// that it stays untouched.
    /// </summary>
    public static string? KeepAside(IFileSystem files, string path, string problem, string fallback)
    {
        try
        {
            var aside = FreeName(files, path);
            files.Replace(path, aside);
            Log.Warning($"{problem}; {fallback}; the file is kept as {Path.GetFileName(aside)}");
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keyed by the file, so the store's later "not written" lines are not told again.
            Log.WarningOnce(path, $"{problem}; {fallback}; it could not be moved aside ({e.Message}), so it is left as it is and not written over");
            return null;
        }
    }

    private static string FreeName(IFileSystem files, string path)
    {
        for (var n = 1; ; n++)
        {
            var candidate = $"{path}.damaged-{n}";
            if (!files.FileExists(candidate)) return candidate;
        }
    }
}
