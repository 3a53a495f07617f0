using global::Platform.Engine;

namespace Swordwake.Tests.Platform.Core;

public sealed class LoggedTextTests
{
    [Theory]
    // what a file held, what the log shows
    [InlineData("12/03/2025 10:00:00", "12/03/2025 10:00:00")]
    [InlineData("\u001b[2J\u001b]0;owned\u0007", "\\u001b[2J\\u001b]0;owned\\u0007")]
    [InlineData("line\r\nfake [error] line", "line\\u000d\\u000afake [error] line")]
    [InlineData("tab\there\u007f", "tab\\u0009here\\u007f")]
    [InlineData("\u009b31m", "\\u009b31m")] // the one-character escape of 8-bit terminals
    [InlineData("evil\u202Etxt.exe", "evil\\u202etxt.exe")] // text turned right to left
    [InlineData("a\u2028b", "a\\u2028b")]
    [InlineData("C:\\u001b", "C:\\\\u001b")] // a backslash in the file cannot pass for an escape
    [InlineData("kept \U0001F5E1 sword", "kept \U0001F5E1 sword")]
    [InlineData("été", "été")]
    [InlineData("", "")]
    [InlineData(null, "(nothing)")]
    public void Control_and_formatting_characters_are_escaped_and_the_rest_is_kept(string? text, string logged)
    {
        Assert.Equal(logged, LoggedText.FromFile(text));
    }

    [Theory]
    // length of the text, the character it repeats, whether the log carries it whole
    [InlineData(200, "a", true)]
    [InlineData(201, "a", false)]
    [InlineData(1_000_000, "a", false)]
    [InlineData(33, "\u001b", true)] // 33 escapes of 6 characters each: 198 characters
    [InlineData(34, "\u001b", false)]
    [InlineData(150, "\U0001F5E1", false)] // 300 characters in pairs: never split between two halves
    public void Long_text_is_cut_to_the_limit_and_tells_its_whole_length(int count, string repeated, bool whole)
    {
        var text = string.Concat(Enumerable.Repeat(repeated, count));

        var logged = LoggedText.FromFile(text);

        if (whole)
        {
            Assert.DoesNotContain("characters in all", logged, StringComparison.Ordinal);
            return;
        }
        var suffix = $"… ({text.Length} characters in all)";
        Assert.EndsWith(suffix, logged, StringComparison.Ordinal);
        var kept = logged[..^suffix.Length];
        Assert.InRange(kept.Length, LoggedText.MaxLength - 5, LoggedText.MaxLength);
        Assert.False(char.IsHighSurrogate(kept[^1]), "a pair was split");
        Assert.DoesNotContain('\u001b', kept);
    }
}
