using Platform.Drawing;
using Platform.UI;
using Swordwake.Tests.Game.Scene;

namespace Swordwake.Tests.Desktop;

/// <summary>Comparisons of 270 x 480 screen pictures (rows from the top).</summary>
internal static class ScreenPicture
{
    public const int Width = GameSceneWorld.ScreenWidth;
    public const int Height = GameSceneWorld.ScreenHeight;

    /// <summary>The pixels inside a rectangle of the screen (origin bottom left), row by row from the top.</summary>
    public static Color32[] Crop(Color32[] screen, Rect rect)
    {
        var (x0, y0, x1, y1) = Bounds(rect);
        var crop = new Color32[(x1 - x0) * (y1 - y0)];
        var i = 0;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
            crop[i++] = screen[y * Width + x];
        return crop;
    }

    /// <summary>The share of pixels that are the same in both pictures (0 to 1).</summary>
    public static double Agreement(Color32[] a, Color32[] b)
    {
        if (a.Length != b.Length || a.Length == 0) return 0;
        var same = 0;
        for (var i = 0; i < a.Length; i++) if (a[i] == b[i]) same++;
        return (double)same / a.Length;
    }

    // Whole pixels of the rectangle, in rows from the top.
    private static (int x0, int y0, int x1, int y1) Bounds(Rect r)
    {
        var x0 = Math.Clamp((int)MathF.Ceiling(r.x), 0, Width);
        var x1 = Math.Clamp((int)MathF.Floor(r.x + r.width), x0, Width);
        var top = Math.Clamp((int)MathF.Ceiling(Height - (r.y + r.height)), 0, Height);
        var bottom = Math.Clamp((int)MathF.Floor(Height - r.y), top, Height);
        return (x0, top, x1, bottom);
    }
}
