namespace Swordwake.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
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
        // An output that cannot be written is told now, not after the whole run.
        if (OutputPaths.Problem(options) is { } problem)
        {
            Console.Error.WriteLine($"Swordwake: {problem}");
            return 2;
        }
        return Launcher.Run(options);
    }
}
