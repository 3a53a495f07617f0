/*
 * Checks that the desktop share sheet copies the text, reports the result and logs one line about
 * the share, with a working clipboard and with one that throws.
 */
using Platform.Services;

namespace Swordwake.Tests.Platform.Services;

public class ShareSheetTests
{
    private sealed class BrokenClipboard : IClipboard
    {
        /// <summary>
        /// Share has to catch this and report TextCopied as false, with one warning. An escaping
        /// exception would fail the test.
        /// </summary>
        public void SetText(string text) => throw new InvalidOperationException("no clipboard owner");
    }

    [Theory]
    [InlineData(true, "/tmp/cache/shared img.png")]
    [InlineData(true, null)]
    [InlineData(false, "/tmp/cache/shared img.png")]
    public void The_desktop_sheet_copies_the_text_and_asks_the_game_to_say_where_things_went(bool clipboardWorks, string? attachment)
    {
        using var log = new LogCapture();
        var clipboard = new RecordingClipboard();
        var sheet = new DesktopShareSheet(clipboardWorks ? clipboard : new BrokenClipboard());

        var outcome = sheet.Share(new ShareContent("Swordwake", "I scored 12", attachment));

        Assert.False(outcome.SheetShown);
        Assert.Equal(clipboardWorks, outcome.TextCopied);
        Assert.Equal(attachment, outcome.AttachmentPath);
        // In the broken case the recording clipboard was never handed over, so its text stays
        // null.
        Assert.Equal(clipboardWorks ? "I scored 12" : null, clipboard.Text);
        Assert.Equal(clipboardWorks ? 0 : 1, log.Logger.WarningCount);
        var line = Assert.Single(log.Logger.Lines, l => l.Contains("share \"Swordwake\""));
        Assert.Contains(attachment ?? "no picture", line);
    }
}
