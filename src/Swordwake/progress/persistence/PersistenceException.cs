namespace Utils.Persistence;

/// <summary>A save file could not be read or written; the operation that needed it stops.</summary>
public abstract class PersistenceException : Exception
{
    protected PersistenceException(string message, string filePath, string reason, Exception? inner)
        : base(message, inner)
    {
        FilePath = filePath;
        Reason = reason;
    }

    public string FilePath { get; }
    public string Reason { get; }
}
