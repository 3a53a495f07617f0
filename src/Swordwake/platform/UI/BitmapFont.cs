using Platform.Drawing;

namespace Platform.UI;

/// <summary>
/// A pixel font: one texture of white glyph pictures (texts tint them), each glyph's rectangle and
/// advance, and the line metrics. Sizes are in the font's own pixels; texts scale them by whole factors.
/// </summary>
public sealed class BitmapFont
{
    private readonly BitmapGlyph[] latin = new BitmapGlyph[256];
    private readonly bool[] hasLatin = new bool[256];
    private readonly Dictionary<char, BitmapGlyph> others = new();

    /// <param name="lineHeight">Pixels from one line's top to the next one's.</param>
    /// <param name="baseline">Pixels from a line's top to the baseline (the bottom of capitals).</param>
    /// <param name="spacing">Blank pixels after each glyph, counted in the advances.</param>
    public BitmapFont(Texture2D texture, int lineHeight, int baseline, int spacing = 1, string name = "font")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(lineHeight);
        this.texture = texture;
        this.lineHeight = lineHeight;
        this.baseline = baseline;
        this.spacing = spacing;
        this.name = name;
    }

    public Texture2D texture { get; }
    public int lineHeight { get; }
    public int baseline { get; }
    public int spacing { get; }
    public string name { get; }

    /// <summary>Drawn for characters the font lacks, when the font has it.</summary>
    public char fallbackCharacter { get; set; } = '?';

    public int glyphCount { get; private set; }

    public void AddGlyph(char c, BitmapGlyph glyph)
    {
        if (!HasGlyph(c)) glyphCount++;
        if (c < 256)
        {
            latin[c] = glyph;
            hasLatin[c] = true;
        }
        else
        {
            others[c] = glyph;
        }
    }

    public bool HasGlyph(char c) => c < 256 ? hasLatin[c] : others.ContainsKey(c);

    public bool TryGetGlyph(char c, out BitmapGlyph glyph)
    {
        if (c < 256)
        {
            glyph = latin[c];
            return hasLatin[c];
        }
        return others.TryGetValue(c, out glyph);
    }

    /// <summary>The glyph for <paramref name="c"/>, else the fallback's, else a blank that takes no room.</summary>
    public BitmapGlyph GetGlyph(char c)
    {
        if (TryGetGlyph(c, out var g)) return g;
        if (TryGetGlyph(fallbackCharacter, out g)) return g;
        return default;
    }

    /// <summary>Width in font pixels of the widest line of <paramref name="text"/>, without the last glyph's spacing.</summary>
    public int MeasureWidth(string? text) => MeasureWidth(text.AsSpan());

    public int MeasureWidth(ReadOnlySpan<char> text)
    {
        var widest = 0;
        var width = 0;
        var count = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                var w = count > 0 ? width - spacing : 0;
                if (w > widest) widest = w;
                width = 0;
                count = 0;
                continue;
            }
            width += GetGlyph(text[i]).advance;
            count++;
        }
        return widest;
    }
}
