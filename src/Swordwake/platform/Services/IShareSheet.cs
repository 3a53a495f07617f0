namespace Platform.Services;

/// <summary>The share sheet: hands a text, with a subject and an optional file, to the player's other apps.</summary>
public interface IShareSheet
{
    ShareOutcome Share(ShareContent content);
}
