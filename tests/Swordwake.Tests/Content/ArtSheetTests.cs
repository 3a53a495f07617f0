using Content.Animations;
using Content.Art;
using Platform.Services;

namespace Swordwake.Tests.Content;

/// <summary>
/// The contact sheets, for looking at the art: set SWORDWAKE_ART_SHEET to a file name (e.g. /tmp/swordwake-art.png)
/// and run these tests to have the sheet of every sprite written there, and beside it ("-dressed") the hero's
/// skins in every pose, bare, wearing every piece, and turned about, and ("-effects") every frame of the
/// effects a kill shows, one effect a row, and ("-figures") every enemy kind's frames, a kind a row, each beside the hero.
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
