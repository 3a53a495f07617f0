namespace Platform.Services;

/// <summary>A clipboard that only remembers what was put on it (headless runs, tests).</summary>
public sealed class RecordingClipboard : IClipboard
{
    public List<string> Texts { get; } = new();

    /// <summary>The text on the clipboard now, or null when nothing was put on it.</summary>
    public string? Text => Texts.Count > 0 ? Texts[^1] : null;

    public void SetText(string text) => Texts.Add(text);
}
