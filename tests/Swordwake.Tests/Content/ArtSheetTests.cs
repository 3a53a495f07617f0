using Content.Animations;
using Content.Art;
using Content.Scenes;
using Platform.Drawing;
using Platform.Services;

namespace Swordwake.Tests.Content;

/// <summary>
/// The contact sheets, for looking at the art: set SWORDWAKE_ART_SHEET to a file name (e.g. /tmp/swordwake-art.png)
/// and run these tests to have the sheet of every sprite written there, and beside it ("-dressed") the hero's
/// skins in every pose, bare, wearing every piece, and turned about, and ("-effects") every frame of the
/// effects a kill shows, one effect a row, ("-figures") every enemy kind's frames, a kind a row, each beside the hero,
/// and ("-stops") each kind standing at its stop on both sides of the hero on guard in the whole set, both skins.
/// </summary>
public sealed class ArtSheetTests
{
    private const int Scale = 3;
    private const int PerRow = 10;

    [Fact]
    public void The_sheet_shows_every_sprite_whole()
    {
        var art = GameArt.Build();
        var names = art.Names.ToList();
        var rows = names.Chunk(PerRow).ToList();
        var sheet = ArtContactSheet.Compose(art, rows, Scale);

        Assert.Equal(names.Count, sheet.Placed.Count);
        // Sprites never overlap on the sheet: each one's own pixels show where it was placed.
        foreach (var placed in sheet.Placed) AssertShows(sheet, placed);
        Write(sheet, "");
    }

    [Fact]
    public void The_dressed_sheet_shows_the_pieces_over_the_body_both_ways_round()
    {
        var art = GameArt.Build();
        // Drawn as the scene's sorting orders draw them: boots, armour, helmet, then the shield in front.
        string[] pieces = ["boots", "armour", "helmet", "shield"];
        var rows = new List<ArtContactSheet.Cell[]>();
        foreach (var prefix in new[] { "hero", "hammer" })
        {
            string[] Dressed(string pose) => pieces.Select(p => $"{prefix}-{p}-{pose}").Prepend($"{prefix}-{pose}").ToArray();
            rows.Add(HeroSkin.Poses.Select(pose => new ArtContactSheet.Cell([$"{prefix}-{pose}"])).ToArray());
            rows.Add(HeroSkin.Poses.Select(pose => new ArtContactSheet.Cell(Dressed(pose))).ToArray());
            rows.Add(HeroSkin.Poses.Select(pose => new ArtContactSheet.Cell(Dressed(pose), Mirrored: true)).ToArray());
        }
        var sheet = ArtContactSheet.Compose(art, rows, Scale);

        // The shield is the last thing drawn in a dressed cell: all of it shows, the right way round.
        var shields = sheet.Placed.Where(p => p.Sprite.name.Contains("-shield-")).ToList();
        Assert.Equal(HeroSkin.Poses.Count * 4, shields.Count);
        foreach (var shield in shields) AssertShows(sheet, shield);
        Write(sheet, "-dressed");
    }

    [Fact]
    public void The_effects_sheet_shows_every_frame_of_the_kill_effects_in_order()
    {
        var art = GameArt.Build();
        string[] effects = ["hit", "point", "boom", "burst", "wave", "bolt"];
        var rows = effects.Select(e => FxAnimations.Plan(e).Frames.Select(f => f.frame).ToArray()).ToList();
        var sheet = ArtContactSheet.Compose(art, rows, Scale);

        Assert.Equal(rows.Sum(r => r.Length), sheet.Placed.Count);
        foreach (var placed in sheet.Placed) AssertShows(sheet, placed);
        Write(sheet, "-effects");
    }

    [Fact]
    public void The_figures_sheet_shows_every_enemy_frame_beside_the_hero()
    {
        var art = GameArt.Build();
        string[] kinds = ["knight-", "archer-", "ninja-", "dwarf-", "monster-"];
        var rows = kinds
            .Select(kind => art.Names.Where(n => n.StartsWith(kind, StringComparison.Ordinal)).Order(StringComparer.Ordinal).Prepend("hero-stand").ToArray())
            .ToList();
        var sheet = ArtContactSheet.Compose(art, rows, Scale);

        Assert.All(rows, row => Assert.True(row.Length > 1, "a kind has no frames"));
        foreach (var placed in sheet.Placed) AssertShows(sheet, placed);
        Write(sheet, "-figures");
    }

    [Fact]
    public void The_stops_sheet_shows_each_kind_at_its_stop_on_both_sides_of_the_dressed_hero()
    {
        var art = GameArt.Build();
        (string kind, float stop)[] kinds =
        [
            ("knight", EnemyTemplates.KnightStop), ("archer", EnemyTemplates.ArcherStop), ("dwarf", EnemyTemplates.DwarfStop),
            ("monster", EnemyTemplates.MonsterStop), ("ninja", EnemyTemplates.NinjaStop),
        ];
        const int half = 90, rowHeight = 80;
        var width = half * 2;
        var pixels = new Color32[width * rowHeight * kinds.Length * 2];
        Array.Fill(pixels, GameArt.SkyColor.ToColor32());
        var row = 0;
        foreach (var skin in new[] { "hero", "hammer" })
        foreach (var (kind, stop) in kinds)
        {
            var feet = row++ * rowHeight + rowHeight - 4;
            var x = (int)MathF.Round(stop * GameArt.PixelsPerUnit);
            // The hero faces the enemy on the right (its pictures face left), the one on the left has its back.
            var hero = HeroFigure.Pieces.Prepend("").Select(p => p.Length == 0 ? $"{skin}-ready" : $"{skin}-{p}-ready")
                .SelectMany(layer => Paint(pixels, width, art.Sprite(layer), half, feet, turned: true)).ToHashSet();
            var enemies = Paint(pixels, width, art.Sprite($"{kind}-idle1"), half + x, feet, turned: true)
                .Concat(Paint(pixels, width, art.Sprite($"{kind}-idle1"), half - x, feet, turned: false));
            // Painted last, the enemies must leave every pixel of the hero showing.
            Assert.DoesNotContain(enemies, hero.Contains);
            for (var px = 0; px < width; px++) pixels[(feet + 1) * width + px] = Palette.Get('e');
        }
        Write(new ArtContactSheet.Sheet(Scaled(pixels, width, Scale), width * Scale, pixels.Length / width * Scale, []), "-stops");
    }

    // Draws a sprite with its pivot at (x, feet), turned left to right when asked; gives the pixels it drew.
    private static List<int> Paint(Color32[] pixels, int width, Sprite sprite, int x, int feet, bool turned)
    {
        var drawn = new List<int>();
        var r = sprite.rect;
        var pivot = (int)MathF.Round(sprite.pivot.X * r.width);
        for (var sy = 0; sy < r.height; sy++)
        for (var sx = 0; sx < r.width; sx++)
        {
            var c = ArtPixels.At(sprite, sx, sy);
            if (c.a == 0) continue;
            var px = turned ? x + pivot - 1 - sx : x - pivot + sx;
            var py = feet - (r.height - 1 - sy);
            if (px < 0 || px >= width || py < 0 || py * width + px >= pixels.Length) continue;
            pixels[py * width + px] = c;
            drawn.Add(py * width + px);
        }
        return drawn;
    }

    private static Color32[] Scaled(Color32[] pixels, int width, int scale)
    {
        var height = pixels.Length / width;
        var scaled = new Color32[pixels.Length * scale * scale];
        for (var y = 0; y < height * scale; y++)
        for (var x = 0; x < width * scale; x++)
            scaled[y * width * scale + x] = pixels[y / scale * width + x / scale];
        return scaled;
    }

    private static void AssertShows(ArtContactSheet.Sheet sheet, ArtContactSheet.Placed placed)
    {
        var r = placed.Sprite.rect;
        for (var y = 0; y < r.height; y++)
        for (var x = 0; x < r.width; x++)
        {
            var c = ArtPixels.At(placed.Sprite, x, y);
            if (c.a == 0) continue;
            var column = placed.Mirrored ? r.width - 1 - x : x;
            Assert.Equal(c, sheet.Pixels[(placed.Top + y * Scale) * sheet.Width + placed.Left + column * Scale]);
        }
    }

    private static void Write(ArtContactSheet.Sheet sheet, string suffix)
    {
        var target = Environment.GetEnvironmentVariable("SWORDWAKE_ART_SHEET");
        if (string.IsNullOrEmpty(target)) return;
        var path = suffix.Length == 0 ? target : Path.ChangeExtension(target, null) + suffix + Path.GetExtension(target);
        PngEncoder.Write(path, sheet.Pixels, sheet.Width, sheet.Height);
    }
}
