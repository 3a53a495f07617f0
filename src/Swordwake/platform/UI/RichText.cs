using System.Numerics;
using Platform.Drawing;

namespace Platform.UI;

/// <summary>
/// A text with a little markup (see <see cref="RichMarkup"/>): coloured runs and links. Links are drawn
/// in their colour and underlined, and <see cref="FindIntersectingLink(Vector2)"/> tells which link a
/// screen point is on, so a tap can open it.
/// </summary>
public sealed class RichText : Text
{
    private readonly RichMarkup markup = new();
    private int parsedVersion = -1;

    /// <summary>Colour of links that have no colour tag of their own.</summary>
    public Color linkColor { get; set; } = new(0.45f, 0.72f, 1f, 1f);

    public bool underlineLinks { get; set; } = true;

    public int linkCount
    {
        get
        {
            PrepareContent(ContentVersion);
            return markup.Links.Count;
        }
    }

    /// <summary>The text without its markup.</summary>
    public string plainText
    {
        get
        {
            PrepareContent(ContentVersion);
            return new string(markup.Chars);
        }
    }

    /// <summary>The identifier written in the link's tag (an address, say).</summary>
    public string GetLinkID(int index)
    {
        PrepareContent(ContentVersion);
        return markup.Links[index];
    }

    /// <summary>Index of the link under a screen point (virtual pixels from the bottom-left), or -1.</summary>
    public int FindIntersectingLink(Vector2 screenPoint)
    {
        if (!EnsureLayoutNow()) return -1;
        var frame = UIHierarchy.FrameOf(transform);
        var local = frame.ToLocal(screenPoint);
        var tx = local.X - frame.Rect.xMin;
        var ty = frame.Rect.yMax - local.Y;
        var layout = Layout;
        for (var i = 0; i < layout.Count; i++)
        {
            ref var p = ref layout[i];
            var link = markup.LinkAt(p.charIndex);
            if (link < 0) continue;
            if (tx >= p.cellX && tx < p.cellX + p.cellWidth && ty >= p.lineTop && ty < p.lineTop + layout.LineAdvance) return link;
        }
        return -1;
    }

    public int FindIntersectingLink(Vector3 screenPoint) => FindIntersectingLink(new Vector2(screenPoint.X, screenPoint.Y));

    internal override ReadOnlySpan<char> LayoutChars => markup.Chars;

    internal override void PrepareContent(int version)
    {
        if (parsedVersion == version) return;
        markup.Parse(text);
        parsedVersion = version;
    }

    internal override Color32 GlyphTint(int charIndex, Color32 baseTint, float alpha)
    {
        if (markup.TryGetColour(charIndex, out var c))
            return new Color32(c.r, c.g, c.b, (byte)Math.Clamp((int)MathF.Round(c.a * color.a * StateTint.a * alpha), 0, 255));
        if (markup.LinkAt(charIndex) >= 0) return UIDrawContext.Tint(linkColor, StateTint, color.a * alpha);
        return baseTint;
    }

    internal override void AfterGlyphs(UIDrawContext context, BitmapFont f, int ox, int oy, Vector2 k, float alpha)
    {
        if (!underlineLinks) return;
        var layout = Layout;
        var thickness = Math.Max(1, UIPixels.Round(fontSize * k.Y));
        var i = 0;
        while (i < layout.Count)
        {
            ref var first = ref layout[i];
            var link = markup.LinkAt(first.charIndex);
            if (link < 0)
            {
                i++;
                continue;
            }
            var end = i + 1;
            while (end < layout.Count && layout[end].line == first.line && markup.LinkAt(layout[end].charIndex) == link) end++;
            ref var last = ref layout[end - 1];
            var x0 = ox + UIPixels.Round(first.cellX * k.X);
            var x1 = ox + UIPixels.Round((last.cellX + last.cellWidth - f.spacing * fontSize) * k.X);
            var top = oy - UIPixels.Round((first.lineTop + (f.baseline + 1) * fontSize) * k.Y);
            var tint = GlyphTint(first.charIndex, default, alpha);
            context.AddPixels(context.White, UIDrawContext.WhiteSource, x0, top - thickness, x1, top, tint);
            i = end;
        }
    }
}
