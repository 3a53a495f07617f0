/*
 * Turns a marked-up string into parallel arrays indexed by visible character: the character
 * itself, its link index and its colour. Parse walks the string once and offers each '<' to
 * TryTag, which either changes the running state (colour stack, current link) or declines, so that
 * the bracket is stored as text. The accessors reflect the last Parse, and the next one overwrites
 * the same buffers, so a span taken from Chars must not be kept across calls.
 */
using Platform.Drawing;

namespace Platform.UI;

/// <summary>
/// The small markup of rich texts, turned into plain characters with a colour and a link per
/// character: <c>&lt;link="id"&gt;…&lt;/link&gt;</c>, <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> (also
/// #RRGGBBAA and a few names), and <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>, <c>&lt;u&gt;</c>, which draw as
/// plain text. Anything else in angle brackets is shown as written. Buffers are reused between parses.
/// </summary>
internal sealed class RichMarkup
{
    private readonly List<Color32> colourStack = new();
    private readonly List<string> links = new();
    private char[] chars = new char[64];
    /// <summary>
    /// Index into links, or -1 outside a link. Entries from Length onwards are leftovers.
    /// </summary>
    private int[] linkOf = new int[64];
    private Color32[] colourOf = new Color32[64];
    private bool[] coloured = new bool[64];

    public int Length { get; private set; }
    public ReadOnlySpan<char> Chars => chars.AsSpan(0, Length);
    public IReadOnlyList<string> Links => links;

    public int LinkAt(int index) => linkOf[index];
    public bool TryGetColour(int index, out Color32 colour)
    {
        colour = colourOf[index];
        return coloured[index];
    }

    public void Parse(string markup)
    {
        Length = 0;
        links.Clear();
        colourStack.Clear();
        // Each stored character uses up one of the markup's, so this is room enough and the loop
        // below can write without checking bounds.
        Grow(markup.Length);
        var link = -1;
        var i = 0;
        while (i < markup.Length)
        {
            // A declined tag costs only its '<': in "a < b <b>c" the first bracket is stored,
            // scanning goes on behind it, and the later <b> is still recognised.
            if (markup[i] == '<' && TryTag(markup, i, ref link, out var next))
            {
                i = next;
                continue;
            }
            var k = Length++;
            chars[k] = markup[i];
            linkOf[k] = link;
            coloured[k] = colourStack.Count > 0;
            colourOf[k] = colourStack.Count > 0 ? colourStack[^1] : default;
            i++;
        }
    }

    private bool TryTag(string s, int at, ref int link, out int next)
    {
        next = at;
        var close = s.IndexOf('>', at + 1);
        if (close < 0) return false;
        var tag = s.AsSpan(at + 1, close - at - 1);
        next = close + 1;
        if (tag is "b" or "/b" or "i" or "/i" or "u" or "/u") return true;
        if (tag is "/link")
        {
            // Links don't nest: closing an inner one leaves the rest of the outer one's text
            // without a link.
            link = -1;
            return true;
        }
        if (tag is "/color")
        {
            // A stray closing tag is swallowed without effect; otherwise the enclosing colour
            // applies again.
            if (colourStack.Count > 0) colourStack.RemoveAt(colourStack.Count - 1);
            return true;
        }
        if (tag.StartsWith("link="))
        {
            // A repeated identifier gets an entry of its own, so an index stands for one tag.
            links.Add(Unquote(tag[5..]).ToString());
            link = links.Count - 1;
            return true;
        }
        if (tag.StartsWith("color=") && TryColour(Unquote(tag[6..]), out var colour))
        {
            colourStack.Add(colour);
            return true;
        }
        return false;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
    {
        v = v.Trim();
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0]) return v[1..^1];
        return v;
    }

    private static bool TryColour(ReadOnlySpan<char> v, out Color32 colour)
    {
        colour = default;
        switch (v)
        {
            case "white": colour = new Color32(255, 255, 255, 255); return true;
            case "black": colour = new Color32(0, 0, 0, 255); return true;
            case "red": colour = new Color32(255, 0, 0, 255); return true;
            case "green": colour = new Color32(0, 255, 0, 255); return true;
            case "blue": colour = new Color32(0, 0, 255, 255); return true;
            case "yellow": colour = new Color32(255, 235, 4, 255); return true;
            case "orange": colour = new Color32(255, 165, 0, 255); return true;
        }
        if (v.Length is not (7 or 9) || v[0] != '#') return false;
        Span<byte> parts = stackalloc byte[4];
        parts[3] = 255;
        // #FF8000 has 7 characters, so three pairs are read and alpha stays 255; with 9 a fourth
        // pair replaces it.
        for (var p = 0; p < (v.Length - 1) / 2; p++)
        {
            if (!byte.TryParse(v.Slice(1 + p * 2, 2), System.Globalization.NumberStyles.HexNumber, null, out parts[p])) return false;
        }
        colour = new Color32(parts[0], parts[1], parts[2], parts[3]);
        return true;
    }

    private void Grow(int n)
    {
        if (chars.Length >= n) return;
        // Doubles until it fits: 100 characters take 64 to 128.
        var size = chars.Length;
        while (size < n) size *= 2;
        // Nothing is copied over, because Parse has already set Length to 0.
        chars = new char[size];
        linkOf = new int[size];
        colourOf = new Color32[size];
        coloured = new bool[size];
    }
}
