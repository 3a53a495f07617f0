/*
 * Sends one line of each level through the static Log and compares what the bound logger captured
 * with what it wrote out. The two must agree, with the debug line present only when Verbose is
 * set.
 */
using global::Platform.Engine;

namespace Swordwake.Tests.Platform.Core;

/// <summary>Debug lines reach the log only when the logger is verbose; every other line is as before.</summary>
public sealed class VerboseLogTests
{
    [Theory]
    [InlineData(false, new[] { "[info] a", "[warn] b", "[error] c" })]
    [InlineData(true, new[] { "[info] a", "[debug] coins saved: 7", "[warn] b", "[error] c" })]
    public void Debug_lines_are_written_only_when_verbose(bool verbose, string[] expected)
    {
        var written = new StringWriter();
        var logger = new Logger(written, capture: true) { Verbose = verbose };
        // Log is shared by the whole process, so the logger bound before is kept and put back in
        // the finally block even when an assertion fails.
        var previous = Log.Bind(logger);
        try
        {
            Assert.Equal(verbose, Log.DebugEnabled);
            Log.Info("a");
            Log.Debug("coins saved: 7");
            Log.Warning("b");
            Log.Error("c");
        }
        finally
        {
            Log.Bind(previous);
        }

        Assert.Equal(expected, logger.Lines);
        Assert.Equal(expected, written.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        // The debug line adds to neither count.
        Assert.Equal((1, 1), (logger.WarningCount, logger.ErrorCount));
    }
}
