using System.Globalization;
using System.Text;

namespace Platform.Engine;

/// <summary>
/// Text that came out of a file, made fit for one log line: anyone can write a file, and its bytes must
/// neither steer the terminal that shows the log (escape sequences, carriage returns, text turned
/// right to left) nor flood it.
/// </summary>
public static class LoggedText
{
    /// <summary>The most characters of a file's text one line carries.</summary>
    public const int MaxLength = 200;

    /// <summary>
    /// <paramref name="text"/> with every control and formatting character written as \uXXXX (a backslash
    /// as \\, so nothing reads two ways), cut to <see cref="MaxLength"/> characters with the whole length told.
    /// </summary>
    public static string FromFile(string? text)
    {
        if (text is null) return "(nothing)";
        if (text.Length <= MaxLength && !NeedsEscape(text)) return text;
        var line = new StringBuilder(Math.Min(text.Length, MaxLength) + 40);
        var cut = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var pair = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
            var piece = pair ? 2 : Escapes(c) ? (c == '\\' ? 2 : 6) : 1;
            if (line.Length + piece > MaxLength)
            {
                cut = true;
                break;
            }
            if (pair) line.Append(c).Append(text[++i]);
            else if (c == '\\') line.Append(@"\\");
            else if (Escapes(c)) line.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            else line.Append(c);
        }
        if (cut) line.Append(CultureInfo.InvariantCulture, $"… ({text.Length} characters in all)");
        return line.ToString();
    }

    private static bool NeedsEscape(string text)
    {
        foreach (var c in text)
            if (Escapes(c))
                return true;
        return false;
    }

    /// <summary>Controls, formatting characters (the bidirectional overrides among them), line and paragraph separators, and a surrogate without its pair.</summary>
    private static bool Escapes(char c) => c == '\\' || char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate;
}
