/*
 * Plants a hostile reward time in the messages file, starts the scene and examines the one log
 * line that mentions it. The file has to be written before ProgressWorld is built, so that the
 * game meets the text as saved data.
 */
using global::Platform.Engine;
using Swordwake.Tests.Platform.Services;
using Utils.Persistence;

namespace Swordwake.Tests.Progress;

/// <summary>Text a save file holds reaches the log escaped and cut short, never raw.</summary>
public sealed class FileTextInLogTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_reward_time_full_of_terminal_escapes_is_logged_escaped_and_cut()
    {
        // Holds the terminal sequences for setting the window title and clearing the screen, 14
        // characters, then 30,000 more: the log line must give the length as 30014.
        var planted = "\u001b]0;pwned\u0007\u001b[2J" + new string('x', 30_000);
        File.WriteAllBytes(folder.File(Persistence.save_locations[SerializableEntity.Messages]),
            SaveRecordEncoder.Messages(new SerializableMessages(false, true, false, planted)));
        using var world = new ProgressWorld(folder);

        world.StartScene();

        var line = Assert.Single(world.Logger.Lines, l => l.Contains("welcome-back time", StringComparison.Ordinal));
        Assert.DoesNotContain('\u001b', line);
        // The doubled backslashes stand for the escape spelled out as visible text, not for the
        // control character itself.
        Assert.Contains("\\u001b]0;pwned\\u0007", line, StringComparison.Ordinal);
        Assert.Contains($"({planted.Length} characters in all)", line, StringComparison.Ordinal);
        // The 150 leaves room for the words around the quoted text.
        Assert.True(line.Length < LoggedText.MaxLength + 150, $"a line of {line.Length} characters");
        Assert.Equal(0, world.Logger.ErrorCount);
    }
}
