namespace Platform.Services;

/// <summary>What is shared: a subject, a text and, when there is one, the path of an attached file.</summary>
public sealed record ShareContent(string Subject, string Text, string? AttachmentPath = null);
