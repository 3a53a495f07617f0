using System.Numerics;

namespace Platform.Drawing;

/// <summary>
/// Draws a <see cref="RenderList"/> on the CPU into an opaque pixel buffer (rows from the top):
/// the picture headless screenshots and drawing tests look at. Nearest sampling, source-over blending,
/// the same quads the window draws.
/// </summary>
public sealed class SoftwareRenderer
{
    public SoftwareRenderer(int width = ScreenInfo.VirtualWidth, int height = ScreenInfo.VirtualHeight)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"picture size {width} x {height}");
        this.width = width;
        this.height = height;
        Pixels = new Color32[width * height];
    }

    public int width { get; }
    public int height { get; }

    /// <summary>The last rendered picture, row-major from the top; reused every frame.</summary>
    public Color32[] Pixels { get; }

    public Color32 GetPixel(int x, int y) => Pixels[y * width + x];

    public void Render(RenderList list) => Render(list, Pixels);

    /// <summary>Renders into <paramref name="target"/>, which must hold width x height pixels.</summary>
    public void Render(RenderList list, Color32[] target)
    {
        if (target.Length != width * height)
            throw new ArgumentException($"target holds {target.Length} pixels, not {width} x {height}", nameof(target));
        // The picture is always opaque: a see-through clear colour still clears to its colour.
        var clear = list.clearColor with { a = 255 };
        Array.Fill(target, clear);
        var items = list.Items;
        for (var i = 0; i < items.Length; i++) Draw(items[i], target);
    }

    private void Draw(in DrawCommand cmd, Color32[] target)
    {
        var texture = cmd.texture;
        var src = cmd.source;
        if (texture is null || src.width <= 0 || src.height <= 0 || cmd.tint.a == 0) return;

        Vector2 o = cmd.origin, ax = cmd.axisX, ay = cmd.axisY;
        var det = ax.X * ay.Y - ax.Y * ay.X;
        if (!float.IsFinite(det) || MathF.Abs(det) < 1e-6f || !float.IsFinite(o.X) || !float.IsFinite(o.Y)) return;

        // Pixel range whose centres can fall inside the quad, cut to the picture and the clip.
        var minX = MathF.Min(MathF.Min(o.X, o.X + ax.X), MathF.Min(o.X + ay.X, o.X + ax.X + ay.X));
        var maxX = MathF.Max(MathF.Max(o.X, o.X + ax.X), MathF.Max(o.X + ay.X, o.X + ax.X + ay.X));
        var minY = MathF.Min(MathF.Min(o.Y, o.Y + ax.Y), MathF.Min(o.Y + ay.Y, o.Y + ax.Y + ay.Y));
        var maxY = MathF.Max(MathF.Max(o.Y, o.Y + ax.Y), MathF.Max(o.Y + ay.Y, o.Y + ax.Y + ay.Y));
        int x0 = 0, y0 = 0, x1 = width, y1 = height;
        if (cmd.hasClip)
        {
            x0 = Math.Max(x0, cmd.clip.x);
            y0 = Math.Max(y0, cmd.clip.y);
            x1 = Math.Min(x1, cmd.clip.xMax);
            y1 = Math.Min(y1, cmd.clip.yMax);
        }
        x0 = Math.Max(x0, FirstCentreAtOrAfter(minX, x1));
        y0 = Math.Max(y0, FirstCentreAtOrAfter(minY, y1));
        x1 = Math.Min(x1, FirstCentreAtOrAfter(maxX, x1) + 1);
        y1 = Math.Min(y1, FirstCentreAtOrAfter(maxY, y1) + 1);
        if (x0 >= x1 || y0 >= y1) return;

        // (u, v) of a point p: the inverse of p = o + u * ax + v * ay.
        var inv = 1f / det;
        var pixels = texture.pixels;
        var texW = texture.width;
        var texH = texture.height;
        var tint = cmd.tint;
        var flat = cmd.flat;
        for (var py = y0; py < y1; py++)
        {
            var dy = py + 0.5f - o.Y;
            var row = py * width;
            for (var px = x0; px < x1; px++)
            {
                var dx = px + 0.5f - o.X;
                var u = (dx * ay.Y - dy * ay.X) * inv;
                var v = (ax.X * dy - ax.Y * dx) * inv;
                if (u < 0f || u >= 1f || v < 0f || v >= 1f) continue;
                var tx = Math.Clamp(src.x + Math.Min((int)(u * src.width), src.width - 1), 0, texW - 1);
                var ty = Math.Clamp(src.y + Math.Min((int)(v * src.height), src.height - 1), 0, texH - 1);
                var texel = pixels[ty * texW + tx];
                if (texel.a == 0) continue;
                Color32 colour = flat
                    ? new Color32(tint.r, tint.g, tint.b, Mul(tint.a, texel.a))
                    : new Color32(Mul(texel.r, tint.r), Mul(texel.g, tint.g), Mul(texel.b, tint.b), Mul(texel.a, tint.a));
                ref var dst = ref target[row + px];
                dst = Over(colour, dst);
            }
        }
    }

    /// <summary>Index of the first pixel whose centre is at or right of <paramref name="edge"/>, within [0, limit].</summary>
    private static int FirstCentreAtOrAfter(float edge, int limit)
    {
        var i = MathF.Ceiling(edge - 0.5f);
        if (i <= 0f) return 0;
        return i >= limit ? limit : (int)i;
    }

    private static byte Mul(byte a, byte b) => (byte)((a * b + 127) / 255);

    /// <summary>Source-over onto an opaque pixel; the result stays opaque.</summary>
    private static Color32 Over(Color32 s, Color32 d)
    {
        if (s.a == 255) return s with { a = 255 };
        if (s.a == 0) return d;
        int a = s.a, na = 255 - a;
        return new Color32(
            (byte)((s.r * a + d.r * na + 127) / 255),
            (byte)((s.g * a + d.g * na + 127) / 255),
            (byte)((s.b * a + d.b * na + 127) / 255),
            255);
    }
}
