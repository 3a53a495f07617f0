using Platform.Drawing;

namespace Platform.UI;

/// <summary>
/// The shade of a <see cref="HoledImage"/> around soft holes, as a picture of its own: every hole a
/// rounded rectangle, the shade fading in over a band across the hole's edge, and holes that meet blended
/// into one shape with a fillet where their edges cross, so no step shows at the seam. The picture is
/// redrawn only when the holes or the region change; the texture is reused while the frame keeps its size.
/// </summary>
internal sealed class SoftHoleShade
{
    private readonly List<Rect> drawnHoles = new();
    private Texture2D? texture;
    private RectInt drawnRegion;
    private (float radius, float feather, float join) drawnShape;

    /// <summary>The shade's alpha (0 to 1) at a point (screen pixels, y up) for these holes.</summary>
    public static float ShadeAt(float x, float y, List<Rect> holes, float radius, float feather, float join)
    {
        var d = float.MaxValue;
        foreach (var hole in holes)
        {
            var di = RoundedBoxDistance(x, y, hole, radius);
            d = d == float.MaxValue ? di : join > 0f ? SmoothMin(d, di, join) : MathF.Min(d, di);
        }
        if (feather <= 0f) return d > 0f ? 1f : 0f;
        var t = Math.Clamp((d + feather * 0.5f) / feather, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>How far the soft edge reaches out of the holes' bounds, in whole pixels.</summary>
    public static int Reach(float feather, float join) => (int)MathF.Ceiling(feather * 0.5f + join * 0.5f) + 1;

    public void Draw(UIDrawContext context, RectInt region, int frameWidth, int frameHeight, List<Rect> holes,
        float radius, float feather, float join, Color32 tint)
    {
        if (texture is null || texture.width != frameWidth || texture.height != frameHeight)
        {
            texture = new Texture2D(frameWidth, frameHeight, "soft hole shade");
            drawnHoles.Clear();
        }
        if (!SameAsDrawn(region, holes, (radius, feather, join)))
        {
            Fill(texture, region, holes, radius, feather, join);
            texture.Apply();
            drawnRegion = region;
            drawnShape = (radius, feather, join);
            drawnHoles.Clear();
            drawnHoles.AddRange(holes);
        }
        context.AddPixels(texture, new RectInt(0, 0, region.width, region.height), region.x, region.y, region.xMax, region.yMax, tint);
    }

    private bool SameAsDrawn(RectInt region, List<Rect> holes, (float, float, float) shape)
    {
        if (region != drawnRegion || shape != drawnShape || holes.Count != drawnHoles.Count || drawnHoles.Count == 0) return false;
        for (var i = 0; i < holes.Count; i++)
            if (holes[i] != drawnHoles[i]) return false;
        return true;
    }

    // Row 0 of the texture is the region's top row.
    private static void Fill(Texture2D texture, RectInt region, List<Rect> holes, float radius, float feather, float join)
    {
        var pixels = texture.pixels;
        for (var row = 0; row < region.height; row++)
        {
            var y = region.yMax - row - 0.5f;
            var line = row * texture.width;
            for (var column = 0; column < region.width; column++)
            {
                var a = ShadeAt(region.x + column + 0.5f, y, holes, radius, feather, join);
                pixels[line + column] = new Color32(255, 255, 255, (byte)MathF.Round(a * 255f));
            }
        }
    }

    private static float RoundedBoxDistance(float x, float y, Rect box, float radius)
    {
        var halfW = box.width * 0.5f;
        var halfH = box.height * 0.5f;
        var r = Math.Clamp(radius, 0f, MathF.Min(halfW, halfH));
        var qx = MathF.Abs(x - (box.x + halfW)) - (halfW - r);
        var qy = MathF.Abs(y - (box.y + halfH)) - (halfH - r);
        var outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    // The polynomial smooth minimum: equal to min far from the seam, rounded within k of it.
    private static float SmoothMin(float a, float b, float k)
    {
        var h = MathF.Max(k - MathF.Abs(a - b), 0f) / k;
        return MathF.Min(a, b) - h * h * k * 0.25f;
    }
}
