using global::Platform.Engine;

namespace Swordwake.Tests.Worlds;

/// <summary>
/// Fails a test world's test when the game logged an error the test did not say it expects. A world
/// checks at its disposal, after its own teardown, so no test can forget it; a test that expects an
/// error names a piece of its text, and fails as well when that error never comes.
/// </summary>
internal sealed class ErrorWatch(Logger logger)
{
    private const string ErrorTag = "[error]";

    private readonly List<(string Text, string Reason)> expected = new();

    /// <summary>An error whose line holds <paramref name="text"/> is part of this test; it must come.</summary>
    public void Expect(string text, string reason) => expected.Add((text, reason));

    public IEnumerable<string> Errors => logger.Lines.Where(l => l.StartsWith(ErrorTag, StringComparison.Ordinal));

    /// <summary>Throws when an error came that was not expected, or an expected one did not.</summary>
    public void Check()
    {
        var errors = Errors.ToList();
        var unexpected = errors.Where(e => !expected.Any(x => e.Contains(x.Text, StringComparison.Ordinal))).ToList();
        var missing = expected.Where(x => !errors.Any(e => e.Contains(x.Text, StringComparison.Ordinal))).ToList();
        if (unexpected.Count == 0 && missing.Count == 0) return;
        var report = new List<string>();
        if (unexpected.Count > 0)
            report.Add($"the game logged {unexpected.Count} error(s) this test does not expect (world.ExpectError(\"...\") names one it does):\n"
                + string.Join("\n", unexpected.Select(Shorten)));
        foreach (var (text, reason) in missing)
            report.Add($"the expected error \"{text}\" ({reason}) was never logged");
        throw new Xunit.Sdk.XunitException(string.Join("\n", report));
    }

    // The message and the first few frames of its trace say enough.
    private static string Shorten(string line) => string.Join("\n", line.Split('\n').Take(6));
}
