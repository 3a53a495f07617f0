namespace Platform.Services;

/// <summary>How a kind of file is named in the game's log lines.</summary>
public static class FileKinds
{
    public static string Describe(this FileKind kind) => kind switch
    {
        FileKind.Missing => "nothing",
        FileKind.Regular => "a file",
        FileKind.Folder => "a folder",
        FileKind.SymbolicLink => "a symbolic link",
        FileKind.Fifo => "a FIFO",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        _ => kind.ToString(),
    };

    /// <summary>The refusal to read anything but a regular file: a pipe or a device could keep the game waiting, or pour out bytes without end.</summary>
    public static IOException NotRegular(FileKind kind) => new($"it is {kind.Describe()}, not a regular file");
}
