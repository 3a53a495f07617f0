namespace Swordwake.Desktop;

public static class Program
{
    // Kept for the life of the process: a signal that comes while the game shuts down still only asks.
    private static QuitSignals? signals;

    public static int Main(string[] args)
    {
        NativeHeap.LimitArenas();
        signals = QuitSignals.Hook();
        var options = CommandLine.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"Swordwake: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.WriteIconPath is { } icon) return WriteIcon(icon);
        // An output that cannot be written is told now, not after the whole run.
        if (OutputPaths.Problem(options) is { } problem)
        {
            Console.Error.WriteLine($"Swordwake: {problem}");
            return 2;
        }
        return Launcher.Run(options, signals);
    }

    /// <summary>The packaging step asks for the icon this way, so the desktop entry shows the sword the window shows.</summary>
    private static int WriteIcon(string path)
    {
        try
        {
            WindowIcon.WritePng(path);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Swordwake: icon not written to '{path}': {e.Message}");
            return 1;
        }
    }
}
