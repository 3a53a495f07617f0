using Content.Art;
using Platform.Drawing;

namespace Swordwake.Tests.Content;

/// <summary>
/// Lays sprites out in rows on the sky colour, scaled up, with a line where each character's feet are:
/// the picture to look at when judging the art. A cell may stack several sprites of one size (a body and
/// the pieces worn over it), and may be mirrored as the game mirrors a figure that turns.
/// </summary>
internal static class ArtContactSheet
{
    private const int Gap = 4;

    /// <summary>Sprites drawn in one place, the first at the bottom.</summary>
    public sealed record Cell(IReadOnlyList<string> Layers, bool Mirrored = false);

    public sealed record Placed(Sprite Sprite, int Left, int Top, bool Mirrored);

    public sealed record Sheet(Color32[] Pixels, int Width, int Height, IReadOnlyList<Placed> Placed);

    public static Sheet Compose(GameArt art, IReadOnlyList<string[]> rows, int scale) =>
        Compose(art, rows.Select(row => row.Select(name => new Cell([name])).ToArray()).ToList(), scale);

    public static Sheet Compose(GameArt art, IReadOnlyList<Cell[]> rows, int scale)
    {
        var sky = GameArt.SkyColor.ToColor32();
        var line = Palette.Get('e');
        var placed = new List<Placed>();
        var feetLines = new List<(int left, int right, int y)>();
        int width = 0, y = Gap;
        foreach (var row in rows)
        {
            var cells = row.Select(c => (cell: c, sprites: c.Layers.Select(art.Sprite).ToList())).ToList();
            var cellHeight = cells.Max(c => c.sprites[0].rect.height) * scale;
            var x = Gap;
            foreach (var (cell, sprites) in cells)
            {
                var first = sprites[0];
                foreach (var s in sprites) placed.Add(new Placed(s, x, y + cellHeight - s.rect.height * scale, cell.Mirrored));
                if (first.pivot.Y == 0f) feetLines.Add((x - scale * 2, x + (first.rect.width + 2) * scale, y + cellHeight));
                x += first.rect.width * scale + Gap * scale;
            }
            width = Math.Max(width, x);
            y += cellHeight + Gap * scale;
        }
        var height = y;
        var pixels = new Color32[width * height];
        Array.Fill(pixels, sky);
        foreach (var (left, right, feet) in feetLines)
            for (var px = left; px < right; px++) Put(pixels, width, height, px, feet, line);
        foreach (var p in placed)
        {
            var r = p.Sprite.rect;
            for (var sy = 0; sy < r.height; sy++)
            for (var sx = 0; sx < r.width; sx++)
            {
                var c = p.Sprite.texture.GetPixel(r.x + (p.Mirrored ? r.width - 1 - sx : sx), r.y + sy);
                if (c.a == 0) continue;
                for (var dy = 0; dy < scale; dy++)
                for (var dx = 0; dx < scale; dx++)
                    Put(pixels, width, height, p.Left + sx * scale + dx, p.Top + sy * scale + dy, c);
            }
        }
        return new Sheet(pixels, width, height, placed);
    }

    private static void Put(Color32[] pixels, int width, int height, int x, int y, Color32 c)
    {
        if (x >= 0 && y >= 0 && x < width && y < height) pixels[y * width + x] = c;
    }
}
