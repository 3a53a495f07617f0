namespace Utils.Persistence;

/// <summary>A save file could not be written; the old file, if any, is still in place.</summary>
public sealed class PersistenceSaveException : PersistenceException
{
    public PersistenceSaveException(string filePath, string reason, Exception? inner = null)
        : base($"save file {filePath} could not be written: {reason}", filePath, reason, inner)
    {
    }
}
