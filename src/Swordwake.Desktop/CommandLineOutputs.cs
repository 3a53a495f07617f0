namespace Swordwake.Desktop;

/// <summary>
/// The files the command line asked for (the report, the pictures). Each one not written is told in its
/// own line when it fails; at the end any such failure makes the exit status 1, so a script never takes a
/// run whose figures or pictures are missing for a good one.
/// </summary>
public sealed class CommandLineOutputs
{
    private int failed;

    public int Failed => failed;

    public void Failure() => Interlocked.Increment(ref failed);

    /// <summary>The run's exit status: 1 for a run that went well but left an output unwritten.</summary>
    public int ExitCode(int code)
    {
        if (code != 0 || failed == 0) return code;
        Console.Error.WriteLine($"Swordwake: {failed} of the files asked for could not be written; exit status 1");
        return 1;
    }
}
