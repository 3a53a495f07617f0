using Platform.Drawing;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// A picture in a rectangle: the sprite stretched (Simple), nine-sliced with a border of
/// <see cref="sliceBorder"/> pixels (Sliced), or cut by <see cref="fillAmount"/> (Filled). Without a
/// sprite it is a plain rectangle of its colour.
/// </summary>
public class Image : Graphic
{
    private float fill = 1f;

    public Sprite? sprite { get; set; }
    public ImageType type { get; set; } = ImageType.Simple;

    /// <summary>Border of a sliced image in the sprite's pixels, the same on every side.</summary>
    public int sliceBorder { get; set; } = 4;

    /// <summary>How much of a filled image shows, kept within [0, 1].</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0: the fill grows from the left (horizontal) or bottom (vertical); 1: from the right or top.</summary>
    public int fillOrigin { get; set; }

    /// <summary>Keep the sprite's proportions, centred in the rectangle.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>A button's pressed or disabled picture, drawn instead of <see cref="sprite"/>.</summary>
    internal Sprite? StateSprite { get; set; }

    /// <summary>The picture drawn now.</summary>
    public Sprite? activeSprite => StateSprite ?? sprite;

    /// <summary>Sizes the rectangle to the sprite's pixels (anchors drawn together at the lower one).</summary>
    public void SetNativeSize()
    {
        var s = activeSprite;
        var rt = rectTransform;
        if (s is null || rt is null) return;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new System.Numerics.Vector2(s.rect.width, s.rect.height);
    }

    internal override void AddCommands(UIDrawContext context, in UIFrame frame, float alpha)
    {
        var tint = UIDrawContext.Tint(color, StateTint, alpha);
        if (tint.a == 0) return;
        var s = activeSprite;
        var rect = frame.ScreenRect;
        if (s is null)
        {
            if (type == ImageType.Filled) DrawFilled(context, context.White, UIDrawContext.WhiteSource, false, rect, tint);
            else context.AddRect(context.White, UIDrawContext.WhiteSource, rect, tint);
            return;
        }
        if (preserveAspect && type != ImageType.Sliced) rect = FitAspect(rect, s.rect.width, s.rect.height);
        switch (type)
        {
            case ImageType.Sliced:
                DrawSliced(context, s, rect, frame.Scale, tint);
                break;
            case ImageType.Filled:
                DrawFilled(context, s.texture, s.rect, true, rect, tint);
                break;
            default:
                context.AddRect(s.texture, s.rect, rect, tint);
                break;
        }
    }

    private static Rect FitAspect(Rect r, int w, int h)
    {
        if (w <= 0 || h <= 0 || r.width <= 0 || r.height <= 0) return r;
        var k = MathF.Min(r.width / w, r.height / h);
        var fw = w * k;
        var fh = h * k;
        return new Rect(r.x + (r.width - fw) * 0.5f, r.y + (r.height - fh) * 0.5f, fw, fh);
    }

    private void DrawFilled(UIDrawContext context, Texture2D texture, RectInt src, bool cropSource, Rect rect, Color32 tint)
    {
        if (fill <= 0f) return;
        var x0 = UIPixels.Round(rect.xMin);
        var y0 = UIPixels.Round(rect.yMin);
        var x1 = UIPixels.Round(rect.xMax);
        var y1 = UIPixels.Round(rect.yMax);
        var fromEnd = fillOrigin != 0;
        if (fillMethod == FillMethod.Horizontal)
        {
            var full = x1 - x0;
            var shown = UIPixels.Round(full * fill);
            if (shown <= 0) return;
            var sw = cropSource ? Math.Clamp(UIPixels.Round((float)src.width * shown / full), 1, src.width) : src.width;
            var source = fromEnd ? new RectInt(src.xMax - sw, src.y, sw, src.height) : new RectInt(src.x, src.y, sw, src.height);
            if (fromEnd) context.AddPixels(texture, source, x1 - shown, y0, x1, y1, tint);
            else context.AddPixels(texture, source, x0, y0, x0 + shown, y1, tint);
        }
        else
        {
            var full = y1 - y0;
            var shown = UIPixels.Round(full * fill);
            if (shown <= 0) return;
            var sh = cropSource ? Math.Clamp(UIPixels.Round((float)src.height * shown / full), 1, src.height) : src.height;
            // Texture rows run from the top: the bottom of the picture is its last rows.
            var source = fromEnd ? new RectInt(src.x, src.y, src.width, sh) : new RectInt(src.x, src.yMax - sh, src.width, sh);
            if (fromEnd) context.AddPixels(texture, source, x0, y1 - shown, x1, y1, tint);
            else context.AddPixels(texture, source, x0, y0, x1, y0 + shown, tint);
        }
    }

    private void DrawSliced(UIDrawContext context, Sprite s, Rect rect, System.Numerics.Vector2 scale, Color32 tint)
    {
        var src = s.rect;
        var b = Math.Clamp(sliceBorder, 0, Math.Min(src.width, src.height) / 2);
        var x0 = UIPixels.Round(rect.xMin);
        var y0 = UIPixels.Round(rect.yMin);
        var x1 = UIPixels.Round(rect.xMax);
        var y1 = UIPixels.Round(rect.yMax);
        // Borders follow the rectangle's scale (a popping board keeps its frame in proportion) but never overlap.
        var bx = Math.Min(UIPixels.Round(b * MathF.Abs(scale.X)), (x1 - x0) / 2);
        var by = Math.Min(UIPixels.Round(b * MathF.Abs(scale.Y)), (y1 - y0) / 2);

        Span<int> sx = stackalloc int[] { src.x, src.x + b, src.xMax - b, src.xMax };
        Span<int> sy = stackalloc int[] { src.y, src.y + b, src.yMax - b, src.yMax };     // rows from the top
        Span<int> dx = stackalloc int[] { x0, x0 + bx, x1 - bx, x1 };
        Span<int> dy = stackalloc int[] { y1, y1 - by, y0 + by, y0 };                     // from the top, y up
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var source = new RectInt(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                context.AddPixels(s.texture, source, dx[col], dy[row + 1], dx[col + 1], dy[row], tint);
            }
        }
    }
}
