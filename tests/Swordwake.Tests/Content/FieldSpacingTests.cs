using Content.Art;
using Content.Scenes;
using Platform.Drawing;

namespace Swordwake.Tests.Content;

/// <summary>
/// An enemy at its stopping point, beside the hero at the middle of the field, both standing on the ground
/// line: it must stand close enough to read as a fight and never cover the hero, whichever way the hero faces.
/// </summary>
public sealed class FieldSpacingTests
{
    private static readonly Lazy<GameArt> Art = new(GameArt.Build);

    // The most pixels of sky between the two that still reads as "face to face".
    private const int Close = 16;

    public static TheoryData<string, string, float> Arrivals()
    {
        var data = new TheoryData<string, string, float>();
        (string kind, float stop)[] kinds =
        [
            ("knight", EnemyTemplates.KnightStop), ("archer", EnemyTemplates.ArcherStop), ("dwarf", EnemyTemplates.DwarfStop),
            ("monster", EnemyTemplates.MonsterStop), ("ninja", EnemyTemplates.NinjaStop),
        ];
        foreach (var skin in new[] { "hero", "hammer" })
        foreach (var (kind, stop) in kinds)
        foreach (var frame in new[] { "idle1", "idle2" })
            data.Add(skin, $"{kind}-{frame}", stop);
        return data;
    }

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void An_enemy_at_its_stop_stands_close_without_covering_the_hero(string skin, string enemyFrame, float stop)
    {
        var stopPixels = (int)MathF.Round(stop * GameArt.PixelsPerUnit);
        // The enemy comes from the right, turned to face the hero (its pictures face right).
        var enemy = Columns(Art.Value.Sprite(enemyFrame), faceLeft: true);
        foreach (var pose in new[] { "ready", "ready-breathe" })
        {
            // The hero wears the whole set; its pictures face left, so facing the enemy they are turned about.
            var layers = HeroFigure.Pieces.Select(p => $"{skin}-{p}-{pose}").Prepend($"{skin}-{pose}").Select(Art.Value.Sprite).ToList();
            foreach (var facesEnemy in new[] { true, false })
            {
                var hero = Merge(layers.Select(l => Columns(l, faceLeft: !facesEnemy)));
                var gaps = hero.Keys.Intersect(enemy.Keys).Select(row => (row, gap: enemy[row].left + stopPixels - hero[row].right - 1)).ToList();
                Assert.NotEmpty(gaps);
                var nearest = gaps.MinBy(g => g.gap);
                var where = $"{enemyFrame} at {stopPixels} px beside {skin}-{pose} {(facesEnemy ? "facing it" : "turned away")}: {nearest.gap} px apart at row {nearest.row} above the feet";
                Assert.True(nearest.gap >= 1, where + " (covers the hero)");
                if (facesEnemy) Assert.True(nearest.gap <= Close, where + " (too far to read as a fight)");
            }
        }
    }

    // For each row above the feet (0 = the row on the ground line), the leftmost and rightmost drawn pixel,
    // in screen pixels from the pivot, with the picture turned as asked (the art's own facing when not).
    private static Dictionary<int, (int left, int right)> Columns(Sprite sprite, bool faceLeft)
    {
        var drawnFacingLeft = sprite.name.StartsWith("hero", StringComparison.Ordinal) || sprite.name.StartsWith("hammer", StringComparison.Ordinal);
        var turn = drawnFacingLeft != faceLeft;
        var pivot = (int)MathF.Round(sprite.pivot.X * sprite.rect.width);
        var rows = new Dictionary<int, (int left, int right)>();
        for (var y = 0; y < sprite.rect.height; y++)
        for (var x = 0; x < sprite.rect.width; x++)
        {
            if (!ArtPixels.Opaque(sprite, x, y)) continue;
            var screenX = turn ? pivot - 1 - x : x - pivot;
            var row = sprite.rect.height - 1 - y;
            rows[row] = rows.TryGetValue(row, out var span) ? (Math.Min(span.left, screenX), Math.Max(span.right, screenX)) : (screenX, screenX);
        }
        return rows;
    }

    private static Dictionary<int, (int left, int right)> Merge(IEnumerable<Dictionary<int, (int left, int right)>> layers)
    {
        var merged = new Dictionary<int, (int left, int right)>();
        foreach (var layer in layers)
        foreach (var (row, span) in layer)
            merged[row] = merged.TryGetValue(row, out var m) ? (Math.Min(m.left, span.left), Math.Max(m.right, span.right)) : span;
        return merged;
    }
}
