namespace Platform.Services;

/// <summary>
/// What became of a share. <see cref="SheetShown"/> is true when the system showed its own sheet; when it
/// is false the caller should tell the player where things went: the text to the clipboard
/// (<see cref="TextCopied"/>), the file left at <see cref="AttachmentPath"/>.
/// </summary>
public sealed record ShareOutcome(bool SheetShown, bool TextCopied, string? AttachmentPath);
