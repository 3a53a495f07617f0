using Platform.Engine;

namespace Utils.Persistence;

/// <summary>
/// Tells a save file's fault once per file: the shop reads the balance every frame, and every pickup,
/// run or save would meet the same fault again.
/// </summary>
internal static class SaveFileWarning
{
    /// <summary>The fault, then <paramref name="consequence"/>: what the game does about it.</summary>
    public static void Once(PersistenceException e, string consequence) =>
        Log.WarningOnce(e.FilePath, $"{e.Message}; {consequence}");

    /// <summary>A save skipped because the file could not be read at start; told once with the file's other faults.</summary>
    public static void NotWrittenOver(string filePath, string what) =>
        Log.WarningOnce(filePath, $"{what} not saved: save file {filePath} could not be read and is kept as it is");
}
