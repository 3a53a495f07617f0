using Game.Heroes;
using global::Platform.Drawing;

namespace Swordwake.Tests.Game.Scene;

/// <summary>The hero of the real scene wearing every piece, on either skin: the pieces move and turn with the body.</summary>
public sealed class HeroOutfitTests
{
    private static readonly string[] Pieces = ["Helmet", "Armour", "Shield", "Boots"];

    [Theory]
    [InlineData("Knight", "hero")]
    [InlineData("Hammer Knight", "hammer")]
    public void Worn_pieces_show_the_bodys_pose_and_turn_with_it_at_every_strike(string skin, string prefix)
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        var (body, pieces) = Wear(world, skin);
        world.StartRun();

        foreach (var facesRight in new[] { true, false, true })
        {
            world.TapField();
            world.RunUntil(() => world.Hero.IsAttacking, 4, "the strike to start");
            world.Step(2);
            Assert.Equal(facesRight, body.flipX);
            var pose = body.sprite!.name[(prefix.Length + 1)..];
            foreach (var (piece, renderer) in pieces)
            {
                Assert.Equal(facesRight, renderer.flipX);
                Assert.Equal($"{prefix}-{piece.ToLowerInvariant()}-{pose}", renderer.sprite?.name);
                Assert.True(renderer.sortingOrder > body.sortingOrder, $"{piece} is drawn under the body");
            }
            // The strike misses (nobody is in reach yet): the next tap waits for the hero to stand again.
            world.RunUntil(() => world.HeroPlays(HeroAnimation.READY), 60, "the hero to stand ready again");
        }
        var shield = pieces.Single(p => p.piece == "Shield").renderer;
        Assert.All(pieces.Where(p => p.piece != "Shield"), p => Assert.True(p.renderer.sortingOrder < shield.sortingOrder, $"{p.piece} is drawn over the shield"));
        Assert.DoesNotContain(world.Engine.Logger.Lines, line => line.Contains("no sprite renderer"));
    }

    // Puts every piece on the skin and the skin on the hero the way the shop does: the objects switched on,
    // their sprites listed among those that turn with the hero.
    private static (SpriteRenderer body, List<(string piece, SpriteRenderer renderer)> pieces) Wear(GameSceneWorld world, string skin)
    {
        var hero = world.Hero.transform;
        var skinObject = hero.Find(skin)!.gameObject;
        // The Knight object is used as it stands; another skin takes its place, so the Knight is
        // switched off and the new skin's own renderer joins EquippedItems along with the pieces.
        if (skin != "Knight")
        {
            hero.Find("Knight")!.gameObject.SetActive(false);
            skinObject.SetActive(true);
            world.Hero.EquippedItems.Add(skinObject.GetComponent<SpriteRenderer>()!);
        }
        var pieces = new List<(string, SpriteRenderer)>();
        foreach (var piece in Pieces)
        {
            var item = hero.Find($"{skin}/Items/{piece}")!.gameObject;
            item.SetActive(true);
            var renderer = item.GetComponent<SpriteRenderer>()!;
            world.Hero.EquippedItems.Add(renderer);
            pieces.Add((piece, renderer));
        }
        return (skinObject.GetComponent<SpriteRenderer>()!, pieces);
    }
}
