namespace Platform.Services;

/// <summary>What stands at a path, the entry itself (a link is not followed).</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    SymbolicLink,
    /// <summary>A named pipe: opening it to read waits for a writer.</summary>
    Fifo,
    Device,
    Socket,
}
