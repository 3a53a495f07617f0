namespace Platform.UI;

/// <summary>
/// Breaks characters into lines (at line feeds, and at spaces when a line gets wider than the
/// rectangle; a word wider than the whole line is cut) and places every glyph on whole pixels.
/// All buffers are kept and reused, so laying out the same amount of text again allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    private GlyphPlacement[] placements = new GlyphPlacement[32];
    private int[] lineStart = new int[4];
    private int[] lineEnd = new int[4];
    private int[] lineWidth = new int[4];

    public int Count { get; private set; }
    public int LineCount { get; private set; }
    public int VisibleCount { get; private set; }
    public int LineAdvance { get; private set; }
    /// <summary>Width of the widest line, in text pixels.</summary>
    public int Width { get; private set; }

    /// <summary>
    /// The box (text pixels, y down from the rectangle's top-left) holding every glyph picture and every
    /// character's cell down to the next line, so whatever is drawn from the layout lies inside it.
    /// </summary>
    public int ExtentLeft { get; private set; }
    public int ExtentTop { get; private set; }
    public int ExtentRight { get; private set; }
    public int ExtentBottom { get; private set; }

    public ref GlyphPlacement this[int index] => ref placements[index];

    public int GetLineWidth(int line) => lineWidth[line];

    public void Layout(ReadOnlySpan<char> chars, BitmapFont font, int scale, float lineSpacing, TextAnchor alignment, int width, int height, bool wrap)
    {
        scale = Math.Max(1, scale);
        BreakLines(chars, font, scale, wrap && width > 0 ? width : int.MaxValue);
        LineAdvance = Math.Max(1, UIPixels.Round(font.lineHeight * scale * lineSpacing));

        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var lastLine = (LineCount - 1) * LineAdvance;
        var top = row switch
        {
            0 => 0,
            // Centre on the capitals (line top to baseline) so labels look centred.
            1 => (int)MathF.Floor((height - (lastLine + font.baseline * scale)) / 2f),
            _ => height - (lastLine + font.lineHeight * scale),
        };

        Count = 0;
        VisibleCount = 0;
        Width = 0;
        EnsurePlacements(chars.Length);
        for (var line = 0; line < LineCount; line++)
        {
            var lw = lineWidth[line];
            if (lw > Width) Width = lw;
            var pen = column switch
            {
                0 => 0,
                1 => (int)MathF.Floor((width - lw) / 2f),
                _ => width - lw,
            };
            var lineTop = top + line * LineAdvance;
            for (var i = lineStart[line]; i < lineEnd[line]; i++)
            {
                var g = font.GetGlyph(chars[i]);
                ref var p = ref placements[Count++];
                p.source = g.source;
                p.x = pen + g.offsetX * scale;
                p.y = lineTop + g.offsetY * scale;
                p.width = g.source.width * scale;
                p.height = g.source.height * scale;
                p.cellX = pen;
                p.cellWidth = g.advance * scale;
                p.lineTop = lineTop;
                p.line = line;
                p.charIndex = i;
                p.ink = g.hasInk;
                if (p.ink) VisibleCount++;
                pen += g.advance * scale;
            }
        }
        // A cell reaches a line down, and at least past the baseline far enough for a link's underline.
        MeasureExtent(Math.Max(Math.Max(LineAdvance, font.lineHeight * scale), (font.baseline + 2) * scale));
    }

    private void MeasureExtent(int cellHeight)
    {
        int left = int.MaxValue, top = int.MaxValue, right = int.MinValue, bottom = int.MinValue;
        for (var i = 0; i < Count; i++)
        {
            ref var p = ref placements[i];
            left = Math.Min(left, Math.Min(p.x, p.cellX));
            right = Math.Max(right, Math.Max(p.x + p.width, p.cellX + p.cellWidth));
            top = Math.Min(top, Math.Min(p.y, p.lineTop));
            bottom = Math.Max(bottom, Math.Max(p.y + p.height, p.lineTop + cellHeight));
        }
        if (Count == 0) left = top = right = bottom = 0;
        ExtentLeft = left;
        ExtentTop = top;
        ExtentRight = right;
        ExtentBottom = bottom;
    }

    private void BreakLines(ReadOnlySpan<char> chars, BitmapFont font, int scale, int maxWidth)
    {
        LineCount = 0;
        var start = 0;
        var pen = 0;
        var lastSpace = -1;
        var i = 0;
        while (true)
        {
            if (i == chars.Length)
            {
                AddLine(chars, font, scale, start, i);
                return;
            }
            var c = chars[i];
            if (c == '\n')
            {
                AddLine(chars, font, scale, start, i);
                start = i + 1;
                pen = 0;
                lastSpace = -1;
                i++;
                continue;
            }
            var advance = font.GetGlyph(c).advance * scale;
            if (c != ' ' && i > start && pen + Math.Max(0, advance - font.spacing * scale) > maxWidth)
            {
                if (lastSpace > start)
                {
                    AddLine(chars, font, scale, start, lastSpace);
                    start = lastSpace + 1;
                    pen = Advance(chars, font, scale, start, i);
                }
                else
                {
                    AddLine(chars, font, scale, start, i);
                    start = i;
                    pen = 0;
                }
                lastSpace = -1;
                continue; // look at the same character again on the new line
            }
            if (c == ' ') lastSpace = i;
            pen += advance;
            i++;
        }
    }

    private void AddLine(ReadOnlySpan<char> chars, BitmapFont font, int scale, int start, int end)
    {
        if (LineCount == lineStart.Length)
        {
            Array.Resize(ref lineStart, LineCount * 2);
            Array.Resize(ref lineEnd, LineCount * 2);
            Array.Resize(ref lineWidth, LineCount * 2);
        }
        var inked = end;
        while (inked > start && chars[inked - 1] == ' ') inked--;
        var w = Advance(chars, font, scale, start, inked);
        lineStart[LineCount] = start;
        lineEnd[LineCount] = end;
        lineWidth[LineCount] = inked > start ? w - font.spacing * scale : 0;
        LineCount++;
    }

    private static int Advance(ReadOnlySpan<char> chars, BitmapFont font, int scale, int start, int end)
    {
        var w = 0;
        for (var i = start; i < end; i++) w += font.GetGlyph(chars[i]).advance * scale;
        return w;
    }

    private void EnsurePlacements(int count)
    {
        if (placements.Length >= count) return;
        var size = placements.Length;
        while (size < count) size *= 2;
        placements = new GlyphPlacement[size];
    }
}
