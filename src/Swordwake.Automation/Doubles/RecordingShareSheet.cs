namespace Platform.Services;

/// <summary>A share sheet that records every share and reports it shown, as a phone's sheet would be.</summary>
public sealed class RecordingShareSheet : IShareSheet
{
    public List<ShareContent> Shared { get; } = new();

    public ShareOutcome Share(ShareContent content)
    {
        Shared.Add(content);
        return new ShareOutcome(SheetShown: true, TextCopied: false, content.AttachmentPath);
    }
}
