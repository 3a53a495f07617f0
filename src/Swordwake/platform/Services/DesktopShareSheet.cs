using Platform.Engine;

namespace Platform.Services;

/// <summary>
/// The desktop has no share sheet: the text goes to the clipboard and the attached file stays where
/// it was written, and the outcome asks the game to tell the player so. A log line says the same.
/// </summary>
public sealed class DesktopShareSheet : IShareSheet
{
    public DesktopShareSheet(IClipboard clipboard) => Clipboard = clipboard;

    /// <summary>The window host puts the system clipboard here while its window is open.</summary>
    public IClipboard Clipboard { get; set; }

    public ShareOutcome Share(ShareContent content)
    {
        var copied = Copy(content.Text);
        var picture = content.AttachmentPath is null ? "no picture" : $"the picture is {content.AttachmentPath}";
        Log.Info($"share \"{content.Subject}\": {(copied ? "text copied to the clipboard" : "text not copied")}; {picture}");
        return new ShareOutcome(SheetShown: false, copied, content.AttachmentPath);
    }

    private bool Copy(string text)
    {
        try
        {
            Clipboard.SetText(text);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"the clipboard refused the share text: {e.Message}");
            return false;
        }
    }
}
