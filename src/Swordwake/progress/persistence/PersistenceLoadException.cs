namespace Utils.Persistence;

/// <summary>A save file exists but does not hold a readable record of its owner's kind.</summary>
public sealed class PersistenceLoadException : PersistenceException
{
    public PersistenceLoadException(string filePath, string reason, Exception? inner = null)
        : base($"save file {filePath} could not be read: {reason}", filePath, reason, inner)
    {
    }
}
