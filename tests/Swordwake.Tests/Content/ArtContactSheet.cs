using Content.Art;
using Platform.Drawing;

namespace Swordwake.Tests.Content;

/// <summary>
/// Lays sprites out in rows on the sky colour, scaled up, with a line where each character's feet are:
/// the picture to look at when judging the art.
/// </summary>
internal static class ArtContactSheet
{
    private const int Gap = 4;

    public sealed record Sheet(Color32[] Pixels, int Width, int Height, IReadOnlyList<(Sprite sprite, int left, int top)> Placed);

    public static Sheet Compose(GameArt art, IReadOnlyList<string[]> rows, int scale)
    {
        var sky = GameArt.SkyColor.ToColor32();
        var line = Palette.Get('e');
        var placed = new List<(Sprite sprite, int left, int top)>();
        var feetLines = new List<(int left, int right, int y)>();
        int width = 0, y = Gap;
        foreach (var row in rows)
        {
            var sprites = row.Select(art.Sprite).ToList();
            var cellHeight = sprites.Max(s => s.rect.height) * scale;
            var x = Gap;
            foreach (var s in sprites)
            {
                placed.Add((s, x, y + cellHeight - s.rect.height * scale));
                if (s.pivot.Y == 0f) feetLines.Add((x - scale * 2, x + (s.rect.width + 2) * scale, y + cellHeight));
                x += s.rect.width * scale + Gap * scale;
            }
            width = Math.Max(width, x);
            y += cellHeight + Gap * scale;
        }
        var height = y;
        var pixels = new Color32[width * height];
        Array.Fill(pixels, sky);
        foreach (var (left, right, feet) in feetLines)
            for (var px = left; px < right; px++) Put(pixels, width, height, px, feet, line);
        foreach (var (sprite, left, top) in placed)
        {
            var r = sprite.rect;
            for (var sy = 0; sy < r.height; sy++)
            for (var sx = 0; sx < r.width; sx++)
            {
                var c = sprite.texture.GetPixel(r.x + sx, r.y + sy);
                if (c.a == 0) continue;
                for (var dy = 0; dy < scale; dy++)
                for (var dx = 0; dx < scale; dx++)
                    Put(pixels, width, height, left + sx * scale + dx, top + sy * scale + dy, c);
            }
        }
        return new Sheet(pixels, width, height, placed);
    }

    private static void Put(Color32[] pixels, int width, int height, int x, int y, Color32 c)
    {
        if (x >= 0 && y >= 0 && x < width && y < height) pixels[y * width + x] = c;
    }
}
