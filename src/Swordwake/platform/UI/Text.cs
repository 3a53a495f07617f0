using System.Numerics;
using Platform.Drawing;

namespace Platform.UI;

/// <summary>
/// A label drawn with a bitmap font at a whole-number scale, aligned and word-wrapped inside its
/// rectangle, with an optional one-pixel shadow and outline for legibility over scenery. The glyphs
/// are laid out again only when the text, the font, its settings or the rectangle's size change.
/// </summary>
public class Text : Graphic
{
    private readonly TextLayout layout = new();
    private string content = "";
    private int contentVersion;
    private int scale = 1;

    // What the current layout was made from.
    private int laidVersion = -1;
    private BitmapFont? laidFont;
    private int laidScale, laidWidth, laidHeight;
    private float laidSpacing;
    private TextAnchor laidAlignment;
    private bool laidWrap;

    public string text
    {
        get => content;
        set
        {
            value ??= "";
            if (string.Equals(value, content, StringComparison.Ordinal)) return;
            content = value;
            contentVersion++;
        }
    }

    /// <summary>The font; null uses the engine's default font.</summary>
    public BitmapFont? font { get; set; }

    /// <summary>Whole-number scale of the font's pixels: 1 is its native size, 2 doubles it.</summary>
    public int fontSize
    {
        get => scale;
        set => scale = Math.Max(1, value);
    }

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Multiplies the distance between lines.</summary>
    public float lineSpacing { get; set; } = 1f;

    /// <summary>Breaks lines at spaces to stay inside the rectangle's width.</summary>
    public bool wordWrap { get; set; } = true;

    /// <summary>A copy drawn one font pixel down and right, under the text.</summary>
    public Color? shadow { get; set; }

    /// <summary>Copies drawn one font pixel around the text (left, right, up, down), under it.</summary>
    public Color? outline { get; set; }

    /// <summary>Number of lines as laid out in the current rectangle.</summary>
    public int lineCount => EnsureLayoutNow() ? layout.LineCount : 0;

    /// <summary>Number of glyph pictures drawn (blanks not counted), as laid out now.</summary>
    public int glyphCount => EnsureLayoutNow() ? layout.VisibleCount : 0;

    /// <summary>Width of the widest line as laid out now, in unscaled UI pixels.</summary>
    public int layoutWidth => EnsureLayoutNow() ? layout.Width : 0;

    /// <summary>Width the text needs on one line per line feed (no wrapping).</summary>
    public float preferredWidth
    {
        get
        {
            var f = font ?? Engine.UI.DefaultFont;
            return f is null ? 0f : f.MeasureWidth(LayoutChars) * scale;
        }
    }

    internal TextLayout Layout => layout;

    /// <summary>The characters to lay out: the text itself here, the markup-free text for rich text.</summary>
    internal virtual ReadOnlySpan<char> LayoutChars => content.AsSpan();

    /// <summary>Brings derived content (parsed markup) up to date with the text.</summary>
    internal virtual void PrepareContent(int version) { }

    internal int ContentVersion => contentVersion;

    /// <summary>The tint of one character; rich text colours some of them.</summary>
    internal virtual Color32 GlyphTint(int charIndex, Color32 baseTint, float alpha) => baseTint;

    internal void EnsureLayout(BitmapFont f, int width, int height)
    {
        if (laidVersion == contentVersion && laidFont == f && laidScale == scale && laidWidth == width && laidHeight == height &&
            laidSpacing == lineSpacing && laidAlignment == alignment && laidWrap == wordWrap)
            return;
        PrepareContent(contentVersion);
        layout.Layout(LayoutChars, f, scale, lineSpacing, alignment, width, height, wordWrap);
        laidVersion = contentVersion;
        laidFont = f;
        laidScale = scale;
        laidWidth = width;
        laidHeight = height;
        laidSpacing = lineSpacing;
        laidAlignment = alignment;
        laidWrap = wordWrap;
    }

    /// <summary>Lays out against the current rectangle (outside drawing: properties and hit tests).</summary>
    internal bool EnsureLayoutNow()
    {
        var f = font ?? Engine.UI.DefaultFont;
        if (f is null) return false;
        var r = UIHierarchy.FrameOf(transform).Rect;
        EnsureLayout(f, UIPixels.Round(r.width), UIPixels.Round(r.height));
        return true;
    }

    internal override void AddCommands(UIDrawContext context, in UIFrame frame, float alpha)
    {
        var f = font ?? context.UI.DefaultFont;
        if (f is null)
        {
            context.UI.WarnNoFont(this);
            return;
        }
        var a = color.a * StateTint.a * alpha;
        if (a <= 0f || content.Length == 0) return;
        EnsureLayout(f, UIPixels.Round(frame.Rect.width), UIPixels.Round(frame.Rect.height));

        var topLeft = frame.ToScreen(new Vector2(frame.Rect.xMin, frame.Rect.yMax));
        var ox = UIPixels.Round(topLeft.X);
        var oy = UIPixels.Round(topLeft.Y);
        var k = new Vector2(MathF.Abs(frame.Scale.X), MathF.Abs(frame.Scale.Y));
        var dx = Math.Max(1, UIPixels.Round(scale * k.X));
        var dy = Math.Max(1, UIPixels.Round(scale * k.Y));
        // Screens slid away still hold their texts: skip glyphs that would all land off the screen.
        if (IsOffScreen(context, ox, oy, k, dx, dy)) return;

        if (outline is { } o)
        {
            var tint = UIDrawContext.Tint(o, Color.white, a);
            DrawGlyphs(context, f, ox - dx, oy, k, tint, false, alpha);
            DrawGlyphs(context, f, ox + dx, oy, k, tint, false, alpha);
            DrawGlyphs(context, f, ox, oy + dy, k, tint, false, alpha);
            DrawGlyphs(context, f, ox, oy - dy, k, tint, false, alpha);
        }
        if (shadow is { } s) DrawGlyphs(context, f, ox + dx, oy - dy, k, UIDrawContext.Tint(s, Color.white, a), false, alpha);
        DrawGlyphs(context, f, ox, oy, k, UIDrawContext.Tint(color, StateTint, alpha), true, alpha);
        AfterGlyphs(context, f, ox, oy, k, alpha);
    }

    /// <summary>
    /// True when the layout's extent, placed and scaled as the glyphs are, with room for the outline
    /// and shadow offsets and the rounding of each glyph, lies wholly outside the screen.
    /// </summary>
    private bool IsOffScreen(UIDrawContext context, int ox, int oy, Vector2 k, int dx, int dy)
    {
        const int slack = 2;
        var left = ox + MathF.Floor(layout.ExtentLeft * k.X) - dx - slack;
        var right = ox + MathF.Ceiling(layout.ExtentRight * k.X) + dx + slack;
        var top = oy - MathF.Floor(layout.ExtentTop * k.Y) + dy + slack;
        var bottom = oy - MathF.Ceiling(layout.ExtentBottom * k.Y) - dy - slack;
        return right <= 0 || left >= context.ScreenWidth || top <= 0 || bottom >= context.ScreenHeight;
    }

    /// <summary>Extra drawing over the glyphs (rich text underlines its links).</summary>
    internal virtual void AfterGlyphs(UIDrawContext context, BitmapFont f, int ox, int oy, Vector2 k, float alpha) { }

    private void DrawGlyphs(UIDrawContext context, BitmapFont f, int ox, int oy, Vector2 k, Color32 tint, bool own, float alpha)
    {
        for (var i = 0; i < layout.Count; i++)
        {
            ref var p = ref layout[i];
            if (!p.ink) continue;
            var x = ox + UIPixels.Round(p.x * k.X);
            var top = oy - UIPixels.Round(p.y * k.Y);
            var w = UIPixels.Round(p.width * k.X);
            var h = UIPixels.Round(p.height * k.Y);
            var t = own ? GlyphTint(p.charIndex, tint, alpha) : tint;
            context.AddPixels(f.texture, p.source, x, top - h, x + w, top, t);
        }
    }
}
